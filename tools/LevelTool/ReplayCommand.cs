using System.Diagnostics;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>"replay FILE [--content DIR]": rides a track file in the game scene and reports the finish; exit code 0 when it finishes without a crash.</summary>
internal static class ReplayCommand
{
    public static int Run(string[] args)
    {
        var options = ToolOptions.Parse(args);
        if (options.Positional.Count != 1)
        {
            Console.Error.WriteLine("usage: LevelTool replay FILE [--content DIR]");
            return 2;
        }

        InputTrack track;
        try
        {
            track = InputTrack.Load(options.Positional[0]);
        }
        catch (TrackFormatException e)
        {
            Console.Error.WriteLine("replay: " + e.Message);
            return 2;
        }

        var content = options.ContentRoot;
        var fingerprint = LevelFiles.Fingerprint(content, track.Level);
        if (fingerprint != track.LevelFingerprint)
        {
            Console.Error.WriteLine($"replay: warning: the track was found on level file {track.LevelFingerprint}, the level is now {fingerprint}; solve it again if the replay fails");
        }

        var clock = Stopwatch.StartNew();
        using var simulation = new RideSimulation(track.Level, track.Mode, content);
        var result = TrackPlayer.Replay(simulation, track);
        var elapsed = clock.Elapsed.TotalSeconds;
        Console.Out.WriteLine(FormattableString.Invariant($"{Path.GetFileName(options.Positional[0])}: {result}{(simulation.PromptsTapped > 0 ? $", {simulation.PromptsTapped} tutorial prompts tapped away" : string.Empty)} ({elapsed:0.0} s to simulate, {1000 * elapsed / Math.Max(1, result.Steps):0.00} ms per step)"));
        return result.Succeeded ? 0 : 1;
    }
}
