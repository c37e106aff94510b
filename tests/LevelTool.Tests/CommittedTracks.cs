using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.LevelTool.Tests;

/// <summary>
/// Every committed track still rides its level variant to the finish in the game scene: this guards the levels,
/// the bike's riding and the determinism of the simulation at once. The tracks are shared out by worlds over a few
/// test classes, so a runner that runs classes side by side replays them side by side.
/// </summary>
public abstract class CommittedTracks
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The committed tracks of levels <paramref name="first"/> to <paramref name="last"/>, and the fixture ridden on the code-built course when it falls in them.</summary>
    protected static TheoryData<string> Of(int first, int last)
    {
        var data = new TheoryData<string>();
        foreach (var file in LevelFiles.TrackFiles(ContentRoot).Append(TrackReplayTests.FixturePath("Level 100 hard.track")))
        {
            if (InputTrack.Load(file).Level is var level && level >= first && level <= last)
            {
                data.Add(file);
            }
        }

        return data;
    }

    protected static void Ride(string file)
    {
        var track = InputTrack.Load(file);
        var level = LevelFiles.Fingerprint(ContentRoot, track.Level);

        using var simulation = new RideSimulation(track.Level, track.Mode, codeBuiltCourse: track.LevelFingerprint == LevelFiles.CodeBuiltCourse);
        var result = TrackReplay.Replay(simulation, track);

        var stale = level == track.LevelFingerprint || track.LevelFingerprint == LevelFiles.CodeBuiltCourse ? string.Empty : $"; the level file changed since the track was found ({track.LevelFingerprint} → {level}): solve it again";
        Assert.True(result.Succeeded, $"{Path.GetFileName(file)}: {result}{stale}");
        Assert.Equal(track.FinishStep, result.Steps);
    }
}

public sealed class CommittedTracksOfWorlds1To5 : CommittedTracks
{
    public static TheoryData<string> Tracks() => Of(1, 50);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_Replayed_ReachesTheFinishWithoutACrash(string file) => Ride(file);
}

public sealed class CommittedTracksOfWorlds6To7 : CommittedTracks
{
    public static TheoryData<string> Tracks() => Of(51, 70);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_Replayed_ReachesTheFinishWithoutACrash(string file) => Ride(file);
}

public sealed class CommittedTracksOfWorlds8To9 : CommittedTracks
{
    public static TheoryData<string> Tracks() => Of(71, 90);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_Replayed_ReachesTheFinishWithoutACrash(string file) => Ride(file);
}

public sealed class CommittedTracksOfWorld10 : CommittedTracks
{
    public static TheoryData<string> Tracks() => Of(91, 100);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_Replayed_ReachesTheFinishWithoutACrash(string file) => Ride(file);
}
