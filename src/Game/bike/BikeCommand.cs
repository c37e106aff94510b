namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The controls read in one physics step: keyboard axes and on-screen buttons combined by a logical or.
/// Forward lean is tested before backward lean, and the brake wins over the throttle.
/// </summary>
public readonly record struct BikeCommand(float Tilt, float Throttle, float Brake, bool Leaning, bool Braking)
{
    public static BikeCommand Read(float horizontal, float vertical, bool leanForward, bool leanBack, bool throttle, bool brake)
    {
        var tilt = 0.5f;
        var leaning = false;
        if (horizontal > 0f || leanForward)
        {
            tilt = 1f;
            leaning = true;
        }
        else if (horizontal < 0f || leanBack)
        {
            tilt = 0f;
            leaning = true;
        }

        var throttleValue = vertical > 0f || throttle ? 1f : 0f;
        var braking = vertical < 0f || brake;
        if (braking)
        {
            throttleValue = 0f;
        }

        return new BikeCommand(tilt, throttleValue, braking ? 1f : 0f, leaning, braking);
    }
}
