using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Desktop;

/// <summary>
/// Where the window was and how big when the game last closed, kept in the profile so the next start opens it the
/// same way. The size is the windowed one even when the game closed in fullscreen, so leaving fullscreen returns to
/// it. Stored values outside what a window can be are logged and left out.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string FullscreenKey = "WindowFullscreen";

    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    /// <summary>The stored placement, or null when the profile holds none (a first start).</summary>
    public static WindowPlacement? Load(PreferenceStore store)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey))
        {
            return null;
        }

        var width = store.GetInt(WidthKey, 0);
        var height = store.GetInt(HeightKey, 0);
        if (width is < MinWidth or > MaxSide || height is < MinHeight or > MaxSide)
        {
            Log.Warning($"Window: the stored size {width}x{height} is not one a window can have; opening at the default size");
            return null;
        }

        int? x = store.HasKey(XKey) ? store.GetInt(XKey, 0) : null;
        int? y = store.HasKey(YKey) ? store.GetInt(YKey, 0) : null;
        if (x is < -MaxSide or > MaxSide || y is < -MaxSide or > MaxSide)
        {
            Log.Warning($"Window: the stored position {x},{y} is off any screen; letting the system place the window");
            x = y = null;
        }

        return new WindowPlacement(width, height, x, y, store.GetInt(FullscreenKey, 0) == 1);
    }

    public void Save(PreferenceStore store)
    {
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        if (X is { } x && Y is { } y)
        {
            store.SetInt(XKey, x);
            store.SetInt(YKey, y);
        }

        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>How the window opens from this placement.</summary>
    public WindowOptions Apply(WindowOptions options) => options with
    {
        Width = Width,
        Height = Height,
        X = X,
        Y = Y,
        Fullscreen = options.Fullscreen || Fullscreen,
    };
}
