/*
 * Checks the decorative and light gameplay props: delayed and triggered animations, particle
 * loops, tweens, timed removal, parenting to a platform, coins and a pulsing glow. Most tests set
 * fields, advance the shared rig and compare state just before and just after a moment when
 * something is due. Volumes are entered by placing balls inside them, and Reenter supplies the
 * exit and second entry that the once-only cases need. The glow test calls its method directly and
 * runs no frames.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Game.Props.Effects;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class EffectsTests : IDisposable
{
    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Moves <paramref name="probe"/> out of every volume for a few steps and back to <paramref name="at"/>.</summary>
    private void Reenter(Rigidbody probe, Vector3 at)
    {
        probe.Transform.Position = new Vector3(0f, 50f, 0f);
        // Without steps between the two moves, the volume would not see the probe gone and could
        // report no second entry.
        rig.Run(0.06f);
        probe.Transform.Position = at;
        rig.Run(0.06f);
    }

    [Fact]
    public void DelayedEnable_SwitchesTheAnimatorOnAFifthOfASecondAfterTheFirstFrame_WithNoDelay()
    {
        var go = new GameObject("Flag");
        var animator = go.AddComponent<Animator>();
        go.AddComponent<DelayedEnable>();
        rig.Run(0.02f);
        Assert.False(animator.Enabled);

        // The switch is due 0.2 s after the first frame, so 0.18 s of running falls just short of
        // it and 0.22 s just past it.
        rig.Run(0.16f);
        Assert.False(animator.Enabled);
        rig.Run(0.04f);
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void ParticleLoopDelay_ReplaysEveryDelayPlusTheEffectsDuration()
    {
        var go = new GameObject("Geyser");
        var effect = go.AddComponent<ParticleSystem>();
        // With play on awake and looping both off, the effect does not start itself, so the starts
        // recorded below come from ParticleLoopDelay.
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = 1.5f;
        var loop = go.AddComponent<ParticleLoopDelay>();
        loop.particles = [effect];
        var starts = new List<float>();
        var was = false;

        for (var i = 0; i < 500; i++)
        {
            rig.Host.RunFrame();
            // Only the change from stopped to playing counts, so a burst lasting many frames is
            // recorded once, at its start.
            if (effect.IsPlaying && !was)
            {
                starts.Add(Time.Elapsed);
            }

            was = effect.IsPlaying;
        }

        // With fewer than two starts there would be no gaps, and Assert.All would pass on an empty
        // sequence.
        Assert.True(starts.Count >= 3);
        // The effect lasts 1.5 s and the test leaves the loop's delay at its default, so a gap of
        // 3.5 s means a 2 s pause.
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.Equal(3.5f, gap, 0.03f));
    }

    [Fact]
    public void PlayAnimation_PlaysOnce_HoweverOftenEntered_ButConfettiEveryTime()
    {
        var door = new GameObject("Door");
        var clip = new AnimationClip("Open").SetCurve(string.Empty, AnimatedProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 2f, 90f));
        var animation = door.AddComponent<LegacyAnimation>();
        animation.AddClip(clip);
        animation.Clip = clip;
        // Fields are set before the object wakes, as a level file sets them.
        var zone = new GameObject("Door zone");
        zone.SetActive(false);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);
        box.IsTrigger = true;
        var play = zone.AddComponent<PlayAnimation>();
        play.objectToAnimate = door;
        zone.SetActive(true);
        var confetti = PropRig.Volume<PlayConfetti>(Vector3.Zero, new Vector3(2f), "Party zone");
        var burst = new GameObject("Confetti").AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        confetti.particles = [burst];
        rig.Run(0.04f);
        Assert.False(animation.IsPlaying);

        // Both volumes are centred on the origin, so this one probe enters them together.
        var probe = PropRig.Ball(Vector3.Zero);
        rig.Run(0.06f);
        Assert.True(animation.IsPlaying);
        Assert.True(burst.IsPlaying);
        // The door's trigger is gone after its first use, which is why entering again cannot
        // replay it.
        Assert.Null(play.GetComponent<Collider>());

        // Both are stopped by hand, so that whatever plays after the second entry must have been
        // started by it. The door's two second clip would otherwise still be running.
        animation.Stop();
        burst.Stop();
        Reenter(probe, Vector3.Zero);

        Assert.False(animation.IsPlaying);
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void TweenLoopInterval_RepeatsItsTweenAfterEachPause_HoldsWhileSwitchedOff_AndRestartsSwitchedOn()
    {
        var go = new GameObject("Sign");
        var move = go.AddComponent<TweenAnimation>();
        move.EndValue = new Vector3(0f, 0f, 1f);
        move.Duration = 1f;
        move.Ease = Ease.Linear;
        var loop = go.AddComponent<TweenLoopInterval>();
        loop.interval = 2f;
        var seen = new List<float>();

        // The samples fall at 0.5, 2, 3.5 and 4.5 s. The tween runs from 0 to 1 s, rests until 3 s
        // and runs again until 4 s, which gives 0.5, 1, 0.5 and 1.
        foreach (var wait in (ReadOnlySpan<float>)[0.5f, 1.5f, 1.5f, 1f])
        {
            rig.Run(wait);
            seen.Add(go.Transform.Position.Z);
        }

        // This is 4.5 s in, during a pause that would last until 6 s. The final reading of 0.5 at
        // 5.5 s therefore needs a fresh start at the moment of switching on, because a resumed
        // pause would still show 1.
        loop.Enabled = false;
        rig.Run(0.5f);
        var held = go.Transform.Position.Z;
        loop.Enabled = true;
        rig.Run(0.5f);

        Assert.Equal([0.5f, 1f, 0.5f, 1f], seen, (a, b) => MathF.Abs(a - b) < 0.05f);
        Assert.Equal(1f, held, 0.05f);
        Assert.Equal(0.5f, go.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Destroy_RemovesItsObjectThreeSecondsAfterTheFirstCollision_LaterOnesChangeNothing()
    {
        PropRig.Solid(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        // A centre at 0.3 with a radius of 0.3 rests on the floor's top at y = 0, so the first
        // collision comes at the very start of the run.
        var crate = PropRig.Ball(new Vector3(0f, 0.3f, 0f), radius: 0.3f, name: "Crate");
        crate.UseGravity = true;
        crate.GameObject.AddComponent<Destroy>();
        rig.Run(1f);
        var bouncer = PropRig.Ball(new Vector3(2f, 0.3f, 0f), radius: 0.3f);
        // The gap is 2 - 0.3 - 0.3 = 1.4 m, so the hit comes about 0.47 s later, near 1.5 s in
        // all. If it restarted the countdown, the crate would last until about 4.5 s instead of
        // going between 2.9 and 3.1 s.
        bouncer.Velocity = new Vector3(-3f, 0f, 0f);

        rig.Run(1.9f);
        Assert.True(crate.IsAlive());
        rig.Run(0.2f);

        Assert.False(crate.IsAlive());
    }

    [Fact]
    public void ChildToThis_TwoWheels_ParentTheBikeOnce_AndTheFirstWheelLeavingTakesItOff()
    {
        var platform = PropRig.Volume<ChildToThis>(Vector3.Zero, new Vector3(2f, 1f, 3f), "Ferry");
        var camera = new GameObject("Main Camera") { Tag = Game.Bike.MotoX.MainCameraTag };
        camera.AddComponent<Camera>();
        var bike = new GameObject("Bike");
        // The platform reaches 1.5 m either way along z, so the front wheel at 1 starts on it and
        // the rear wheel at 5 starts off it.
        var front = PropRig.Ball(new Vector3(0f, 0f, 1f), layer: 12, name: "Front", parent: bike.Transform);
        var rear = PropRig.Ball(new Vector3(0f, 0f, 5f), layer: 12, name: "Rear", parent: bike.Transform);
        rig.Run(0.06f);
        Assert.Equal(platform.Transform, bike.Transform.Parent);
        Assert.Equal(platform.Transform, camera.Transform.Parent);

        rear.Transform.Position = new Vector3(0f, 0f, -1f);
        rig.Run(0.06f);
        Assert.Equal(platform.Transform, bike.Transform.Parent);
        Assert.Equal(1, platform.Transform.Children.Count(c => c == bike.Transform));

        // Only the front wheel moves off. The rear one is still inside at z = -1, so a single exit
        // is enough to release the bike and the camera.
        front.Transform.Position = new Vector3(0f, 0f, 4f);
        rig.Run(0.06f);

        Assert.Null(bike.Transform.Parent);
        Assert.Null(camera.Transform.Parent);
    }

    [Fact]
    public void Coin_CountsOnceIntoTheRunsEarnedCoins_AndHides()
    {
        var holder = new GameObject("GameManager");
        // An inactive object does not wake, so the manager only holds the coin count here and runs
        // no start-up of its own.
        holder.SetActive(false);
        GameManager.instance = holder.AddComponent<GameManager>();
        var coin = PropRig.Volume<Coin>(Vector3.Zero, new Vector3(1f));
        // This ball and the next are both inside the one metre volume from the first step, so the
        // coin is entered twice before it could be seen hidden.
        PropRig.Ball(new Vector3(0.2f, 0f, 0f), name: "Wheel");
        PropRig.Ball(new Vector3(-0.2f, 0f, 0f), name: "Frame");

        rig.Run(0.06f);

        Assert.Equal(1, GameManager.instance.coinsEarned);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(0.5f, 0.735357f)]
    [InlineData(2.5f, 0.735357f)]
    public void AnimateFire_PulsesBetweenBlackAndFullRed_EveryTwoSeconds(float t, float red)
    {
        var fire = new GameObject("Lava").AddComponent<AnimateFire>();

        // The times 0.5 and 2.5 lie one period apart and share a value. Red is already 0.735
        // halfway up, so it does not rise linearly, and alpha follows it.
        var glow = fire.Glow(t);

        Assert.Equal(red, glow.R, 1e-4f);
        Assert.Equal(0f, glow.G);
        Assert.Equal(red, glow.A, 1e-4f);
    }
}
