
/*
 * Checks how best runs are kept on disk and when a ride counts as better. The tests write through
 * one BestRuns and mostly read through a new one on the same folder, as a later session would.
 */
namespace ThrottleRidge.Game.Tests.Replay;

public sealed class BestRunsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-best-runs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The Beats tests write nothing, so the folder may not exist.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Keep_ThenANewSession_ReadsTheSameRun()
    {
        new BestRuns(folder).Keep(Win(3, GameMode.Hard, steps: 40));

        var best = new BestRuns(folder).Get(3, GameMode.Hard);

        Assert.NotNull(best);
        Assert.Equal(40, best.FinishStep);
        Assert.Null(new BestRuns(folder).Get(3, GameMode.Easy));
    }

    [Fact]
    public void KillDuringSave_LeavesAHalfWrittenTemporaryFile_TheOldBestRunStays()
    {
        var runs = new BestRuns(folder);
        runs.Keep(Win(3, GameMode.Hard, steps: 40));
        var path = runs.PathOf(3, GameMode.Hard)!;

        // A kill between writing the temporary file and moving it into place leaves only the temporary file changed.
        File.WriteAllText(path + SafeFile.TemporarySuffix, ReplayFormat.Write(Win(3, GameMode.Hard, steps: 30))[..60]);

        Assert.Equal(40, new BestRuns(folder).Get(3, GameMode.Hard)?.FinishStep);
        // The leftover temporary file must not block the next save, which replaces the run and
        // leaves no temporary file behind.
        var next = new BestRuns(folder);
        Assert.True(next.Keep(Win(3, GameMode.Hard, steps: 30)));
        Assert.Equal(30, new BestRuns(folder).Get(3, GameMode.Hard)?.FinishStep);
        Assert.False(File.Exists(path + SafeFile.TemporarySuffix));
    }

    /// <summary>
    /// The second text is a ride of level 4 stored under level 3's path; the third has finish-step
    /// 0, a ride that never finished.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("throttle-ridge-replay 1\nlevel 4\nmode hard\nlevel-file x\nbike 0\nrider 0\nstart start\nfinish-step 1\nsplits -\nsteps 1\nruns\n1 T\n")]
    [InlineData("throttle-ridge-replay 1\nlevel 3\nmode hard\nlevel-file x\nbike 0\nrider 0\nstart start\nfinish-step 0\nsplits -\nsteps 1\nruns\n1 T\n")]
    public void Get_ABrokenForeignOrUnfinishedFile_CountsAsNoBestRun(string text)
    {
        var runs = new BestRuns(folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(runs.PathOf(3, GameMode.Hard)!, text);

        Assert.Null(runs.Get(3, GameMode.Hard));
    }

    /// <summary>
    /// With no best run a win counts, and an equal time does not: 50 against 50 is false.
    /// </summary>
    [Theory]
    [InlineData(null, 50, true)]
    [InlineData(60, 50, true)]
    [InlineData(50, 50, false)]
    [InlineData(40, 50, false)]
    public void Beats_OnlyAFasterWin(int? bestSteps, int steps, bool beats)
    {
        var best = bestSteps is { } b ? Win(3, GameMode.Hard, b) : null;

        Assert.Equal(beats, Win(3, GameMode.Hard, steps).Beats(best));
    }

    [Fact]
    public void Beats_ARideFromACheckpoint_NeverCounts()
    {
        var ride = new RideRecording(3, GameMode.Hard, "x", 0, 0, new RideStart(default, 10f));
        ride.Append(RideInput.From(TrackInput.Gas()));
        ride.MarkFinish();

        // With no best run to compare against, a ride from the start would win, so only the
        // checkpoint start can make this false.
        Assert.False(ride.Beats(null));
    }

    /// <summary>
    /// The finish is marked after the last step, so FinishStep equals the steps argument.
    /// </summary>
    private static RideRecording Win(int level, GameMode mode, int steps)
    {
        var ride = new RideRecording(level, mode, "x", 0, 0, null);
        for (var i = 0; i < steps; i++)
        {
            ride.Append(RideInput.From(TrackInput.Gas()));
        }

        ride.MarkFinish();
        return ride;
    }
}
