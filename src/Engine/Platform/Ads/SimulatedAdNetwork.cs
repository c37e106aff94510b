using ThrottleRidge.Engine.Platform.Settings;

namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>
/// An advertising network inside the process, standing in for a real one: it fills requests at the configured
/// rate after the configured latency, fails some shows, puts banners and full-screen adverts over the game as
/// <see cref="AdOverlay"/>s, and asks for consent when told to. Answers to loads (and the paid callbacks) come on
/// a worker thread, as with a real network, unless <see cref="SimulatedAdSettings.WorkerThreadCallbacks"/> is off;
/// everything the player does with a shown advert is answered on the main thread. Add it to the engine as a
/// system: it keeps time with the real clock of the frames.
/// </summary>
public sealed partial class SimulatedAdNetwork : EngineSystem
{
    public const string AdapterName = "SimulatedAds";

    private readonly List<(double Due, Action Deliver, bool OffMainThread)> pending = [];
    private readonly List<AdOverlay> overlays = [];
    private readonly Random random;
    private double now;
    private int outstandingWorkerCallbacks;
    private int responseCounter;

    public SimulatedAdNetwork(SimulatedAdSettings settings)
    {
        Settings = settings;
        random = new Random(settings.Seed);
        Consent = new AdConsent(this, settings.ConsentRequired);
    }

    public SimulatedAdSettings Settings { get; set; }

    /// <summary>The adapters reported at initialization; one ready adapter unless changed.</summary>
    public Dictionary<string, AdapterStatus> Adapters { get; } = new() { [AdapterName] = new AdapterStatus(AdapterState.Ready, "Ready") };

    public bool IsInitialized { get; private set; }

    public AdConsent Consent { get; }

    /// <summary>Adverts over the game, in drawing order (later on top).</summary>
    public IReadOnlyList<AdOverlay> Overlays => overlays;

    /// <summary>The full-screen advert on show, if any.</summary>
    public AdOverlay? FullScreen => overlays.LastOrDefault(o => o.Visible && o.Kind != AdOverlayKind.Banner);

    /// <summary>Answers already handed to worker threads that have not returned yet.</summary>
    public int OutstandingWorkerCallbacks => Volatile.Read(ref outstandingWorkerCallbacks);

    /// <summary>Whether game time stands still while a full-screen advert shows (the engine's frame loop is held).</summary>
    public bool PauseAppWhileFullScreen { get; private set; }

    public void SetAppPauseOnBackground(bool pause) => PauseAppWhileFullScreen = pause;

    /// <summary>Starts the network; <paramref name="onComplete"/> gets the status of each adapter after the load latency.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterStatus>> onComplete)
    {
        var statuses = new Dictionary<string, AdapterStatus>(Adapters);
        Schedule(() =>
        {
            IsInitialized = true;
            onComplete(statuses);
        }, offMainThread: false);
    }

    protected internal override void FrameStarted()
    {
        var step = Math.Max(0, Time.RealtimeSinceStartup - now);
        now = Time.RealtimeSinceStartup;
        for (var i = 0; i < pending.Count;)
        {
            if (pending[i].Due <= now)
            {
                var (_, deliver, offMainThread) = pending[i];
                pending.RemoveAt(i);
                Deliver(deliver, offMainThread);
            }
            else
            {
                i++;
            }
        }

        foreach (var overlay in overlays.ToArray())
        {
            overlay.Tick(step);
        }

        Context.Loop.HeldByPlatform = PauseAppWhileFullScreen && FullScreen is not null;
    }

    internal void Schedule(Action deliver, bool offMainThread) =>
        pending.Add((now + Math.Max(0, Settings.LoadLatencySeconds), deliver, offMainThread && Settings.WorkerThreadCallbacks));

    // The answers run on worker threads, so the generator is drawn under a lock and the counter moves atomically:
    // a Random shared unlocked between threads can break for good and return only zeros.
    internal bool Fills() => NextDouble() < Settings.FillRate;

    internal bool ShowFails() => NextDouble() < Settings.ShowFailureRate;

    internal ResponseInfo NextResponse() => new($"sim-{Interlocked.Increment(ref responseCounter)}", AdapterName);

    internal AdValue NextPaidValue()
    {
        lock (random)
        {
            return new AdValue(1000 + random.Next(0, 9000), "USD");
        }
    }

    private double NextDouble()
    {
        lock (random)
        {
            return random.NextDouble();
        }
    }

    internal void AddOverlay(AdOverlay overlay) => overlays.Add(overlay);

    internal void RemoveOverlay(AdOverlay overlay) => overlays.Remove(overlay);

    /// <summary>Runs an answer where a real network would: on a worker thread or at once.</summary>
    internal void Deliver(Action deliver, bool offMainThread)
    {
        if (!offMainThread)
        {
            deliver();
            return;
        }

        Interlocked.Increment(ref outstandingWorkerCallbacks);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                deliver();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Advert callback on a worker thread");
            }
            finally
            {
                Interlocked.Decrement(ref outstandingWorkerCallbacks);
            }
        });
    }
}
