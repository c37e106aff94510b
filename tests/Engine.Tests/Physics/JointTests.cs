/*
 * Checks hinge, fixed and configurable joints by running a jointed pair of bodies and reading the
 * angles, speeds and positions that result. One body is usually kinematic, so the joint cannot
 * move it and what is measured belongs to the other. The hinge tests share the Axle setup and
 * change only the motor, limits or anchor. Other tests cover the end of a joint: once it, or the
 * body it connects to, is taken away, the held body must move freely again.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The hinge sits on the wheel with its anchor at the wheel's own centre, so the wheel spins in
    /// place about x instead of swinging round the frame 2 units away.
    /// </summary>
    private static (Rigidbody Frame, Rigidbody Wheel, HingeJoint Hinge) Axle()
    {
        var frame = PhysicsRig.Floating(Vector3.Zero);
        frame.IsKinematic = true;
        var wheel = PhysicsRig.Floating(new Vector3(0f, 0f, 2f));
        var hinge = wheel.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = frame;
        hinge.Axis = Vector3.UnitX;
        return (frame, wheel, hinge);
    }

    [Theory]
    [InlineData(360f)]
    [InlineData(-180f)]
    public void HingeMotor_TargetInDegreesPerSecond_SpinsTheOwnBodyAtIt(float target)
    {
        var (_, wheel, hinge) = Axle();
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor(target, 50f, false);

        host.RunFrames(50);

        // The motor target and hinge.Velocity are in degrees per second but the body's angular
        // velocity is in radians: 360 becomes about 6.28 and -180 about -3.14.
        Assert.Equal(target * MathF.PI / 180f, wheel.AngularVelocity.X, 0.05f);
        Assert.Equal(target, hinge.Velocity, 2f);
        // The wheel has to stay on its axle while the motor turns it.
        Assert.Equal(2f, wheel.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void HingeMotor_FreeSpinFasterThanTarget_DoesNotBrake()
    {
        var (_, wheel, hinge) = Axle();
        hinge.UseMotor = true;
        // The target of 90 degrees per second is about 1.57 radians per second, and the wheel
        // starts at 10. The last argument allows free spin, so the motor may speed the wheel up
        // but not hold it back.
        hinge.Motor = new JointMotor(90f, 100f, true);
        wheel.AngularVelocity = new Vector3(10f, 0f, 0f);

        host.RunFrames(10);

        Assert.True(wheel.AngularVelocity.X > 9.5f, $"spin {wheel.AngularVelocity}");
    }

    [Fact]
    public void HingeMotor_ZeroForce_LetsTheHingeTurnFreely()
    {
        var (_, wheel, hinge) = Axle();
        hinge.UseMotor = true;
        // A target of zero would act as a brake if the motor had any force. With zero force it
        // must leave the spin alone, even though UseMotor is on.
        hinge.Motor = new JointMotor(0f, 0f, false);
        wheel.AngularVelocity = new Vector3(4f, 0f, 0f);

        host.RunFrames(10);

        Assert.Equal(4f, wheel.AngularVelocity.X, 0.1f);
    }

    [Fact]
    public void HingeLimits_HoldTheAngleInRange()
    {
        var (_, wheel, hinge) = Axle();
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 45f);
        // 6 radians per second is about 344 degrees per second, so the wheel soon runs into the
        // upper limit of 45.
        wheel.AngularVelocity = new Vector3(6f, 0f, 0f);
        var highest = float.MinValue;
        var lowest = float.MaxValue;

        for (var i = 0; i < 60; i++)
        {
            host.RunFrame();
            highest = MathF.Max(highest, hinge.Angle);
            lowest = MathF.Min(lowest, hinge.Angle);
        }

        // The lower bound of 40 proves that the wheel really reached the limit, and the upper
        // bound of 50 that it was stopped there with little overshoot.
        Assert.InRange(highest, 40f, 50f);
        Assert.True(lowest > -31f, $"lowest {lowest}");
    }

    [Fact]
    public void Hinge_ConnectedAnchor_IsInTheConnectedBodysFrame()
    {
        var (_, _, hinge) = Axle();
        hinge.Anchor = new Vector3(0f, 0f, -1f);

        // The anchor is 1 behind the wheel's centre, at world z = 2 - 1 = 1. The frame is unturned
        // at the origin, so the point has the same coordinates there. No frame has to run first.
        Assert.Equal(new Vector3(0f, 0f, 1f), hinge.ConnectedAnchor);
    }

    [Fact]
    public void JoinedBodies_Overlapping_DoNotPushEachOther_UnlessAsked()
    {
        var a = PhysicsRig.Box(Vector3.Zero, name: "A");
        a.IsKinematic = true;
        // Centres 0.5 apart with sides of 1 make the boxes overlap by half, so they would be
        // driven apart if they collided.
        var b = PhysicsRig.Box(new Vector3(0.5f, 0f, 0f), name: "B");
        b.UseGravity = false;
        var joint = b.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = a;
        joint.Axis = Vector3.UnitY;

        host.RunFrames(20);
        Assert.Equal(0.5f, b.Transform.Position.X, 0.01f);

        joint.EnableCollision = true;
        // The joint has to go as well, because an active hinge would go on holding B in place
        // however hard the boxes pushed.
        joint.Enabled = false;
        host.RunFrames(20);
        // A is kinematic, so only B can give way. The boxes are clear of each other at 1, and 0.9
        // leaves room for a small remaining overlap.
        Assert.True(b.Transform.Position.X > 0.9f, $"B at {b.Transform.Position} sleeping {b.IsSleeping} v {b.Velocity} built {joint.IsBuilt}");
    }

    [Fact]
    public void FixedJoint_HoldsABodyAgainstGravity_UntilRemoved()
    {
        var anchor = PhysicsRig.Box(new Vector3(0f, 5f, 0f), name: "Anchor");
        anchor.IsKinematic = true;
        var load = PhysicsRig.Box(new Vector3(1.5f, 5f, 0f), name: "Load");
        var weld = load.GameObject.AddComponent<FixedJoint>();
        weld.ConnectedBody = anchor;

        host.RunFrames(50);
        Assert.Equal(5f, load.Transform.Position.Y, 0.05f);
        Assert.True(Rotation.Angle(Quaternion.Identity, load.Transform.Rotation) < 3f);

        // Destroys only the joint; both bodies stay, and the load is free to fall.
        EngineObject.Destroy(weld);
        host.RunFrames(40);
        Assert.True(load.Transform.Position.Y < 4f);
    }

    [Fact]
    public void Joint_ConnectedBodyDestroyed_LetsTheBodyGo()
    {
        var anchor = PhysicsRig.Box(new Vector3(0f, 5f, 0f), name: "Anchor");
        anchor.UseGravity = false;
        var load = PhysicsRig.Box(new Vector3(1.5f, 5f, 0f), name: "Load");
        load.GameObject.AddComponent<FixedJoint>().ConnectedBody = anchor;
        host.RunFrames(5);

        // Disabling the connected body is enough to release the joint; the component itself stays
        // on the load.
        anchor.Enabled = false;
        host.RunFrames(20);

        Assert.True(load.Transform.Position.Y < 4f);
    }

    [Fact]
    public void ConfigurableJoint_TargetPositionDrive_PullsTheConnectedBody()
    {
        var bike = PhysicsRig.Box(Vector3.Zero, name: "Bike");
        bike.IsKinematic = true;
        var rider = PhysicsRig.Box(new Vector3(0f, 1f, 0f), 0.5f, 70f, "Rider");
        var joint = bike.GameObject.AddComponent<ConfigurableJoint>();
        // The joint belongs to the bike, so the anchor is in the bike's space. Height 1 is where
        // the rider's centre starts.
        joint.Anchor = new Vector3(0f, 1f, 0f);
        joint.ConnectedBody = rider;
        joint.XMotion = ConfigurableJointMotion.Limited;
        joint.LinearLimit = new SoftJointLimit(0.5f);
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        joint.XDrive = new JointDrive(4000f, 400f, 10000f);
        host.RunFrames(5);

        // Inside the limit of 0.5, so the drive can bring the rider all the way to the target. The
        // locked y axis carries the rider's weight meanwhile.
        joint.TargetPosition = new Vector3(0.3f, 0f, 0f);
        host.RunFrames(100);
        Assert.Equal(0.3f, rider.Transform.Position.X, 0.02f);
        Assert.Equal(1f, rider.Transform.Position.Y, 0.02f);

        // Far outside the limit, so the rider must stop at 0.5: the limit wins over the drive.
        joint.TargetPosition = new Vector3(2f, 0f, 0f);
        host.RunFrames(100);
        Assert.Equal(0.5f, rider.Transform.Position.X, 0.03f);
        Assert.True(Rotation.Angle(Quaternion.Identity, rider.Transform.Rotation) < 2f);
    }

    [Fact]
    public void ConfigurableJoint_FreeAxes_LetTheBodyFallAlongThem()
    {
        var post = PhysicsRig.Box(new Vector3(0f, 5f, 0f), name: "Post");
        post.IsKinematic = true;
        var slider = PhysicsRig.Box(new Vector3(0f, 5f, 2f), 0.5f, name: "Slider");
        var joint = post.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = slider;
        // Makes the joint's x axis the vertical, so the free XMotion below is the way down, and
        // the two locked axes hold the slider sideways.
        joint.Axis = Vector3.UnitY;
        joint.XMotion = ConfigurableJointMotion.Free;
        joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;

        host.RunFrames(25);

        Assert.True(slider.Transform.Position.Y < 4.5f);
        Assert.Equal(2f, slider.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, slider.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Joint_WithoutABody_WaitsAndIsLogged()
    {
        using var log = Log.Capture();
        var lone = new GameObject("Lone").AddComponent<HingeJoint>();

        host.RunFrames(3);

        // A joint with no body to act on raises no exception. It stays unbuilt and says why in the
        // log.
        Assert.True(log.Contains("has no enabled Rigidbody"));
        Assert.False(lone.IsBuilt);
    }
}
