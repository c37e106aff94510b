using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ThrottleRidge.Engine.Platform.Settings;

/// <summary>
/// The sane range of each number in the settings. A number outside its range costs only itself: it is removed, so
/// that setting keeps its built-in value, with a line naming its key. Timeouts are checked where they are used.
/// </summary>
internal static class SettingsRanges
{
    private static readonly (string[] Path, double Min, double Max)[] Ranges =
    [
        (["ads", "simulation", "fillRate"], 0, 1),
        (["ads", "simulation", "showFailureRate"], 0, 1),
        (["ads", "simulation", "loadLatencySeconds"], 0, 300),
        (["ads", "simulation", "interstitialSeconds"], 0, 300),
        (["ads", "simulation", "rewardedSeconds"], 0, 300),
        (["analytics", "maxFileBytes"], 1024, 1L << 30),
        (["analytics", "keepFiles"], 0, 100),
        (["analytics", "batchSize"], 1, 10_000),
        (["analytics", "maxPendingUploads"], 1, 10_000_000),
    ];

    public static void RemoveOutOfRange(JsonObject root)
    {
        foreach (var (path, min, max) in Ranges)
        {
            if (Parent(root, path) is not ({ } parent, { } key) || parent[key] is not JsonValue value
                || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<double>(out var number))
            {
                continue;
            }

            if (number < min || number > max)
            {
                parent.Remove(key);
                Log.Error($"Settings: {string.Join('.', path)} = {number.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; that setting keeps its built-in value");
            }
        }
    }

    // The object holding the last step of the path and that step's key as the file spells it (keys match in any case).
    private static (JsonObject? Parent, string? Key) Parent(JsonObject root, string[] path)
    {
        var parent = root;
        for (var i = 0; i < path.Length; i++)
        {
            var key = parent.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, path[i], StringComparison.OrdinalIgnoreCase));
            if (key is null)
            {
                return (null, null);
            }

            if (i == path.Length - 1)
            {
                return (parent, key);
            }

            if (parent[key] is not JsonObject next)
            {
                return (null, null);
            }

            parent = next;
        }

        return (null, null);
    }
}
