/*
 * Wraps Jitter's hinge constraint as a joint whose settings can change while it is built. Create
 * makes the native hinge from the world anchor and axis, hands it to Keep and pushes the motor
 * values through PreStep; OnReleased drops it again. Motor settings are only stored by their
 * setters and reach Jitter at the next PreStep, while limits are written at once. Settings made
 * while no native hinge exists are kept and used by the next Create. Degrees are used on the
 * outside, radians for the native motor.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JHingeJoint = Jitter2.Dynamics.Constraints.HingeJoint;
using JJointDrive = Jitter2.Dynamics.Constraints.JointDrive;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Lets the own body turn relative to the connected body about <see cref="Joint.Axis"/> through
/// <see cref="Joint.Anchor"/>, with an optional motor and angle limits.
/// </summary>
public sealed class HingeJoint : Joint
{
    private JointMotor motor;
    private bool useMotor;
    private JointLimits limits;
    private bool useLimits;
    private JHingeJoint? native;
    /// <summary>
    /// The motor values last written to Jitter, in radians per second and N·m. NaN differs from
    /// every number, itself included, so the first comparison after a build always finds a change.
    /// </summary>
    private float appliedTarget = float.NaN;
    private float appliedTorque = float.NaN;
    private bool appliedEnabled;

    public bool UseMotor
    {
        get => useMotor;
        set => useMotor = value;
    }

    /// <summary>The motor; its target velocity is in degrees per second (see <see cref="JointMotor"/>). Non-finite values are rejected.</summary>
    public JointMotor Motor
    {
        get => motor;
        set
        {
            if (!float.IsFinite(value.TargetVelocity) || !float.IsFinite(value.Force) || value.Force < 0f)
            {
                Log.RateLimited("hinge-motor", TimeSpan.FromSeconds(5), LogLevel.Error, $"Hinge joint '{Name}': motor {value} rejected");
                return;
            }

            motor = value;
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            // Changed in place rather than through Remake, which would take the current pose as a
            // new rest pose and shift the zero of the angle.
            ApplyLimits();
        }
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (!float.IsFinite(value.Min) || !float.IsFinite(value.Max))
            {
                Log.Error($"Hinge joint '{Name}': limits {value} rejected");
                return;
            }

            limits = value;
            ApplyLimits();
        }
    }

    /// <summary>The hinge's angle from its rest pose, in degrees.</summary>
    public float Angle => native is null ? 0f : native.HingeAngle.Angle.Degree;

    /// <summary>The own body's spin relative to the connected body about the axis, in degrees per second.</summary>
    public float Velocity
    {
        get
        {
            if (native is null)
            {
                return 0f;
            }

            var relative = (native.Body2.AngularVelocity - native.Body1.AngularVelocity).ToNumerics();
            return Vector3.Dot(relative, WorldAxis) * (180f / MathF.PI);
        }
    }

    internal override void Create(World world, JRigidBody own, JRigidBody connected, float step)
    {
        // Jitter drives body 2 relative to body 1, so the own body goes second.
        native = new JHingeJoint(world, connected, own, WorldAnchor.ToJ(), WorldAxis.ToJ(), CurrentLimit(), JJointDrive.Motor);
        // The constructor was given one pivot for both bodies; an explicit connected anchor
        // replaces it on body 1, the connected body.
        if (!AutoConfigureConnectedAnchor)
        {
            native.BallSocket.Anchor1 = WorldConnectedAnchor.ToJ();
        }

        Keep(native);
        // The new native motor has none of the earlier values, so the cache is invalidated before
        // PreStep; otherwise unchanged settings would be skipped and never reach it.
        appliedTarget = appliedTorque = float.NaN;
        PreStep(step);
    }

    internal override void PreStep(float step)
    {
        if (native is null)
        {
            return;
        }

        var target = motor.TargetVelocity * (MathF.PI / 180f);
        var torque = motor.Force;
        // A free-spinning motor gives up its torque once the hinge turns the same way at least as
        // fast as the target. With a target of 90 degrees per second (1.57 rad/s), a spin of 2
        // rad/s gets torque 0, while 1 or -2 rad/s keeps the full torque.
        if (motor.FreeSpin && target != 0f)
        {
            var relative = (native.Body2.AngularVelocity - native.Body1.AngularVelocity).ToNumerics();
            var spin = Vector3.Dot(relative, WorldAxis);
            if (MathF.Sign(spin) == MathF.Sign(target) && MathF.Abs(spin) >= MathF.Abs(target))
            {
                torque = 0f;
            }
        }

        if (native.Motor is not { } motorConstraint)
        {
            return;
        }

        if (appliedEnabled != useMotor || appliedTarget != target || appliedTorque != torque)
        {
            motorConstraint.IsEnabled = useMotor;
            motorConstraint.TargetVelocity = target;
            motorConstraint.MaximumTorque = torque;
            // Computed before the cache is overwritten, as it compares old with new. Switching the
            // motor off, or a torque that only falls to 0, lets sleeping bodies sleep on.
            var wake = useMotor && (appliedTarget != target || (torque > 0f && appliedTorque != torque));
            appliedEnabled = useMotor;
            appliedTarget = target;
            appliedTorque = torque;
            if (wake)
            {
                WakeBodies();
            }
        }
    }

    internal override void OnReleased() => native = null;

    private AngularLimit CurrentLimit() => useLimits ? AngularLimit.FromDegree(limits.Min, limits.Max) : AngularLimit.Full;

    private void ApplyLimits()
    {
        if (native is not null)
        {
            native.HingeAngle.Limit = CurrentLimit();
            WakeBodies();
        }
    }
}
