using System.Numerics;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>
/// A plain two-wheeler for ride checks: a box frame and two sphere wheels on hinge motors, locked to the y–z
/// plane so it cannot fall over sideways. Only the rear wheel is driven.
/// </summary>
internal sealed class TestBike
{
    public const float WheelRadius = 0.35f;

    /// <summary>Grippy enough to climb 20° on the driven rear wheel alone, which carries about half the weight.</summary>
    private static readonly PhysicMaterial Rubber = new("Rubber") { DynamicFriction = 1.2f, StaticFriction = 1.2f, FrictionCombine = PhysicMaterialCombine.Maximum };

    private TestBike(Rigidbody frame, Rigidbody rear, Rigidbody front, HingeJoint rearHinge, HingeJoint frontHinge)
    {
        Frame = frame;
        Rear = rear;
        Front = front;
        RearHinge = rearHinge;
        FrontHinge = frontHinge;
    }

    public Rigidbody Frame { get; }

    public Rigidbody Rear { get; }

    public Rigidbody Front { get; }

    public HingeJoint RearHinge { get; }

    public HingeJoint FrontHinge { get; }

    public IEnumerable<Rigidbody> Bodies => [Frame, Rear, Front];

    /// <summary>Speed of the frame along its own forward axis, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Frame.Velocity, Frame.Transform.Forward);

    /// <summary>Builds the bike with its wheels touching the ground plane through <paramref name="groundPoint"/>.</summary>
    public static TestBike Build(Vector3 groundPoint, Quaternion rotation)
    {
        const RigidbodyConstraints plane = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var frameObject = new GameObject("Frame") { Layer = 12 };
        frameObject.Transform.SetPositionAndRotation(groundPoint + rotation.Rotate(new Vector3(0f, 0.65f, 0f)), rotation);
        frameObject.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 1.4f);
        var frame = frameObject.AddComponent<Rigidbody>();
        frame.Mass = 20f;
        frame.Constraints = plane;

        HingeJoint Wheel(string name, float z, out Rigidbody body)
        {
            var wheel = new GameObject(name) { Layer = 12 };
            wheel.Transform.SetPositionAndRotation(groundPoint + rotation.Rotate(new Vector3(0f, WheelRadius + 0.005f, z)), rotation);
            var tyre = wheel.AddComponent<SphereCollider>();
            tyre.Radius = WheelRadius;
            tyre.Material = Rubber;
            body = wheel.AddComponent<Rigidbody>();
            body.Mass = 1.5f;
            body.Constraints = plane;
            body.MaxAngularVelocity = 3000f;
            var hinge = wheel.AddComponent<HingeJoint>();
            hinge.ConnectedBody = frame;
            hinge.Axis = Vector3.UnitX;
            hinge.UseMotor = true;
            hinge.Motor = new JointMotor(0f, 0f, false);
            return hinge;
        }

        var rearHinge = Wheel("Rear", -0.6f, out var rear);
        var frontHinge = Wheel("Front", 0.6f, out var front);
        return new TestBike(frame, rear, front, rearHinge, frontHinge);
    }

    /// <summary>Throttle: the rear wheel driven toward <paramref name="degreesPerSecond"/> with free spin, the front rolling freely.</summary>
    public void Drive(float degreesPerSecond, float force)
    {
        RearHinge.Motor = new JointMotor(degreesPerSecond, force, true);
        FrontHinge.Motor = new JointMotor(0f, 0f, false);
    }

    public void Brake(float force)
    {
        RearHinge.Motor = new JointMotor(0f, force, false);
        FrontHinge.Motor = new JointMotor(0f, force, false);
    }

    public void Coast()
    {
        RearHinge.Motor = new JointMotor(0f, 0f, false);
        FrontHinge.Motor = new JointMotor(0f, 0f, false);
    }
}
