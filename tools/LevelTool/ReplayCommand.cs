/*
 * Checks recorded input tracks by feeding their keys, step by step, into a fresh game simulation.
 * Run hands a lone "all" to ReplayAll, which rides the tracks in parallel, and takes one other
 * positional argument as the track file to ride. That single ride goes through TrackReplay, or
 * through TraceReplay when Trace reads a z window from the options. The bulk path is stricter, as
 * a ride there must also finish on the step its track names. Exit code 1 means a failed ride, and
 * 2 means bad usage or a single track that could not be read.
 */
using System.Diagnostics;
using System.Globalization;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "replay FILE [--content DIR] [--trace FROM-TO]": rides a track file in the game scene and reports the finish;
/// exit code 0 when it finishes without a crash. With a trace, every step between the two z positions prints the
/// bike's position, speed, pitch, wheel contacts and the keys held. "replay all [--workers N]" rides every
/// committed track of the content, N at once (default 4) on worker threads of this process, and reports each.
/// </summary>
internal static class ReplayCommand
{
    public static int Run(string[] args)
    {
        var options = ToolOptions.Parse(args);
        if (options.Positional is ["all"])
        {
            return ReplayAll(options);
        }

        if (options.Positional.Count != 1)
        {
            Console.Error.WriteLine("usage: LevelTool replay FILE [--content DIR] [--trace FROM-TO (z, metres)] | replay all [--workers N]");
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
        // A mismatch only warns, since the keys may still reach the finish on a changed level; the
        // ride itself decides the exit code.
        if (fingerprint != track.LevelFingerprint)
        {
            Console.Error.WriteLine($"replay: warning: the track was found on level file {track.LevelFingerprint}, the level is now {fingerprint}; solve it again if the replay fails");
        }

        var clock = Stopwatch.StartNew();
        // The choice of course follows the fingerprint stored in the track, not the level's
        // current one, so a track found on the code-built course asks for that course even once a
        // level file exists.
        using var simulation = new RideSimulation(track.Level, track.Mode, content, codeBuiltCourse: track.LevelFingerprint == LevelFiles.CodeBuiltCourse);
        var result = Trace(options.Get("trace")) is { } window ? TraceReplay(simulation, track, window) : TrackReplay.Replay(simulation, track);
        var elapsed = clock.Elapsed.TotalSeconds;
        // The clock starts before the simulation is built, so its setup counts in the time per
        // step: 2 s over 4000 steps prints 0.50 ms. The divisor is held at 1 or more for a ride
        // that ran no step.
        Console.Out.WriteLine(FormattableString.Invariant($"{Path.GetFileName(options.Positional[0])}: {result}{(simulation.PromptsTapped > 0 ? $", {simulation.PromptsTapped} tutorial prompts tapped away" : string.Empty)} ({elapsed:0.0} s to simulate, {1000 * elapsed / Math.Max(1, result.Steps):0.00} ms per step)"));
        return result.Succeeded ? 0 : 1;
    }

    /// <summary>Every committed track, ridden in parallel: each ride is its own engine and game run.</summary>
    private static int ReplayAll(ToolOptions options)
    {
        var content = options.ContentRoot;
        var files = LevelFiles.TrackFiles(content);
        var workers = Math.Clamp(options.GetInt("workers", 4), 1, Environment.ProcessorCount);
        QuietLog.Install();
        var clock = Stopwatch.StartNew();
        var failed = 0;
        // Rides share the failure count and the console, so the count goes up through Interlocked
        // and each ride prints a single whole line. Lines appear as rides end, not in file order.
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = workers }, file =>
        {
            string line;
            var succeeded = false;
            try
            {
                var track = InputTrack.Load(file);
                using var simulation = new RideSimulation(track.Level, track.Mode, content);
                var result = TrackReplay.Replay(simulation, track);
                // Finishing is not enough here: a track that names step 2400 but finishes on 2410
                // counts as failed, which shows that the ride has drifted from the recorded one.
                succeeded = result.Succeeded && result.Steps == track.FinishStep;
                line = $"{Path.GetFileName(file)}: {result}{(succeeded || !result.Succeeded ? string.Empty : $", not on its step {track.FinishStep}")}";
            }
            catch (TrackFormatException e)
            {
                // An unreadable track leaves succeeded false, so it is counted as failed while the
                // other rides go on.
                line = $"{Path.GetFileName(file)}: {e.Message}";
            }

            if (!succeeded)
            {
                Interlocked.Increment(ref failed);
            }

            Console.Out.WriteLine(line);
        });
        Console.Out.WriteLine(FormattableString.Invariant($"replay all: {files.Count} tracks, {workers} at once, {clock.Elapsed.TotalSeconds:0.0} s; {(failed == 0 ? "every track finished on its step" : $"{failed} did not")}"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Splits at the first hyphen, so "120-135" gives (120, 135). A missing option, a lone number
    /// or text that is not a number gives null, and Run then replays without a trace.
    /// </summary>
    private static (float From, float To)? Trace(string? text)
    {
        var parts = text?.Split('-', 2);
        return parts is [var from, var to]
            && float.TryParse(from, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
            && float.TryParse(to, NumberStyles.Float, CultureInfo.InvariantCulture, out var b)
            ? (a, b)
            : null;
    }

    /// <summary>
    /// Runs the whole track but prints only inside the window, both ends included. Each line shows
    /// the state after its step has run, with steps numbered from 1. The loop ends with the keys or
    /// at the first finish, crash or fall.
    /// </summary>
    private static ReplayResult TraceReplay(RideSimulation simulation, InputTrack track, (float From, float To) window)
    {
        for (var i = 0; i < track.Steps.Count && !simulation.Finished && !simulation.Crashed && !simulation.Fell; i++)
        {
            simulation.Run(track[i]);
            var p = simulation.Position;
            if (p.Z >= window.From && p.Z <= window.To)
            {
                var v = simulation.Velocity;
                Console.Out.WriteLine(FormattableString.Invariant(
                    $"step {i + 1,5} {track[i].Code,-4} z {p.Z,7:0.00} y {p.Y,6:0.00} vz {v.Z,6:0.00} vy {v.Y,6:0.00} pitch {simulation.Pitch,6:0.0} wheels {(simulation.RearOnGround ? "R" : "-")}{(simulation.FrontOnGround ? "F" : "-")}"));
            }
        }

        return new ReplayResult(simulation.Finished, simulation.Crashed, simulation.Fell, simulation.StepsRun, simulation.LevelTimer, simulation.Position);
    }
}
