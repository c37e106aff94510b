/*
 * Searches for input tracks that finish a level and writes the ones that prove themselves. Run
 * picks one of three paths: SolveAll for every level and mode, SolvePractice for the built-in test
 * course, or SolveOne for a single variant. SolveAll calls SolveOne for each job in parallel and
 * gathers the failures from its exit codes. SolveOne runs a TrackSolver, then rides the result
 * again in a new simulation before saving it. StillReplays serves "--only-stale" by deciding which
 * variants can be left out.
 */
using System.Diagnostics;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "solve LEVEL MODE" searches a track for one variant and writes content/levels/tracks/Level N mode.track;
/// "solve all" does every variant of every level file, up to "--workers N" (default 4) at once on worker threads
/// of this process (each ride is its own engine and game run).
/// Options: "--content DIR" (default: the repository's), "--out DIR" (default: the content's tracks folder),
/// "--attempts N", "--only-stale" (skip variants whose track still replays), "--plans DIR" (start each search from
/// the plan recovered from its former track by "plans", where there is one).
/// Exit code 0 when every variant asked for was solved.
/// </summary>
internal static class SolveCommand
{
    public static int Run(string[] args)
    {
        var options = ToolOptions.Parse(args);
        if (options.Positional is ["all"])
        {
            return SolveAll(options);
        }

        if (options.Positional is ["practice"])
        {
            return SolvePractice(options);
        }

        // The one-word forms are handled above, so what remains must be a level from 1 to 100 and
        // a mode: "12 hard" passes, while "101 hard" prints the usage.
        if (options.Positional.Count != 2 || !int.TryParse(options.Positional[0], out var level) || level is < 1 or > 100
            || !InputTrack.TryParseMode(options.Positional[1], out var mode))
        {
            Console.Error.WriteLine("usage: LevelTool solve LEVEL easy|medium|hard | solve all [--workers N] [--only-stale] | solve practice [--rough]; options --content DIR, --out DIR, --attempts N, --plans DIR");
            return 2;
        }

        return SolveOne(level, mode, options);
    }

    /// <summary>
    /// Returns 0 only after a track has been found, replayed and saved, and 1 otherwise. SolveAll
    /// runs this on several threads at once, so each message carries the variant's name to keep
    /// mixed output readable.
    /// </summary>
    private static int SolveOne(int level, GameMode mode, ToolOptions options)
    {
        var content = options.ContentRoot;
        var name = $"Level {level} {InputTrack.ModeName(mode)}";
        var fingerprint = LevelFiles.Fingerprint(content, level);
        QuietLog.Install();
        // The solver gets a factory rather than one simulation, so it can start rides from a fresh
        // game whenever it needs to.
        var solver = new TrackSolver(() => new RideSimulation(level, mode, content), line => Console.Out.WriteLine($"{name}: {line}"))
        {
            MaxAttempts = options.GetInt("attempts", 1500),
        };
        Console.Out.WriteLine($"{name}: solving on {(fingerprint == LevelFiles.CodeBuiltCourse ? "the code-built course" : "level file " + fingerprint)}");
        var start = options.Get("plans") is { } plans ? RidePlans.Load(Path.Combine(plans, RidePlans.FileName(level, mode))) : null;
        if (start is not null)
        {
            Console.Out.WriteLine($"{name}: starting from its recovered plan of {start.Length} chunks");
        }

        // A null start means the search has no earlier plan to begin from. The solver returns its
        // best attempt even when none finished, so the result must be checked before use.
        var best = solver.Solve(start);
        var cost = FormattableString.Invariant(
            $"{solver.Attempts} attempts, {solver.StepsSimulated} steps simulated in {solver.Elapsed.TotalSeconds:0} s ({1000 * solver.Elapsed.TotalSeconds / Math.Max(1, solver.StepsSimulated):0.000} ms per step)");
        if (!best.Succeeded)
        {
            // The furthest ride, kept outside the content for a look with "replay FILE --trace FROM-TO".
            var furthest = Path.Combine(Path.GetTempPath(), "throttle-ridge-unsolved", $"{name}.track");
            // Saving to the temporary folder leaves the content's own track for this variant
            // untouched by a failed search.
            new InputTrack(level, mode, fingerprint, best.Inputs, best.Inputs.Count).Save(furthest);
            Console.Out.WriteLine($"{name}: NOT SOLVED: best attempt {best.Describe()}; {cost}; its track: {furthest}");
            return 1;
        }

        var track = new InputTrack(level, mode, fingerprint, best.Inputs, best.Inputs.Count);
        // The track is accepted only if its keys alone finish the level in a new simulation; a
        // result that depended on state left over from the search would fail here and not be
        // written.
        using (var check = new RideSimulation(level, mode, content))
        {
            var replay = TrackReplay.Replay(check, track);
            if (!replay.Succeeded)
            {
                Console.Out.WriteLine($"{name}: NOT SOLVED: the found track does not replay ({replay}); the simulation is not deterministic");
                return 1;
            }
        }

        // Here "--out" names a folder and the file name comes from the track, while the practice
        // course takes "--out" as the file itself.
        var path = options.Get("out") is { } folder ? Path.Combine(folder, track.FileName()) : LevelFiles.TrackPath(content, level, mode);
        track.Save(path);
        Console.Out.WriteLine(FormattableString.Invariant(
            $"{name}: SOLVED in {track.Steps.Count} steps ({track.Steps.Count * RideSimulation.Step:0.00} s, level timer {Game.Level.GameManager.FormatTime(best.LevelTimer)}); {cost}; wrote {path}"));
        return 0;
    }

    /// <summary>The practice course, ridden as level 100 in hard mode; the track goes to "--out FILE" when given.</summary>
    private static int SolvePractice(ToolOptions options)
    {
        QuietLog.Install();
        var content = options.ContentRoot;
        var solver = new TrackSolver(() => new RideSimulation(100, GameMode.Hard, content, !options.Has("rough") ? PracticeCourse.Build : PracticeCourse.BuildRough), line => Console.Out.WriteLine("practice: " + line))
        {
            MaxAttempts = options.GetInt("attempts", 1500),
        };
        var best = solver.Solve();
        Console.Out.WriteLine(FormattableString.Invariant(
            $"practice: {(best.Succeeded ? "SOLVED" : "NOT SOLVED")}, {best.Describe()}; {solver.Attempts} attempts, {solver.StepsSimulated} steps in {solver.Elapsed.TotalSeconds:0} s ({1000 * solver.Elapsed.TotalSeconds / Math.Max(1, solver.StepsSimulated):0.000} ms per step)"));
        // The practice track is written only when solved and given a path. Its fingerprint is a
        // fixed text, as the course comes from code and has no level file to take one from.
        if (best.Succeeded && options.Get("out") is { } output)
        {
            new InputTrack(100, GameMode.Hard, "practice-course", best.Inputs, best.Inputs.Count).Save(output);
        }

        return best.Succeeded ? 0 : 1;
    }

    private static int SolveAll(ToolOptions options)
    {
        var content = options.ContentRoot;
        var levels = LevelFiles.LevelsWithFiles(content);
        if (levels.Count == 0)
        {
            Console.Out.WriteLine("solve all: no level files yet; solving level 1 on the code-built course");
            levels = [1];
        }

        // Pairs each level with each game mode, so two levels in three modes make six jobs.
        var jobs = levels.SelectMany(l => Enum.GetValues<GameMode>().Select(m => (Level: l, Mode: m))).ToList();
        if (options.Has("only-stale"))
        {
            // The stale check rides the tracks one after another before the parallel part begins,
            // and before the clock starts, so its time is not in the final minutes.
            jobs = [.. jobs.Where(j => !StillReplays(content, j.Level, j.Mode))];
        }

        // The count is held between 1 and 4 whatever is asked for: 8 runs four at once, and 0 runs
        // one.
        var workers = Math.Clamp(options.GetInt("workers", 4), 1, 4);
        Console.Out.WriteLine($"solve all: {jobs.Count} variants, {workers} at once");
        var failed = new List<string>();
        var clock = Stopwatch.StartNew();
        QuietLog.Install();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = workers }, job =>
        {
            var code = SolveOne(job.Level, job.Mode, options);
            if (code != 0)
            {
                // List is not safe for adding from several threads, so workers take turns on it.
                lock (failed)
                {
                    failed.Add($"Level {job.Level} {InputTrack.ModeName(job.Mode)}");
                }
            }
        });
        // Jobs end in varying order, so the names are sorted to keep the summary stable. The sort
        // is by text, which puts "Level 10" before "Level 2".
        Console.Out.WriteLine($"solve all: done in {clock.Elapsed.TotalMinutes:0.0} min; {(failed.Count == 0 ? "every variant solved" : "not solved: " + string.Join(", ", failed.Order()))}");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Goes from cheap to costly: a missing file or a different level fingerprint answers false
    /// without a ride. It looks at the content's tracks folder even when "--out" points elsewhere.
    /// </summary>
    private static bool StillReplays(string content, int level, GameMode mode)
    {
        var path = LevelFiles.TrackPath(content, level, mode);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var track = InputTrack.Load(path);
            if (track.LevelFingerprint != LevelFiles.Fingerprint(content, level))
            {
                return false;
            }

            QuietLog.Install();
            using var simulation = new RideSimulation(level, mode, content);
            // Any successful finish keeps the track, with no comparison of the step it finished
            // on, unlike "replay all".
            return TrackReplay.Replay(simulation, track).Succeeded;
        }
        catch (TrackFormatException)
        {
            // A track that cannot be read counts as stale, so its variant is solved again instead
            // of stopping the run.
            return false;
        }
    }
}
