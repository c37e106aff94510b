/*
 * Turns layered JSON into one GameSettings record by working on a mutable JSON tree first and
 * converting it to the record last. Load reads the shipped file into the tree, merges the override
 * file over it, writes the command-line values on top, then deserializes, so a later layer wins.
 * Parse enters at the last stage with text alone. Range and type checks run on the merged tree, so
 * a rejected value falls back to the one built into the records, not to that of an earlier layer.
 * The class keeps no state between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace ThrottleRidge.Engine.Platform.Settings;

/// <summary>
/// Builds <see cref="GameSettings"/> from the shipped file, an optional override file (merged key by key) and
/// command-line options. A broken file or value is logged once and skipped; loading never throws.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>Command-line option naming an override file.</summary>
    public const string SettingsFileOption = "settings";

    /// <summary>
    /// Property names match in any case here, which is why the tree helpers also look keys up
    /// ignoring case. The enum converter lets a file write a network mode by name.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Options that set one value, by option name (without the leading dashes) → path in the file.</summary>
    private static readonly Dictionary<string, string[]> ValueOptions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["remote-config"] = ["remoteConfig", "address"],
        ["analytics-endpoint"] = ["analytics", "endpoint"],
        ["ad-fill-rate"] = ["ads", "simulation", "fillRate"],
        ["ad-latency"] = ["ads", "simulation", "loadLatencySeconds"],
        ["ad-show-failure-rate"] = ["ads", "simulation", "showFailureRate"],
        ["ad-consent-required"] = ["ads", "simulation", "consentRequired"],
    };

    /// <summary>
    /// Based on the program's own folder, not the current directory, so it stays the same wherever
    /// the game is started from.
    /// </summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads the settings of <paramref name="contentFolder"/> (default <see cref="DefaultContentFolder"/>) with the
    /// overrides of <paramref name="commandLine"/>: option name (with or without "--") → value (null for a flag).
    /// "--settings FILE" merges FILE over the shipped values; "--offline" forces the network offline.
    /// </summary>
    public static GameSettings Load(string? contentFolder = null, IReadOnlyDictionary<string, string?>? commandLine = null)
    {
        var folder = Path.GetFullPath(contentFolder ?? DefaultContentFolder);
        var options = Normalise(commandLine);
        var root = ReadObject(Path.Combine(folder, FileName)) ?? [];
        // A relative override path is resolved against the current directory, not the content
        // folder.
        if (options.TryGetValue(SettingsFileOption, out var overrideFile) && !string.IsNullOrWhiteSpace(overrideFile))
        {
            if (ReadObject(Path.GetFullPath(overrideFile)) is { } overrides)
            {
                Merge(root, overrides);
            }
        }

        ApplyOptions(root, options);
        // ContentFolder is set after deserializing, so a value for it in a file has no effect.
        var settings = Deserialize(root) with { ContentFolder = folder };
        // Only the option's presence counts, not its value. It is applied to the finished record
        // and so wins over the mode from either file.
        if (options.ContainsKey("offline"))
        {
            settings = settings with { Network = settings.Network with { Mode = NetworkMode.Offline } };
        }

        return settings;
    }

    /// <summary>Reads settings from JSON text alone (no files, no options); a broken text gives the defaults.</summary>
    public static GameSettings Parse(string json, string? contentFolder = null)
    {
        JsonObject? root;
        try
        {
            // Valid JSON that is not an object, such as an array, becomes null here and ends as
            // the built-in settings without a log line.
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject;
        }
        catch (JsonException e)
        {
            Log.Error($"Settings text is not valid JSON ({e.Message}); using the built-in settings");
            root = null;
        }

        return Deserialize(root ?? []) with { ContentFolder = Path.GetFullPath(contentFolder ?? DefaultContentFolder) };
    }

    private static Dictionary<string, string?> Normalise(IReadOnlyDictionary<string, string?>? commandLine)
    {
        var result = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        if (commandLine is null)
        {
            return result;
        }

        foreach (var (name, value) in commandLine)
        {
            // "--offline" and "offline" become the same key; if both are given, the one enumerated
            // last wins.
            result[name.TrimStart('-')] = value;
        }

        return result;
    }

    /// <summary>
    /// Gives null for a missing, unreadable or non-object file, after logging why. Load then starts
    /// from an empty tree for the shipped file, or skips the merge for the override.
    /// </summary>
    private static JsonObject? ReadObject(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Settings file {path} is missing; using the built-in settings for what it would hold");
            return null;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is JsonObject obj)
            {
                return obj;
            }

            Log.Error($"Settings file {path} does not hold a JSON object; ignored");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} cannot be read ({e.Message}); ignored");
        }

        return null;
    }

    /// <summary>Copies every value of <paramref name="overrides"/> into <paramref name="target"/>, objects key by key.</summary>
    private static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (key, value) in overrides)
        {
            // Reuses the target's spelling of the key. Otherwise "Ads" merged over "ads" would add
            // a second entry instead of changing the first.
            var existingKey = target.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) ?? key;
            if (value is JsonObject child && target[existingKey] is JsonObject existing)
            {
                Merge(existing, child);
            }
            else
            {
                // The clone is needed because a JsonNode can have only one parent, and assigning
                // one still attached to the overrides would throw.
                target[existingKey] = value?.DeepClone();
            }
        }
    }

    private static void ApplyOptions(JsonObject root, Dictionary<string, string?> options)
    {
        foreach (var (name, value) in options)
        {
            if (!ValueOptions.TryGetValue(name, out var path))
            {
                continue;
            }

            if (value is null)
            {
                Log.Warning($"Option --{name} needs a value; ignored");
                continue;
            }

            var parent = root;
            foreach (var step in path[..^1])
            {
                // Walks to the object that holds the value, creating missing levels: for
                // ad-fill-rate the steps are "ads" and "simulation", and "fillRate" is set after
                // the loop. A level that is not an object is replaced by an empty one.
                var key = parent.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, step, StringComparison.OrdinalIgnoreCase)) ?? step;
                if (parent[key] is not JsonObject next)
                {
                    next = [];
                    parent[key] = next;
                }

                parent = next;
            }

            if (ToNode(name, value) is { } node)
            {
                parent[path[^1]] = node;
            }
        }
    }

    /// <summary>
    /// The text alone decides the JSON type: "true" becomes a boolean, "0.5" a number, the rest a
    /// string. A mismatch such as "high" for a fill rate is left for Deserialize to drop.
    /// </summary>
    private static JsonNode? ToNode(string name, string value)
    {
        if (bool.TryParse(value, out var flag))
        {
            return JsonValue.Create(flag);
        }

        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            // "NaN" and "Infinity" parse as doubles, but JSON has no number for them.
            if (!double.IsFinite(number))
            {
                Log.Warning($"Option --{name} needs a finite number, got '{value}'; ignored");
                return null;
            }

            return JsonValue.Create(number);
        }

        return JsonValue.Create(value);
    }

    // One bad value costs only itself: it is removed (keeping its default) and the rest is read again.
    private const int MostBadValues = 64;

    private static GameSettings Deserialize(JsonObject root)
    {
        // With a shipped fillRate of 0.8 and an option of 2, the tree holds 2; it is removed here
        // and the built-in 1 applies.
        SettingsRanges.RemoveOutOfRange(root);
        // Each failed attempt removes one value. With 63 bad values the 64th attempt succeeds;
        // with 64 the loop runs out and everything becomes built-in.
        for (var attempt = 0; attempt < MostBadValues; attempt++)
        {
            try
            {
                // The filter of the first catch does the removal itself, so its body runs only
                // when the tree has changed and a retry can differ. If nothing could be removed,
                // the second catch ends the loop.
                return root.Deserialize<GameSettings>(Options) ?? new GameSettings();
            }
            catch (JsonException e) when (e.Path is { Length: > 2 } path && Remove(root, path))
            {
                Log.Error($"Settings: {path[2..]} holds a value of the wrong type; that setting keeps its built-in value");
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Log.Error($"Settings hold a value of the wrong type ({e.Message}); using the built-in settings");
                return new GameSettings();
            }
        }

        Log.Error("Settings hold too many values of the wrong type; using the built-in settings");
        return new GameSettings();
    }

    /// <summary>Removes the value at a simple JSON path such as <c>$.ads.simulation.fillRate</c>; false when it cannot.</summary>
    private static bool Remove(JsonObject root, string path)
    {
        // Drops the leading "$." and splits the rest, so "$.ads.simulation.fillRate" gives three
        // steps: two to walk and one to remove.
        var steps = path[2..].Split('.');
        JsonObject? parent = root;
        for (var i = 0; i < steps.Length - 1 && parent is not null; i++)
        {
            var key = parent.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, steps[i], StringComparison.OrdinalIgnoreCase));
            parent = key is null ? null : parent[key] as JsonObject;
        }

        var last = parent?.Select(p => p.Key).FirstOrDefault(k => string.Equals(k, steps[^1], StringComparison.OrdinalIgnoreCase));
        return last is not null && parent!.Remove(last);
    }
}
