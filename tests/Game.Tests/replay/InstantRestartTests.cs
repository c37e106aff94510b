using ThrottleRidge.Engine;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Game.Tests.Replay;

/// <summary>The restart and checkpoint keys in a live ride: the game scene again at once, counted as the restart and the respawn.</summary>
public sealed class InstantRestartTests
{
    [Theory]
    [InlineData(Key.T, true)]
    [InlineData(Key.R, false)]
    public void Key_AfterTheFirstCheckpoint_PutsTheBikeBackWithoutTheLoadingScene(Key key, bool atCheckpoint)
    {
        var track = RideRecordingTests.LoadTrack();
        using var ride = new RideSimulation(track.Level, track.Mode);
        var i = 0;
        while (CheckPoint.checkpointsCrossed == 0 && i < track.Steps.Count)
        {
            ride.Run(track[i++]);
        }

        for (var more = 0; more < 20; more++)
        {
            ride.Run(track[i++]);
        }

        var record = CheckPointData.lastCheckPointData!;
        var scenes = new List<string>();
        SceneManager.SceneLoaded += Loaded;
        try
        {
            RideRecordingTests.RestartWithKey(ride, key);
        }
        finally
        {
            SceneManager.SceneLoaded -= Loaded;
        }

        Assert.Equal([StaticVariables.gameSceneName], scenes);
        var manager = GameManager.instance!;
        Assert.Equal(atCheckpoint ? 1 : 0, GameManager.reviveCount);
        // The bike respawns inside the checkpoint, which records it again with the restored timer.
        Assert.Equal(atCheckpoint ? record.position : null, CheckPointData.lastCheckPointData?.position);
        Assert.Equal(atCheckpoint ? record.position : StartPoint.instance!.SpawnPosition, manager.spawnPos);
        Assert.Equal((atCheckpoint ? record.time : 0f) + GameManager.TimerStep, manager.timer, 3);
        Assert.Equal(atCheckpoint ? record.time : 0f, manager.ride!.Recording!.StartTime);

        void Loaded(Scene scene) => scenes.Add(scene.Name);
    }
}
