/*
 * Turns typed game events into AnalyticsRecord values and hands them to the sink on the calling
 * thread. Each public event method builds a name and a parameter dictionary, then goes through
 * Record, which alone checks initialization, stamps the time and writes. Initialize must therefore
 * run first; events dropped before it are not replayed. Enum values are stored by member name, so
 * renaming a member changes the recorded data.
 */
namespace ThrottleRidge.Engine.Platform.Analytics;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum ResourceFlow
{
    /// <summary>Earned.</summary>
    Source,

    /// <summary>Spent.</summary>
    Sink,
}

public enum AdAction
{
    Show,
    Request,
    Close,
}

public enum AdKind
{
    Interstitial,
    RewardedVideo,
}

/// <summary>
/// The second analytics service: design, progression, resource and advert events. Events before
/// <see cref="Initialize"/> are dropped (one log line says so).
/// </summary>
public sealed class ProgressionAnalytics(IAnalyticsSink sink, TimeProvider? time = null)
{
    public const string ServiceName = "progression";
    /// <summary>
    /// Shared by all records of this service, which has no user properties, so it must stay empty.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoUserProperties = new Dictionary<string, string>();
    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private volatile bool initialized;
    /// <summary>
    /// Counts dropped events so that only the first one logs a warning.
    /// </summary>
    private int droppedBeforeInitialize;

    public bool IsInitialized => initialized;

    public void Initialize() => initialized = true;

    public void NewDesignEvent(string eventId) => Record("design", eventId, []);

    /// <summary>A progression step: one to three names (later ones may be null) and an optional score.</summary>
    public void NewProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null, string? progression3 = null, int? score = null)
    {
        var parameters = new Dictionary<string, object>(StringComparer.Ordinal) { ["status"] = status.ToString(), ["progression1"] = progression1 };
        if (progression2 is not null)
        {
            parameters["progression2"] = progression2;
        }

        if (progression3 is not null)
        {
            parameters["progression3"] = progression3;
        }

        // A score of 0 is recorded; only null leaves the parameter out.
        if (score is { } value)
        {
            parameters["score"] = value;
        }

        // Joins the names that are present: "world1", "stage2" and null give "world1:stage2". A
        // null second name with a third one set gives "first:third", while the parameters still
        // show which position was used.
        Record("progression", string.Join(':', new[] { progression1, progression2, progression3 }.Where(p => p is not null)), parameters);
    }

    /// <summary>
    /// The currency doubles as the record name. The amount is stored as given, with the direction
    /// carried by "flow" and not by a sign.
    /// </summary>
    public void NewResourceEvent(ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        Record("resource", currency, new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["flow"] = flow.ToString(),
            ["currency"] = currency,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        });

    public void NewAdEvent(AdAction action, AdKind adType, string network, string placement) =>
        Record("ad", action.ToString(), new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["action"] = action.ToString(),
            ["adType"] = adType.ToString(),
            ["network"] = network,
            ["placement"] = placement,
        });

    private void Record(string kind, string name, Dictionary<string, object> parameters)
    {
        if (!initialized)
        {
            // The atomic increment returns 1 to a single caller, so events dropped on several
            // threads at the same time still produce one warning.
            if (Interlocked.Increment(ref droppedBeforeInitialize) == 1)
            {
                Log.Warning($"Progression analytics is not initialized; dropping {kind} event {name} and any others until it is");
            }

            return;
        }

        sink.Write(new AnalyticsRecord(clock.GetUtcNow(), ServiceName, kind, name, parameters, NoUserProperties));
    }
}
