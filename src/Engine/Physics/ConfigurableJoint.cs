using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JLinearLimit = Jitter2.Dynamics.Constraints.LinearLimit;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A joint whose three linear and three angular axes are each locked, limited or free. The joint's x axis is
/// <see cref="Joint.Axis"/>, its y axis <see cref="SecondaryAxis"/> (made perpendicular), z their cross
/// product, all in the own object's local coordinates. <see cref="TargetPosition"/> is where the drives pull
/// the connected body's anchor, measured from the own anchor along the joint axes; it can change every step. A change of
/// motion, limit or drive strength remakes the joint. See docs/physics.md for how mixed angular settings map.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private readonly LinearAxisServo?[] servos = new LinearAxisServo?[3];
    private Vector3 secondaryAxis = Vector3.UnitY;
    private Vector3 targetPosition;
    private Vector3 appliedTarget;
    private JointDrive xDrive;
    private JointDrive yDrive;
    private JointDrive zDrive;
    private ConfigurableJointMotion xMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion yMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion zMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularXMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularYMotion = ConfigurableJointMotion.Free;
    private ConfigurableJointMotion angularZMotion = ConfigurableJointMotion.Free;
    private SoftJointLimit linearLimit;
    private SoftJointLimit lowAngularXLimit;
    private SoftJointLimit highAngularXLimit;
    private SoftJointLimit angularYLimit;
    private SoftJointLimit angularZLimit;

    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set
        {
            if (!Mathf.IsFinite(value) || value.LengthSquared() < 1e-12f)
            {
                Log.Error($"Configurable joint '{Name}': secondary axis {value} rejected");
                return;
            }

            secondaryAxis = value;
            Remake();
        }
    }

    public ConfigurableJointMotion XMotion
    {
        get => xMotion;
        set => Change(ref xMotion, value);
    }

    public ConfigurableJointMotion YMotion
    {
        get => yMotion;
        set => Change(ref yMotion, value);
    }

    public ConfigurableJointMotion ZMotion
    {
        get => zMotion;
        set => Change(ref zMotion, value);
    }

    public ConfigurableJointMotion AngularXMotion
    {
        get => angularXMotion;
        set => Change(ref angularXMotion, value);
    }

    public ConfigurableJointMotion AngularYMotion
    {
        get => angularYMotion;
        set => Change(ref angularYMotion, value);
    }

    public ConfigurableJointMotion AngularZMotion
    {
        get => angularZMotion;
        set => Change(ref angularZMotion, value);
    }

    /// <summary>How far (metres) a limited linear axis may move either way from the rest pose.</summary>
    public SoftJointLimit LinearLimit
    {
        get => linearLimit;
        set => Change(ref linearLimit, value);
    }

    /// <summary>Twist limits about the joint's x axis, degrees.</summary>
    public SoftJointLimit LowAngularXLimit
    {
        get => lowAngularXLimit;
        set => Change(ref lowAngularXLimit, value);
    }

    public SoftJointLimit HighAngularXLimit
    {
        get => highAngularXLimit;
        set => Change(ref highAngularXLimit, value);
    }

    /// <summary>Swing limits about the joint's y and z axes, degrees either way.</summary>
    public SoftJointLimit AngularYLimit
    {
        get => angularYLimit;
        set => Change(ref angularYLimit, value);
    }

    public SoftJointLimit AngularZLimit
    {
        get => angularZLimit;
        set => Change(ref angularZLimit, value);
    }

    /// <summary>Where the drives pull the connected anchor, from the own anchor, along the joint axes (metres).</summary>
    public Vector3 TargetPosition
    {
        get => targetPosition;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.RateLimited("joint-target", TimeSpan.FromSeconds(5), LogLevel.Error, $"Configurable joint '{Name}': target position {value} rejected");
                return;
            }

            targetPosition = value;
        }
    }

    public JointDrive XDrive
    {
        get => xDrive;
        set => Change(ref xDrive, Checked(value, xDrive));
    }

    public JointDrive YDrive
    {
        get => yDrive;
        set => Change(ref yDrive, Checked(value, yDrive));
    }

    public JointDrive ZDrive
    {
        get => zDrive;
        set => Change(ref zDrive, Checked(value, zDrive));
    }


    internal override void Create(World world, JRigidBody own, JRigidBody connected, float step)
    {
        var rotation = Transform.Rotation;
        var x = Vector3.Normalize(rotation.Rotate(Axis));
        var y = VectorMath.ProjectOnPlane(rotation.Rotate(secondaryAxis), x);
        y = y.LengthSquared() > 1e-10f ? Vector3.Normalize(y) : AnyPerpendicular(x);
        var z = Vector3.Cross(x, y);
        Vector3[] axes = [x, y, z];
        var anchor1 = WorldAnchor.ToJ();
        var anchor2 = WorldConnectedAnchor.ToJ();

        CreateLinear(world, own, connected, axes, anchor1, anchor2);
        CreateAngular(world, own, connected, axes);

        JointDrive[] drives = [xDrive, yDrive, zDrive];
        ConfigurableJointMotion[] motions = [XMotion, YMotion, ZMotion];
        for (var i = 0; i < 3; i++)
        {
            servos[i] = null;
            if (!drives[i].IsActive || motions[i] == ConfigurableJointMotion.Locked)
            {
                continue;
            }

            var servo = world.CreateConstraint<LinearAxisServo>(own, connected);
            Keep(servo);
            servo.Initialize(axes[i].ToJ(), anchor1, anchor2, Component(targetPosition, i));
            var k = drives[i].PositionSpring;
            var c = drives[i].PositionDamper;
            var softness = 1f / (c + (step * k));
            servo.Softness = softness;
            servo.Bias = step * k * softness;
            servo.MaximumForce = float.IsFinite(drives[i].MaximumForce) ? drives[i].MaximumForce : 1e30f;
            servos[i] = servo;
        }

        appliedTarget = targetPosition;
    }

    internal override void PreStep(float step)
    {
        if (appliedTarget == targetPosition)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            if (servos[i] is { } servo)
            {
                servo.TargetPosition = Component(targetPosition, i);
            }
        }

        appliedTarget = targetPosition;
        WakeBodies();
    }

    internal override void OnReleased() => Array.Clear(servos);

    private static float Component(Vector3 v, int i) => i switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 AnyPerpendicular(Vector3 v) =>
        Vector3.Normalize(Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));

    /// <summary>Motions, limits and drive strengths shape the constraints: a change remakes the joint, taking its rest pose anew.</summary>
    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Remake();
        }
    }

    private JointDrive Checked(JointDrive value, JointDrive current)
    {
        if (!float.IsFinite(value.PositionSpring) || !float.IsFinite(value.PositionDamper) || float.IsNaN(value.MaximumForce) ||
            value.PositionSpring < 0f || value.PositionDamper < 0f || value.MaximumForce < 0f)
        {
            Log.Error($"Configurable joint '{Name}': drive {value} rejected");
            return current;
        }

        return value;
    }

    private void CreateLinear(World world, JRigidBody own, JRigidBody connected, Vector3[] axes, JVector anchor1, JVector anchor2)
    {
        ConfigurableJointMotion[] motions = [XMotion, YMotion, ZMotion];
        if (motions.All(m => m == ConfigurableJointMotion.Locked))
        {
            var socket = world.CreateConstraint<BallSocket>(own, connected);
            Keep(socket);
            socket.Initialize(anchor1);
            socket.Anchor2 = anchor2;
            return;
        }

        var reach = MathF.Abs(LinearLimit.Limit);
        for (var i = 0; i < 3; i++)
        {
            if (motions[i] == ConfigurableJointMotion.Free)
            {
                continue;
            }

            var plane = world.CreateConstraint<PointOnPlane>(own, connected);
            Keep(plane);
            var limit = motions[i] == ConfigurableJointMotion.Locked ? JLinearLimit.Fixed : new JLinearLimit(-reach, reach);
            plane.Initialize(axes[i].ToJ(), anchor1, anchor2, limit);
        }
    }

    private void CreateAngular(World world, JRigidBody own, JRigidBody connected, Vector3[] axes)
    {
        ConfigurableJointMotion[] motions = [AngularXMotion, AngularYMotion, AngularZMotion];
        AngularLimit[] limits =
        [
            AngularLimit.FromDegree(Math.Min(LowAngularXLimit.Limit, HighAngularXLimit.Limit), Math.Max(LowAngularXLimit.Limit, HighAngularXLimit.Limit)),
            AngularLimit.FromDegree(-MathF.Abs(AngularYLimit.Limit), MathF.Abs(AngularYLimit.Limit)),
            AngularLimit.FromDegree(-MathF.Abs(AngularZLimit.Limit), MathF.Abs(AngularZLimit.Limit)),
        ];
        var locked = motions.Count(m => m == ConfigurableJointMotion.Locked);
        if (locked == 3)
        {
            var fixedAngle = world.CreateConstraint<FixedAngle>(own, connected);
            Keep(fixedAngle);
            fixedAngle.Initialize();
            return;
        }

        if (locked == 2)
        {
            // One axis turns: a hinge about it, limited or not.
            var i = Array.FindIndex(motions, m => m != ConfigurableJointMotion.Locked);
            var hinge = world.CreateConstraint<HingeAngle>(own, connected);
            Keep(hinge);
            hinge.Initialize(axes[i].ToJ(), motions[i] == ConfigurableJointMotion.Limited ? limits[i] : AngularLimit.Full);
            return;
        }

        // Twist about x, and a swing cone of the x axis bounded by the y and z limits; a locked swing axis
        // gets a narrow cone.
        if (motions[0] != ConfigurableJointMotion.Free)
        {
            var twist = world.CreateConstraint<TwistAngle>(own, connected);
            Keep(twist);
            var twistLimit = motions[0] == ConfigurableJointMotion.Locked ? AngularLimit.Fixed : limits[0];
            twist.Initialize(axes[0].ToJ(), axes[0].ToJ(), twistLimit);
        }

        if (motions[1] != ConfigurableJointMotion.Free || motions[2] != ConfigurableJointMotion.Free)
        {
            var cone = world.CreateConstraint<EllipticalConeLimit>(own, connected);
            Keep(cone);
            cone.Initialize(axes[0].ToJ(), axes[1].ToJ(), SwingLimit(motions[2], AngularZLimit.Limit), SwingLimit(motions[1], AngularYLimit.Limit));
        }
    }

    /// <summary>A swing bound of the cone: from 0 up to the limit (a locked axis gets half a degree, a free one nearly all the way round).</summary>
    private static AngularLimit SwingLimit(ConfigurableJointMotion motion, float degrees) => motion switch
    {
        ConfigurableJointMotion.Locked => AngularLimit.FromDegree(0f, 0.5f),
        ConfigurableJointMotion.Free => AngularLimit.FromDegree(0f, 179f),
        _ => AngularLimit.FromDegree(0f, Math.Clamp(MathF.Abs(degrees), 0.5f, 179f)),
    };
}
