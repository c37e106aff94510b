namespace ThrottleRidge.Engine.Audio;

/// <summary>Keeps volumes and pitches in range; a bad value is logged and the previous one kept.</summary>
internal static class AudioValues
{
    /// <summary>Highest pitch a source takes: three times as fast, as is conventional.</summary>
    public const float MaxPitch = 3f;

    public static float Clamp01(float value, float previous, string what)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"{what} NaN ignored; kept {previous}");
            return previous;
        }
        return Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pitch in (0, 3]: the device backends cannot play backwards or hold still.</summary>
    public static float ClampPitch(float value, float previous, string what)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"{what} NaN ignored; kept {previous}");
            return previous;
        }
        return Math.Clamp(value, 0.01f, MaxPitch);
    }
}
