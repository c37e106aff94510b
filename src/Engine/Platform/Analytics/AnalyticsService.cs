namespace ThrottleRidge.Engine.Platform.Analytics;

/// <summary>
/// The event analytics service: named events with parameters, and user properties that travel with every
/// later event. Nothing is recorded while collection is switched off.
/// </summary>
public sealed class AnalyticsService(IAnalyticsSink sink, TimeProvider? time = null)
{
    public const string ServiceName = "analytics";

    // The service's own predefined event and parameter names.
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string ParameterLevelName = "level_name";
    public const string ParameterLevel = "level";
    public const string ParameterCurrency = "currency";
    public const string ParameterValue = "value";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
    public const string ParameterItemName = "item_name";

    private readonly TimeProvider clock = time ?? TimeProvider.System;
    private readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    private volatile bool collectionEnabled;

    public bool CollectionEnabled => collectionEnabled;

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <summary>Records an event; each parameter value is a string, an int or a double.</summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (!collectionEnabled)
        {
            return;
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in parameters)
        {
            values[key] = value;
        }

        sink.Write(new AnalyticsRecord(clock.GetUtcNow(), ServiceName, "event", name, values, UserPropertiesSnapshot()));
    }

    public void SetUserProperty(string name, string value)
    {
        if (!collectionEnabled)
        {
            return;
        }

        lock (userProperties)
        {
            userProperties[name] = value;
        }

        sink.Write(new AnalyticsRecord(clock.GetUtcNow(), ServiceName, "user_property", name, new Dictionary<string, object> { ["value"] = value }, UserPropertiesSnapshot()));
    }

    public IReadOnlyDictionary<string, string> UserPropertiesSnapshot()
    {
        lock (userProperties)
        {
            return new Dictionary<string, string>(userProperties, StringComparer.Ordinal);
        }
    }
}
