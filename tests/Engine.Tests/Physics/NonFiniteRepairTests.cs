using System.Numerics;
using Jitter2.LinearMath;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>A body driven non-finite is put back and its solver state rebuilt, so the bike rides on.</summary>
public sealed class NonFiniteRepairTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Step_WheelDrivenNonFinite_RepairedOnceAndTheBikeDrivesAway()
    {
        PhysicsRig.Ground(width: 6f, length: 200f);
        var bike = TestBike.Build(Vector3.Zero, Quaternion.Identity);
        bike.Drive(720f, 40f);
        host.RunFrames(50);
        var physics = host.Context.GetSystem<PhysicsSystem>()!;
        using var log = Log.Capture();

        // The solver spreads this through the wheel's contact and its hinge into everything it touches.
        bike.Rear.Native!.Velocity = new JVector(0f, float.NaN, float.NaN);
        host.RunFrames(5);
        var repairs = physics.NonFiniteRepairs;
        var start = bike.Frame.Transform.Position.Z;
        host.RunFrames(200);

        Assert.InRange(repairs, 1, 6);
        Assert.Equal(repairs, physics.NonFiniteRepairs);
        Assert.All(bike.Bodies, body => Assert.True(Mathf.IsFinite(body.Position) && Mathf.IsFinite(body.Velocity), body.Name));
        Assert.True(bike.Frame.Transform.Position.Z > start + 5f, $"the bike stayed at z {bike.Frame.Transform.Position.Z} (from {start})");
    }
}
