namespace ThrottleRidge.Engine;

/// <summary>
/// One running engine: its clock, time, input, scenes, lifecycle, sequences, systems and frame loop. The
/// static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="SceneManager"/>) reach the current one.
/// A process runs one context at a time; creating a new one replaces the current one.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private static volatile EngineContext? current;
    private readonly List<EngineSystem> systems = [];

    public EngineContext(IClock clock, IInputSource inputSource)
    {
        Clock = clock;
        InputSource = inputSource;
        Coroutines = new CoroutineScheduler(Time);
        Lifecycle = new Lifecycle(Coroutines, Time);
        current = this;
        Scenes = new SceneRegistry(this);
        Loop = new FrameLoop(this);
    }

    /// <summary>The running engine. Throws when none was created, which is a set-up mistake, not bad input.</summary>
    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine is running: create an EngineContext (or a HeadlessHost) first");

    public static bool HasCurrent => current is not null;

    public IClock Clock { get; }

    public IInputSource InputSource { get; set; }

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public MainThreadDispatcher Dispatcher { get; } = new();

    public FrameLoop Loop { get; }

    public IReadOnlyList<EngineSystem> Systems => systems;

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal SceneRegistry Scenes { get; }

    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : EngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Ends the run: every object of the live scenes is destroyed (OnDisable, OnDestroy — singletons clear their
    /// slots), so nothing of this run still counts as present, then the systems shut down.
    /// </summary>
    public void Dispose()
    {
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                Lifecycle.DestroyNow(root);
            }
        }

        foreach (var system in systems)
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{system.GetType().Name}.Shutdown");
            }
        }

        if (current == this)
        {
            current = null;
        }
    }
}
