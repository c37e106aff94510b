using System.Text;
using System.Text.Json;

namespace ThrottleRidge.Engine.Platform.Analytics;

/// <summary>
/// One thing an analytics service recorded: an event, a user property, a progression step. Parameter values
/// are strings, integers or doubles.
/// </summary>
public sealed record AnalyticsRecord(
    DateTimeOffset Time,
    string Service,
    string Kind,
    string Name,
    IReadOnlyDictionary<string, object> Parameters,
    IReadOnlyDictionary<string, string> UserProperties)
{
    /// <summary>The record as one line of JSON (no line break): time, service, kind, name, parameters, user properties.</summary>
    public string ToJsonLine()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            WriteTo(json);
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public void WriteTo(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("time", Time.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        json.WriteString("service", Service);
        json.WriteString("kind", Kind);
        json.WriteString("name", Name);
        json.WriteStartObject("parameters");
        foreach (var (key, value) in Parameters)
        {
            switch (value)
            {
                case int number:
                    json.WriteNumber(key, number);
                    break;
                case long number:
                    json.WriteNumber(key, number);
                    break;
                case double number when double.IsFinite(number):
                    json.WriteNumber(key, number);
                    break;
                default:
                    json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        json.WriteEndObject();
        json.WriteStartObject("userProperties");
        foreach (var (key, value) in UserProperties)
        {
            json.WriteString(key, value);
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }
}

/// <summary>Receives records; must return at once (the callers are on the main thread).</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}

/// <summary>Keeps records in memory, for tests and for runs without a profile folder.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsRecord> records = [];

    public IReadOnlyList<AnalyticsRecord> Records
    {
        get
        {
            lock (records)
            {
                return [.. records];
            }
        }
    }

    public void Write(AnalyticsRecord record)
    {
        lock (records)
        {
            records.Add(record);
        }
    }

    public void Clear()
    {
        lock (records)
        {
            records.Clear();
        }
    }
}
