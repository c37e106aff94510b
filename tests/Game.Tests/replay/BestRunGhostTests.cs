/*
 * Checks that the best run's ghost leaves the second ride unchanged, that its trail holds the
 * player's exact poses, and that a broken or mismatched ghost is turned away. The ride tests run
 * the real track through RideSimulation with helpers from RideRecordingTests. The file tests build
 * small trails and recordings by hand and need no scene.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Game.Tests.Replay;

/// <summary>The best run's ghost: it rides beside the player without touching the ride, on the best run's poses.</summary>
public sealed class BestRunGhostTests
{
    [Fact]
    public void GhostOnAndOff_TheSecondRide_FinishesOnTheSameStepWithTheSameBodies()
    {
        var on = RideTwice(ghost: true);
        var off = RideTwice(ghost: false);

        // These two checks give the comparison its meaning: if both rides ran without a ghost,
        // equal steps and hashes would prove nothing about it.
        Assert.True(on.GhostShown);
        Assert.False(off.GhostShown);
        Assert.Equal(off.FinishStep, on.FinishStep);
        Assert.Equal(off.Hash, on.Hash);
    }

    [Fact]
    public void Trail_AtEveryFourthStep_IsThePlayersPoseAfterThatManySteps()
    {
        var track = RideRecordingTests.LoadTrack();
        var poses = new Dictionary<int, (Vector3 Position, Quaternion Rotation)>();
        using var ride = new RideSimulation(track.Level, track.Mode);
        var director = RideRecordingTests.Director();
        var bike = GameManager.instance!.moto!;
        var frame = bike.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!;
        for (var i = 0; i < 400; i++)
        {
            ride.Run(track[i]);
            // After the spawn step and i + 1 ridden steps.
            poses[i + 2] = (frame.Transform.Position, frame.Transform.Rotation);
        }

        // The trail addresses a part by its place in DrawnParts, so the frame's index is looked up
        // there. IndexOf gives -1 for a part that is not drawn.
        var index = director.DrawnParts.ToList().IndexOf(frame);
        Assert.True(index >= 0);
        // The loop above fills keys 2 to 401, so each of these steps has a pose. They are
        // multiples of four, and the poses must match exactly, with no tolerance.
        foreach (var steps in new[] { 4, 100, 200, 400 })
        {
            var (position, rotation) = director.Trail!.PoseAt(index, steps);
            Assert.Equal(poses[steps].Position, position);
            Assert.Equal(poses[steps].Rotation, rotation);
        }
    }

    [Theory]
    [InlineData(0, "not a ghost file")]
    [InlineData(30, "cut short")]
    [InlineData(-1, "not one this game writes")]
    public void FromBytes_AForeignCutOrChangedFile_IsRefused(int cut, string reason)
    {
        var trail = new GhostTrail(2, finishStep: 8);
        trail.Add([(Vector3.One, Quaternion.Identity), (Vector3.Zero, Quaternion.Identity)]);
        var bytes = trail.ToBytes();
        // Here 0 and -1 are markers, not lengths: 0 swaps in a foreign JSON text, and -1 zeroes
        // bytes 16 to 19 while keeping the length. Another value keeps that many leading bytes.
        bytes = cut switch
        {
            0 => "{\"level\": 1}"u8.ToArray(),
            -1 => [.. bytes[..16], 0, 0, 0, 0, .. bytes[20..]],
            _ => bytes[..cut],
        };

        var error = Assert.Throws<TrackFormatException>(() => GhostTrail.FromBytes(bytes, "Level 2 easy.ghost"));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Ghost_OfAnotherRunThanTheBest_IsNotShown()
    {
        var folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-ghost-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ride = new RideRecording(2, GameMode.Easy, "x", 0, 0, null);
            ride.Append(RideInput.None);
            ride.MarkFinish();
            var trail = new GhostTrail(1);
            trail.Add([(Vector3.One, Quaternion.Identity)]);
            new BestRuns(folder).Keep(ride, trail);
            // Shows that the ghost was stored and can be read, so the null further down comes from
            // the replaced ride file alone.
            Assert.NotNull(new BestRuns(folder).Ghost(2, GameMode.Easy));

            // The ride file replaced, its ghost not (a kill between the two writes of an older game): no ghost.
            var other = new RideRecording(2, GameMode.Easy, "x", 0, 0, null);
            other.Append(RideInput.None);
            other.Append(RideInput.None);
            other.MarkFinish();
            File.WriteAllText(new BestRuns(folder).PathOf(2, GameMode.Easy)!, ReplayFormat.Write(other));

            Assert.Null(new BestRuns(folder).Ghost(2, GameMode.Easy));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (bool GhostShown, int FinishStep, ulong Hash) RideTwice(bool ghost)
    {
        var track = RideRecordingTests.LoadTrack();
        using var ride = new RideSimulation(track.Level, track.Mode);
        Assert.True(TrackReplay.Replay(ride, track).Succeeded);
        // Set after the first ride, which supplies the best run, and before the restart, so that
        // the restarted scene begins with it.
        StaticVariables.GhostOn = ghost;
        RideRecordingTests.RestartWithKey(ride, Key.R);
        for (var i = 0; i < track.Steps.Count && !ride.Finished; i++)
        {
            ride.Run(track[i]);
        }

        Assert.True(ride.Finished);
        var director = RideRecordingTests.Director();
        return (director.Ghost is not null, director.Recording!.FinishStep, RideRecordingTests.BodyHash());
    }
}
