
/*
 * Exports one ride twice to a temporary profile and checks the numbered names, the content and the
 * case without a profile.
 */
namespace ThrottleRidge.Game.Tests.Replay;

public sealed class ReplayLibraryTests : IDisposable
{
    private readonly string profile = Path.Combine(Path.GetTempPath(), "throttle-ridge-export-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(profile))
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    [Fact]
    public void Export_Twice_WritesTwoFilesThatReadBack_NeverOverwriting()
    {
        var ride = new RideRecording(3, GameMode.Hard, "x", 1, 2, null);
        ride.Append(new RideInput(200, 0, 0, 0, false));
        ride.MarkFinish();

        // The profile folder does not exist yet, so Export has to create it along with "replays".
        // The number in the name rises from 1 to 2 because the first is taken.
        var first = ReplayLibrary.Export(ride, profile);
        var second = ReplayLibrary.Export(ride, profile);

        Assert.Equal(Path.Combine(profile, "replays", "Level 3 hard 1.replay"), first);
        Assert.Equal(Path.Combine(profile, "replays", "Level 3 hard 2.replay"), second);
        var read = ReplayFormat.Read(File.ReadAllText(second!), "Level 3 hard 2.replay");
        Assert.Equal(ride.Steps, read.Steps);
        // Without a profile folder there is nowhere to write, and the result is null, not an
        // exception.
        Assert.Null(ReplayLibrary.Export(ride, null));
    }
}
