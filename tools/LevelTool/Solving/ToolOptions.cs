/*
 * Parse walks the words once, sorting them into a dictionary keyed by option name without its
 * dashes and a list that keeps the other words in order. Names and values are not checked there;
 * the accessors interpret them when asked.
 */
using System.Globalization;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>The level tool's command line after the command name: positional words, "--name value" options and the flags "--only-stale" and "--rough".</summary>
internal sealed class ToolOptions
{
    /// <summary>
    /// A flag missing from this set would swallow the word after it as its value.
    /// </summary>
    private static readonly HashSet<string> Flags = new(["only-stale", "rough"], StringComparer.Ordinal);
    private readonly Dictionary<string, string> named = new(StringComparer.Ordinal);

    public List<string> Positional { get; } = [];

    /// <summary>The content folder: "--content DIR", else the repository's content folder.</summary>
    public string ContentRoot => Path.GetFullPath(named.TryGetValue("content", out var dir) ? dir : LevelFiles.SourceContentRoot());

    public static ToolOptions Parse(IEnumerable<string> args)
    {
        var options = new ToolOptions();
        using var words = args.GetEnumerator();
        while (words.MoveNext())
        {
            var word = words.Current;
            if (word.StartsWith("--", StringComparison.Ordinal))
            {
                var name = word[2..];
                // MoveNext runs only for non-flags and steps onto the value: "--rough 3" leaves 3
                // positional, "--tries 3" consumes it. A repeated name keeps its last value.
                options.named[name] = Flags.Contains(name) || !words.MoveNext() ? string.Empty : words.Current;
            }
            else
            {
                options.Positional.Add(word);
            }
        }

        return options;
    }

    public bool Has(string name) => named.ContainsKey(name);

    public string? Get(string name) => named.TryGetValue(name, out var value) ? value : null;

    /// <summary>
    /// An absent option gives null, which fails to parse like "abc" does, so both yield the
    /// fallback.
    /// </summary>
    public int GetInt(string name, int fallback) =>
        int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
