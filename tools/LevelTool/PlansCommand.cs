using System.Diagnostics;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "plans --out DIR [--workers N] [--content DIR]": recovers the plan of every committed track by riding it, and
/// writes "Level N mode.plan" files for "solve all --plans DIR". Run it with the build that found the tracks, before
/// a change to the bike or the physics; solve with the changed build.
/// </summary>
internal static class PlansCommand
{
    public static int Run(string[] args)
    {
        var options = ToolOptions.Parse(args);
        if (options.Get("out") is not { } folder)
        {
            Console.Error.WriteLine("usage: LevelTool plans --out DIR [--workers N] [--content DIR]");
            return 2;
        }

        var content = options.ContentRoot;
        var files = LevelFiles.TrackFiles(content);
        var workers = Math.Clamp(options.GetInt("workers", 4), 1, 4);
        QuietLog.Install();
        var clock = Stopwatch.StartNew();
        var missing = 0;
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = workers }, file =>
        {
            string line;
            try
            {
                var track = InputTrack.Load(file);
                using var simulation = new RideSimulation(track.Level, track.Mode, content);
                if (RidePlans.Recover(simulation, track) is { } plan)
                {
                    RidePlans.Save(Path.Combine(folder, RidePlans.FileName(track.Level, track.Mode)), plan);
                    line = $"{Path.GetFileName(file)}: {plan.Length} chunks";
                }
                else
                {
                    Interlocked.Increment(ref missing);
                    line = $"{Path.GetFileName(file)}: no plan gives its keys";
                }
            }
            catch (TrackFormatException e)
            {
                Interlocked.Increment(ref missing);
                line = $"{Path.GetFileName(file)}: {e.Message}";
            }

            Console.Out.WriteLine(line);
        });
        Console.Out.WriteLine(FormattableString.Invariant($"plans: {files.Count - missing} of {files.Count} tracks, {clock.Elapsed.TotalSeconds:0.0} s"));
        return missing == 0 ? 0 : 1;
    }
}
