/*
 * Turns an InputTrack into text and back, packing equal neighbouring steps into one line. Write
 * emits the magic line, the header and the runs. Read goes through the same sections with two
 * flags, sawMagic and inRuns, collecting header values with their line numbers and expanding runs
 * into single steps. Header values are checked only after the last line, because the step count
 * and the finish range depend on the runs. Every refusal found here is a TrackFormatException
 * built by Error.
 */
using System.Globalization;
using System.Text;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The text form of an input track. A header of "key value" lines, then one run per line: a step count and a
/// run code (see <see cref="TrackInput.Code"/>). Blank lines and lines starting with "#" are skipped.
/// <code>
/// throttle-ridge-track 1
/// level 3
/// mode hard
/// level-file 3f9a0c6e21d4b7a5
/// steps 1450
/// finish-step 1412
/// runs
/// 120 T
/// 14 TL
/// 1 TJ
/// </code>
/// </summary>
public static class TrackFormat
{
    public const string Magic = "throttle-ridge-track";
    /// <summary>
    /// Read accepts exactly this number, so raising it makes it refuse files written with the old
    /// one.
    /// </summary>
    public const int Version = 1;

    /// <summary>Ten minutes of riding; longer files are refused before they fill memory.</summary>
    public const int MaxSteps = 30_000;

    /// <summary>
    /// Read takes these in any order but needs all of them. Adding a key here only lets it through
    /// the header check; Write must also emit it and Read must fetch it.
    /// </summary>
    private static readonly string[] HeaderKeys = ["level", "mode", "level-file", "steps", "finish-step"];

    /// <summary>
    /// Checks nothing, so the track must already keep the limits that Read enforces, such as a
    /// finish step of at least 1. The fingerprint must hold no space, because Read wants exactly
    /// two words on a header line.
    /// </summary>
    public static string Write(InputTrack track)
    {
        var text = new StringBuilder();
        text.Append(Magic).Append(' ').Append(Version).Append('\n');
        text.Append("level ").Append(track.Level.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("mode ").Append(InputTrack.ModeName(track.Mode)).Append('\n');
        text.Append("level-file ").Append(track.LevelFingerprint).Append('\n');
        text.Append("steps ").Append(track.Steps.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("finish-step ").Append(track.FinishStep.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("runs\n");
        AppendRuns(text, track.Steps);
        return text.ToString();
    }

    /// <summary>One line per run of equal steps: the count and the run code.</summary>
    private static void AppendRuns(StringBuilder text, IReadOnlyList<TrackInput> steps)
    {
        var i = 0;
        while (i < steps.Count)
        {
            // A run ends at the first step that differs in any control: T, T, TJ, T becomes "2 T",
            // "1 TJ", "1 T".
            var input = steps[i];
            var run = 1;
            while (i + run < steps.Count && steps[i + run] == input)
            {
                run++;
            }

            text.Append(run.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(input.Code).Append('\n');
            i += run;
        }
    }

    /// <summary>Reads one run line ("120 T") onto <paramref name="steps"/>; a malformed line or too long a ride throws.</summary>
    private static void ReadRun(string[] parts, string line, string source, int lineNumber, List<TrackInput> steps)
    {
        // NumberStyles.None allows digits only, so "+5" and "-5" are refused as well as 0.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
        {
            throw Error(source, lineNumber, $"a run is a step count of at least 1 and a code; found \"{line}\"");
        }

        if (TrackInput.FromCode(parts[1]) is not { } input)
        {
            throw Error(source, lineNumber, $"\"{parts[1]}\" is not a run code (letters T, B, L, R, J, or \"-\")");
        }

        // Added as long because a count near the int limit would wrap to a negative sum and pass.
        // The test comes before AddRange, so an oversized count allocates nothing.
        if (steps.Count + (long)count > MaxSteps)
        {
            throw Error(source, lineNumber, $"the ride is longer than {MaxSteps} steps");
        }

        steps.AddRange(Enumerable.Repeat(input, count));
    }

    /// <summary>
    /// The source is used only in error messages. The level and fingerprint are carried into the
    /// track without being compared with a level file here.
    /// </summary>
    public static InputTrack Read(string text, string source)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var header = new Dictionary<string, (string Value, int Line)>(StringComparer.Ordinal);
        var steps = new List<TrackInput>();
        var inRuns = false;
        var sawMagic = false;
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            var lineNumber = n + 1;
            // Skipped lines still count in lineNumber, so messages match what an editor shows. No
            // run line is lost to the "#" rule, as a valid one starts with a digit.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!sawMagic)
            {
                if (parts.Length != 2 || parts[0] != Magic)
                {
                    throw Error(source, lineNumber, $"not a track file (the first line must be \"{Magic} {Version}\")");
                }

                // Compared as text, so "01" is refused too.
                if (parts[1] != Version.ToString(CultureInfo.InvariantCulture))
                {
                    throw Error(source, lineNumber, $"track format version {parts[1]} is not {Version}");
                }

                sawMagic = true;
                continue;
            }

            if (!inRuns)
            {
                // From this line on everything is read as a run, so a header key placed after it
                // fails in ReadRun.
                if (line == "runs")
                {
                    inRuns = true;
                    continue;
                }

                if (parts.Length != 2 || !HeaderKeys.Contains(parts[0]))
                {
                    throw Error(source, lineNumber, $"expected one of {string.Join(", ", HeaderKeys)} with a value, or \"runs\"; found \"{line}\"");
                }

                // The line number is stored with the value so that a bad value, noticed only after
                // the loop, can still be reported at its place.
                if (!header.TryAdd(parts[0], (parts[1], lineNumber)))
                {
                    throw Error(source, lineNumber, $"\"{parts[0]}\" given twice");
                }

                continue;
            }

            ReadRun(parts, line, source, lineNumber, steps);
        }

        // Reached when there were only blank or "#" lines; any other first line has set the flag
        // or thrown.
        if (!sawMagic)
        {
            throw Error(source, 0, "the file is empty");
        }

        if (!inRuns)
        {
            throw Error(source, 0, "the \"runs\" line is missing");
        }

        var level = Number(header, "level", source, min: 1, max: 100);
        var (modeText, modeLine) = Required(header, "mode", source);
        if (!InputTrack.TryParseMode(modeText, out var mode))
        {
            throw Error(source, modeLine, $"mode \"{modeText}\" is not easy, medium or hard");
        }

        var fingerprint = Required(header, "level-file", source).Value;
        var declared = Number(header, "steps", source, min: 0, max: MaxSteps);
        // Catches a file cut short or edited by hand: with "steps 1450" and runs adding up to
        // 1449, the ride is refused rather than replayed a step short.
        if (declared != steps.Count)
        {
            throw Error(source, header["steps"].Line, $"the header says {declared} steps but the runs hold {steps.Count}");
        }

        // The finish must lie within the ride, 1 to 1450 for 1450 steps. Math.Max keeps the range
        // from being empty when there are no steps, where only 1 is accepted.
        var finish = Number(header, "finish-step", source, min: 1, max: Math.Max(1, steps.Count));
        return new InputTrack(level, mode, fingerprint, steps, finish);
    }

    private static (string Value, int Line) Required(Dictionary<string, (string Value, int Line)> header, string key, string source) =>
        header.TryGetValue(key, out var entry) ? entry : throw Error(source, 0, $"the header has no \"{key}\" line");

    /// <summary>
    /// Both limits are inclusive, and a missing key throws in Required before any parsing.
    /// </summary>
    private static int Number(Dictionary<string, (string Value, int Line)> header, string key, string source, int min, int max)
    {
        var (value, line) = Required(header, key, source);
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
        {
            throw Error(source, line, $"\"{key}\" must be a whole number from {min} to {max}; found \"{value}\"");
        }

        return number;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Error(...)" and the
    /// compiler knows the path ends there, even inside an expression. A line of 0 leaves the line
    /// number out of the message.
    /// </summary>
    internal static TrackFormatException Error(string source, int line, string message) =>
        new(line > 0 ? $"{source}, line {line}: {message}" : $"{source}: {message}");
}
