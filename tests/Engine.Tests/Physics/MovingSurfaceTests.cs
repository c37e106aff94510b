/*
 * Checks how dynamic bodies follow kinematic ones, either through a surface velocity or through a
 * platform whose transform is moved. xUnit makes a new instance of the class for each test case,
 * so a fresh headless host exists before the test creates its objects, and Dispose ends it
 * afterwards. The tests place bodies, run frames to let them settle, change one thing, then run
 * more frames and compare poses and velocities. A frame advances physics by PhysicsRig.Step, 0.02
 * s.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>Belts that run without moving, and dynamic bodies parented under moving kinematic platforms.</summary>
public sealed class MovingSurfaceTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position is the box's centre, so y = -0.5 with height 1 puts the top face at y = 0.
    /// Being kinematic, the body neither falls nor yields to the load on it.
    /// </summary>
    private static Rigidbody Belt(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Belt");
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    [Fact]
    public void SurfaceVelocity_CarriesWhatRests_WhileTheBeltStaysPut_AndNeverShovesBack()
    {
        var belt = Belt(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 40f));
        var crate = PhysicsRig.Box(new Vector3(0f, 0.5f, -10f), mass: 20f);
        host.RunFrames(10);
        belt.SurfaceVelocity = new Vector3(0f, 0f, 2f);

        var slowest = float.MaxValue;
        // 150 steps of 0.02 s make 3 s, so 2 m/s carries the crate about 6 m, from z = -10 to -4.
        // The minimum is sampled after each step because a brief backward kick would no longer
        // show in the final velocity.
        for (var i = 0; i < 150; i++)
        {
            host.RunFrame();
            slowest = MathF.Min(slowest, crate.Velocity.Z);
        }

        Assert.Equal(2f, crate.Velocity.Z, 0.05f);
        Assert.True(slowest > -0.01f, $"the crate was pushed back at {slowest} m/s");
        Assert.Equal(new Vector3(0f, -0.5f, 0f), belt.Transform.Position);
        Assert.Equal(-10f + 6f, crate.Transform.Position.Z, 0.6f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void SurfaceVelocity_OnADynamicBody_IsIgnored()
    {
        var ground = PhysicsRig.Ground();
        _ = ground;
        var crate = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        crate.SurfaceVelocity = new Vector3(0f, 0f, 5f);
        // Had the velocity taken effect, 1 s at 5 m/s would show as metres of travel against the
        // 0.01 m allowed.
        host.RunFrames(50);

        Assert.Equal(0f, crate.Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodyOnAMovingPlatform_RidesWithIt_WhetherParentedUnderItOrNot(bool parented)
    {
        var platform = Belt(new Vector3(0f, -0.25f, 0f), new Vector3(4f, 0.5f, 6f));
        var crate = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f), mass: 30f);
        host.RunFrames(25);
        if (parented)
        {
            crate.Transform.SetParent(platform.Transform, true);
        }

        // Measured after the settling frames, so that the loop sees drift on the platform and not
        // the crate's first contact with it.
        var start = crate.Transform.Position - platform.Transform.Position;
        var worst = 0f;
        for (var i = 0; i < 200; i++)
        {
            // A platform moved by its transform each physics step, gathering speed to 1.5 m/s over a second (gently
            // enough for friction to hold: a jump to full speed makes anything slip, parented or not).
            var speed = MathF.Min(1.5f, 1.5f * (i + 1) * PhysicsRig.Step);
            platform.Transform.Position += new Vector3(0f, 0f, speed * PhysicsRig.Step);
            host.RunFrame();
            var offset = crate.Transform.Position - platform.Transform.Position;
            worst = MathF.Max(worst, Vector3.Distance(offset, start));
        }

        Assert.True(worst < 0.02f, $"the crate drifted {worst:F3} m on the platform");
        Assert.Equal(1.5f, crate.Velocity.Z, 0.05f);
        Assert.Equal(parented ? platform.Transform : null, crate.Transform.Parent);
    }

    [Fact]
    public void BodyUnderAKinematicParent_MovedByHand_IsStillTeleported()
    {
        var carrier = Belt(new Vector3(0f, 20f, 0f), new Vector3(1f, 0.2f, 1f));
        var crate = PhysicsRig.Floating(new Vector3(0f, 25f, 0f));
        host.RunFrames(2);
        crate.Transform.SetParent(carrier.Transform, true);

        // The carrier is 5 m below and unrotated, so no contact moves the crate, and 3 m along
        // local z is 3 m along world z.
        crate.Transform.LocalPosition += new Vector3(0f, 0f, 3f);
        host.RunFrame();

        Assert.Equal(3f, crate.Transform.Position.Z, 0.01f);
        Assert.Equal(3f, crate.WorldCenterOfMass.Z, 0.01f);
    }
}
