namespace ThrottleRidge.Game.Bike;

/// <summary>
/// A hinge motor setting: target velocity in degrees per second, force in the physics engine's torque unit,
/// and free spin (the motor only pushes, it never holds the wheel back when it turns faster than the target).
/// </summary>
public readonly record struct WheelMotor(float TargetVelocity, float Force, bool FreeSpin)
{
    /// <summary>Targets at or below this are a brake: the wheel is held at the target with the brake force.</summary>
    public const float DriveThreshold = 0.01f;

    /// <summary>The wheels' motor rule: above the threshold drive with <paramref name="power"/>, else hold with <paramref name="brake"/>.</summary>
    public static WheelMotor From(float power, float targetVelocity, float brake)
    {
        var driving = targetVelocity > DriveThreshold;
        return new WheelMotor(targetVelocity, driving ? power : brake, driving);
    }
}
