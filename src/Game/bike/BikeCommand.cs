namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The controls read in one physics step, each 0 to 1 (a key or on-screen button gives 1, a pad's trigger or
/// stick its travel), keys, pad and buttons already combined by taking the larger. Forward lean is tested before
/// backward lean, so both together lean fully forward, and the brake wins over the throttle.
/// </summary>
public readonly record struct BikeCommand(float Tilt, float Throttle, float Brake, bool Leaning, bool Braking)
{
    public static BikeCommand Read(float leanForward, float leanBack, float throttle, float brake)
    {
        var tilt = 0.5f;
        var leaning = false;
        if (leanForward > 0f)
        {
            tilt = 0.5f + (0.5f * Math.Min(leanForward, 1f));
            leaning = true;
        }
        else if (leanBack > 0f)
        {
            tilt = 0.5f - (0.5f * Math.Min(leanBack, 1f));
            leaning = true;
        }

        var braking = brake > 0f;
        var throttleValue = braking ? 0f : Math.Clamp(throttle, 0f, 1f);
        return new BikeCommand(tilt, throttleValue, braking ? Math.Min(brake, 1f) : 0f, leaning, braking);
    }
}
