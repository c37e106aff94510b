namespace ThrottleRidge.Engine.Physics;

/// <summary>A hinge motor: drives the relative spin toward <see cref="TargetVelocity"/> with at most <see cref="Force"/>.</summary>
/// <param name="TargetVelocity">Degrees per second of the own body relative to the connected body, about the axis.</param>
/// <param name="Force">Largest torque the motor applies, in N·m; 0 lets the hinge turn freely.</param>
/// <param name="FreeSpin">When true the motor only speeds the hinge up, never brakes it.</param>
public record struct JointMotor(float TargetVelocity, float Force, bool FreeSpin);

/// <summary>Angle limits of a hinge, in degrees from its rest pose.</summary>
public record struct JointLimits(float Min, float Max);

/// <summary>A single limit value: metres for linear limits, degrees for angular ones.</summary>
public record struct SoftJointLimit(float Limit);

/// <summary>
/// A spring toward a target: <see cref="PositionSpring"/> in N/m, <see cref="PositionDamper"/> in N·s/m, and
/// at most <see cref="MaximumForce"/> newtons.
/// </summary>
public record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce)
{
    public readonly bool IsActive => PositionSpring > 0f || PositionDamper > 0f;
}

/// <summary>What a configurable joint lets an axis do.</summary>
public enum ConfigurableJointMotion
{
    Locked,
    Limited,
    Free,
}
