using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// The lighting of the ten worlds, one row each: the sun's colour, strength and direction, the ambient light, the
/// fog and the sky. World 1 is a bright summer day; then the canyon's hot haze under a low sun, cold blue snow, an
/// overcast orange scrapyard, a misty green forest at dusk; the lava fields' red glow under smoke, a grey harbour
/// morning, the city at night (a bright ambient, so the bike reads against the dark), a high clear sky over the
/// clouds and the summit's golden hour. Sun angles are Euler degrees (pitch down, then heading); fog distances metres.
/// </summary>
public static class WorldLighting
{
    private static readonly Row[] Rows =
    [
        new("Meadow day", 0xFFF3DE, 1.1f, new(50f, -60f, 0f), 0x6B7382, 0xC9DDEE, FogMode.Linear, 0.01f, new(90f, 420f), 0x3D74C7, 0xCFE3F2, 0x8C9A7A),
        new("Canyon haze", 0xFFD49A, 1.2f, new(24f, -75f, 0f), 0x8A6A52, 0xE6C49A, FogMode.Exponential, 0.005f, new(60f, 380f), 0x6A98C4, 0xF2D0A0, 0xB27A52),
        new("Snow", 0xF2F6FF, 0.95f, new(35f, -70f, 0f), 0x8A94A8, 0xE4EBF4, FogMode.ExponentialSquared, 0.006f, new(40f, 260f), 0x8AA6C8, 0xE8EEF6, 0xDDE4EC),
        new("Overcast yard", 0xFFC68E, 0.8f, new(42f, -55f, 0f), 0x6E5E54, 0xC6A282, FogMode.Linear, 0.01f, new(50f, 300f), 0x7A767C, 0xE0A878, 0x6A5448),
        new("Forest dusk", 0xFFD6A4, 0.7f, new(20f, -40f, 0f), 0x44584A, 0x8FA696, FogMode.ExponentialSquared, 0.009f, new(25f, 200f), 0x3E5A6C, 0xC6B68E, 0x3A4A36),
        new("Volcano glow", 0xFF8A5A, 0.85f, new(35f, -60f, 0f), 0x6A4640, 0x5E3A32, FogMode.Exponential, 0.006f, new(30f, 260f), 0x1E1216, 0xA04A2A, 0x301814),
        new("Grey harbour morning", 0xE8ECF0, 0.9f, new(40f, -40f, 0f), 0x7A8490, 0xA8B2BC, FogMode.Linear, 0.01f, new(60f, 320f), 0x6E7E92, 0xC4CCD4, 0x5A6470),
        new("City night", 0xB0C0FF, 0.55f, new(45f, -120f, 0f), 0x46507A, 0x1C2238, FogMode.Exponential, 0.005f, new(30f, 260f), 0x04060F, 0x2E2656, 0x0E1020),
        new("High sky", 0xFFF8EC, 1.2f, new(55f, -50f, 0f), 0x8A98B4, 0xDCEAF8, FogMode.Linear, 0.01f, new(120f, 520f), 0x2F6FD8, 0xBFDDF8, 0xFFFFFF),
        new("Golden hour", 0xFFC27A, 1.05f, new(16f, -75f, 0f), 0x7A6470, 0xF0B890, FogMode.Linear, 0.01f, new(90f, 450f), 0x3A4C8C, 0xFFB070, 0x8A6A70),
    ];

    /// <summary>The world whose levels are seen through the camera's snow filter (Frozen Peaks).</summary>
    public const int SnowFilterWorld = 2;

    /// <summary>The number of worlds in the table.</summary>
    public static int Count => Rows.Length;

    /// <summary>The name of a world's lighting, for logs and the level notes.</summary>
    public static string Name(int world) => Rows[world].Name;

    /// <summary>The lighting record of <paramref name="world"/> (0 to 9), a fresh copy each time.</summary>
    public static GameManager.LightingAndSkybox For(int world)
    {
        var row = Rows[world];
        return new GameManager.LightingAndSkybox
        {
            lightColor = Color.FromHex(row.Light),
            lightIntensity = row.Intensity,
            lightRotation = row.SunAngles,
            ambientColor = Color.FromHex(row.Ambient),
            fogColor = Color.FromHex(row.Fog),
            fogMode = row.FogMode,
            fogDensity = row.FogDensity,
            fogStartEnd = row.FogStartEnd,
            skybox = new GradientSky(Color.FromHex(row.SkyTop), Color.FromHex(row.SkyHorizon), Color.FromHex(row.SkyBottom)),
        };
    }

    /// <summary>The whole table, world by world.</summary>
    public static GameManager.LightingAndSkybox[] All() => [.. Enumerable.Range(0, Rows.Length).Select(For)];

    private sealed record Row(
        string Name,
        uint Light,
        float Intensity,
        Vector3 SunAngles,
        uint Ambient,
        uint Fog,
        FogMode FogMode,
        float FogDensity,
        Vector2 FogStartEnd,
        uint SkyTop,
        uint SkyHorizon,
        uint SkyBottom);
}
