/*
 * Compares the velocities and resting places of simple balls with figures worked out by hand for
 * each force volume. Air and water cases place a ball in a trigger volume, some with extra child
 * colliders to show that the force counts per body and not per collider. The belt case samples
 * every frame, because a brief slowdown would not show in the final state.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Forces;

namespace ThrottleRidge.Game.Tests.Props;

/// <summary>Air currents, water and conveyor belts on plain bodies; the bike's own cases are in <see cref="BikePropTests"/>.</summary>
public sealed class ForcesTests : IDisposable
{
    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A positive pitch tips the forward axis down, so at 90 degrees the local force (0, 0, 10)
    /// points to (0, -10, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(90f, 0f, -10f, 0f)]
    [InlineData(-90f, 0f, 10f, 0f)]
    public void AirCurrent_PushesAlongItsOwnTurnedAxes(float pitch, float x, float y, float z)
    {
        var current = PropRig.Volume<AirCurrent>(Vector3.Zero, new Vector3(6f));
        current.Transform.Rotation = Engine.Rotation.Euler(pitch, 0f, 0f);
        current.localForce = new Vector3(0f, 0f, 10f);
        // The odd mass shows that the push is an acceleration: the expected speed is 24 * 0.2 =
        // 4.8 m/s, where dividing by 7 would leave about 0.7.
        var ball = PropRig.Ball(Vector3.Zero, mass: 7f);

        rig.Run(0.5f);

        // Entered at the first step, pushed from the second: 24 steps of 0.2 m/s.
        var expected = new Vector3(x, y, z) * (24 * PropRig.Step);
        Assert.True(Vector3.Distance(expected, ball.Velocity) < 1e-3f, $"{ball.Velocity} instead of {expected}");
    }

    [Fact]
    public void AirCurrent_PushesABodyOnce_HoweverManyOfItsCollidersAreInside()
    {
        var current = PropRig.Volume<AirCurrent>(Vector3.Zero, new Vector3(6f));
        current.localForce = new Vector3(0f, 5f, 0f);
        var single = PropRig.Ball(new Vector3(-1f, 0f, 0f));
        var triple = PropRig.Ball(new Vector3(1f, 0f, 0f));
        // The parts have no Rigidbody of their own, so their colliders belong to the parent's body
        // and give it three in all.
        foreach (var offset in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(triple.Transform, false);
            part.Transform.LocalPosition = new Vector3(0f, 0f, offset);
            part.AddComponent<SphereCollider>().Radius = 0.1f;
        }

        rig.Run(0.5f);

        Assert.True(single.Velocity.Y > 1f);
        Assert.Equal(single.Velocity.Y, triple.Velocity.Y, 1e-4f);
        // The list also holds the single ball. This overload checks that triple occurs in it
        // exactly once.
        Assert.Single(current.bodies, triple);
    }

    [Fact]
    public void AirCurrent_ForgetsWhatLeft()
    {
        var current = PropRig.Volume<AirCurrent>(Vector3.Zero, new Vector3(2f));
        current.localForce = new Vector3(0f, 0f, 5f);
        var ball = PropRig.Ball(Vector3.Zero);
        rig.Run(0.2f);
        ball.Transform.Position = new Vector3(0f, 20f, 0f);
        rig.Run(0.1f);
        // Read only after the exit has been processed, so any later gain would mean that the
        // current still pushes a body it no longer contains.
        var speed = ball.Velocity.Z;

        rig.Run(0.5f);

        Assert.Empty(current.colliders);
        Assert.Equal(speed, ball.Velocity.Z, 1e-4f);
    }

    /// <summary>A pool 4 m deep whose surface is at y = 0.</summary>
    private static Water Pool() => PropRig.Volume<Water>(new Vector3(0f, -2f, 0f), new Vector3(10f, 4f, 10f), "Water");

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Water_FloatsALightBody_JustUnderItsSurface_LiftingItOnceWhateverItsColliders(int colliders)
    {
        Pool();
        var ball = PropRig.Ball(new Vector3(0f, -3f, 0f), mass: 1f);
        ball.UseGravity = true;
        // The ball already has one collider, so the loop starts at 1 and adds only the remainder.
        for (var i = 1; i < colliders; i++)
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(ball.Transform, false);
            part.Transform.LocalPosition = new Vector3(0.05f * i, 0f, 0f);
            part.AddComponent<SphereCollider>().Radius = 0.05f;
        }

        rig.Run(8f);

        // Lift 50 · min(depth / 2, 1) newtons balances 9.81 N at a depth of 2 · 9.81 / 50.
        var balance = 2f * -Physics.Gravity.Y / Water.Lift;
        // The balance depth is 2 * 9.81 / 50, about 0.39 m. Lift counted for each of three
        // colliders would settle the ball near 0.13 m, far outside the tolerance. Eight seconds
        // give the bobbing time to die down.
        Assert.Equal(-balance, ball.Position.Y, 0.03f);
        Assert.Equal(Water.BodyDrag, ball.Drag);
    }

    [Fact]
    public void Water_CannotHoldUpABodyHeavierThanItsLift()
    {
        PropRig.Solid(new Vector3(0f, -5f, 0f), new Vector3(10f, 2f, 10f));
        Pool();
        var stone = PropRig.Ball(new Vector3(0f, -1f, 0f), mass: 10f, radius: 0.3f);
        stone.UseGravity = true;

        rig.Run(8f);

        // The stone weighs 98.1 N against a lift of at most 50 N. The floor's top is at -4, so
        // with its radius of 0.3 it comes to rest near -3.7.
        Assert.True(stone.Position.Y < -3.5f, $"the stone stayed at {stone.Position.Y}");
    }

    [Fact]
    public void Water_ManyBodiesFallingInTogether_SplashAtMostOnceATenthOfASecond()
    {
        Pool();
        // Runs past a tenth of a second first, so that a limit counted from time zero could not
        // swallow the first splash.
        rig.Run(0.2f);
        for (var i = 0; i < 6; i++)
        {
            PropRig.Ball(new Vector3(i * 0.5f, -1f, 0f), name: "Bone " + i);
        }

        // Two steps are enough for all six bodies to enter and stay well within the tenth of a
        // second.
        rig.Run(0.04f);

        Assert.Equal(1, PropRig.Sounds(Engine.Audio.SoundNames.Splash));
    }

    [Fact]
    public void ConveyorBelt_CarriesACrate_AndStaysWhereItIs()
    {
        var go = new GameObject("Belt");
        go.Transform.Position = new Vector3(0f, -0.25f, 0f);
        // The quarter turn lays the belt's 30 m local x axis along world z, with its right side
        // towards +z, the way the crate travels.
        go.Transform.Rotation = Engine.Rotation.Euler(0f, -90f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(30f, 0.5f, 3f);
        go.AddComponent<Rigidbody>();
        var belt = go.AddComponent<ConveyorBelt>();
        belt.speed = 3f;
        var crate = PropRig.Ball(new Vector3(0f, 0.5f, -8f), mass: 20f, radius: 0.5f);
        crate.UseGravity = true;
        crate.AngularDrag = 50f;
        // The crate is really a sphere, so without this it could roll on the belt instead of being
        // dragged up to its speed.
        crate.Constraints = RigidbodyConstraints.FreezeRotation;
        var slowest = float.MaxValue;

        for (var i = 0; i < 150; i++)
        {
            rig.Host.RunFrame();
            // The first 51 frames are skipped while the crate gathers speed. After that the
            // minimum is kept, so a dip in any frame fails the test.
            slowest = i > 50 ? MathF.Min(slowest, crate.Velocity.Z) : slowest;
        }

        Assert.True(slowest > 2.8f, $"the crate slowed to {slowest} m/s");
        Assert.Equal(new Vector3(0f, -0.25f, 0f), go.Transform.Position);
        // The test never sets this flag on the body, so the belt has to do it. A belt left dynamic
        // could fall or be pushed away.
        Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic);
    }
}
