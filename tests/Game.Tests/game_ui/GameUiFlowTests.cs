/*
 * Tests drive the screen built by GameScreenBuilder through its public methods and read the
 * outcome from panels, StaticVariables, the ad counters and the scene loads noted by
 * FakeGameManager. The constructor wires the fakes and builds the screen, then a test sets any
 * stored state it needs, and StartOnLevel picks the level and runs a frame. Coroutines such as
 * UILose and UIWin advance as the host runs simulated seconds, so the durations in the tests are
 * part of the rules being checked. Much of the state is static and shared with the game code.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>The game screen's navigation and result rules beyond the main walk-through.</summary>
public sealed class GameUiFlowTests : GameUiFixture
{
    private readonly FakeGameManager manager = new();
    private readonly AdAndAnalyticsManager ads;
    private readonly GameUI ui;

    /// <summary>
    /// The fake manager is registered and given a bike before the screen is built. No frame is run
    /// here, which leaves tests free to store stars, times or coins before StartOnLevel.
    /// </summary>
    public GameUiFlowTests()
    {
        ads = Game.CreateCoordinator(start: false);
        Game.OpenAnalyticsGate();
        GameRun.Current.GameManager = manager;
        manager.BikeObject = new GameObject("Bike");
        ui = GameScreenBuilder.Build();
    }

    /// <summary>
    /// The index is zero-based and is set before the frame runs, so the screen's first update
    /// already sees the chosen level.
    /// </summary>
    private void StartOnLevel(int levelIndex)
    {
        StaticVariables.SelectedLevelIndex = levelIndex;
        Host.RunFrame();
    }

    /// <summary>Occasions counted by the placements; offline, so no placement fires and resets its count.</summary>
    private (int Win, int Fail, int Pause) Counters() => (ads.lc_GameWinTo, ads.lc_GameOverTo, ads.lc_PauseTo);

    /// <summary>
    /// Indexes 1, 2 and 3 set the origin to win, lose and pause; 4 sets gameplay yet counts as a
    /// pause. Indexes 0 and 7 leave the origin alone, and the placement then follows it: 0 with
    /// Lose adds one to the fail count.
    /// </summary>
    [Theory]
    [InlineData(1, ToModesPanelFrom.Gameplay, ToModesPanelFrom.Win, 1, 0, 0)]
    [InlineData(2, ToModesPanelFrom.Gameplay, ToModesPanelFrom.Lose, 0, 1, 0)]
    [InlineData(3, ToModesPanelFrom.Win, ToModesPanelFrom.Pause, 0, 0, 1)]
    [InlineData(4, ToModesPanelFrom.Lose, ToModesPanelFrom.Gameplay, 0, 0, 1)]
    [InlineData(0, ToModesPanelFrom.Win, ToModesPanelFrom.Win, 1, 0, 0)]
    [InlineData(0, ToModesPanelFrom.Lose, ToModesPanelFrom.Lose, 0, 1, 0)]
    [InlineData(7, ToModesPanelFrom.Pause, ToModesPanelFrom.Pause, 0, 0, 1)]
    public void Restart_ByAdIndex_AsksThePlacementOfTheScreenItCameFrom(int adIndex, ToModesPanelFrom before, ToModesPanelFrom after, int win, int fail, int pause)
    {
        StartOnLevel(5);
        ui.toModesPanelFrom = before;
        Game.Online = false;
        var (win0, fail0, pause0) = Counters();

        ui.Restart(adIndex);

        Assert.Equal(after, ui.toModesPanelFrom);
        Assert.Equal((win0 + win, fail0 + fail, pause0 + pause), Counters());
        Assert.Single(manager.Loads);
    }

    /// <summary>
    /// The index and the recorded origin each count. Index 1 after a win adds two to the win count,
    /// and index 3 after a loss adds one pause and one fail. Index 0 from the pause screen adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, ToModesPanelFrom.Win, 2, 0, 0)]
    [InlineData(3, ToModesPanelFrom.Lose, 0, 1, 1)]
    [InlineData(0, ToModesPanelFrom.Pause, 0, 0, 0)]
    public void Menu_AfterAResult_CountsTheResultPlacementAgain(int adIndex, ToModesPanelFrom from, int win, int fail, int pause)
    {
        StartOnLevel(5);
        ui.toModesPanelFrom = from;
        Time.TimeScale = 0f;
        Game.Online = false;
        var (win0, fail0, pause0) = Counters();

        ui.Menu(adIndex);

        Assert.Equal((win0 + win, fail0 + fail, pause0 + pause), Counters());
        Assert.Equal(["Menu"], manager.Loads);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Back_ToTheRevivePanel_ShowsItAndUnfreezes()
    {
        StartOnLevel(5);
        ui.SetUIPanelsFalse();
        ui.revivePanel!.SetActive(true);
        // The revive panel has to be showing when the mode page opens, because that is the panel
        // Back is expected to restore.
        ui.UIMode();
        Time.TimeScale = 0f;

        ui.Back();

        Assert.True(ui.revivePanel.ActiveSelf);
        Assert.False(ui.modePanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void SetLastPanel_WithNoPanelShown_KeepsThePreviousOne()
    {
        StartOnLevel(5);
        ui.SetLastPanel();
        Assert.Same(ui.inGamePanel, ui.lastOpenedPanel);

        // With every panel hidden there is nothing new to remember, so the earlier panel must
        // survive or Back would have no target.
        ui.SetUIPanelsFalse();
        ui.SetLastPanel();

        Assert.Same(ui.inGamePanel, ui.lastOpenedPanel);
    }

    [Fact]
    public void Lose_AfterACrashWithoutCheckpoint_ShowsTheLosePanelAfterTheWaits()
    {
        StartOnLevel(5);
        StaticVariables.HighestUnlockedLevelIndex = 9;

        // The black fade covers the wait, and the panel appears between 3.9 and 4.2 simulated
        // seconds after the start, so the argument of 2 is just part of the delay.
        ui.StartCoroutine(ui.UILose(2f));
        Host.RunSeconds(3.9f);
        Assert.False(ui.losePanel!.ActiveSelf);
        Assert.True(ui.blackFade!.ActiveSelf);
        Host.RunSeconds(0.3f);

        Assert.True(ui.losePanel.ActiveInHierarchy);
        Assert.False(ui.blackFade.ActiveSelf);
        Assert.False(manager.BikeObject!.ActiveSelf);
        Assert.Equal(ToModesPanelFrom.Lose, ui.toModesPanelFrom);
        Assert.True(Game.Events("Open_Lose_Page").Count > 0);
        Assert.True(ui.retryButton2!.ActiveSelf);
        // Level 5 lies below the highest unlocked index of 9, and here the page offers the second
        // retry button and no skip.
        Assert.False(ui.skipButton!.ActiveSelf);
    }

    [Fact]
    public void ReviveOffer_UnderAFullScreenAdvertLeftOpen_WaitsForItsCloseBeforeRunningOut()
    {
        StartOnLevel(5);
        var adverts = new GameObject("Ads").AddComponent<AdSourceManager>();
        Host.RunFrames(4);
        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.5f);
        Assert.True(ui.revivePanel!.ActiveInHierarchy);

        adverts.ShowInterstitial(InterstitialTypes.DefaultInt);
        var advert = Game.Services.Ads.FullScreen!;
        // Fifteen seconds is far longer than the five-second countdown, so an offer that kept
        // counting under the advert would have expired by now and logged a fail.
        Host.RunSeconds(15f);

        Assert.True(ui.revivePanel.ActiveInHierarchy);
        Assert.False(ui.losePanel!.ActiveInHierarchy);
        Assert.Empty(Game.Progression("fail"));

        Assert.True(advert.Close());
        // Once the advert is closed the countdown goes on, and twelve seconds cover what is left
        // of it plus the change to the lose panel.
        Host.RunSeconds(12f);
        Assert.True(ui.losePanel.ActiveInHierarchy);
    }

    [Fact]
    public void ReviveByALongAdvert_DuringALevelTryOut_RevivesInsteadOfLeavingForTheMenu()
    {
        MenuUI.isTryingLevel = true;
        // The advert is made longer than the revive countdown, so the offer would run out during
        // it if time still counted. The sixteen seconds run below let it be watched to the end.
        Game.Services.Ads.Settings = Game.Services.Ads.Settings with { RewardedSeconds = 15 };
        StartOnLevel(5);
        var adverts = new GameObject("Ads").AddComponent<AdSourceManager>();
        Host.RunFrames(4);
        adverts.RequestRewardedAd(RewardedAdType.ReviveRew);
        Host.RunFrame();
        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.5f);

        ui.reviveWithAdButton!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Host.RunSeconds(16f);

        Assert.True(Game.Services.Ads.FullScreen!.Watched);
        Assert.Contains("Game", manager.Loads);
        Assert.DoesNotContain("Menu", manager.Loads);
        Assert.Empty(Game.Progression("fail"));
    }

    [Fact]
    public void Lose_OnTheFirstLevel_RestartsWithoutTheLosePanel()
    {
        StartOnLevel(0);
        using var log = Log.Capture();

        ui.StartCoroutine(ui.UILose(2f));
        Host.RunSeconds(5f);

        Assert.False(ui.losePanel!.ActiveSelf);
        // The lose panel becomes the current panel without being activated, so currentPanel alone
        // does not tell whether a panel is visible.
        Assert.Same(ui.losePanel, ui.currentPanel);
        Assert.True(log.Contains("reload skipped"));
    }

    /// <summary>
    /// The first level gives three stars whatever the mode, so one earned star becomes three and
    /// pays 3 × 175 = 525. The second win adds no stars and no coins, but 50 beats the stored 60
    /// and is announced, while the first time was stored quietly.
    /// </summary>
    [Fact]
    public void Win_OfTheFirstLevelThenAFasterOne_PaysThreeStarsOnceAndAnnouncesTheBestTime()
    {
        StaticVariables.Coins = 0;
        manager.starsEarned = 1;
        manager.timer = 60f;
        StartOnLevel(0);

        ui.StartCoroutine(ui.UIWin());
        Host.RunSeconds(8f);

        Assert.Equal(525, StaticVariables.Coins);
        Assert.Equal(3, StaticVariables.GetLevelStars(0));
        Assert.Equal(3, manager.starsEarned);
        Assert.False(ui.newBestTime!.ActiveSelf);

        manager.timer = 50f;
        ui.StartCoroutine(ui.UIWin());
        Host.RunSeconds(8f);

        Assert.Equal(525, StaticVariables.Coins);
        Assert.True(ui.newBestTime.ActiveSelf);
        Assert.Equal(50f, StaticVariables.GetBestTimeForLevel(0, GameMode.Easy));
        // Times are kept per mode: three stars do not put the time in the Hard slot, which still
        // reads 0.
        Assert.Equal(0f, StaticVariables.GetBestTimeForLevel(0, GameMode.Hard));
    }

    [Fact]
    public void CoinsChange_MakingTheFirstLockedBikeAffordable_LightsTheBadgesAndTheWinAnnouncesItOnce()
    {
        StartOnLevel(5);
        manager.is1stTimePlay = false;

        // No frame runs between this assignment and the checks, so the affordability test must
        // happen inside the change of the coin total.
        StaticVariables.Coins = 11240;

        Assert.True(GameUI.BikeAvailableCheck);
        Assert.Equal(1, ui.tempBikeIndex);
        Assert.All(ui.bikeNotif, b => Assert.True(b.ActiveSelf));

        ui.StartCoroutine(ui.UIWin());
        Host.RunSeconds(8f);

        Assert.True(ui.bikeAvailable!.ActiveSelf);
        Assert.False(GameUI.BikeAvailableCheck);
        Assert.Equal(1, PlayerPrefs.GetInt(GameUI.BikeAnnouncedKey, 0));

        // The win cleared the flag and stored the announced bike index in PlayerPrefs, so a
        // further coin change must not light the badges for that bike again.
        StaticVariables.Coins += 1;
        Assert.False(GameUI.BikeAvailableCheck);
    }

    [Fact]
    public void ModePanel_ForALevelWithTwoStars_ShowsTicksAndBestTimesThenTheHardReward()
    {
        StaticVariables.SetLevelStars(5, 2);
        // The mode is set before the time is stored because SetBestTimeForLevel takes no mode and
        // files the time under the current one. That is why the second button shows it.
        StaticVariables.gameMode = GameMode.Medium;
        StaticVariables.SetBestTimeForLevel(5, 65.25f);
        StartOnLevel(5);
        // A table value of 180 gives 180 × 3 / 6 = 90 here, and the hard button then has to read 3
        // × 90 = 270.
        var announced = StaticVariables.levelWinReward[5] * 3 / 6;

        ui.UIMode();

        Assert.True(ui.modePanel!.ActiveInHierarchy);
        Assert.Equal("level 6", ui.modePageLevelText!.Text);
        Assert.Equal([true, true, false], ui.modeButtons.Select(v => v.tickIcon!.ActiveSelf));
        Assert.Equal("best time: 01:05.25", ui.modeButtons[1].bestTimeText!.Text);
        Assert.Equal("rewards: " + (3 * announced), ui.modeButtons[2].rewardText!.Text);
        Assert.False(ui.modeButtons[2].bestTimeRow!.ActiveSelf);
        Assert.Equal(0.5f, ui.modeButtons[0].tint!.EffectColor.R);
        Assert.True(Game.Events("Open_Game/Mode_Page").Count > 0);
    }

    /// <summary>
    /// 0.29f and 0.57f are held slightly below their decimal values, so cutting them carelessly to
    /// hundredths can show 28 or 56.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "00:00.29")]
    [InlineData(0.57f, "00:00.57")]
    [InlineData(65.25f, "01:05.25")]
    public void ModePanel_BestTime_ShowsWhatTheTimerShowed(float seconds, string text)
    {
        StaticVariables.SetLevelStars(5, 1);
        StaticVariables.gameMode = GameMode.Easy;
        StaticVariables.SetBestTimeForLevel(5, seconds);
        StartOnLevel(5);

        ui.UIMode();

        Assert.Equal("best time: " + text, ui.modeButtons[0].bestTimeText!.Text);
    }

    /// <summary>
    /// Trial flags are static game state that outlives the screen, so leaving for the menu has to
    /// clear both whichever index is passed.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void Menu_FromAnyPanel_EndsTheBikeAndRiderTrial(int adIndex)
    {
        var trials = GameLinks.Trials;
        trials.BikeTrying = true;
        trials.CharacterTrying = true;
        StartOnLevel(4);

        ui.Menu(adIndex);

        Assert.False(trials.BikeTrying);
        Assert.False(trials.CharacterTrying);
        Assert.Equal("Menu", manager.Loads.Last());
    }

    /// <summary>
    /// Next counts from the level played, not from the last selection: from 5, "next, back, next"
    /// gives 6 and not 7, and a second Back stays at 5. Index 99 is the last level, shown as "level
    /// 100", and next, trial and skip all stop there.
    /// </summary>
    [Theory]
    [InlineData(5, "next, back, next", 6)]
    [InlineData(5, "next, back, back", 5)]
    [InlineData(99, "next", 99)]
    [InlineData(98, "trial", 99)]
    [InlineData(99, "trial", 99)]
    [InlineData(99, "skip", 99)]
    public void NextButtons_AfterAResult_CountFromTheLevelPlayedAndStopAtTheLast(int played, string presses, int expected)
    {
        StartOnLevel(played);
        ui.finishPanel!.SetActive(true);

        foreach (var press in presses.Split(", "))
        {
            switch (press)
            {
                case "next": ui.NextLevel(); break;
                case "back": ui.Back(); break;
                case "trial": ui.TryNextLevel(); break;
                case "skip": ui.SkipLevel(); break;
            }
        }

        Assert.Equal(expected, StaticVariables.SelectedLevelIndex);
        if (presses.EndsWith("next", StringComparison.Ordinal))
        {
            Assert.Equal("level " + (expected + 1), ui.modePageLevelText!.Text);
        }
    }

    [Fact]
    public void TutorialPoint_TheBikeEnters_FreezesOnceAndShowsItsPrompt()
    {
        StartOnLevel(0);
        var point = new GameObject("Point").AddComponent<TutorialPoint>();
        point.Tutorialstate = 2;

        // Layer 8 is not the wheel layer, so this entry must leave time running.
        point.OnTriggerEnterLayer(8);
        Assert.Equal(1f, Time.TimeScale);

        point.OnTriggerEnterLayer(TutorialPoint.BikeWheelLayer);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, ui.templooptutorialstate);
        Assert.True(ui.tutorialBg!.ActiveSelf);

        ui.TutorialPageOff();
        // The second entry comes before another frame has run, so the point itself must ignore it;
        // after the frame it is gone.
        point.OnTriggerEnterLayer(TutorialPoint.BikeWheelLayer);
        Assert.Equal(1f, Time.TimeScale);
        Host.RunFrame();
        Assert.False(point.IsAlive());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TutorialObjects_AfterAnyWin_AreHidden(bool tutorialShown, bool visible)
    {
        StaticVariables.IsTutorialShown = tutorialShown;
        var arrow = new GameObject("Arrow");
        new GameObject("Tutorial").AddComponent<Tutorialbojactive>().tutorialobj = [arrow];

        Host.RunFrame();

        Assert.Equal(visible, arrow.ActiveSelf);
    }
}
