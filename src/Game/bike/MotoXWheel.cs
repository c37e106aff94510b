using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// A motorised wheel: a rigid body on a hinge joint to the frame. The controller sets its motor every physics step;
/// it reports whether it touches anything and keeps its visible geometry on the axle and spinning.
/// </summary>
public sealed partial class MotoXWheel : Behaviour
{
    /// <summary>Highest spin the wheel body may reach, radians per second.</summary>
    public const float MaxSpin = 3000f;

    /// <summary>The visible wheel; not a child of the physics wheel, placed every physics step. May be absent.</summary>
    public Transform? geometry;

    /// <summary>An optional inner part that spins while the outer geometry keeps the frame's orientation.</summary>
    public Transform? innerGeometry;

    public bool inContact;

    public Rigidbody? rb;

    public Transform? tr;

    public HingeJoint? joint;

    public GameObject? additionalFxSource;

    /// <summary>The particle system of the extra effect made from <see cref="additionalFxSource"/>.</summary>
    public ParticleSystem? additionalFx;

    public JointMotor motor;

    public Transform? connectedBodyTransform;

    public Vector3 connectedAnchor;

    public Quaternion lastLocalRotation = Quaternion.Identity;

    /// <summary>The wheel's spin about world x in revolutions per minute; 0 without a body.</summary>
    public float Rpm => rb.IsAlive() ? rb.AngularVelocity.X * 60f / 6.2831855f : 0f;

    /// <summary>Sets the motor from the controller's power, target velocity (degrees per second) and brake force.</summary>
    public void UpdateMotor(float power, float targetVelocity, float brake)
    {
        var rule = WheelMotor.From(power, targetVelocity, brake);
        motor = new JointMotor(rule.TargetVelocity, rule.Force, rule.FreeSpin);
        if (joint.IsAlive())
        {
            joint.Motor = motor;
            joint.UseMotor = true;
        }
    }

    /// <summary>Linear drag of the wheel body, set by surfaces such as mud.</summary>
    public void UpdateDrag(float drag)
    {
        surfaceDrag = drag;
        if (rb.IsAlive())
        {
            rb.Drag = drag;
        }
    }

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        tr = Transform;
        if (rb is not null)
        {
            rb.MaxAngularVelocity = MaxSpin;
            rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        }

        joint = GetComponent<HingeJoint>();
    }

    protected override void Start()
    {
        joint = GetComponent<HingeJoint>();
        if (additionalFx.IsAlive())
        {
            additionalFx.Stop();
        }

        if (joint is not null)
        {
            connectedBodyTransform = joint.ConnectedBody.IsAlive() ? joint.ConnectedBody!.Transform : null;
            connectedAnchor = joint.ConnectedAnchor;
        }

        lastLocalRotation = Transform.LocalRotation;
    }

    protected override void FixedUpdate()
    {
        var local = Transform.LocalRotation;
        if (geometry.IsAlive())
        {
            if (connectedBodyTransform.IsAlive())
            {
                geometry.Position = connectedBodyTransform.TransformPoint(connectedAnchor);
            }

            geometry.LocalRotation = local;
        }

        if (!innerGeometry.IsAlive())
        {
            return;
        }

        // The outer geometry keeps the frame's orientation and only the inner part spins.
        if (geometry.IsAlive() && connectedBodyTransform.IsAlive())
        {
            geometry.LocalRotation = connectedBodyTransform.LocalRotation;
        }

        var angle = SpinSince(lastLocalRotation, local);
        innerGeometry.LocalRotation *= Rotation.AngleAxis(Rpm > 0f ? angle : -angle, Vector3.UnitX);
        lastLocalRotation = local;
    }

    /// <summary>The angle in degrees between two rotations, 0 below a millionth of difference.</summary>
    internal static float SpinSince(Quaternion last, Quaternion current)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(current, last)), 1f);
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    protected override void OnCollisionEnter(Collision collision) => inContact = true;

    protected override void OnCollisionStay(Collision collision) => inContact = true;

    protected override void OnCollisionExit(Collision collision) => inContact = false;
}
