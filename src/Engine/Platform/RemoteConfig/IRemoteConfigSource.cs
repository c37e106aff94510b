namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>Where fetched values come from: an http(s) server or a file that plays one.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Human-readable address for log lines.</summary>
    string Address { get; }

    /// <summary>Fetches every value. Never throws for an outside failure: it is reported in the result.</summary>
    Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation);
}

/// <summary>The answer of one fetch: values, or a failure with its reason.</summary>
public sealed record RemoteFetchResult(
    IReadOnlyDictionary<string, string>? Values,
    FetchFailureReason Failure,
    string Message,
    TimeSpan RetryAfter)
{
    public static RemoteFetchResult Success(IReadOnlyDictionary<string, string> values) => new(values, FetchFailureReason.None, string.Empty, TimeSpan.Zero);

    public static RemoteFetchResult Error(string message) => new(null, FetchFailureReason.Error, message, TimeSpan.Zero);

    public static RemoteFetchResult Throttled(TimeSpan retryAfter) => new(null, FetchFailureReason.Throttled, $"throttled for {retryAfter.TotalSeconds:0} s", retryAfter);
}
