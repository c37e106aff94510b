/*
 * Turns a RideRecording into text and reads it back. Write emits the header in a fixed order and
 * leaves the steps to AppendRuns, which packs equal neighbours into one line. Read goes over the
 * lines once, collecting header values with their line numbers while ReadRun expands the runs into
 * steps; only then does HeaderReader check the values, since some limits depend on how many steps
 * were read. Problems found on the way are thrown through TrackFormat.Error with the source name
 * and a line number, 0 when no single line is to blame. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// The text form of a recorded ride. A header of "key value" lines, then the runs of the track format:
/// <code>
/// throttle-ridge-replay 1
/// level 3
/// mode hard
/// level-file 3f9a0c6e21d4b7a5
/// bike 0
/// rider 2
/// start checkpoint 0 4.25 180.5 31.54
/// finish-step 1412
/// splits 12.4 25.08
/// steps 1450
/// runs
/// 120 T
/// </code>
/// "start" is "start" or "checkpoint x y z timer"; "finish-step" is 0 for a ride that did not finish; "splits"
/// is "-" when no checkpoint was crossed. Numbers are written so they read back to the same bits. A level tool
/// track file reads too, as a ride from the start on the first bike and rider.
/// </summary>
public static class ReplayFormat
{
    public const string Magic = "throttle-ridge-replay";
    /// <summary>
    /// Read accepts exactly this number, so raising it makes Read refuse the replay files written
    /// before.
    /// </summary>
    public const int Version = 1;

    /// <summary>The file ending of a ride file.</summary>
    public const string Extension = ".replay";

    /// <summary>
    /// Read rejects a header key that is not listed here, so a line added to Write needs its key
    /// here too. The list only permits a key; what makes one mandatory is the HeaderReader call in
    /// Read.
    /// </summary>
    private static readonly string[] HeaderKeys = ["level", "mode", "level-file", "bike", "rider", "start", "finish-step", "splits", "steps"];

    public static string Write(RideRecording ride)
    {
        var text = new StringBuilder();
        text.Append(Magic).Append(' ').Append(Version).Append('\n');
        text.Append("level ").Append(Number(ride.Level)).Append('\n');
        text.Append("mode ").Append(InputTrack.ModeName(ride.Mode)).Append('\n');
        text.Append("level-file ").Append(ride.LevelFingerprint).Append('\n');
        text.Append("bike ").Append(Number(ride.Bike)).Append('\n');
        text.Append("rider ").Append(Number(ride.Rider)).Append('\n');
        text.Append("start ");
        if (ride.Start is { } start)
        {
            text.Append("checkpoint ").Append(Number(start.Position.X)).Append(' ').Append(Number(start.Position.Y)).Append(' ')
                .Append(Number(start.Position.Z)).Append(' ').Append(Number(start.Timer));
        }
        else
        {
            text.Append("start");
        }

        text.Append('\n');
        text.Append("finish-step ").Append(Number(ride.FinishStep)).Append('\n');
        // The dash is needed because Read trims each line and rejects a header key without a
        // value, so a bare "splits" would not read back.
        text.Append("splits ").Append(ride.Splits.Count == 0 ? "-" : string.Join(' ', ride.Splits.Select(Number))).Append('\n');
        // Redundant with the runs on purpose: Read compares the two, which exposes a file whose
        // runs were cut short or edited.
        text.Append("steps ").Append(Number(ride.Steps.Count)).Append('\n');
        text.Append("runs\n");
        AppendRuns(text, ride.Steps);
        return text.ToString();
    }

    /// <summary>Reads a ride file (or a level tool track); anything else, or a malformed file, throws <see cref="TrackFormatException"/> with the reason.</summary>
    public static RideRecording Read(string text, string source)
    {
        var firstLine = text.AsSpan().TrimStart();
        // The added space makes the whole first word match, not just its beginning. A track file
        // is handed over entirely, so none of the replay header checks below apply to it.
        if (firstLine.StartsWith(TrackFormat.Magic + " ", StringComparison.Ordinal))
        {
            return RideRecording.FromTrack(TrackFormat.Read(text, source));
        }

        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var header = new Dictionary<string, (string Value, int Line)>(StringComparer.Ordinal);
        var steps = new List<RideInput>();
        var inRuns = false;
        var sawMagic = false;
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            var lineNumber = n + 1;
            // Blank and "#" lines may stand anywhere, even before the magic line or between runs;
            // they still count in the line numbers of errors.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!sawMagic)
            {
                if (parts.Length != 2 || parts[0] != Magic)
                {
                    throw TrackFormat.Error(source, lineNumber, "not a Throttle Ridge replay");
                }

                // Compared as text, so "01" is refused just as "2" is.
                if (parts[1] != Number(Version))
                {
                    throw TrackFormat.Error(source, lineNumber, $"replay format version {parts[1]} is not {Version}");
                }

                sawMagic = true;
            }
            else if (inRuns)
            {
                // There is no way back to the header: a header line placed after "runs" is read as
                // a run and refused.
                ReadRun(parts, line, source, lineNumber, steps);
            }
            else if (line == "runs")
            {
                inRuns = true;
            }
            else
            {
                // Only the first space splits the line, because some values hold several words:
                // "start checkpoint 0 4.25 180.5 31.54" gives the key "start" and the rest as its
                // value.
                var space = line.IndexOf(' ', StringComparison.Ordinal);
                var key = space < 0 ? line : line[..space];
                if (space < 0 || !HeaderKeys.Contains(key))
                {
                    throw TrackFormat.Error(source, lineNumber, $"expected one of {string.Join(", ", HeaderKeys)} with a value, or \"runs\"; found \"{line}\"");
                }

                if (!header.TryAdd(key, (line[(space + 1)..].Trim(), lineNumber)))
                {
                    throw TrackFormat.Error(source, lineNumber, $"\"{key}\" given twice");
                }
            }
        }

        if (!sawMagic)
        {
            throw TrackFormat.Error(source, 0, "the file is empty");
        }

        if (!inRuns)
        {
            throw TrackFormat.Error(source, 0, "the \"runs\" line is missing");
        }

        // Checked after the loop, so header lines may come in any order.
        var reader = new HeaderReader(header, source);
        var level = reader.Whole("level", 1, 100);
        var (modeText, modeLine) = reader.Required("mode");
        if (!InputTrack.TryParseMode(modeText, out var mode))
        {
            throw TrackFormat.Error(source, modeLine, $"mode \"{modeText}\" is not easy, medium or hard");
        }

        var fingerprint = reader.Required("level-file").Value;
        var bike = reader.Whole("bike", 0, 999);
        var rider = reader.Whole("rider", 0, 999);
        var start = ReadStart(reader.Required("start"), source);
        var declared = reader.Whole("steps", 0, TrackFormat.MaxSteps);
        if (declared != steps.Count)
        {
            throw TrackFormat.Error(source, header["steps"].Line, $"the header says {declared} steps but the runs hold {steps.Count}");
        }

        // Bounded by the steps actually read, so a finish cannot lie beyond the end of the ride.
        var finish = reader.Whole("finish-step", 0, steps.Count);
        var splits = ReadSplits(reader.Required("splits"), source);
        return RideRecording.Read(level, mode, fingerprint, bike, rider, start, steps, splits, finish);
    }

    /// <summary>
    /// Writes each longest stretch of equal steps as one line: the steps T, T, T, J become "3 T"
    /// and "1 J". An empty ride writes no lines.
    /// </summary>
    private static void AppendRuns(StringBuilder text, IReadOnlyList<RideInput> steps)
    {
        var i = 0;
        while (i < steps.Count)
        {
            var input = steps[i];
            var run = 1;
            while (i + run < steps.Count && steps[i + run] == input)
            {
                run++;
            }

            text.Append(Number(run)).Append(' ').Append(input.Code).Append('\n');
            i += run;
        }
    }

    private static void ReadRun(string[] parts, string line, string source, int lineNumber, List<RideInput> steps)
    {
        // NumberStyles.None admits digits only, so signs, inner separators and decimals fail to
        // parse.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
        {
            throw TrackFormat.Error(source, lineNumber, $"a run is a step count of at least 1 and a code; found \"{line}\"");
        }

        if (RideInput.FromCode(parts[1]) is not { } input)
        {
            throw TrackFormat.Error(source, lineNumber, $"\"{parts[1]}\" is not a run code (T, B, R, L with an optional level 1 to 254, J, or \"-\")");
        }

        // The sum is made as a long because a count near the int limit would wrap to a negative
        // number and pass. The check comes before AddRange, so an oversized count never fills the
        // list.
        if (steps.Count + (long)count > TrackFormat.MaxSteps)
        {
            throw TrackFormat.Error(source, lineNumber, $"the ride is longer than {TrackFormat.MaxSteps} steps");
        }

        steps.AddRange(Enumerable.Repeat(input, count));
    }

    /// <summary>
    /// Null is a valid result meaning a ride from the level's start; a malformed value throws
    /// instead. Coordinates may be negative, the timer may not.
    /// </summary>
    private static RideStart? ReadStart((string Value, int Line) entry, string source)
    {
        var parts = entry.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts is ["start"])
        {
            return null;
        }

        if (parts.Length == 5 && parts[0] == "checkpoint"
            && TryFloat(parts[1], out var x) && TryFloat(parts[2], out var y) && TryFloat(parts[3], out var z) && TryFloat(parts[4], out var timer) && timer >= 0f)
        {
            return new RideStart(new Vector3(x, y, z), timer);
        }

        throw TrackFormat.Error(source, entry.Line, $"\"start\" must be \"start\" or \"checkpoint x y z timer\"; found \"{entry.Value}\"");
    }

    private static List<float> ReadSplits((string Value, int Line) entry, string source)
    {
        var splits = new List<float>();
        if (entry.Value == "-")
        {
            return splits;
        }

        foreach (var part in entry.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TryFloat(part, out var split) || split < 0f)
            {
                throw TrackFormat.Error(source, entry.Line, $"a split is a time in seconds; found \"{part}\"");
            }

            splits.Add(split);
        }

        return splits;
    }

    /// <summary>
    /// The finite check matters because parsing also succeeds for text such as "NaN", which would
    /// slip past a test like "split &lt; 0".
    /// </summary>
    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal point a dot on every system.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private readonly struct HeaderReader(Dictionary<string, (string Value, int Line)> header, string source)
    {
        public (string Value, int Line) Required(string key) =>
            header.TryGetValue(key, out var entry) ? entry : throw TrackFormat.Error(source, 0, $"the header has no \"{key}\" line");

        /// <summary>
        /// Both bounds are inclusive. A missing key is reported by Required before any parsing, and
        /// a number too large for an int gets the same range message.
        /// </summary>
        public int Whole(string key, int min, int max)
        {
            var (value, line) = Required(key);
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
            {
                throw TrackFormat.Error(source, line, $"\"{key}\" must be a whole number from {min} to {max}; found \"{value}\"");
            }

            return number;
        }
    }
}
