/*
 * Checks the GameManager's rules for timing, unlocking, winning, lighting and crashing. Some tests
 * use Idle, which gives a manager whose first frame has not run, and call its methods directly
 * against static state and PlayerPrefs. Others use Load, which opens the real game scene and runs
 * a frame so that bike, level and screens exist. In both cases the selected level has to be set
 * before the manager acts, because its rules read that static index.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Level;

public sealed class GameManagerTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public GameManagerTests() => GameScene.Register();

    public void Dispose() => fixture.Dispose();

    /// <summary>A manager that has not had its first frame: nothing loaded, nothing spawned.</summary>
    private static GameManager Idle() => new GameObject("GameManager").AddComponent<GameManager>();

    /// <summary>
    /// Selects the level before loading, since the scene picks its level from the static index. The
    /// one frame afterwards lets the manager set itself up and take its first timer step.
    /// </summary>
    private GameManager Load(int level)
    {
        StaticVariables.SelectedLevelIndex = level;
        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrame();
        return GameManager.instance!;
    }

    /// <summary>
    /// 61.5 s splits into 1 minute, 1 second and 50 hundredths, and each part is padded to two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0.19f, "00:00.19")]
    [InlineData(1.14f, "00:01.14")]
    [InlineData(61.5f, "01:01.50")]
    public void FormatTime_ShowsMinutesSecondsAndHundredths(float seconds, string text) =>
        Assert.Equal(text, GameManager.FormatTime(seconds));

    [Fact]
    public void Timer_AddsItsStepOfGameTimeAndStopsWhilePaused()
    {
        var manager = Load(1);
        fixture.Host.RunSeconds(0.19f * 10f);
        var running = manager.timer;
        // The timer moves in steps of 0.19 s, one of them already taken in the first frame. Ten
        // steps' worth of running therefore lands between 10 and 12 steps, or 1.9 to 2.28 s,
        // depending on how frames fall.
        Assert.InRange(running, 0.19f * 10f, 0.19f * 12f);

        Time.TimeScale = 0f;
        fixture.Host.RunSeconds(2f);

        // Exact equality is right here: at time scale 0 no step may be added at all.
        Assert.Equal(running, manager.timer);
    }

    /// <summary>
    /// The highest level rises by one, not to the level won: winning 5 with a highest of 2 gives 3.
    /// Winning 3 with a highest of 7 leaves it at 7 and instead stores 4, the level after the one
    /// won, as the temporary selection.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 7, 7, 4)]
    [InlineData(5, 2, 2, 3, 0)]
    [InlineData(0, 0, 0, 1, 0)]
    public void UnlockNextLevel_CountsTheHighestLevelByOnePerQualifyingWin(int won, int tempHighest, int highest, int expectedHighest, int expectedTempSelected)
    {
        StaticVariables.SelectedLevelIndex = won;
        PlayerPrefs.SetInt(StaticVariables.TempHighestLevel, tempHighest);
        StaticVariables.HighestUnlockedLevelIndex = highest;

        Idle().UnlockNextLevel();

        Assert.True(StaticVariables.IsUnlockedItem("Level", won + 1));
        Assert.Equal(expectedHighest, StaticVariables.HighestUnlockedLevelIndex);
        Assert.Equal(Math.Max(tempHighest, expectedHighest), PlayerPrefs.GetInt(StaticVariables.TempHighestLevel, 0));
        Assert.Equal(expectedTempSelected, PlayerPrefs.GetInt(StaticVariables.TempSelectedLevel, 0));
        Assert.Equal(won / 10, StaticVariables.CurrentWorldIndex);
    }

    /// <summary>
    /// Index 9 is the tenth level, so 9 + 1 = 10 starts world 1. The first call opens that world
    /// and asks for the levels page; the second finds it open already and must clear the request.
    /// </summary>
    [Fact]
    public void UnlockNextLevel_OnTheLastLevelOfAWorld_OpensTheNextWorldOnce()
    {
        StaticVariables.SelectedLevelIndex = 9;
        var manager = Idle();

        manager.UnlockNextLevel();
        Assert.True(GameManager.ToLevelsPage);
        Assert.True(StaticVariables.IsUnlockedItem("World", 1));
        Assert.True(StaticVariables.IsUnlockedItem("Level", 10));

        manager.UnlockNextLevel();
        Assert.False(GameManager.ToLevelsPage);
    }

    [Theory]
    [InlineData(GameMode.Easy, 1)]
    [InlineData(GameMode.Medium, 2)]
    [InlineData(GameMode.Hard, 3)]
    public void Win_GivesTheStarsOfTheMode(GameMode mode, int stars)
    {
        StaticVariables.SelectedLevelIndex = 4;
        StaticVariables.gameMode = mode;
        var manager = Idle();

        manager.Win();

        Assert.Equal(stars, manager.starsEarned);
        Assert.True(StaticVariables.IsLevelFinished());
        Assert.True(manager.is1stTimePlay);
        // The default of 1 matters: if the win did not store a 0, the missing key would read as 1
        // and fail the check.
        Assert.Equal(0, PlayerPrefs.GetInt(GameManager.fristtutorial, 1));
        Assert.True(StaticVariables.IsTutorialShown);
    }

    /// <summary>
    /// Here the level is marked as finished beforehand, so the win must notice the mark before
    /// setting it again.
    /// </summary>
    [Fact]
    public void Win_OfALevelFinishedBefore_ClearsTheFirstPlayFlag()
    {
        StaticVariables.SelectedLevelIndex = 4;
        StaticVariables.SetLevelFinished();
        var manager = Idle();

        manager.Win();

        Assert.False(manager.is1stTimePlay);
    }

    [Fact]
    public void Win_DuringALevelTryOut_HandsBackTheTriedItemsAndBooksNothing()
    {
        var trials = GameLinks.Trials;
        trials.BikeTrying = true;
        trials.CharacterTrying = true;
        MenuUI.isTryingLevel = true;
        StaticVariables.SelectedLevelIndex = 4;
        // Hard would normally earn three stars, so the single star below shows that the try-out
        // overrides the mode.
        StaticVariables.gameMode = GameMode.Hard;
        var manager = Idle();

        manager.Win();

        Assert.False(trials.BikeTrying || trials.CharacterTrying);
        Assert.False(StaticVariables.IsLevelFinished());
        Assert.False(StaticVariables.IsUnlockedItem("Level", 5));
        Assert.Equal(1, manager.starsEarned);
    }

    /// <summary>
    /// There is no level after this one. The win itself is still booked, but the unlock step must
    /// be left out, or it would write keys for a level and a world past the end and raise the
    /// highest level.
    /// </summary>
    [Fact]
    public void Win_OnTheLastLevel_BooksTheWinCompletesTheGameUnlocksNothingAndHidesTheNextLevelButtons()
    {
        var screen = GameScreenBuilder.Build();
        StaticVariables.SelectedLevelIndex = StaticVariables.totalLevels - 1;
        StaticVariables.gameMode = GameMode.Hard;
        // Both buttons are switched on first, so that finding them off later is the work of Win.
        screen.nextLevelButton!.SetActive(true);
        screen.nextLevelButton2!.SetActive(true);
        Assert.False(StaticVariables.IsGameComplete);

        var manager = Idle();
        manager.Win();

        Assert.False(screen.nextLevelButton.ActiveSelf || screen.nextLevelButton2.ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(StaticVariables.TempHighestLevel, 0));
        Assert.True(StaticVariables.IsLevelFinished());
        Assert.True(StaticVariables.IsGameComplete);
        Assert.Equal(3, manager.starsEarned);
        Assert.False(StaticVariables.IsUnlockedItem("Level", StaticVariables.totalLevels));
        Assert.False(StaticVariables.IsUnlockedItem("World", StaticVariables.totalLevels / 10));
    }

    /// <summary>
    /// The world is the level index divided by ten without remainder: 29 gives 2, 30 and 39 give 3,
    /// and 40 gives 4, so the rows sit on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void SetLighting_ShowsTheParticleOverlayInWorldThreeOnly(int level, bool shown)
    {
        StaticVariables.SelectedLevelIndex = level;
        var manager = Idle();
        manager.ShowObjeOverlay = new GameObject("Overlay");
        // The list has to be filled by hand, since an idle manager has no scene to supply it. Ten
        // entries leave room for the worlds tested here.
        manager.lightNSkybox = [.. Enumerable.Range(0, 10).Select(_ => new GameManager.LightingAndSkybox())];

        manager.SetLighting();

        Assert.Equal(shown, manager.ShowObjeOverlay.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Crash_OpensTheReviveOfferWithARecordAndTheLoseScreenWithout_ButNothingAfterTheFinish(bool hasRecord, bool finished, bool expectRevive)
    {
        var manager = Load(1);
        fixture.Host.RunSeconds(0.5f);
        if (hasRecord)
        {
            CheckPointData.lastCheckPointData = new CheckPointData("Game", 3f, default);
        }

        // Set before the crash is reported, as a rider may fall after crossing the line. In that
        // row neither panel may open, even though a record exists.
        EndPoint.instance!.finished = finished;
        var ragdoll = SceneQuery.FindFirstObjectByType<MotoXCharacterRagdoll>()!;

        manager.RagdollStarted(ragdoll);

        // The revive offer opens after 3 s of game time, the lose screen after 4 s.
        fixture.Host.RunSeconds(4.5f);

        var screen = GameUI.instance!;
        Assert.Equal(expectRevive, screen.revivePanel!.ActiveSelf);
        Assert.Equal(!expectRevive && !finished, screen.losePanel!.ActiveSelf);
        // Flip and air time counting stop on a crash in all three cases, so a tumbling bike earns
        // nothing more.
        Assert.False(manager.moto!.GetComponent<FlipCalculator>()!.Enabled);
        Assert.False(manager.moto.GetComponent<AirTime>()!.Enabled);
    }

    /// <summary>
    /// A stored 0 means the tutorial has not been done, so the game freezes about a second into the
    /// ride. With 1 the pause button is locked all the same, but time runs on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void FirstLevel_LocksPauseAndRestart_AndFreezesTheFirstTutorialOnlyOnAFirstPlay(int tutorialFlag, bool frozen)
    {
        PlayerPrefs.SetInt(GameManager.fristtutorial, tutorialFlag);

        Load(0);
        // 1.2 s passes the one-second mark at which the first tutorial freezes the game.
        fixture.Host.RunSeconds(1.2f);

        Assert.False(GameUI.instance!.pasuebutton!.Interactable);
        Assert.Equal(frozen, Time.TimeScale == 0f);
    }

    /// <summary>
    /// The key is held from the start to 0.3 s, before the freeze is due. The 2 s that follow run
    /// well past that moment, so a freeze that was still pending would show as a time scale of 0.
    /// </summary>
    [Fact]
    public void FirstLevel_GasPressedWithinTheFirstSecond_EndsThePromptAndNoFreezeFollows()
    {
        PlayerPrefs.SetInt(GameManager.fristtutorial, 0);
        Load(0);
        fixture.Host.Input.Press(Key.UpArrow);
        fixture.Host.RunSeconds(0.3f);
        fixture.Host.Input.Release(Key.UpArrow);
        fixture.Host.RunSeconds(2f);

        Assert.False(GameUI.instance!.TutorialPromptOnShow);
        Assert.Equal(1f, Time.TimeScale);
    }
}
