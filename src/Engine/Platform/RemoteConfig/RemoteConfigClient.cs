using System.Globalization;

namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service: registered defaults, fetches from a source with a cache lifetime,
/// last-fetch information, activation of fetched values, and reads as text or number. Thread-safe; every
/// asynchronous operation completes on a worker thread, so callers that touch game state hand over to the main
/// thread themselves.
/// </summary>
public sealed class RemoteConfigClient
{
    private readonly Lock gate = new();
    private readonly IRemoteConfigSource source;
    private readonly TimeProvider time;
    private readonly bool available;
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string> active = new Dictionary<string, string>(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string>? fetched;
    private bool fetchedActivated;
    private long latestFetch;
    private ConfigInfo info = new(LastFetchStatus.None, FetchFailureReason.None, DateTimeOffset.MinValue, DateTimeOffset.MinValue);

    /// <param name="source">Where fetches go.</param>
    /// <param name="time">The wall clock for fetch and throttling times; the system clock when null.</param>
    /// <param name="available">What the dependency check reports: false stands for services missing on the device.</param>
    public RemoteConfigClient(IRemoteConfigSource source, TimeProvider? time = null, bool available = true)
    {
        this.source = source;
        this.time = time ?? TimeProvider.System;
        this.available = available;
    }

    public string Address => source.Address;

    public ConfigInfo Info
    {
        get
        {
            lock (gate)
            {
                return info;
            }
        }
    }

    /// <summary>Every key that has a value, fetched and activated or registered as a default.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
            {
                return [.. defaults.Keys.Union(active.Keys)];
            }
        }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.Run(() => available ? DependencyStatus.Available : DependencyStatus.UnavailableOther);

    /// <summary>Replaces the registered defaults; strings are kept as they are, numbers in invariant decimal text.</summary>
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values) => Task.Run(() =>
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            copy[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        lock (gate)
        {
            defaults = copy;
        }
    });

    /// <summary>
    /// Fetches the values unless a successful fetch younger than <paramref name="cacheLifetime"/> exists. The task
    /// faults with <see cref="RemoteConfigFetchException"/> when the fetch fails or is throttled; <see cref="Info"/>
    /// tells the outcome either way.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheLifetime, CancellationToken cancellation = default) => Task.Run(async () =>
    {
        long serial;
        lock (gate)
        {
            var now = time.GetUtcNow();
            if (info.ThrottledEndTime > now)
            {
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled };
                throw new RemoteConfigFetchException(FetchFailureReason.Throttled, $"Fetching is throttled until {info.ThrottledEndTime:O}");
            }

            if (cacheLifetime > TimeSpan.Zero && fetched is not null && now - info.FetchTime < cacheLifetime)
            {
                info = info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None };
                return;
            }

            serial = ++latestFetch;
            info = info with { LastFetchStatus = LastFetchStatus.Pending, LastFetchFailureReason = FetchFailureReason.None };
        }

        RemoteFetchResult result;
        try
        {
            result = await source.FetchAsync(cancellation).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            lock (gate)
            {
                if (serial == latestFetch)
                {
                    info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                }
            }

            throw;
        }
        catch (Exception e)
        {
            // A source that fails in a way it did not foresee still ends the fetch as failed, never pending.
            result = RemoteFetchResult.Error($"the fetch failed ({e.GetType().Name})");
        }

        lock (gate)
        {
            var latest = serial == latestFetch;
            var now = time.GetUtcNow();
            if (result.Values is { } values)
            {
                fetched = values;
                fetchedActivated = false;
                if (latest)
                {
                    info = info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None, FetchTime = now };
                }

                return;
            }

            if (latest)
            {
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = result.Failure };
            }

            if (result.Failure == FetchFailureReason.Throttled)
            {
                info = info with { ThrottledEndTime = now + result.RetryAfter };
            }
        }

        throw new RemoteConfigFetchException(result.Failure, $"Fetch from {source.Address} failed: {result.Message}");
    }, CancellationToken.None);

    /// <summary>Makes the last fetched values the ones read; false when there was nothing new to activate.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched is null || fetchedActivated)
            {
                return false;
            }

            active = fetched;
            fetchedActivated = true;
            return true;
        }
    });

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote))
            {
                return new ConfigValue(ValueSource.Remote, remote);
            }

            return defaults.TryGetValue(key, out var fallback) ? new ConfigValue(ValueSource.Default, fallback) : ConfigValue.None;
        }
    }

    /// <summary>
    /// The client for an address: http(s) goes to a server, anything else is a file path, relative ones taken
    /// from <paramref name="baseFolder"/>.
    /// </summary>
    public static RemoteConfigClient ForAddress(string address, string baseFolder, TimeSpan timeout, TimeProvider? time = null, bool available = true)
    {
        IRemoteConfigSource source = Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? new HttpRemoteConfigSource(uri, timeout, time)
            : new FileRemoteConfigSource(Path.IsPathRooted(address) ? address : Path.Combine(baseFolder, address));
        return new RemoteConfigClient(source, time, available);
    }
}
