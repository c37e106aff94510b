/*
 * Runs longer scenes to see that joints, contacts and fast bodies stay stable: a motorised
 * two-wheeler on a track, a fast ball against a thin plate, and a stack of boxes. The bike tests
 * lay a Track, build a TestBike on it, command it through Drive, Brake or Coast, and let the host
 * run before measuring. Commands are given once and must keep acting over the frames that follow.
 * Speeds are compared with ExpectedSpeed, which turns the motor's target into a rolling speed.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class StabilityTests : IDisposable
{
    private const float Target = 720f;
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rolling without slip: degrees per second become radians per second, times the wheel radius.
    /// The target of 720 is two turns a second, about 12.57 rad/s.
    /// </summary>
    private static float ExpectedSpeed => Target * MathF.PI / 180f * TestBike.WheelRadius;

    /// <summary>A long static plane tilted by <paramref name="degrees"/> (rising along +z), its surface through the origin.</summary>
    private static Quaternion Track(float degrees)
    {
        // Negative, because a positive turn about x would dip the +z end instead of raising it.
        var rotation = Rotation.Euler(-degrees, 0f, 0f);
        var track = new GameObject("Track");
        // The offset is rotated along with the box, so the top face still passes through the
        // origin at any tilt. Being 160 long and centred at 60, it runs from -20 to 140 along the
        // slope.
        track.Transform.SetPositionAndRotation(rotation.Rotate(new Vector3(0f, -0.5f, 60f)), rotation);
        track.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 160f);
        return rotation;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    public void TwoWheeler_HingeMotor_RidesAtTheSpeedItsTargetImplies(float slope)
    {
        var bike = TestBike.Build(Vector3.Zero, Track(slope));
        // Lets the bike settle on its wheels before the motor starts.
        host.RunFrames(20);

        bike.Drive(Target, 40f);
        host.RunFrames(300);

        var speed = bike.ForwardSpeed;
        Assert.True(speed > ExpectedSpeed * 0.95f && speed < ExpectedSpeed * 1.05f,
            $"speed {speed}, expected {ExpectedSpeed}, rear spin {bike.Rear.AngularVelocity.X} front {bike.Front.AngularVelocity.X} hinge {bike.RearHinge.Velocity}");
        Assert.True(Rotation.Angle(bike.Frame.Transform.Rotation, Rotation.Euler(-slope, 0f, 0f)) < 3f, "the frame stays level with the track");
        Assert.True(bike.Frame.Transform.Position.Z > 5f);
        // Nothing pushes sideways, so even a slight drift in x would point to an uneven solver or
        // contact.
        Assert.Equal(0f, bike.Frame.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void TwoWheeler_Brakes_ToAStop()
    {
        var bike = TestBike.Build(Vector3.Zero, Track(0f));
        bike.Drive(Target, 40f);
        host.RunFrames(150);
        // Makes sure there is speed to lose; a bike that never started would pass the stop check
        // below.
        Assert.True(bike.ForwardSpeed > 4f);

        bike.Brake(800f);
        host.RunFrames(100);

        Assert.True(MathF.Abs(bike.ForwardSpeed) < 0.05f, $"speed {bike.ForwardSpeed}");
        Assert.True(MathF.Abs(bike.Rear.AngularVelocity.X) < 0.2f);
    }

    [Fact]
    public void TwoWheeler_MotorAtZeroForce_RollsFreely()
    {
        var bike = TestBike.Build(Vector3.Zero, Track(0f));
        bike.Drive(Target, 40f);
        host.RunFrames(150);
        var before = bike.ForwardSpeed;

        bike.Coast();
        host.RunFrames(50);

        Assert.True(bike.ForwardSpeed > before * 0.9f, $"from {before} to {bike.ForwardSpeed}");
        // A wheel that rolls without slipping turns at speed over radius, so this tells free
        // rolling from sliding with a locked wheel.
        Assert.Equal(bike.ForwardSpeed / TestBike.WheelRadius, bike.Rear.AngularVelocity.X, 0.3f);
    }

    [Fact]
    public void TwoWheeler_AtSpeed_WheelContactIsReportedEveryStep()
    {
        var bike = TestBike.Build(Vector3.Zero, Track(0f));
        var wheel = bike.Rear.GameObject.AddComponent<ContactRecorder>();
        bike.Drive(1400f, 60f);
        host.RunFrames(100);
        // Discards the contacts of the start-up, so that the next 100 frames must give exactly 100
        // stays and no exit: one report per step, without a gap.
        wheel.Calls.Clear();

        host.RunFrames(100);

        Assert.True(bike.ForwardSpeed > 7f, $"speed {bike.ForwardSpeed}");
        Assert.Equal(100, wheel.Count("CollisionStay:Track"));
        Assert.Equal(0, wheel.Count("CollisionExit"));
    }

    [Fact]
    public void TwoWheeler_FrameAndWheelsOverlap_ButDoNotCollide()
    {
        var bike = TestBike.Build(Vector3.Zero, Track(0f));

        host.RunFrames(50);

        // The bike is left at rest for a second; if the overlapping parts pushed each other apart,
        // frame height or wheel position would move from these values.
        Assert.Equal(0.65f, bike.Frame.Transform.Position.Y, 0.03f);
        Assert.Equal(-0.6f, bike.Rear.Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(CollisionDetectionMode.Discrete)]
    [InlineData(CollisionDetectionMode.Continuous)]
    public void FastSphere_ThinPlate_DoesNotTunnel(CollisionDetectionMode mode)
    {
        var plate = new GameObject("Plate");
        plate.Transform.Position = new Vector3(0f, 0f, 10f);
        plate.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.05f);
        var bullet = PhysicsRig.Ball(Vector3.Zero, 0.1f, 0.2f, "Bullet");
        bullet.UseGravity = false;
        bullet.CollisionDetectionMode = mode;
        // 150 units per second is 3 a step, so moving freely the centre would go from 9 to 12 and
        // never touch the plate at 10, which is 0.05 thick.
        bullet.Velocity = new Vector3(0f, 0f, 150f);

        host.RunFrames(20);

        Assert.True(bullet.Transform.Position.Z < 10f, $"bullet at {bullet.Transform.Position}");
    }

    /// <summary>
    /// The bullet covers 3 units a step: more than 0.05, where the plate must stop it, and less
    /// than 10, where it may pass through. -1 stands for null, meaning the setting is left unset.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0.05f, true)]
    [InlineData(10f, false)]
    public void FastSphere_ContinuousCollisionDistance_DecidesWhetherAThinPlateStopsIt(float distance, bool stopped)
    {
        var plate = new GameObject("Plate");
        plate.Transform.Position = new Vector3(0f, 0f, 10f);
        plate.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.05f);
        var bullet = PhysicsRig.Ball(Vector3.Zero, 0.1f, 0.2f, "Bullet");
        bullet.UseGravity = false;
        bullet.ContinuousCollisionDistance = distance < 0f ? null : distance;
        bullet.Velocity = new Vector3(0f, 0f, 150f);

        host.RunFrames(20);

        Assert.Equal(stopped, bullet.Transform.Position.Z < 10f);
    }

    [Fact]
    public void Stack_OfBoxes_ComesToRestWithoutJitter()
    {
        PhysicsRig.Ground();
        // Centres are 1.01 apart, leaving gaps of 0.01 that close as the stack settles, so the top
        // box drops from 4.54 to about 4.5.
        var boxes = Enumerable.Range(0, 5).Select(i => PhysicsRig.Box(new Vector3(0f, 0.5f + (i * 1.01f), 0f), name: $"B{i}")).ToList();

        host.RunFrames(400);

        Assert.All(boxes, b => Assert.True(b.IsSleeping));
        Assert.Equal(4.5f, boxes[^1].Transform.Position.Y, 0.1f);
        // Limits sideways creep for each box, which a check on height alone would miss.
        Assert.All(boxes, b => Assert.Equal(0f, b.Transform.Position.X, 0.02f));
    }
}
