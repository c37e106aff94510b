using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>
/// Bodies held in the y–z plane touching ground whose normal carries a trace of x, as float noise leaves it: the
/// contact's friction directions then lie a hair off the locked x axis, along which such a body has no mass.
/// </summary>
public sealed class PlaneLockedContactTests : IDisposable
{
    private const RigidbodyConstraints Plane =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    private PhysicsSystem Physics => host.Context.GetSystem<PhysicsSystem>()!;

    [Theory]
    [InlineData(1e-18f)]
    [InlineData(-1e-20f)]
    [InlineData(1e-7f)]
    public void Step_LockedBallPushedAfterRestingOnAHairOffCentreHill_RollsAwayFinite(float offset)
    {
        // Resting, the first friction direction is any tangent: here x, where a trace of x in the normal made its
        // effective mass a subnormal and the accumulated impulse NaN, which the next push spread into the ball.
        Hill(offset);
        var ball = PhysicsRig.Ball(new Vector3(0f, 0.5f, 0f));
        ball.Constraints = Plane;
        host.RunFrames(50);
        for (var i = 0; i < 50; i++)
        {
            ball.AddForce(new Vector3(0f, 0f, 5f));
            host.RunFrames(1);
        }

        Assert.Equal(0, Physics.NonFiniteRepairs);
        Assert.True(Mathf.IsFinite(ball.Position) && Mathf.IsFinite(ball.Velocity), $"{ball.Position} {ball.Velocity}");
        Assert.InRange(ball.Position.Z, 1.5f, 2.2f);
        Assert.InRange(ball.Position.Y, 0.45f, 0.51f);
    }

    [Theory]
    [InlineData(1e-18f)]
    [InlineData(1e-7f)]
    public void Step_LockedBikeOnAHairOffCentreHill_GripsDrivingAndBrakingAndStaysInItsPlane(float offset)
    {
        Hill(offset);
        var bike = TestBike.Build(Vector3.Zero, Quaternion.Identity);
        host.RunFrames(25);
        bike.Drive(720f, 40f);
        host.RunFrames(100);
        var speed = bike.ForwardSpeed;
        bike.Brake(60f);
        host.RunFrames(100);

        Assert.Equal(0, Physics.NonFiniteRepairs);
        Assert.All(bike.Bodies, body => Assert.True(Mathf.IsFinite(body.Position) && Mathf.IsFinite(body.Velocity), body.Name));
        Assert.True(speed > 3f, $"the driven bike reached only {speed} m/s: the tyres lost their grip");
        Assert.InRange(bike.ForwardSpeed, -0.1f, 0.1f);
        Assert.All(bike.Bodies, body => Assert.Equal(0f, body.Position.X));
    }

    [Fact]
    public void Step_FreeBoxOnLockedBody_StillSlidesSideways()
    {
        // Only axes dead for both bodies leave the contact: a loose crate on the bike's frame still feels the x tilt.
        var rest = new GameObject("Rest");
        rest.Transform.Position = new Vector3(0f, 0.25f, 0f);
        rest.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        rest.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.5f, 2f);
        var shelf = rest.AddComponent<Rigidbody>();
        shelf.Constraints = RigidbodyConstraints.FreezeAll;
        shelf.Mass = 100f;
        var crate = PhysicsRig.Box(new Vector3(0f, 1.2f, 0f), size: 0.4f);

        host.RunFrames(60);

        Assert.True(crate.Position.X < -0.3f, $"the crate stayed at x {crate.Position.X}");
    }

    /// <summary>
    /// Nearly flat ground under the origin: the top of a 100 m static sphere whose centre sits
    /// <paramref name="offset"/> metres off x = 0, so the contact normals carry about offset / 100 of x.
    /// </summary>
    private static void Hill(float offset)
    {
        var hill = new GameObject("Hill");
        hill.Transform.Position = new Vector3(-offset, -100f, 0f);
        hill.AddComponent<SphereCollider>().Radius = 100f;
    }
}
