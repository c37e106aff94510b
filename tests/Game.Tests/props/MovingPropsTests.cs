/*
 * Checks the moving props by building each in a headless scene, running it for a stated time and
 * reading back transforms, body states or flags. Each test sets a prop's public fields, then
 * advances the scene with rig.Run, which turns seconds into frames of 0.02 s. Probe balls are
 * moved by assigning their position, so a prop reacts to an entry or exit only during the Run that
 * follows. RotateInterval needs no object, as its static Turns is called directly.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Game.Props.Moving;
using Activator = ThrottleRidge.Game.Props.Moving.Activator;
using Spin = ThrottleRidge.Game.Props.Moving.Rotation;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class MovingPropsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host.
    /// </summary>
    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ToAndFro_SlidesBetweenItsStartAndMax_TwoSecondsOutAndTwoBack_OnOneAxis()
    {
        var platform = new GameObject("Platform").AddComponent<ToAndFro>();
        platform.Transform.Position = new Vector3(10f, 3f, 7f);
        platform.xValues.max = 12f;
        var seen = new List<Vector3>();

        // The position is read before each second is run, so the samples fall at 0, 1, 2, 3 and 4
        // s. The platform moves 1 unit per second, so a frame moves it 0.02, inside the 0.03
        // tolerance below.
        for (var i = 0; i < 5; i++)
        {
            seen.Add(platform.Transform.Position);
            rig.Run(1f);
        }

        // The test sets only max; min must come from where the platform stood.
        Assert.Equal(10f, platform.xValues.min);
        Assert.Equal([10f, 11f, 12f, 11f, 10f], seen.Select(p => p.X), (a, b) => MathF.Abs(a - b) < 0.03f);
        Assert.All(seen, p => Assert.Equal(new Vector2(3f, 7f), new Vector2(p.Y, p.Z)));
    }

    [Fact]
    public void ToAndFro_FollowsTheTimeSinceTheSceneLoaded()
    {
        SceneManager.Register("Course", _ => new GameObject("Lift").AddComponent<ToAndFro>().yValues.max = 4f);
        rig.Run(3.3f);
        rig.Host.LoadScene("Course");

        // Counted from the load, 0.5 s puts the lift 0.5 up. Counted from the host's start it
        // would be 3.8 s, and the lift would stand near 3.8.
        rig.Run(0.5f);

        Assert.Equal(0.5f, GameObject.Find("Lift")!.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(0f, 0f, 1f)]
    public void Pendulum_SwingsAboutEachSelectedPositiveAxis(float x, float y, float z)
    {
        var ball = new GameObject("Wrecking ball").AddComponent<PendulumController>();
        ball.direction = new Vector3(x, y, z);
        ball.angleToRotate = 30f;
        ball.speed = 2f;
        rig.Run(0.02f);

        // Speed 2 times π/4 is π/2, where a sine peaks, so the full 30 degrees is expected. Both
        // rows expect the same turn, so neither the sign nor the size of direction.z changes it.
        ball.SwingTo(MathF.PI / 4f);

        var expected = Engine.Rotation.AngleAxis(30f, Vector3.UnitZ);
        Assert.True(Engine.Rotation.Angle(expected, ball.Transform.Rotation) < 0.01f);
    }

    /// <summary>
    /// A cycle is duration plus interval, and each finished cycle adds one turn. At 2.5 with 1 and
    /// 1, one cycle of 2 is done plus half the next turn, giving 1.5; at 1.5 the pause holds the
    /// result at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 0.5f)]
    [InlineData(1.5f, 1f, 0f, 1.5f)]
    [InlineData(1.5f, 1f, 1f, 1f)]
    [InlineData(2.5f, 1f, 1f, 1.5f)]
    [InlineData(4.2f, 1f, 1f, 2.2f)]
    [InlineData(3.25f, 1f, 0f, 3.25f)]
    public void RotateInterval_TurnsThenPauses_AndWithoutPauseTurnsContinuously(float t, float duration, float interval, float turns) =>
        Assert.Equal(turns, RotateInterval.Turns(t, duration, interval), 1e-4f);

    [Fact]
    public void RotateIn_AndTweenIn_ComeHomeOnTheFirstEntry_AndIgnoreLaterOnes()
    {
        var gate = new GameObject("Gate");
        gate.Transform.Position = new Vector3(0f, 2f, 10f);
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(0f, 1f, 12f);
        var turn = PropRig.Volume<RotateIn>(Vector3.Zero, new Vector3(2f), "Turn zone");
        turn.objectToRotate = gate;
        turn.addToPosition = new Vector3(0f, 5f, 0f);
        turn.addToRotation = new Vector3(0f, 0f, 80f);
        var slide = PropRig.Volume<TweenIn>(Vector3.Zero, new Vector3(2f), "Slide zone");
        slide.objectToMove = block;
        slide.addToPosition = new Vector3(0f, 0f, 4f);
        rig.Run(0.04f);
        // Before an entry each object waits at its home plus addToPosition: the gate at 2 + 5 = 7
        // in Y, the block at 12 + 4 = 16 in Z.
        Assert.Equal(new Vector3(0f, 7f, 10f), gate.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 16f), block.Transform.Position);

        var probe = PropRig.Ball(Vector3.Zero);
        rig.Run(0.7f);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 10f), gate.Transform.Position) < 1e-3f);
        Assert.True(Engine.Rotation.Angle(Quaternion.Identity, gate.Transform.Rotation) < 0.1f);
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 12f), block.Transform.Position) < 1e-3f);

        // Height 9 lies on neither tween's path, so a second entry that started a tween again
        // would show as a move away from it.
        gate.Transform.Position = new Vector3(0f, 9f, 10f);
        block.Transform.Position = new Vector3(0f, 9f, 12f);
        probe.Transform.Position = new Vector3(0f, 20f, 0f);
        rig.Run(0.1f);
        probe.Transform.Position = Vector3.Zero;
        rig.Run(0.7f);

        Assert.Equal(9f, gate.Transform.Position.Y);
        Assert.Equal(9f, block.Transform.Position.Y);
    }

    [Fact]
    public void Activator_PlayOnce_WakesItsGroupOnce_AndNoLongerSleepsThemOnExit()
    {
        var activator = PropRig.Volume<Activator>(Vector3.Zero, new Vector3(4f));
        activator.playOnce = true;
        activator.sleepOnExit = true;
        var log = PropRig.Ball(new Vector3(0f, 10f, 0f), name: "Log", parent: activator.Transform);
        log.UseGravity = true;
        rig.Run(0.1f);
        Assert.True(log.IsSleeping);

        var bike = PropRig.Ball(Vector3.Zero, layer: 17, name: "Bike trigger");
        rig.Run(0.1f);
        // Both flags are set, and playOnce must win: an exit that still obeyed sleepOnExit would
        // put the log back to sleep.
        bike.Transform.Position = new Vector3(30f, 0f, 0f);
        rig.Run(0.3f);

        Assert.False(activator.IsAlive());
        Assert.False(log.IsSleeping);
        Assert.True(log.Velocity.Y < -1f);
    }

    [Fact]
    public void Activator_WithSleepOnExit_PutsItsGroupBackToSleep()
    {
        var activator = PropRig.Volume<Activator>(Vector3.Zero, new Vector3(4f));
        activator.sleepOnExit = true;
        var gear = PropRig.Ball(new Vector3(0f, 10f, 0f), name: "Gear", parent: activator.Transform);
        gear.AngularVelocity = new Vector3(3f, 0f, 0f);
        rig.Run(0.1f);

        var bike = PropRig.Ball(Vector3.Zero, layer: 17, name: "Bike trigger");
        rig.Run(0.1f);
        Assert.False(gear.IsSleeping);
        bike.Transform.Position = new Vector3(30f, 0f, 0f);
        rig.Run(0.1f);

        Assert.True(gear.IsSleeping);
    }

    [Fact]
    public void WakeAfter_TouchedTwice_FallsADelayAfterTheFirstTouch()
    {
        var go = new GameObject("Deck");
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.4f, 2f);
        box.IsTrigger = true;
        go.AddComponent<Rigidbody>().UseGravity = false;
        var deck = go.AddComponent<WakeAfter>();
        deck.delay = 1f;
        rig.Run(0.04f);
        Assert.True(deck.rb!.IsKinematic);

        var wheel = PropRig.Ball(new Vector3(0f, 0f, 0f));
        rig.Run(0.1f);
        wheel.Transform.Position = new Vector3(0f, 10f, 0f);
        rig.Run(0.1f);
        wheel.Transform.Position = Vector3.Zero;
        // This run ends 0.9 s after the first touch, so the deck is still held; 0.12 s more passes
        // the delay of 1 s. Had the second touch, 0.2 s after the first, restarted the wait,
        // release would come only at about 1.2 s.
        rig.Run(0.7f);
        Assert.True(deck.rb.IsKinematic);

        rig.Run(0.12f);
        Assert.False(deck.rb.IsKinematic);
    }

    [Fact]
    public void LiftAnimation_StartsDoorAndLiftOnce_OnlyForABikeWheel()
    {
        var lift = PropRig.Volume<LiftAnimation>(Vector3.Zero, new Vector3(3f, 1f, 3f), "Lift");
        var rise = lift.GameObject.AddComponent<TweenAnimation>();
        rise.EndValue = new Vector3(0f, 2f, 0f);
        rise.Duration = 1f;
        rise.Autoplay = false;
        rise.Autokill = false;
        lift.lift = rise;
        // The crate lies inside the trigger but on the default layer 0, so it must not start the
        // lift; the later ball on layer 12 must.
        var crate = PropRig.Ball(new Vector3(0f, 0f, 1f), name: "Crate");
        rig.Run(0.5f);
        Assert.False(lift.hasStarted);
        Assert.Equal(0f, lift.Transform.Position.Y);

        crate.Transform.Position = new Vector3(0f, 30f, 0f);
        PropRig.Ball(Vector3.Zero, layer: 12, name: "Wheel");
        rig.Run(1.2f);

        Assert.True(lift.hasStarted);
        Assert.Equal(2f, lift.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void Rotation_TurnsItsStepAmountEveryPhysicsStep()
    {
        var spinner = new GameObject("Turnstile").AddComponent<Spin>();
        spinner.rotation = new Vector3(0f, 0f, 2f);

        rig.Run(0.5f);

        // 0.5 s is 25 steps of 2 degrees each.
        Assert.Equal(50f, spinner.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Freeze_PutsItsBodyToSleep()
    {
        var crate = PropRig.Ball(new Vector3(0f, 5f, 0f));
        crate.GameObject.AddComponent<Freeze>();

        rig.Run(0.1f);

        Assert.True(crate.IsSleeping);
    }
}
