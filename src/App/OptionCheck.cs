using System.Text.RegularExpressions;
using ThrottleRidge.Desktop.CommandLine;

namespace ThrottleRidge.App;

/// <summary>
/// What the option parser lets through to <see cref="CommandLineOptions.Extra"/> is checked against the options the
/// help lists: an unknown option is an error naming the nearest known one, and an option that takes a value but
/// has none (<c>--profile</c> at the end, or followed by another option) is an error instead of the value "true".
/// </summary>
internal static partial class OptionCheck
{
    // Options the help does not list: developer controls for the team.
    private static readonly string[] Unlisted = ["developer"];

    private static readonly (string Name, bool TakesValue)[] Listed =
        [.. HelpLine().Matches(CommandLineOptions.HelpText).Select(m => (m.Groups[1].Value, m.Groups[2].Success))];

    public static IReadOnlyList<string> Problems(IReadOnlyList<string> args, CommandLineOptions options)
    {
        var problems = new List<string>();
        foreach (var name in options.Extra.Keys)
        {
            if (Unlisted.Contains(name))
            {
                continue;
            }

            if (!Listed.Any(option => option.Name == name))
            {
                var nearest = Nearest(name);
                problems.Add(nearest is null ? $"Unknown option --{name}" : $"Unknown option --{name}; did you mean --{nearest}?");
            }
        }

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Contains('=', StringComparison.Ordinal))
            {
                continue;
            }

            var name = arg[2..];
            var valueMissing = i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (valueMissing && Listed.Any(option => option.Name == name && option.TakesValue) && options.Extra.ContainsKey(name))
            {
                problems.Add($"Option --{name} needs a value");
            }
        }

        return problems;
    }

    /// <summary>The listed option closest in spelling (at most three edits away), or null.</summary>
    private static string? Nearest(string name)
    {
        var best = Listed.Select(option => option.Name).Concat(Unlisted)
            .Select(known => (Known: known, Distance: Distance(name, known)))
            .MinBy(candidate => candidate.Distance);
        return best.Distance <= 3 ? best.Known : null;
    }

    private static int Distance(string a, string b)
    {
        var previous = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var current = new int[b.Length + 1];
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var change = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + change);
            }

            previous = current;
        }

        return previous[b.Length];
    }

    // "  --name VALUE  text" or "  --name  text": the name, and whether an upper-case value (or true|false) follows.
    [GeneratedRegex(@"^\s{2}--([a-z0-9-]+)( (?:[A-Z]+|true\|false)\b)?", RegexOptions.Multiline)]
    private static partial Regex HelpLine();
}
