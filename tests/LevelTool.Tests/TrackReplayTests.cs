/*
 * Checks tracks from three sides: that the stored ones match the present level files, that a
 * solved ride replays, and that the text format survives a round trip and rejects corrupt input.
 * The solver test needs no stored file: it searches on a practice course and hands the inputs it
 * found to a fresh replay. The format tests work on strings in memory, while the load and replay
 * command tests go through files and check the error text or the exit code. The tests share
 * constants and path helpers but no mutable state.
 */
using System.Runtime.CompilerServices;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.LevelTool.Tests;

/// <summary>The solver's search, the track format and the replay command (the committed tracks ride in <see cref="CommittedTracks"/>).</summary>
public sealed class TrackReplayTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Tracks_EveryVariantOfEveryLevelFile_HasATrackFoundOnTheFileAsItIsNow()
    {
        // Problems are gathered rather than asserted one by one, so a single run lists all the
        // tracks that have to be solved again.
        var unproven = new List<string>();
        foreach (var level in LevelFiles.LevelsWithFiles(ContentRoot))
        {
            // The three modes live in one level file, so one fingerprint serves them all; editing
            // that file outdates its easy, medium and hard tracks together.
            var fingerprint = LevelFiles.Fingerprint(ContentRoot, level);
            foreach (var mode in (GameMode[])[GameMode.Easy, GameMode.Medium, GameMode.Hard])
            {
                var path = LevelFiles.TrackPath(ContentRoot, level, mode);
                if (!File.Exists(path))
                {
                    unproven.Add($"{InputTrack.FileName(level, mode)} is missing");
                }
                else if (InputTrack.Load(path).LevelFingerprint != fingerprint)
                {
                    unproven.Add($"{InputTrack.FileName(level, mode)} was found on an older level file");
                }
            }
        }

        Assert.True(unproven.Count == 0, "solve these again: " + string.Join("; ", unproven));
    }

    [Fact]
    public void Solver_OnACourseWithAPit_BacktracksToATrackThatReplays()
    {
        // A factory rather than one shared simulation: the solver can make its own, and the replay
        // below starts from a fresh state instead of where the search ended.
        static RideSimulation Practice() => new(100, GameMode.Hard, buildCourse: PracticeCourse.Build);
        var solver = new TrackSolver(Practice, _ => { });

        var best = solver.Solve();

        Assert.True(best.Succeeded, best.Describe());
        Assert.True(solver.Attempts > 1, "riding flat out should not clear the pit; the search was not exercised");
        using var replay = Practice();
        // The inputs end with the solved ride, so their count is passed as the finish step.
        // "practice" fills the fingerprint field, as this course has no level file.
        Assert.True(TrackReplay.Replay(replay, new InputTrack(100, GameMode.Hard, "practice", best.Inputs, best.Inputs.Count)).Succeeded);
    }

    [Fact]
    public void Format_EveryInputAndLongRuns_RoundTrip()
    {
        // Two throttle, two brake, three lean and two jump values give 2 x 2 x 3 x 2 = 24
        // different inputs.
        var every = from throttle in new[] { false, true }
                    from brake in new[] { false, true }
                    from lean in new sbyte[] { -1, 0, 1 }
                    from jump in new[] { false, true }
                    select new TrackInput(throttle, brake, lean, jump);
        // Three of each input make 72 steps, and the 2000 of gas bring the total to 2072.
        // Neighbouring groups differ, so each group must be written as a run of its own.
        var steps = every.SelectMany(input => Enumerable.Repeat(input, 3)).Concat(Enumerable.Repeat(TrackInput.Gas(), 2000)).ToList();
        // The finish step, 1999, is deliberately not the step count, so a reader that mixed up the
        // two would fail.
        var track = new InputTrack(7, GameMode.Medium, "0123456789abcdef", steps, 1999);

        var text = TrackFormat.Write(track);
        var read = TrackFormat.Read(text, "round trip");

        Assert.Equal((7, GameMode.Medium, "0123456789abcdef", 1999), (read.Level, read.Mode, read.LevelFingerprint, read.FinishStep));
        Assert.Equal(steps, read.Steps);
        Assert.Contains("\n2000 T\n", text, StringComparison.Ordinal);
        // Counts the non-empty lines from "runs" onwards and takes one off for the "runs" line
        // itself, leaving 24 short runs and the long one.
        Assert.Equal(24 + 1, text.Split('\n').SkipWhile(l => l != "runs").Count(l => l.Length > 0) - 1);
    }

    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("a recording\n", "line 1: not a track file")]
    [InlineData("throttle-ridge-track 9\n", "line 1: track format version 9")]
    [InlineData(Header + "runs\n10 T\n2 TX\n", "line 9: \"TX\" is not a run code")]
    [InlineData(Header + "runs\n10 T\n2 TLR\n", "line 9: \"TLR\" is not a run code")]
    [InlineData(Header + "runs\n0 T\n12 T\n", "line 8: a run is a step count")]
    [InlineData(Header + "runs\nT 12\n", "line 8: a run is a step count")]
    [InlineData(Header + "runs\n11 T\n", "line 5: the header says 12 steps but the runs hold 11")]
    [InlineData(Header + "12 T\n", "line 7: expected one of")]
    [InlineData(Header, "the \"runs\" line is missing")]
    [InlineData("throttle-ridge-track 1\nlevel 3\nmode insane\nlevel-file x\nsteps 1\nfinish-step 1\nruns\n1 T\n", "line 3: mode \"insane\"")]
    [InlineData("throttle-ridge-track 1\nlevel 300\nmode easy\nlevel-file x\nsteps 1\nfinish-step 1\nruns\n1 T\n", "line 2: \"level\" must be a whole number from 1 to 100")]
    [InlineData("throttle-ridge-track 1\nlevel 3\nlevel 4\n", "line 3: \"level\" given twice")]
    [InlineData("throttle-ridge-track 1\nlevel 3\nlevel-file x\nsteps 1\nfinish-step 1\nruns\n1 T\n", "the header has no \"mode\" line")]
    public void Format_CorruptFile_ThrowsAClearErrorNamingTheFileAndLine(string text, string expected)
    {
        var error = Assert.Throws<TrackFormatException>(() => TrackFormat.Read(text, "Level 3 hard.track"));

        Assert.StartsWith("Level 3 hard.track", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Load_MissingFile_ThrowsAClearError()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-{Guid.NewGuid():N}.track");

        var error = Assert.Throws<TrackFormatException>(() => InputTrack.Load(path));

        Assert.Contains("cannot be read", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Level 100 hard.track", 0)]
    [InlineData("not a track", 2)]
    [InlineData(null, 2)]
    public void ReplayCommand_ExitCode_TellsAFinishFromABadFile(string? fixture, int expected)
    {
        // Written for every case but passed to the command in just one of them. Its first two
        // lines are valid, so the command has to notice that the rest is absent.
        var corrupt = Path.Combine(Path.GetTempPath(), $"corrupt-{Guid.NewGuid():N}.track");
        File.WriteAllText(corrupt, "throttle-ridge-track 1\nlevel 1\n");
        try
        {
            // With null the command gets no arguments at all, which must exit with 2 just as the
            // broken file does.
            string[] args = fixture switch
            {
                null => [],
                "not a track" => [corrupt],
                _ => [FixturePath(fixture), "--content", ContentRoot],
            };

            Assert.Equal(expected, Tools.LevelTool.ReplayCommand.Run(args));
        }
        finally
        {
            File.Delete(corrupt);
        }
    }

    private const string Header = "throttle-ridge-track 1\nlevel 3\nmode hard\nlevel-file 0123456789abcdef\nsteps 12\nfinish-step 12\n";

    /// <summary>
    /// The compiler fills in source with the path of the calling file, so the Tracks folder is
    /// looked for beside the caller's source, not in the build output. A call from a file in
    /// another folder would resolve elsewhere.
    /// </summary>
    internal static string FixturePath(string name, [CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Tracks", name);
}
