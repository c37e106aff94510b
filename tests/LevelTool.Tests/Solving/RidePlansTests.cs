/*
 * Takes a stored track, recovers a plan of ride choices from it, saves and reloads that plan, and
 * has the solver ride it to the same inputs. Recovery and solving each use their own simulation of
 * the track's level and mode. The other test feeds malformed text and a missing path to the
 * loader, which answers null for both.
 */
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.LevelTool.Tests.Solving;

/// <summary>The plan recovered from a found track, which a re-solve after a physics change starts from.</summary>
public sealed class RidePlansTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-plans-" + Guid.NewGuid().ToString("N"));

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test that fails early may not have
        // created it.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Recover_CommittedTrack_PlanRiddenBySolverGivesTheSameKeysAndFinishes()
    {
        var track = InputTrack.Load(Path.Combine(ContentRoot, LevelFiles.TracksFolder, "Level 2 hard.track"));
        QuietLog.Install();
        RideChoice[]? plan;
        using (var simulation = new RideSimulation(track.Level, track.Mode, ContentRoot))
        {
            plan = RidePlans.Recover(simulation, track);
        }

        Assert.NotNull(plan);
        // The folder does not exist yet, so Save has to create it.
        var path = Path.Combine(folder, RidePlans.FileName(track.Level, track.Mode));
        RidePlans.Save(path, plan);
        var loaded = RidePlans.Load(path);
        var solver = new TrackSolver(() => new RideSimulation(track.Level, track.Mode, ContentRoot), _ => { });

        var attempt = solver.Solve(loaded);

        Assert.Equal(plan, loaded);
        Assert.True(attempt.Succeeded, attempt.Describe());
        // One attempt means the loaded plan finished as it stood, with no search after it.
        Assert.Equal(1, solver.Attempts);
        Assert.Equal(track.Steps, attempt.Inputs);
    }

    [Theory]
    [InlineData("")]
    [InlineData("00x1")]
    [InlineData("0 1")]
    public void Load_NotAPlan_IsNull(string text)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "Level 1 easy.plan");
        File.WriteAllText(path, text);

        Assert.Null(RidePlans.Load(path));
        Assert.Null(RidePlans.Load(Path.Combine(folder, "missing.plan")));
    }
}
