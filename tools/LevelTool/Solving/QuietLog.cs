using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>While solving, the game's information lines would bury the progress: only warnings and errors are shown, each text once.</summary>
internal sealed class QuietLog : ILogSink
{
    private static int installed;
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>Once per process, from whichever worker asks first; the log calls its sinks under its own lock.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1)
        {
            return;
        }

        Log.ClearSinks();
        Log.AddSink(new QuietLog());
    }

    public void Write(in LogLine line)
    {
        if (line.Level != LogLevel.Info && seen.Add(line.Message))
        {
            Console.Error.WriteLine($"[{line.Level}] {line.Message}");
        }
    }
}
