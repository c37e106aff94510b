using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>While solving, the game's information lines would bury the progress: only warnings and errors are shown, each text once.</summary>
internal sealed class QuietLog : ILogSink
{
    private static bool installed;
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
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
