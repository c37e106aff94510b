namespace ThrottleRidge.Engine.Rendering;

/// <summary>One quality level: what the renderer may spend.</summary>
/// <param name="Name">Shown in settings: "Low", "Medium", "High".</param>
/// <param name="Shadows">Whether the sun casts shadows.</param>
/// <param name="ShadowResolution">Shadow map size in pixels (square).</param>
/// <param name="AntiAliasing">Multisample count: 0 (off) or 4. The window takes it when it opens.</param>
/// <param name="ParticleBudget">Most live particles one particle system may hold.</param>
/// <param name="DrawDistance">Metres beyond which renderers are not drawn.</param>
/// <param name="SoftwareRenderScale">
/// Share of the window's width and height the 3D scene is drawn at, then scaled up, when the graphics driver
/// shades pixels on the processor (a software rasteriser, where a frame costs what its pixels cost); the interface
/// is always drawn at the window's own resolution. A graphics card always draws the scene at full resolution.
/// </param>
public sealed record QualityLevel(string Name, bool Shadows, int ShadowResolution, int AntiAliasing, int ParticleBudget, float DrawDistance, float SoftwareRenderScale);

/// <summary>
/// The three quality levels and the current engine's choice among them (a player setting, not a scene's),
/// with the frame-rate target the window host applies. The choice lives on the engine context
/// (<see cref="QualityState"/>); this front reaches the current one.
/// </summary>
public static class QualitySettings
{
    public const int DefaultLevel = 1;

    private static readonly QualityLevel[] Levels =
    [
        new("Low", Shadows: false, ShadowResolution: 0, AntiAliasing: 0, ParticleBudget: 100, DrawDistance: 150f, SoftwareRenderScale: 0.75f),
        new("Medium", Shadows: true, ShadowResolution: 1024, AntiAliasing: 0, ParticleBudget: 400, DrawDistance: 300f, SoftwareRenderScale: 0.75f),
        new("High", Shadows: true, ShadowResolution: 2048, AntiAliasing: 4, ParticleBudget: 1000, DrawDistance: 600f, SoftwareRenderScale: 1f),
    ];

    public static IReadOnlyList<QualityLevel> All => Levels;

    public static IReadOnlyList<string> Names { get; } = [.. Levels.Select(level => level.Name)];

    public static int Level => State.Level;

    public static QualityLevel Current => Levels[State.Level];

    /// <summary>
    /// Frames per second the host aims for: 60 by default; 0 or less means as fast as possible. The window also
    /// waits for vertical sync when <see cref="VSync"/> is on and the display offers it.
    /// </summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool VSync
    {
        get => State.VSync;
        set => State.VSync = value;
    }

    private static QualityState State => EngineContext.Current.Quality;

    /// <summary>Raised after the level changed, with the new index.</summary>
    public static event Action<int>? LevelChanged
    {
        add => State.LevelChanged += value;
        remove => State.LevelChanged -= value;
    }

    /// <summary>Picks level 0 (Low), 1 (Medium) or 2 (High); other values are clamped with a log line.</summary>
    public static void SetQualityLevel(int index) => State.SetLevel(index);

    /// <summary>Finds a level by name, ignoring case; −1 when there is none.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            if (string.Equals(Levels[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>One engine's quality choice and frame-rate target, behind <see cref="QualitySettings"/>.</summary>
public sealed class QualityState
{
    public int Level { get; private set; } = QualitySettings.DefaultLevel;

    public QualityLevel Current => QualitySettings.All[Level];

    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; } = true;

    public event Action<int>? LevelChanged;

    public void SetLevel(int index)
    {
        var levels = QualitySettings.All;
        var clamped = Math.Clamp(index, 0, levels.Count - 1);
        if (clamped != index)
        {
            Log.Warning($"Quality level {index} does not exist; using {levels[clamped].Name}");
        }

        if (clamped == Level)
        {
            return;
        }

        Level = clamped;
        LevelChanged?.Invoke(clamped);
    }
}
