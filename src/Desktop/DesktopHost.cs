using System.Diagnostics;
using Raylib_cs;
using ThrottleRidge.Desktop.Rendering;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop;

/// <summary>
/// The window and its frame: opens it, runs the engine's frame loop on the real clock with keyboard and mouse,
/// draws the 3D scene (in the loop's render stage) and then every <see cref="IScreenLayer"/> by order, and
/// handles the host keys: F11 or Alt+Enter fullscreen, F3 timings, F4 debug drawing, P pause, N single step.
/// Focus changes are reported through <see cref="FocusChanged"/> (false: lost, the game should pause).
/// One per process; everything runs on the thread that created it.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly List<IScreenLayer> layers = [];
    private readonly FrameProfiler profiler = new();
    private readonly FrameCompositor compositor;
    private bool? focused;
    private readonly bool keepWindowOpen;
    private bool disposed;
    private int appliedFrameRate = int.MinValue;
    private int windowedWidth;
    private int windowedHeight;
    private int? windowedX;
    private int? windowedY;

    /// <param name="options">How the window opens.</param>
    /// <param name="addSystems">Adds the game's systems (physics first) before the render system joins; may be null.</param>
    public DesktopHost(WindowOptions options, Action<EngineContext>? addSystems = null)
    {
        keepWindowOpen = options.KeepWindowOpen;

        // The engine comes first: the window opens with its quality level's anti-aliasing and frame rate.
        Input = new RaylibInput();
        Context = new EngineContext(new StopwatchClock(), Input);
        if (options.QualityLevel is { } quality)
        {
            Context.Quality.SetLevel(quality);
        }

        if (options.Uncapped)
        {
            Context.Quality.TargetFrameRate = 0;
            Context.Quality.VSync = false;
        }

        if (Raylib.IsWindowReady())
        {
            // A window kept open by the previous host: take it as it is, at the asked size.
            Raylib.SetWindowTitle(options.Title);
            Raylib.SetWindowSize(options.Width, options.Height);
        }
        else
        {
            try
            {
                OpenWindow(options, Context.Quality);
            }
            catch
            {
                Context.Dispose();
                throw;
            }
        }

        windowedWidth = options.Width;
        windowedHeight = options.Height;
        SoftwareRasteriser = GlDriver.DetectSoftware();
        RenderScale = options.RenderScale;
        KeepInterfacePicture = SoftwareRasteriser;
        PlaceOnAScreen(options.X, options.Y);

        // Escape belongs to the game (back, pause); the window closes from its close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        if (options.Fullscreen)
        {
            ToggleFullscreen();
        }

        Context.AddSystem(profiler.Opening);
        addSystems?.Invoke(Context);
        Renderer = new RaylibRenderer();
        compositor = new FrameCompositor();
        RenderSystem = Context.AddSystem(new RenderSystem(Renderer));
        Context.AddSystem(profiler.Closing);
        Text = new TextRenderer();
        Overlay = new DebugOverlay(profiler, RenderSystem, Text, Renderer);
        Context.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public EngineContext Context { get; }

    /// <summary>Whether the window's graphics driver rasterises on the processor (found when the window opened).</summary>
    public bool SoftwareRasteriser { get; }

    /// <summary>
    /// Whether the interface is kept in a picture that only its changed parts are drawn into again, laid over a
    /// scene drawn smaller in the same pass that scales it up (on by default on a software rasteriser, where every
    /// pixel drawn costs; a graphics card draws the interface afresh each frame for nothing).
    /// </summary>
    public bool KeepInterfacePicture { get; set; }

    /// <summary>
    /// Share of the window's size the 3D scene is drawn at this frame: <see cref="RenderScale"/> when set, else
    /// the quality level's on a software rasteriser, else the whole window.
    /// </summary>
    public float SceneScale => RenderScale ?? (SoftwareRasteriser ? Context.Quality.Current.SoftwareRenderScale : 1f);

    /// <summary>Share of the window's size to draw the 3D scene at whatever the quality level, or null for its choice.</summary>
    public float? RenderScale { get; set; }

    public RaylibInput Input { get; }

    public RaylibRenderer Renderer { get; }

    public RenderSystem RenderSystem { get; }

    public DebugOverlay Overlay { get; }

    public FrameProfiler Profiler => profiler;

    /// <summary>The shared font for 2D text in the window.</summary>
    public TextRenderer Text { get; }

    /// <summary>Raised when the window gains (true) or loses (false) the keyboard focus: resume or pause.</summary>
    public event Action<bool>? FocusChanged;

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Whether the window had the keyboard focus at the start of the last frame.</summary>
    public bool IsFocused => focused ?? true;

    /// <summary>The window's windowed size and position, and whether it is fullscreen now: what the next start reopens.</summary>
    public WindowPlacement Placement => new(windowedWidth, windowedHeight, windowedX, windowedY, Raylib.IsWindowFullscreen());

    /// <summary>Adds a 2D layer drawn over the scene every frame, by increasing order.</summary>
    public void AddLayer(IScreenLayer layer)
    {
        layers.Add(layer);
        layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveLayer(IScreenLayer layer) => layers.Remove(layer);

    /// <summary>Runs one frame: host keys, engine frame with the 3D scene, 2D layers, optional screenshot, present.</summary>
    public void RunFrame(string? screenshotPath = null)
    {
        var start = Stopwatch.GetTimestamp();
        // The layers and the focus handlers run outside the engine's frame: they reach this host's engine too.
        using var scope = Context.Enter();
        ApplyFrameRate();
        CheckFocus();
        HandleHostKeys();
        TrackWindowedPlacement();
        Context.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        Raylib.BeginDrawing();
        Renderer.SceneScale = SceneScale;
        Context.Loop.RunFrame();
        var layersStart = Stopwatch.GetTimestamp();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var (pictureLayer, picture) = UpdateInterfacePicture(width, height);
        if (Renderer.ScaledScene is { } scene)
        {
            compositor.Compose(scene, picture, width, height);
        }

        for (var i = 0; i < layers.Count; i++)
        {
            if (picture is not null && ReferenceEquals(layers[i], pictureLayer))
            {
                continue;
            }

            try
            {
                layers[i].Draw(width, height);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Screen layer {layers[i].GetType().Name}");
            }
        }

        Overlay.LayersMs = Stopwatch.GetElapsedTime(layersStart).TotalMilliseconds;
        Overlay.Draw(width, height);
        if (screenshotPath is not null)
        {
            Screenshot.Save(screenshotPath);
        }

        var presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        Overlay.PresentMs = Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        Overlay.FrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The lowest layer that can keep a picture, brought up to date, when the interface is kept as one.</summary>
    private (IPictureLayer? Layer, Texture2D? Picture) UpdateInterfacePicture(int width, int height)
    {
        // Over a full-size scene the picture would be blended over the window (which costs about what drawing the
        // interface does); over a scaled one it rides along in the pass that scales the scene up.
        if (!KeepInterfacePicture || Renderer.ScaledScene is null || !compositor.CanLayInterface)
        {
            return (null, null);
        }

        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is IPictureLayer layer)
            {
                try
                {
                    return (layer, layer.UpdatePicture(width, height));
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"Screen layer {layer.GetType().Name}");
                    return (layer, null);
                }
            }
        }

        return (null, null);
    }

    /// <summary>Runs until the window is closed, or <paramref name="frames"/> frames when given, saving the last one if asked.</summary>
    public void Run(int? frames = null, string? screenshotPath = null)
    {
        for (var i = 0; frames is null || i < frames; i++)
        {
            if (ShouldClose)
            {
                return;
            }

            var last = frames is not null && i == frames - 1;
            RunFrame(last ? screenshotPath : null);
        }
    }

    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            if (windowedX is { } x && windowedY is { } y)
            {
                Raylib.SetWindowPosition(x, y);
            }
        }
        else
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }

        Context.Screen.FullScreen = Raylib.IsWindowFullscreen();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Context.Dispose();
        Text.Dispose();
        compositor.Dispose();
        Renderer.Dispose();
        if (!keepWindowOpen)
        {
            Raylib.CloseWindow();
        }
    }

    private static void OpenWindow(WindowOptions options, QualityState quality)
    {
        // Raylib does not survive a failed window start, so say why before trying.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new WindowUnavailableException("No display to open the window on (DISPLAY is not set); use --headless, or run under xvfb-run");
        }

        ConfigFlags flags = 0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (options.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        if (quality.VSync && quality.TargetFrameRate > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if ((options.AntiAliasing ?? quality.Current.AntiAliasing) >= 4)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("The window could not be opened (no display or no OpenGL 3.3 driver?)");
        }
    }

    /// <summary>Moves the window to a stored position, when that position still lies on one of the screens.</summary>
    private void PlaceOnAScreen(int? x, int? y)
    {
        if (x is not { } left || y is not { } top)
        {
            return;
        }

        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            if (left >= origin.X - 64 && top >= origin.Y - 16 && left < origin.X + Raylib.GetMonitorWidth(monitor) - 64 && top < origin.Y + Raylib.GetMonitorHeight(monitor) - 64)
            {
                Raylib.SetWindowPosition(left, top);
                windowedX = left;
                windowedY = top;
                return;
            }
        }

        Log.Info($"Window: the stored position {left},{top} is on no screen now; letting the system place the window");
    }

    private void TrackWindowedPlacement()
    {
        if (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            return;
        }

        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
        var position = Raylib.GetWindowPosition();
        windowedX = (int)position.X;
        windowedY = (int)position.Y;
    }

    private void ApplyFrameRate()
    {
        var target = Math.Max(Context.Quality.TargetFrameRate, 0);
        if (target != appliedFrameRate)
        {
            Raylib.SetTargetFPS(target);
            appliedFrameRate = target;
        }
    }

    private void CheckFocus()
    {
        var now = Raylib.IsWindowFocused();
        var before = focused;
        focused = now;
        // The first frame only learns the state: a window that opens without focus (a virtual display) is not a pause.
        if (before is null || before == now)
        {
            return;
        }

        try
        {
            FocusChanged?.Invoke(now);
        }
        catch (Exception e)
        {
            Log.Exception(e, "FocusChanged handler");
        }
    }

    private void HandleHostKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullscreen();
        }
        else if (Context.Screen.FullScreen != Raylib.IsWindowFullscreen())
        {
            // The game asked for a change through Screen.FullScreen.
            ToggleFullscreen();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            Overlay.Visible = !Overlay.Visible;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F4))
        {
            Renderer.ShowDebug = !Renderer.ShowDebug;
            DebugDraw.Enabled = Renderer.ShowDebug;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.P))
        {
            Context.Loop.Paused = !Context.Loop.Paused;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.N) && Context.Loop.Paused)
        {
            Context.Loop.StepOnce();
        }
    }
}
