using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Platform.RemoteConfig;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The outside services of one run, built from the settings: remote configuration, the two analytics
/// services (writing to the profile folder), and the advert network. The executable configures them at start;
/// without that, the first use builds them from the shipped settings with analytics kept in memory. The run
/// holds them and closes them when its engine shuts down.
/// </summary>
public sealed class GameServices : IDisposable
{
    private GameRun? owner;
    private bool disposed;

    private GameServices(GameSettings settings, RemoteConfigClient remoteConfig, IAnalyticsSink sink, AnalyticsFileWriter? writer, TimeProvider time)
    {
        Settings = settings;
        RemoteConfig = remoteConfig;
        Sink = sink;
        Writer = writer;
        Time = time;
        Analytics = new AnalyticsService(sink, time);
        Progression = new ProgressionAnalytics(sink, time);
        Ads = new SimulatedAdNetwork(settings.Ads.Simulation);
    }

    /// <summary>The services of the running engine's run.</summary>
    public static GameServices Current => GameRun.Current.Services;

    public GameSettings Settings { get; }

    public RemoteConfigClient RemoteConfig { get; }

    public AnalyticsService Analytics { get; }

    public ProgressionAnalytics Progression { get; }

    public SimulatedAdNetwork Ads { get; }

    /// <summary>Where analytics records go.</summary>
    public IAnalyticsSink Sink { get; }

    /// <summary>The file writer when records go to the profile folder.</summary>
    public AnalyticsFileWriter? Writer { get; }

    /// <summary>The wall clock of the services (dates of fetches and records).</summary>
    public TimeProvider Time { get; }

    /// <summary>
    /// Builds the run's services and makes them current. Records go to <paramref name="sink"/> when given, else to
    /// files in <paramref name="profileFolder"/>, else to memory.
    /// </summary>
    public static GameServices Configure(GameSettings settings, string? profileFolder = null, TimeProvider? time = null, IAnalyticsSink? sink = null)
    {
        time ??= TimeProvider.System;
        var remote = RemoteConfigClient.ForAddress(settings.RemoteConfig.Address, settings.ContentFolder, Timeout(settings.RemoteConfig.TimeoutSeconds, "remoteConfig.timeoutSeconds"), time, settings.RemoteConfig.Available);
        AnalyticsFileWriter? writer = null;
        if (sink is null && profileFolder is not null)
        {
            writer = new AnalyticsFileWriter(profileFolder, settings.Analytics.MaxFileBytes, settings.Analytics.KeepFiles, CreateUploader(settings.Analytics));
        }

        var services = new GameServices(settings, remote, sink ?? (IAnalyticsSink?)writer ?? new MemoryAnalyticsSink(), writer, time);
        var run = GameRun.Current;
        if (run.HasServices)
        {
            run.Services.Dispose();
        }

        services.owner = run;
        run.Services = services;
        run.Clock = time;
        GameDevice.UseSettings(settings.Network);
        AdAndAnalyticsManager.mediation = settings.Ads.Mediation;
        Log.Info($"Services: remote configuration from {remote.Address}; analytics {(writer is null ? "in memory" : "to " + Path.GetFullPath(profileFolder!))}{(settings.Analytics.Endpoint.Length > 0 ? " and " + SafeAddress(settings.Analytics.Endpoint) : string.Empty)}; network {settings.Network.Mode}");
        return services;
    }

    /// <summary>
    /// What the executable calls at start: settings from the content folder, the override file and the command line
    /// (<c>--settings</c>, <c>--offline</c>, …), analytics files in the profile folder (<c>--profile DIR</c> or the
    /// default one). A profile folder that cannot be made keeps analytics in memory, with a log line.
    /// </summary>
    public static GameServices ConfigureFromOptions(IReadOnlyDictionary<string, string?> options, string? contentFolder = null)
    {
        var settings = SettingsLoader.Load(contentFolder, options);
        var profile = options.TryGetValue("profile", out var requested) || options.TryGetValue("--profile", out requested) ? requested : null;
        string? folder = null;
        try
        {
            folder = ProfileFolder.Resolve(profile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Profile folder cannot be used for analytics ({e.Message}); records are kept in memory");
        }

        return Configure(settings, folder);
    }

    /// <summary>Puts the advert network into the running engine's frame, with its adverts drawn over the game, if it is not there yet.</summary>
    public SimulatedAdNetwork EnsureAdNetworkRunning()
    {
        var context = EngineContext.Current;
        if (context.GetSystem<SimulatedAdNetwork>() != Ads)
        {
            context.AddSystem(Ads);
        }

        var presenter = AdOverlayPresenter.For(Ads);
        presenter.ContentFor ??= new HouseAdverts().Content;
        return Ads;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Writer?.Dispose();
        owner?.ForgetServices(this);
    }

    private static AnalyticsUploader? CreateUploader(AnalyticsSettings settings)
    {
        if (settings.Endpoint.Length == 0)
        {
            return null;
        }

        if (!Uri.TryCreate(settings.Endpoint, UriKind.Absolute, out var endpoint) || (endpoint.Scheme != Uri.UriSchemeHttp && endpoint.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Analytics endpoint is not an http(s) address; records stay on disk only");
            return null;
        }

        return new AnalyticsUploader(endpoint, settings.ApiKey, settings.BatchSize, settings.MaxPendingUploads, Timeout(settings.UploadTimeoutSeconds, "analytics.uploadTimeoutSeconds"));
    }

    // Query strings may carry keys; only scheme, host and path are logged.
    /// <summary>The longest a fetch or an upload may be given; past it a setting is taken for a mistake.</summary>
    public const double MaxTimeoutSeconds = 300;

    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A timeout from the settings: above 0 and at most <see cref="MaxTimeoutSeconds"/>. Anything else (negative, zero,
    /// not finite, too large for a time span) falls back to 10 s with a line naming the setting: a negative one would
    /// stop the uploader silently and a huge one would end start-up with an overflow.
    /// </summary>
    internal static TimeSpan Timeout(double seconds, string key)
    {
        if (double.IsFinite(seconds) && seconds is > 0 and <= MaxTimeoutSeconds)
        {
            return TimeSpan.FromSeconds(seconds);
        }

        Log.Warning($"Settings: {key} = {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a time above 0 and up to {MaxTimeoutSeconds} s; using {DefaultTimeout.TotalSeconds} s");
        return DefaultTimeout;
    }

    private static string SafeAddress(string address) => Engine.Platform.LoggedAddress.Of(address);
}
