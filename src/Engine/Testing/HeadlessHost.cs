using ThrottleRidge.Engine.Platform;

namespace ThrottleRidge.Engine.Testing;

/// <summary>
/// Runs the engine without a window, sound or network: a manual clock, scripted input, and whatever systems
/// the caller adds. Tests, benchmarks and tools drive scenes through it frame by frame. Creating a host makes
/// its engine current in the creating flow of code until it is disposed; several hosts may run side by side on
/// different threads, each on its own engine.
/// </summary>
/// <example>
/// <code>
/// using var host = new HeadlessHost();
/// SceneManager.Register("Sample", scene => new GameObject("Player").AddComponent&lt;Mover&gt;());
/// host.LoadScene("Sample");
/// host.Input.Press(Key.RightArrow);
/// host.RunSeconds(1f);
/// </code>
/// </example>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The memory a headless engine reports, whatever the machine has.</summary>
    public const int HeadlessMemoryMegabytes = 8192;

    public HeadlessHost(float frameSeconds = 1f / 60f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameSeconds);
        FrameSeconds = frameSeconds;
        Context = new EngineContext(Clock, Input);

        // Nobody sees a headless engine: addresses go to the log, and it reports the same memory on every machine.
        Context.Device.UrlOpener = new LoggedUrlOpener();
        Context.Device.SystemMemoryMegabytes = HeadlessMemoryMegabytes;
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public EngineContext Context { get; }

    /// <summary>Real seconds each frame takes unless a frame is run with its own length.</summary>
    public float FrameSeconds { get; set; }

    public T AddSystem<T>(T system)
        where T : EngineSystem => Context.AddSystem(system);

    /// <summary>Replaces the current scene with a registered one, at once.</summary>
    public void LoadScene(string name)
    {
        using var scope = Context.Enter();
        SceneManager.LoadScene(name);
    }

    public void RunFrame() => RunFrame(FrameSeconds);

    public void RunFrame(float seconds)
    {
        Clock.Advance(seconds);
        Context.Loop.RunFrame();
    }

    /// <summary>Runs <paramref name="work"/> with this host's engine current, whichever engine the caller's flow holds.</summary>
    public T Run<T>(Func<T> work)
    {
        using var scope = Context.Enter();
        return work();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    public void Dispose() => Context.Dispose();
}
