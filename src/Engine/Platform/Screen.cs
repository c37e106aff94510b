namespace ThrottleRidge.Engine;

/// <summary>
/// The size of the drawing surface in pixels. The desktop backend sets it from the window every frame; without
/// a window it keeps the size it was given (1280×720 unless changed), so layout can be tested headless.
/// </summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    /// <summary>Whether the window covers the whole display; the backend applies changes.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Raised after <see cref="Resize"/> changed the size.</summary>
    public static event Action<int, int>? Resized;

    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screen size {width}x{height} ignored");
            return;
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
