namespace ThrottleRidge.Desktop;

/// <summary>How the window opens. Anti-aliasing is fixed when the window opens (a driver hint), the quality level's setting by default.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Throttle Ridge";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Window position on the desktop (top-left corner), or null to let the system place it.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    public bool Fullscreen { get; init; }

    public bool Resizable { get; init; } = true;

    /// <summary>Keeps the window off screen (tests); drawing and screenshots still work.</summary>
    public bool Hidden { get; init; }

    /// <summary>
    /// Leaves the window open when the host is disposed, for the next host in the process to reuse (tests). A
    /// virtual display without -noreset resets when its last client leaves, and a window opened during the reset
    /// fails, so tests keep one window for the whole run.
    /// </summary>
    public bool KeepWindowOpen { get; init; }

    /// <summary>Quality level the host's engine starts with (it decides anti-aliasing), or null for the default.</summary>
    public int? QualityLevel { get; init; }

    /// <summary>No frame-rate cap and no vertical sync from the start (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// Share of the window's width and height to draw the 3D scene at (0.25–1), or null for the quality level's
    /// choice (smaller only on a software rasteriser).
    /// </summary>
    public float? RenderScale { get; init; }

    /// <summary>Multisample count to ask for, or null for the quality level's.</summary>
    public int? AntiAliasing { get; init; }
}
