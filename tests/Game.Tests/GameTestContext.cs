using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ManualTimeProvider(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => Now += span;
}

/// <summary>
/// A fresh run of the game for one test: a headless engine (and so a new run), an in-memory profile, and
/// services that record analytics in memory under a manual wall clock.
/// </summary>
public sealed class GameTestContext : IDisposable
{
    public GameTestContext(GameSettings? settings = null, bool online = true)
    {
        Host = new HeadlessHost();
        Store = PreferenceStore.OpenInMemory();
        PlayerPrefs.Use(Store);
        Services = GameServices.Configure(settings ?? DefaultSettings(), time: Clock, sink: Sink);
        Online = online;
        GameDevice.ToastShown += Toasts.Add;
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Store { get; }

    public ManualTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    public MemoryAnalyticsSink Sink { get; } = new();

    public GameServices Services { get; }

    /// <summary>Whether the internet is reachable: the engine's device is forced online or offline.</summary>
    public bool Online
    {
        get => Host.Context.Device.ReachabilityMode == ReachabilityMode.ForcedOnline;
        set => Host.Context.Device.ReachabilityMode = value ? ReachabilityMode.ForcedOnline : ReachabilityMode.ForcedOffline;
    }

    public List<string> Toasts { get; } = [];

    /// <summary>Settings for tests: the shipped configuration file, instant and main-thread advert answers.</summary>
    public static GameSettings DefaultSettings() => SettingsLoader.Load() with
    {
        Ads = SettingsLoader.Load().Ads with
        {
            Simulation = new SimulatedAdSettings { LoadLatencySeconds = 0, WorkerThreadCallbacks = false, InterstitialSeconds = 1, RewardedSeconds = 2 },
        },
    };

    /// <summary>Records of the event service with this name.</summary>
    public IReadOnlyList<AnalyticsRecord> Events(string name) =>
        [.. Sink.Records.Where(r => r.Service == AnalyticsService.ServiceName && r.Kind == "event" && r.Name == name)];

    public IReadOnlyList<AnalyticsRecord> Progression(string kind) =>
        [.. Sink.Records.Where(r => r.Service == ProgressionAnalytics.ServiceName && r.Kind == kind)];

    /// <summary>Opens the analytics gate and initializes both services, as after a successful start.</summary>
    public void OpenAnalyticsGate()
    {
        AdAndAnalyticsManager.isAnalyticsInitialized = true;
        Services.Analytics.SetAnalyticsCollectionEnabled(true);
        Services.Progression.Initialize();
    }

    /// <summary>A coordinator on its own object; unless <paramref name="start"/>, it is disabled so it never fetches.</summary>
    public AdAndAnalyticsManager CreateCoordinator(bool start = true)
    {
        var manager = new GameObject("Services").AddComponent<AdAndAnalyticsManager>();
        manager.Enabled = start;
        return manager;
    }

    /// <summary>Runs frames, letting worker threads in between, until <paramref name="condition"/> holds or 10 s pass.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (deadline.Elapsed > TimeSpan.FromSeconds(10))
            {
                return false;
            }

            Host.RunFrame();
            SpinWait.SpinUntil(() => Host.Context.Dispatcher.PendingCount > 0, 5);
        }

        return true;
    }

    public void Dispose()
    {
        // A service chain still running would go on posting to an engine that is gone.
        if (!Host.Context.IsDisposed)
        {
            RunUntil(() => Host.Run(() => AdAndAnalyticsManager.RunningChains) == 0);
        }

        // The engine takes its run with it: services, links and every carried value.
        Host.Dispose();
        Store.Dispose();
    }
}
