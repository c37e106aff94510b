namespace ThrottleRidge.Engine;

/// <summary>The current engine's window size in pixels and its full-screen wish; see <see cref="ScreenState"/>.</summary>
public static class Screen
{
    private static ScreenState State => EngineContext.Current.Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    /// <summary>Whether the game wants the window full screen; the window host applies changes.</summary>
    public static bool FullScreen
    {
        get => State.FullScreen;
        set => State.FullScreen = value;
    }

    /// <summary>Raised with the new width and height after the size changed.</summary>
    public static event Action<int, int>? Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    /// <summary>Sets the size the host's window has; sizes of 0 or less are ignored with a log line.</summary>
    public static void Resize(int width, int height) => State.Resize(width, height);
}

/// <summary>One engine's window size (1280×720 until its host says otherwise) and full-screen wish.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool FullScreen { get; set; }

    public event Action<int, int>? Resized;

    public void Resize(int width, int height)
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
