namespace ThrottleRidge.Game.Bike;

/// <summary>The controller's tuning rules, kept free of the physics world so they can be checked on their own.</summary>
public static class BikeTuning
{
    /// <summary>Angular acceleration (rad/s² about world x) per unit of lean away from neutral, times the lean strength.</summary>
    public const float LeanTorqueFactor = 2.5f;

    /// <summary>Spin damping the controller adds every step: −10 × angular velocity, as an angular acceleration.</summary>
    public const float SpinDamping = 10f;

    /// <summary>Linear acceleration (m/s²) pressing the bike down along its own up axis while a wheel touches.</summary>
    public const float GroundPress = 2f;

    /// <summary>Rear-motor target velocity factor over the template's <c>speed</c> at full throttle.</summary>
    public const float SpeedFactor = 1.2f;

    /// <summary>Motor forces while braking: the rear wheel is held gently, the front one hard.</summary>
    public const float RearBrakeForce = 800f;

    public const float FrontBrakeForce = 80000f;

    /// <summary>A strength between <paramref name="min"/> and <paramref name="max"/>, placed by a bonus sum clamped to 0..1.</summary>
    public static float Strength(float min, float max, float bonus) => min + ((max - min) * Math.Clamp(bonus, 0f, 1f));

    /// <summary>Angular acceleration about world x for a lean command (0 back, 0.5 neutral, 1 forward).</summary>
    public static float LeanAcceleration(float tilt, float tiltPower) => (tilt - 0.5f) * tiltPower * LeanTorqueFactor;
}
