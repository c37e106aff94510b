namespace ThrottleRidge.Engine.Physics;

/// <summary>How a force or torque added to a rigid body changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in N·m), acting over one physics step; depends on mass.</summary>
    Force,

    /// <summary>An acceleration in m/s² (rad/s² for torque), acting over one physics step; ignores mass.</summary>
    Acceleration,

    /// <summary>An instant impulse in N·s; depends on mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (rad/s); ignores mass.</summary>
    VelocityChange,
}
