namespace ThrottleRidge.Engine.Rendering;

public enum FogMode
{
    /// <summary>Fog grows linearly from the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>Visibility e^(−density·d).</summary>
    Exponential,

    /// <summary>Visibility e^(−(density·d)²): a clear zone near the camera, then a fast fade.</summary>
    ExponentialSquared,
}

/// <summary>A sky that fades from the horizon colour up to the top colour and down to the bottom colour; it follows the camera.</summary>
public sealed record GradientSky(Color Top, Color Horizon, Color Bottom)
{
    /// <summary>Sharpness of the fade away from the horizon; 1 is linear in the sine of elevation.</summary>
    public float Exponent { get; init; } = 0.6f;

    public static GradientSky Day => new(Color.FromHex(0x3D74C7), Color.FromHex(0xC9DDEE), Color.FromHex(0x8C8A80));
}

/// <summary>
/// Lighting and atmosphere of the running scenes: ambient colour, fog and sky. Scenes set them when they are
/// built; a new engine context starts from the defaults. Read by the render system once per frame.
/// </summary>
public static class RenderSettings
{
    private static RenderSettingsState State => RenderRegistry.Current.Settings;

    /// <summary>Light reaching every surface regardless of the sun, linear colour.</summary>
    public static Color AmbientColor
    {
        get => State.AmbientColor;
        set => State.AmbientColor = value;
    }

    public static bool Fog
    {
        get => State.Fog;
        set => State.Fog = value;
    }

    public static Color FogColor
    {
        get => State.FogColor;
        set => State.FogColor = value;
    }

    public static FogMode FogMode
    {
        get => State.FogMode;
        set => State.FogMode = value;
    }

    /// <summary>Fog density per metre for the exponential modes; negative values count as 0.</summary>
    public static float FogDensity
    {
        get => State.FogDensity;
        set => State.FogDensity = Math.Max(0f, value);
    }

    /// <summary>Linear fog: distance in metres where fog begins.</summary>
    public static float FogStartDistance
    {
        get => State.FogStartDistance;
        set => State.FogStartDistance = value;
    }

    /// <summary>Linear fog: distance in metres where fog is total.</summary>
    public static float FogEndDistance
    {
        get => State.FogEndDistance;
        set => State.FogEndDistance = value;
    }

    /// <summary>The sky drawn behind everything, or null to clear with the camera's background colour.</summary>
    public static GradientSky? Sky
    {
        get => State.Sky;
        set => State.Sky = value;
    }

    public static void Reset() => State.Reset();

    /// <summary>How much of a surface at <paramref name="distance"/> metres still shows through the fog, 0..1.</summary>
    public static float Visibility(float distance) => State.Snapshot().Visibility(distance);
}

internal sealed class RenderSettingsState
{
    public RenderSettingsState() => Reset();

    public Color AmbientColor { get; set; }
    public bool Fog { get; set; }
    public Color FogColor { get; set; }
    public FogMode FogMode { get; set; }
    public float FogDensity { get; set; }
    public float FogStartDistance { get; set; }
    public float FogEndDistance { get; set; }
    public GradientSky? Sky { get; set; }

    public void Reset()
    {
        AmbientColor = new Color(0.35f, 0.38f, 0.45f);
        Fog = false;
        FogColor = Color.FromHex(0xC9DDEE);
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        Sky = GradientSky.Day;
    }

    public RenderEnvironment Snapshot() =>
        new(AmbientColor, Fog, FogColor, FogMode, FogDensity, FogStartDistance, FogEndDistance, Sky);
}

/// <summary>The render settings as one frame sees them.</summary>
public readonly record struct RenderEnvironment(
    Color AmbientColor,
    bool Fog,
    Color FogColor,
    FogMode FogMode,
    float FogDensity,
    float FogStartDistance,
    float FogEndDistance,
    GradientSky? Sky)
{
    /// <summary>The same formula the shaders use: 1 is clear, 0 is all fog.</summary>
    public float Visibility(float distance)
    {
        if (!Fog)
        {
            return 1f;
        }

        distance = Math.Max(distance, 0f);
        var v = FogMode switch
        {
            FogMode.Linear => FogEndDistance > FogStartDistance ? (FogEndDistance - distance) / (FogEndDistance - FogStartDistance) : (distance < FogEndDistance ? 1f : 0f),
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return Math.Clamp(v, 0f, 1f);
    }
}
