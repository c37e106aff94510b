/*
 * Pins down how a single Rigidbody responds to forces, torques, drag, constraints, sleep,
 * kinematic motion, explosions and invalid values. Each test places bodies through PhysicsRig,
 * applies an input, runs frames on the host and compares the state with a figure worked out from
 * mass, inertia and the 0.02 s step. Tests on force and spin mostly use Floating bodies, so that
 * gravity and angular drag do not blur the figures. xUnit makes a new instance per test case, so
 * every case has its own host, closed by Dispose.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rigidbody_RestingBox_SettlesToZeroVelocityAndSleeps()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 1.5f, 0f));

        // Six seconds cover the fall of one unit, the settling and the wait before sleep.
        host.RunFrames(300);

        Assert.True(box.IsSleeping);
        Assert.True(box.Velocity.Length() < 1e-3f, $"velocity {box.Velocity}");
        Assert.True(box.AngularVelocity.Length() < 1e-3f);
        // The ideal height is 0.5; the range allows a sink of 0.02 into the ground but hardly any
        // hovering.
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.501f);
    }

    /// <summary>
    /// With a push of 10 on mass 2 for one step: Force gives 10 / 2 * 0.02 = 0.1, Acceleration 10 *
    /// 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_EachMode_ChangesVelocityByItsRule(ForceMode mode, float expected)
    {
        var body = PhysicsRig.Floating(Vector3.Zero, mass: 2f);
        body.AddForce(new Vector3(10f, 0f, 0f), mode);

        host.RunFrame();

        Assert.Equal(expected, body.Velocity.X, 0.002f);
    }

    [Theory]
    [InlineData(ForceMode.Acceleration, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 25f)]
    public void AddTorque_MassIndependentModes_IgnoreInertia(ForceMode mode, float expected)
    {
        var body = PhysicsRig.Floating(Vector3.Zero, mass: 7f);
        // Raised well above the 25 rad/s of the second case, so that the spin limit cannot cut the
        // result.
        body.MaxAngularVelocity = 100f;
        body.AddTorque(new Vector3(25f, 0f, 0f), mode);

        host.RunFrame();

        Assert.Equal(expected, body.AngularVelocity.X, 0.01f);
    }

    [Fact]
    public void AddTorque_ForceMode_UsesTheInertiaTensor()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        // Different values per axis show that each torque component is divided by its own: 10 / 10
        // * 0.02 = 0.02 about x, and 10 / 1 * 0.02 = 0.2 about y.
        body.InertiaTensor = new Vector3(10f, 1f, 1f);
        body.AddTorque(new Vector3(10f, 10f, 0f));

        host.RunFrame();

        Assert.Equal(0.02f, body.AngularVelocity.X, 0.001f);
        Assert.Equal(0.2f, body.AngularVelocity.Y, 0.002f);
        Assert.Equal(new Vector3(10f, 1f, 1f), body.InertiaTensor);
    }

    [Fact]
    public void AddRelativeForce_TurnedBody_PushesAlongItsOwnAxis()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        // A quarter turn about y carries the body's own z axis onto world +x, so a local push
        // along z must appear as velocity in x.
        body.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);

        host.RunFrame();

        Assert.Equal(1f, body.Velocity.X, 0.01f);
        Assert.Equal(0f, body.Velocity.Z, 0.01f);
    }

    [Fact]
    public void CenterOfMass_SetOffCentre_BecomesThePivot()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.CenterOfMass = new Vector3(0f, 0f, 1f);
        Assert.Equal(new Vector3(0f, 0f, 1f), body.WorldCenterOfMass);

        // A push through the new centre does not turn the body; one through the old centre does.
        body.AddForceAtPosition(new Vector3(0f, 10f, 0f), new Vector3(0f, 0f, 1f));
        host.RunFrame();
        Assert.True(body.AngularVelocity.Length() < 1e-4f);

        // The origin is now one unit from the pivot along z, so an upward push there has a lever
        // arm and turns the body about x.
        body.AddForceAtPosition(new Vector3(0f, 10f, 0f), Vector3.Zero);
        host.RunFrame();
        Assert.True(MathF.Abs(body.AngularVelocity.X) > 0.05f, $"spin {body.AngularVelocity}");
    }

    [Fact]
    public void CenterOfMass_Unset_IsTheMiddleOfTheColliders()
    {
        var root = new GameObject("Compound");
        var left = new GameObject("Left");
        left.Transform.SetParent(root.Transform);
        left.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        left.AddComponent<BoxCollider>();
        var right = new GameObject("Right");
        right.Transform.SetParent(root.Transform);
        right.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        right.AddComponent<BoxCollider>();
        // Added last, to the root that has no collider of its own, so the centre must come from
        // the children: two equal boxes at -1 and 3 average to 1.
        var body = root.AddComponent<Rigidbody>();

        Assert.Equal(1f, body.CenterOfMass.X, 1e-3f);
    }

    [Fact]
    public void Drag_OneSecond_FollowsThePerSecondRule()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);

        host.RunFrames(50);

        // Each step divides the speed by 1 + drag * step, so after 50 steps 10 / 1.02^50 leaves
        // about 3.71.
        var expected = 10f * MathF.Pow(1f / (1f + PhysicsRig.Step), 50);
        Assert.Equal(expected, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void MaxAngularVelocity_FastSpin_IsCut()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.MaxAngularVelocity = 3f;
        body.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);

        host.RunFrame();

        Assert.Equal(3f, body.AngularVelocity.Length(), 0.01f);
    }

    [Fact]
    public void UseGravity_Off_BodyFloats()
    {
        var body = PhysicsRig.Box(new Vector3(0f, 5f, 0f));
        body.UseGravity = false;

        host.RunFrames(25);

        Assert.Equal(5f, body.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void Constraints_FrozenAxes_DoNotMove()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        // Leaves y and z free to move and x free to turn, while the pushes below act on all three
        // axes, so both halves of the rule are tested.
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        body.AddForce(new Vector3(5f, 5f, 5f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);

        host.RunFrames(10);

        Assert.Equal(0f, body.Transform.Position.X, 1e-5f);
        // 5 units per second for 0.2 s is about one unit, so 0.5 is an easy bound for the free
        // axes.
        Assert.True(body.Transform.Position.Y > 0.5f && body.Transform.Position.Z > 0.5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), body.AngularVelocity);
    }

    [Fact]
    public void GetPointVelocity_SpinningBody_AddsTheTurn()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.AngularVelocity = new Vector3(0f, 0f, 2f);
        body.Velocity = new Vector3(1f, 0f, 0f);

        var point = body.GetPointVelocity(new Vector3(1f, 0f, 0f));

        // The turn adds the cross product of (0, 0, 2) and the offset (1, 0, 0), which is (0, 2,
        // 0); with the body's own velocity that makes (1, 2, 0).
        Assert.Equal(1f, point.X, 1e-4f);
        Assert.Equal(2f, point.Y, 1e-4f);
    }

    [Fact]
    public void Sleep_ThenVelocitySet_WakesTheBody()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        host.RunFrame();
        box.Sleep();
        Assert.True(box.IsSleeping);

        box.Velocity = new Vector3(0f, 3f, 0f);

        // Checked before another frame runs: setting the velocity must wake the body at once, not
        // at the next step.
        Assert.False(box.IsSleeping);
        host.RunFrame();
        // 3 units per second lifts the box nearly 0.06 in one step, less a little for gravity, so
        // it passes 0.52 from 0.5.
        Assert.True(box.Transform.Position.Y > 0.52f);
    }

    [Fact]
    public void Sleep_InMidAir_HoldsTheBodyUntilWoken()
    {
        var prop = PhysicsRig.Box(new Vector3(0f, 5f, 0f), name: "Prop");
        prop.Velocity = Vector3.Zero;
        // Nothing supports the prop and gravity is on, so its height can hold just because
        // sleeping bodies are not moved.
        prop.Sleep();

        host.RunFrames(50);
        Assert.Equal(5f, prop.Transform.Position.Y, 1e-4f);
        Assert.True(prop.IsSleeping);

        prop.WakeUp();
        host.RunFrames(20);
        Assert.True(prop.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void Kinematic_MovedTransform_FollowsAndPushesDynamicBodies()
    {
        PhysicsRig.Ground();
        var pusher = PhysicsRig.Box(new Vector3(-2f, 0.5f, 0f), name: "Pusher");
        pusher.IsKinematic = true;
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        host.RunFrames(10);

        // Moves 0.03 a step, or 1.5 units per second, and ends at -2 + 100 * 0.03 = 1. The
        // pusher's front face is then at 1.5, which puts a unit box touching it at about 2.
        for (var i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.03f, 0f, 0f);
            host.RunFrame();
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 1e-3f);
        Assert.True(box.Transform.Position.X > 1.8f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void MovePosition_Kinematic_ArrivesAfterOneStep()
    {
        var body = PhysicsRig.Box(Vector3.Zero);
        body.IsKinematic = true;

        body.MovePosition(new Vector3(0f, 0f, 0.5f));
        host.RunFrame();

        Assert.Equal(0.5f, body.Transform.Position.Z, 1e-4f);
        // A kinematic body reports the speed implied by its move: 0.5 in 0.02 s is 25 units per
        // second.
        Assert.Equal(0.5f / PhysicsRig.Step, body.Velocity.Z, 0.01f);
    }

    /// <summary>
    /// The share falls linearly with the gap to the surface, not to the centre: a gap of 1.5 in a
    /// radius of 3 leaves half, though the body's centre is 2 away. A gap of 3.5 is out of range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(3.5f, 0f)]
    public void AddExplosionForce_ByDistance_FallsOffToZeroAtTheRadius(float gap, float share)
    {
        // A unit box whose near face is `gap` from the explosion, on the x axis; radius 3.
        var body = PhysicsRig.Box(new Vector3(gap + 0.5f, 0f, 0f), mass: 2f);
        body.UseGravity = false;
        // For the zero gap the explosion sits at the body's centre, where no direction is defined,
        // so that case is checked by speed alone.
        var centre = gap == 0f ? body.Transform.Position : Vector3.Zero;

        body.AddExplosionForce(100f, centre, 3f);
        host.RunFrame();

        // Force times share, over mass 2, for one step: the half share gives 100 * 0.5 / 2 * 0.02
        // = 0.5.
        var expected = 100f * share / 2f * PhysicsRig.Step;
        Assert.Equal(expected, body.Velocity.Length(), 0.002f);
        if (gap > 0f && share > 0f)
        {
            Assert.True(body.Velocity.X > 0f);
        }
    }

    [Fact]
    public void AddExplosionForce_UpwardsModifier_LiftsTheBody()
    {
        var body = PhysicsRig.Floating(new Vector3(2f, 0f, 0f));

        // Blast and body are at the same height, so without the modifier the push would run along
        // x with no upward part.
        body.AddExplosionForce(100f, Vector3.Zero, 5f, upwardsModifier: 2f);
        host.RunFrame();

        Assert.True(body.Velocity.Y > 0.3f * body.Velocity.Length());
    }

    [Fact]
    public void ExtremeInputs_AreRejectedOrClamped_AndNeverSpreadNaN()
    {
        using var log = Log.Capture();
        PhysicsRig.Ground();
        var a = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        var b = PhysicsRig.Box(new Vector3(0f, 1.5f, 0f));

        a.Mass = 0f;
        a.Mass = float.NaN;
        a.Mass = -3f;
        a.AddForce(new Vector3(float.NaN, 0f, 0f));
        a.AddTorque(new Vector3(0f, float.PositiveInfinity, 0f));
        a.Velocity = new Vector3(float.NaN, 1f, 0f);
        // Finite, so it is not bad input like the others; it tests the speed limit of 1e4 instead.
        b.AddForce(new Vector3(0f, 1e30f, 0f), ForceMode.Impulse);
        a.InertiaTensor = Vector3.Zero;
        a.Transform.Position = new Vector3(float.NaN, 0f, 0f);

        host.RunFrames(20);

        // The three bad masses must leave the value given by Box in place.
        Assert.Equal(1f, a.Mass);
        foreach (var body in new[] { a, b })
        {
            Assert.True(Mathf.IsFinite(body.Transform.Position), $"{body.Name} at {body.Transform.Position}");
            Assert.True(Mathf.IsFinite(body.Velocity));
            Assert.True(body.Velocity.Length() <= 1e4f + 1f);
        }

        // Eight assignments and calls above carry unusable values: three masses, a force, a
        // torque, a velocity, an inertia tensor and a position.
        Assert.True(log.Lines.Count >= 8, string.Join("\n", log.Lines.Select(l => l.Message)));
    }
}
