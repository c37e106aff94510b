namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// Keeps volumes and pitches in range; a bad value is logged and the previous one kept. The log line names the
/// value and its source, built only when there is something to log: sources are set every frame.
/// </summary>
internal static class AudioValues
{
    /// <summary>Highest pitch a source takes: three times as fast, as is conventional.</summary>
    public const float MaxPitch = 3f;

    public static float Clamp01(float value, float previous, string what, string? source = null)
    {
        if (float.IsNaN(value))
        {
            Log.Warning(source is null ? $"{what} NaN ignored; kept {previous}" : $"{what} of '{source}' NaN ignored; kept {previous}");
            return previous;
        }
        return Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pitch in (0, 3]: the device backends cannot play backwards or hold still.</summary>
    public static float ClampPitch(float value, float previous, string what, string? source = null)
    {
        if (float.IsNaN(value))
        {
            Log.Warning(source is null ? $"{what} NaN ignored; kept {previous}" : $"{what} of '{source}' NaN ignored; kept {previous}");
            return previous;
        }
        return Math.Clamp(value, 0.01f, MaxPitch);
    }
}
