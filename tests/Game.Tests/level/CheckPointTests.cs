/*
 * Checks what a CheckPoint does when it is touched: which layer counts, what it records, and when
 * it adds to the crossed count and plays sounds. The tests call Touch directly instead of riding a
 * bike into the volume. A checkpoint has to run for about a tenth of a second before a touch
 * counts, so most tests let time pass between creating it and touching it. The record and the
 * crossed count are static, and the tests expect them to start as null and 0.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Level;

public sealed class CheckPointTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public CheckPointTests() => fixture.ListenToSounds();

    public void Dispose() => fixture.Dispose();

    private static CheckPoint Checkpoint(float z)
    {
        var go = new GameObject("CheckPoint");
        go.Transform.Position = new Vector3(0f, 3f, z);
        return go.AddComponent<CheckPoint>();
    }

    /// <summary>
    /// The half second of running arms the checkpoint first, so the layer is what stops the touch
    /// and not a missing delay.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(17)]
    public void Touch_ByAnythingButTheRider_IsIgnored(int layer)
    {
        var checkpoint = Checkpoint(20f);
        fixture.Host.RunSeconds(0.5f);

        checkpoint.Touch(layer);

        Assert.False(checkpoint.touched);
        Assert.Null(CheckPointData.lastCheckPointData);
        Assert.Equal(0, CheckPoint.checkpointsCrossed);
    }

    [Fact]
    public void Touch_AfterArming_RecordsTheSceneAndPlaceCountsAndCheersAfterARealTimeDelay()
    {
        var checkpoint = Checkpoint(20f);
        fixture.Host.RunSeconds(0.5f);

        checkpoint.Touch(LevelLayers.Rider);

        var record = CheckPointData.lastCheckPointData;
        Assert.NotNull(record);
        Assert.Equal(SceneManager.ActiveScene.Name, record.currentScene);
        Assert.Equal(new Vector3(0f, 3f, 20f), record.position);
        Assert.Equal(1, CheckPoint.checkpointsCrossed);
        Assert.Equal([LevelLinks.CheckpointClip], fixture.Sounds);

        // The cheer waits in real time, so a frozen scene still hears it.
        Time.TimeScale = 0f;
        // 0.4 s outlasts the cheer's delay. With the time scale at 0, a delay counted in game time
        // would not end and the second clip would be missing.
        fixture.Host.RunSeconds(0.4f);
        Assert.Equal([LevelLinks.CheckpointClip, LevelLinks.WoohooClip], fixture.Sounds);
    }

    [Fact]
    public void Touch_Twice_OnlyTheFirstCounts()
    {
        var first = Checkpoint(20f);
        fixture.Host.RunSeconds(0.5f);
        first.Touch(LevelLayers.Rider);
        var record = CheckPointData.lastCheckPointData;

        first.Touch(LevelLayers.Rider);

        // Same instance, not just equal values: a second touch that wrote a new record would
        // replace the time and place of the first.
        Assert.Same(record, CheckPointData.lastCheckPointData);
        Assert.Equal(1, CheckPoint.checkpointsCrossed);
        Assert.Single(fixture.Sounds);
    }

    /// <summary>
    /// This is the situation after a respawn inside a checkpoint's volume: the touch comes before
    /// arming, so the record is renewed while the count stays at the 1 set here.
    /// </summary>
    [Fact]
    public void Touch_WithinTheFirstTenthOfASecond_RecordsAgainWithoutCountingOrSound()
    {
        CheckPoint.checkpointsCrossed = 1;
        var checkpoint = Checkpoint(20f);
        fixture.Host.RunFrame();

        checkpoint.Touch(LevelLayers.Rider);

        Assert.NotNull(CheckPointData.lastCheckPointData);
        Assert.True(checkpoint.touched);
        Assert.False(checkpoint.shouldPlaySound);
        Assert.Equal(1, CheckPoint.checkpointsCrossed);
        Assert.Empty(fixture.Sounds);
    }

    /// <summary>
    /// Arming takes two ticks. The first comes in the first frame and leaves timeSinceEnabled at 1
    /// with sound off; the second comes a tenth of a second later, makes it 2 and turns
    /// shouldPlaySound on.
    /// </summary>
    [Fact]
    public void SoundArming_TicksAtOnceAndAgainAfterATenth()
    {
        var checkpoint = Checkpoint(20f);
        fixture.Host.RunFrame();
        Assert.Equal(1f, checkpoint.timeSinceEnabled);
        Assert.False(checkpoint.shouldPlaySound);

        fixture.Host.RunSeconds(0.12f);

        Assert.Equal(2f, checkpoint.timeSinceEnabled);
        Assert.True(checkpoint.shouldPlaySound);
    }

    /// <summary>
    /// The registered course stays around for half a second while a scene runs. If its own
    /// checkpoints armed in that time, copies would take over the armed state, and a bike spawned
    /// in a checkpoint would be counted at once.
    /// </summary>
    [Fact]
    public void TestCourse_RegisteredWhileAnotherSceneRuns_GivesCopiesThatStartUnarmed()
    {
        fixture.Host.RunFrame();
        TestLevelBuilder.EnsureRegistered("Levels/Level 77");
        fixture.Host.RunSeconds(0.5f);

        var copy = EngineObject.Instantiate(Resources.Load("Levels/Level 77")!);
        fixture.Host.RunFrame();

        Assert.All(copy.GetComponentsInChildren<CheckPoint>(), checkpoint => Assert.False(checkpoint.shouldPlaySound));
        Assert.Equal(2, copy.GetComponentsInChildren<CheckPoint>().Length);
    }

    /// <summary>
    /// The crossed count before the touch is the index of the marker to replace. With 0 crossed and
    /// 2 markers, marker 0 becomes the flag; with 2 crossed, index 2 is past the end, so no flag is
    /// made but the count still rises to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 0, false)]
    public void Touch_TurnsTheMarkerAtTheCrossedCountIntoAFlag_OnlyWhenThereIsSuchAMarker(int crossed, int markers, bool flagged)
    {
        var screen = GameScreenBuilder.Build();
        var bar = new GameObject("Bar").AddComponent<LevelProgress>();
        var checkpoint = Checkpoint(20f);
        fixture.Host.RunSeconds(0.5f);
        var made = Enumerable.Range(0, markers).Select(i => new GameObject("Marker " + i)).ToList();
        bar.markers.AddRange(made);
        CheckPoint.checkpointsCrossed = crossed;

        checkpoint.Touch(LevelLayers.Rider);
        // The frame lets the replaced marker's destruction take effect before IsAlive is asked.
        fixture.Host.RunFrame();

        Assert.Contains(checkpoint, bar.checkpoints);
        Assert.Equal(crossed + 1, CheckPoint.checkpointsCrossed);
        Assert.Equal(flagged, checkpoint.flag is not null);
        if (flagged)
        {
            Assert.Same(checkpoint.flag, bar.markers[crossed]);
            Assert.False(made[crossed].IsAlive());
            // The flag on the bar must be an object of its own, so that the screen's
            // checkpointFlag stays available for later checkpoints.
            Assert.NotSame(screen.checkpointFlag, checkpoint.flag);
        }
    }
}
