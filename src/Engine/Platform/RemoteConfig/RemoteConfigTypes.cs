namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>Outcome of the service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}

public enum LastFetchStatus
{
    /// <summary>No fetch has been started yet.</summary>
    None,
    Success,
    Failure,

    /// <summary>The latest fetch started has not ended yet.</summary>
    Pending,
}

public enum FetchFailureReason
{
    None,

    /// <summary>The server asked the client to wait (HTTP 429); see <see cref="ConfigInfo.ThrottledEndTime"/>.</summary>
    Throttled,
    Error,
}

/// <summary>What the client knows about its latest fetch.</summary>
/// <param name="LastFetchStatus">Outcome of the latest fetch started.</param>
/// <param name="LastFetchFailureReason">Why it failed, when it did.</param>
/// <param name="FetchTime">When the last successful fetch ended; <see cref="DateTimeOffset.MinValue"/> before one.</param>
/// <param name="ThrottledEndTime">Until when fetching is refused after a throttled answer.</param>
public readonly record struct ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTimeOffset FetchTime,
    DateTimeOffset ThrottledEndTime);

public enum ValueSource
{
    /// <summary>Neither fetched nor registered as a default: there is no value.</summary>
    Static,
    Default,
    Remote,
}

/// <summary>A value read from the configuration, with where it came from.</summary>
public readonly record struct ConfigValue(ValueSource Source, string StringValue)
{
    public static ConfigValue None => new(ValueSource.Static, string.Empty);

    public bool HasValue => Source != ValueSource.Static;

    /// <summary>The value as a number.</summary>
    /// <exception cref="FormatException">There is no value, or it is not a decimal number.</exception>
    public double DoubleValue => TryGetDouble(out var value)
        ? value
        : throw new FormatException(HasValue ? $"\"{StringValue}\" is not a number" : "The key has no value");

    public bool TryGetDouble(out double value)
    {
        value = 0;
        return HasValue && double.TryParse(StringValue, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
    }
}

/// <summary>The fault of a fetch task that did not succeed.</summary>
public sealed class RemoteConfigFetchException(FetchFailureReason reason, string message) : Exception(message)
{
    public FetchFailureReason Reason { get; } = reason;
}
