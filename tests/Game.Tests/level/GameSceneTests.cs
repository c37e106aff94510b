/*
 * Runs whole attempts in the game scene: fresh starts, respawns at a checkpoint, a lost
 * connection, a fall and a ride to the finish. Load puts a known test course under the level's
 * name, sets the static level and mode, and runs the first frame, in which the manager spawns the
 * bike. Whether an attempt is fresh or a respawn depends on the static checkpoint record, so tests
 * set that record and the counters before they call Load. The last test needs no scene and checks
 * how start options become a level and mode.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Level;

public sealed class GameSceneTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public GameSceneTests() => GameScene.Register();

    public void Dispose() => fixture.Dispose();

    /// <summary>Plays the code-built test course under the level's name, whose start, checkpoints and finish these tests know.</summary>
    private GameManager Load(int level, GameMode mode)
    {
        // Opened before the scene loads, because the level start is reported during loading and
        // the first frame.
        fixture.Game.OpenAnalyticsGate();
        StaticVariables.SelectedLevelIndex = level;
        StaticVariables.gameMode = mode;

        // The manager's rules are checked on the code-built course, whose places the tests know, whatever level files exist.
        TestLevelBuilder.EnsureRegistered(ContentPaths.LevelPath(level));
        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrame();
        return GameManager.instance!;
    }

    /// <summary>
    /// The counters are filled with leftovers from an earlier attempt. With no checkpoint record
    /// the manager must clear them, and both timers then show just the first step of 0.19 s.
    /// </summary>
    [Fact]
    public void FreshStart_SpawnsAtTheStartPoint_ResetsTheAttemptAndReportsTheLevelStart()
    {
        GameManager.reviveCount = 3;
        GameManager.testTimer = 50f;
        CheckPoint.checkpointsCrossed = 2;
        FlipCalculator.noOfBackFlips = 4;

        var manager = Load(1, GameMode.Medium);

        Assert.NotNull(manager.moto);
        Assert.Equal(StartPoint.instance!.SpawnPosition, manager.spawnPos);
        Assert.Equal((0, 0, 0), (GameManager.reviveCount, CheckPoint.checkpointsCrossed, FlipCalculator.noOfBackFlips));
        Assert.Equal("00:00.19", GameUI.instance!.timerText!.Text);
        Assert.Equal("00:00.19", GameUI.instance.testTimerText!.Text);
        Assert.Single(fixture.Game.Events(AnalyticsService.EventLevelStart));
    }

    /// <summary>
    /// Indexes count from zero but reports count from one: level index 1 is sent as "Level - 2",
    /// and bike index 0 as "Bike 1". Templates on trial get the prefix "Trying".
    /// </summary>
    [Theory]
    [InlineData(false, false, GameMode.Medium, "Medium", "Bike 1", "Biker 1")]
    [InlineData(true, true, GameMode.Hard, "Hard", "Trying Bike 1", "Trying Biker 1")]
    public void FreshStart_ReportsTheModeWorldAndTheTemplatesInUse(bool bikeTrying, bool riderTrying, GameMode mode, string modeName, string bike, string rider)
    {
        BikeSelection.isTrying = bikeTrying;
        BikeSelection.tempBikeIndex = 0;
        CharacterSelection.isTrying = riderTrying;
        CharacterSelection.tempCharIndex = 0;
        StaticVariables.CurrentWorldIndex = 0;

        Load(1, mode);

        var start = Assert.Single(fixture.Game.Events(AnalyticsService.EventLevelStart)).Parameters;
        Assert.Equal(modeName, start["Current_Level_Mode"]);
        Assert.Equal("World1", start["Current_World"]);
        Assert.Equal("Level - 2", start["User_Current_Level"]);
        Assert.Equal(bike, start["Current_Bike"]);
        Assert.Equal(rider, start["Current Character"]);
    }

    /// <summary>
    /// With a record present the attempt goes on instead of starting over. The timer resumes from
    /// the record's 10 s, the total timer from its own 30 s, and the revive count goes from 1 to 2,
    /// while the checkpoint and flip counts stay.
    /// </summary>
    [Fact]
    public void Respawn_StartsAtTheRecordWithItsTimeAndKeepsTheTotalTimerAndFlips()
    {
        var place = new Vector3(0f, TestLevelBuilder.SpawnHeight, TestLevelBuilder.CheckpointZ1);
        CheckPointData.lastCheckPointData = new CheckPointData("Game", 10f, place);
        GameManager.testTimer = 30f;
        GameManager.reviveCount = 1;
        CheckPoint.checkpointsCrossed = 1;
        FlipCalculator.noOfFrontFlips = 2;
        FlipCalculator.noOfBackFlips = 1;

        var manager = Load(1, GameMode.Easy);

        Assert.Equal(place, manager.spawnPos);
        // The first frame has already added one step, giving 10.19; comparing to three places
        // absorbs float error.
        Assert.Equal(10f + GameManager.TimerStep, manager.timer, 3);
        Assert.Equal(30f + GameManager.TimerStep, GameManager.testTimer, 3);
        Assert.Equal(2, GameManager.reviveCount);
        Assert.Equal(1, CheckPoint.checkpointsCrossed);
        Assert.Equal((2, 1), (FlipCalculator.noOfFrontFlips, FlipCalculator.noOfBackFlips));
        // The start counts as passed, since a bike placed at a checkpoint does not ride through it
        // again.
        Assert.True(StartPoint.instance!.started);

        // Placed beside the record; the follow view has taken one step from there since.
        Assert.True(Vector3.Distance(new Vector3(10f, place.Y, place.Z), manager.maincamera!.Transform.Position) < 1f);
        // A respawn belongs to the same attempt, so reporting a second level start would count it
        // twice.
        Assert.Empty(fixture.Game.Events(AnalyticsService.EventLevelStart));

        // The bike stands in the checkpoint's volume: the touch records again with the restored timer, uncounted.
        fixture.Host.RunFrames(3);
        Assert.Equal(10f + GameManager.TimerStep, CheckPointData.lastCheckPointData!.time, 3);
        Assert.Equal(1, CheckPoint.checkpointsCrossed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void PauseAndRestartButtons_FirstLevelOrLater_LockOnlyOnTheFirstAndKeepTheirFace(int level, bool unlocked)
    {
        // Marks the tutorial as done, so the lock seen on level 0 comes from the level and not
        // from a first play.
        PlayerPrefs.SetInt(GameManager.fristtutorial, 1);
        Load(level, GameMode.Easy);
        var ui = GameUI.instance!;

        Assert.Equal(unlocked, ui.pasuebutton!.Interactable);
        Assert.Equal(unlocked, ui.restartBtnGame!.Interactable);
        Assert.Equal(GameScreenStyle.Neutral, ui.pasuebutton.Transform.Find("Face")!.GetComponent<Image>()!.Color);
        // A locked button dims its icon and not its face, so the two images are checked
        // separately.
        Assert.Equal(unlocked ? Color.White : ui.pasuecolor, ui.pasuebutton.Transform.Find("Face/Icon")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void ConnectionLost_DuringARide_FreezesBehindTheNoInternetPanel()
    {
        Load(1, GameMode.Easy);

        fixture.Game.Online = false;
        // The connection is looked at from time to time, not in each frame; 2.1 s is long enough
        // for the loss to be noticed.
        fixture.Host.RunSeconds(2.1f);

        Assert.True(CheckInternet.instance!.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void FallingBelowTheCourse_FarUnderItsLowestSolid_CrashesTheBikeAndOpensTheLosePanel()
    {
        var manager = Load(1, GameMode.Easy);
        fixture.Host.RunFrames(5);
        var floor = manager.level!.GetComponent<CourseFloor>()!;

        // Moves the body straight to 5 units above floorY, so that it soon falls past it without a
        // ride off the course.
        manager.moto!.GetComponent<Rigidbody>()!.Position = new Vector3(0f, floor.floorY + 5f, 10f);
        var frames = 0;
        // The crash removes the MotoXController, so its absence is the sign of a crash. The limit
        // of 600 frames keeps a bike that falls for good from hanging the test.
        while (manager.moto.GetComponent<MotoXController>() is not null && frames++ < 600)
        {
            fixture.Host.RunFrame();
        }

        Assert.True(manager.moto.GetComponent<MotoXController>() is null, "the bike fell through the floor alive");
        Assert.True(manager.moto.Transform.Position.Y > floor.floorY - 30f);
        // The lose screen opens 4 s after the crash, so 6 s is enough.
        fixture.Host.RunSeconds(6f);
        Assert.True(GameUI.instance!.losePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void Riding_ToTheFinish_BooksTheWin()
    {
        var manager = Load(1, GameMode.Hard);
        fixture.Host.Input.Press(Key.UpArrow);

        var frames = 0;
        // Holds the gas until the finish is crossed, for at most 1800 frames, so a stuck bike ends
        // in the message below and not in an endless loop.
        while (!EndPoint.instance!.finished && frames++ < 60 * 30)
        {
            fixture.Host.RunFrame();
        }

        fixture.Host.Input.ReleaseAll();
        Assert.True(EndPoint.instance.finished, "the bike did not reach the finish");
        Assert.True(StartPoint.instance!.started);
        Assert.Equal(2, CheckPoint.checkpointsCrossed);
        Assert.Null(CheckPointData.lastCheckPointData);
        Assert.Equal(3, manager.starsEarned);

        // The finish sequence needs time after the crossing; the stored stars and the bike's final
        // place are checked once it has played out.
        fixture.Host.RunSeconds(8f);
        Assert.Equal(3, StaticVariables.GetLevelStars(1));
        Assert.True(StaticVariables.IsUnlockedItem("Level", 2));
        Assert.True(StaticVariables.IsLevelFinished());
        // The highest level starts at 0 and a win raises it by one, so winning level index 1 gives
        // 1, although level 2 is unlocked too.
        Assert.Equal(1, StaticVariables.HighestUnlockedLevelIndex);

        // The finish animation has stilled the bike beside the dance marker.
        var marker = EndPoint.instance.finishPlayerPosition!.Position;
        Assert.True(Vector3.Distance(marker - new Vector3(2f, 0f, 0f), manager.moto!.Transform.Position) < 0.01f);
        Assert.False(manager.moto.Enabled);
        Assert.True(manager.moto.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// Level numbers count from 1 to 100 and are stored one lower, so "12" becomes 11. A mode
    /// matches in any letter case; an unknown, numeric or missing one becomes Easy and not the
    /// Medium stored before. A bad level rejects the whole pair, leaving index 3 and Medium in
    /// place even when the mode is valid.
    /// </summary>
    [Theory]
    [InlineData("1", "easy", true, 0, GameMode.Easy)]
    [InlineData("12", "Hard", true, 11, GameMode.Hard)]
    [InlineData("100", "medium", true, 99, GameMode.Medium)]
    [InlineData("7", "insane", true, 6, GameMode.Easy)]
    [InlineData("7", "5", true, 6, GameMode.Easy)]
    [InlineData("7", null, true, 6, GameMode.Easy)]
    [InlineData("0", "hard", false, 3, GameMode.Medium)]
    [InlineData("101", "hard", false, 3, GameMode.Medium)]
    [InlineData("two", "hard", false, 3, GameMode.Medium)]
    [InlineData(null, "hard", false, 3, GameMode.Medium)]
    public void Options_StoreALevelNumberAndMode_OrChangeNothingWhenTheLevelIsBad(string? level, string? mode, bool plays, int index, GameMode stored)
    {
        StaticVariables.SelectedLevelIndex = 3;
        StaticVariables.gameMode = GameMode.Medium;

        using var log = Log.Capture();
        Assert.Equal(plays, GameSceneOptions.Apply(level, mode));

        Assert.Equal((index, stored), (StaticVariables.SelectedLevelIndex, StaticVariables.gameMode));
    }
}
