namespace ThrottleRidge.Engine;

/// <summary>
/// One running engine: its clock, time, input, scenes, lifecycle, sequences, systems, frame loop and the
/// per-engine facilities (see EngineContext.Facilities.cs). The static fronts (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="SceneManager"/> …) reach the current one, so several engines can run in one
/// process, side by side on different threads or one after another on the same thread.
/// </summary>
/// <remarks>
/// The current engine is found in two places. Inside a frame (and inside <see cref="Enter"/>), a per-thread slot
/// set by the frame loop, which is the cheapest read there is. Elsewhere, the engine created last in the running
/// flow of code: an <see cref="AsyncLocal{T}"/> that follows awaits, tasks and threads started from that flow.
/// Disposing an engine gives the flow back the engine that was current when it was created.
/// </remarks>
public sealed partial class EngineContext : IDisposable
{
    [ThreadStatic]
    private static EngineContext? entered;

    private static readonly AsyncLocal<EngineContext?> Flowing = new();

    private readonly EngineContext? previous;
    private readonly List<EngineSystem> systems = [];
    private EngineSystem?[] slots = new EngineSystem?[8];

    public EngineContext(IClock clock, IInputSource inputSource)
    {
        Clock = clock;
        InputSource = inputSource;
        previous = Flowing.Value;
        Flowing.Value = this;
        using var scope = Enter();
        Coroutines = new CoroutineScheduler(Time);
        Lifecycle = new Lifecycle(Coroutines, Time);
        Scenes = new SceneRegistry(this);
        Loop = new FrameLoop(this);
    }

    /// <summary>The running engine. Throws when none was created, which is a set-up mistake, not bad input.</summary>
    public static EngineContext Current => entered ?? Flowing.Value ?? throw new InvalidOperationException("No engine is running: create an EngineContext (or a HeadlessHost) first");

    public static bool HasCurrent => (entered ?? Flowing.Value) is not null;

    public IClock Clock { get; }

    public IInputSource InputSource { get; set; }

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public MainThreadDispatcher Dispatcher { get; } = new();

    public FrameLoop Loop { get; }

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>True once <see cref="Dispose"/> has run.</summary>
    public bool IsDisposed { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal SceneRegistry Scenes { get; }

    /// <summary>
    /// Makes this engine the current one on this thread until the returned scope is disposed (then the one
    /// entered before comes back). The frame loop enters its engine for the whole frame; a host enters its own
    /// around work it does between frames, so code run there never reaches another engine.
    /// </summary>
    public EntryScope Enter()
    {
        var saved = entered;
        entered = this;
        return new EntryScope(saved);
    }

    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system.owner is { } other && other != this)
        {
            throw new InvalidOperationException($"{system.GetType().Name} already belongs to another engine");
        }

        system.owner = this;
        systems.Add(system);
        return system;
    }

    /// <summary>
    /// The system of type <typeparamref name="T"/>, added with <paramref name="create"/> on first use. Found in
    /// constant time after that, for systems reached many times a frame through a static front.
    /// </summary>
    public T GetOrAddSystem<T>(Func<T> create)
        where T : EngineSystem
    {
        var index = SystemSlot<T>.Index;
        if (index < slots.Length && slots[index] is T found)
        {
            return found;
        }

        var system = GetSystem<T>() ?? AddSystem(create());
        if (index >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        }

        slots[index] = system;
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
        if (IsDisposed)
        {
            return;
        }

        using (Enter())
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

            DisposeFacilities();
        }

        IsDisposed = true;
        if (Flowing.Value == this)
        {
            Flowing.Value = previous is { IsDisposed: false } ? previous : null;
        }
    }

    /// <summary>A small number per system type, the same in every engine, for <see cref="GetOrAddSystem{T}"/>.</summary>
    private static class SystemSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref SystemSlots.Count) - 1;
    }

    private static class SystemSlots
    {
        public static int Count;
    }

    /// <summary>Restores the engine that was entered before; see <see cref="Enter"/>.</summary>
    public readonly struct EntryScope : IDisposable
    {
        private readonly EngineContext? saved;

        internal EntryScope(EngineContext? saved) => this.saved = saved;

        public void Dispose() => entered = saved;
    }
}
