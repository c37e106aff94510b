/*
 * Measures what bombs, land mines and bursting props do to the bodies around them. Each test sets
 * up targets, runs a few steps to show that nothing goes off early or to let things register, then
 * drops a ball into the explosive's trigger. The resulting velocities are compared with Kick,
 * which predicts the push of exactly one blast, so a second blast or a wrong falloff shows up as a
 * wrong speed.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Props.Explosives;

namespace ThrottleRidge.Game.Tests.Props;

public sealed class ExplosivesTests : IDisposable
{
    private const float Mass = 10f;
    /// <summary>
    /// Kick takes this off the distance, as the falloff is measured to the ball's surface. It has
    /// to match the radius PropRig.Ball gives when none is passed, as for the targets here.
    /// </summary>
    private const float BallRadius = 0.1f;
    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Speed a blast gives a lone ball of <see cref="Mass"/> whose centre is <paramref name="distance"/> away.</summary>
    private static float Kick(float force, float radius, float distance) =>
        MathF.Max(0f, 1f - ((distance - BallRadius) / radius)) * force / Mass * PropRig.Step;

    /// <summary>
    /// The distance 5.05 is the edge case: the ball's centre is outside the 5 m radius but its
    /// surface, at 4.95, is inside, leaving 1 - 0.99 = 0.01 of the force. At 6 the falloff is
    /// clamped to zero.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(4.5f)]
    [InlineData(5.05f)]
    [InlineData(6f)]
    public void Bomb_ThrowsBodiesAway_FallingToNothingAtItsRadius_WithNoLift(float distance)
    {
        var bomb = PropRig.Volume<Bomb>(Vector3.Zero, new Vector3(0.6f));
        var target = PropRig.Ball(new Vector3(0f, 0f, distance), Mass);
        var loose = PropRig.Ball(new Vector3(0f, 0f, -distance), Mass);
        // A kinematic body ignores forces, so the blast has to free this one before it can throw
        // it. Beyond 5.1 m it stays kinematic.
        loose.IsKinematic = true;
        rig.Run(0.04f);
        Assert.False(bomb.Exploded);

        PropRig.Ball(Vector3.Zero, name: "Fuse");
        rig.Run(0.06f);

        Assert.True(bomb.Exploded);
        Assert.False(bomb.IsAlive());
        Assert.Equal(Kick(Bomb.Force, 5f, distance), target.Velocity.Z, 1e-3f);
        Assert.Equal(0f, target.Velocity.Y);
        Assert.Equal(distance < 5f + BallRadius, !loose.IsKinematic);
        Assert.Equal(-Kick(Bomb.Force, 5f, distance), loose.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void Bomb_EnteredByManyCollidersInOneStep_GoesOffOnce()
    {
        PropRig.Volume<Bomb>(Vector3.Zero, new Vector3(2f));
        var target = PropRig.Ball(new Vector3(0f, 0f, 2f), Mass);
        PropRig.Ball(new Vector3(0.3f, 0f, 0f), name: "Fuse 1");
        PropRig.Ball(new Vector3(-0.3f, 0f, 0f), name: "Fuse 2");
        PropRig.Ball(new Vector3(0f, 0.3f, 0f), name: "Fuse 3");

        rig.Run(0.1f);

        // Each further blast would add its own push, so three explosions would give three times
        // this speed.
        Assert.Equal(Kick(Bomb.Force, 5f, 2f), target.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void LandMine_KillsWhatTouchesIt_AndThrowsHarderAndFurtherThanABomb()
    {
        var mine = PropRig.Volume<LandMine>(Vector3.Zero, new Vector3(1f, 0.3f, 1f));
        var near = PropRig.Ball(new Vector3(0f, 0f, 2f), Mass);
        var far = PropRig.Ball(new Vector3(0f, 0f, 8f), Mass);
        var platform = PropRig.Ball(new Vector3(0f, 0f, -2f), Mass, name: "Platform");
        platform.IsKinematic = true;
        var bike = new GameObject("Bike");
        // The counter sits on the bike's root while the touch comes from a child wheel, so the
        // kill has to find its way up the hierarchy.
        var kills = bike.AddComponent<KillCounter>();
        rig.Run(0.04f);
        Assert.Equal(10, mine.GameObject.Layer);

        PropRig.Ball(Vector3.Zero, layer: 12, name: "Wheel", parent: bike.Transform);
        rig.Run(0.06f);

        Assert.Equal(1, kills.Kills);
        Assert.Equal(Kick(LandMine.Force, LandMine.Radius, 2f), near.Velocity.Z, 1e-3f);
        Assert.True(near.Velocity.Z > Kick(Bomb.Force, 5f, 2f));
        Assert.Equal(Kick(LandMine.Force, LandMine.Radius, 8f), far.Velocity.Z, 1e-3f);
        // Unlike the bomb, the mine leaves a kinematic body as it is, even 2 m away.
        Assert.True(platform.IsKinematic);
        Assert.False(mine.IsAlive());
    }

    [Fact]
    public void LandMine_TouchedByALooseProp_PushesTheBikeWithoutKillingIt()
    {
        PropRig.Volume<LandMine>(Vector3.Zero, new Vector3(1f, 0.3f, 1f));
        var bike = new GameObject("Bike");
        var kills = bike.AddComponent<KillCounter>();
        var wheel = PropRig.Ball(new Vector3(0f, 0f, 6f), Mass, layer: 12, name: "Wheel", parent: bike.Transform);
        rig.Run(0.04f);

        // The crate is no part of the bike, so it sets the mine off while the wheel, 6 m away,
        // only feels the blast.
        PropRig.Ball(Vector3.Zero, name: "Crate");
        rig.Run(0.06f);

        Assert.Equal(0, kills.Kills);
        Assert.True(wheel.Velocity.Z > 0.1f);
    }

    [Fact]
    public void ExplodeOnEnter_BurstsOnce()
    {
        var prop = PropRig.Volume<ExplodeOnEnter>(Vector3.Zero, new Vector3(1f));
        var look = new GameObject("Barrel look");
        prop.mesh = look;
        prop.coll = prop.GetComponent<Collider>();
        prop.particles = new GameObject("Flames").AddComponent<ParticleSystem>();
        prop.particles.PlayOnAwake = false;
        var probe = PropRig.Ball(Vector3.Zero, name: "Probe");
        rig.Run(0.06f);

        Assert.True(prop.hasPlayed);
        Assert.False(look.ActiveSelf);
        Assert.False(prop.coll!.Enabled);
        Assert.True(prop.particles.IsPlaying);

        // Both effects of the first burst are undone. With the collider still off, the second
        // entry would go unnoticed and the test would pass without proving anything about
        // hasPlayed.
        prop.particles.Stop();
        prop.coll.Enabled = true;
        probe.Transform.Position = new Vector3(0f, 5f, 0f);
        rig.Run(0.06f);
        probe.Transform.Position = Vector3.Zero;
        rig.Run(0.06f);

        Assert.False(prop.particles.IsPlaying);
    }
}
