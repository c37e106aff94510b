/*
 * Tests the game screen as a whole: riding panel, pause, win, revive, tutorial prompts, stunt
 * banners and progress bar. The constructor installs a FakeGameManager in GameRun.Current and
 * builds the screen; a test then sets its static state, calls StartOnLevel to choose a level and
 * run a frame, acts through clicks, keys, the pad or a coroutine, and runs host time before
 * asserting. Results are read from the panels, from StaticVariables and PlayerPrefs, from the
 * fake's records and from logged analytics events. Much of that state is static, so a test sets
 * the values its numbers depend on.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>The built game screen, clicked through headless like a player would.</summary>
public sealed class GameScreenTests : GameUiFixture
{
    private readonly FakeGameManager manager = new();
    private readonly GameUI ui;

    /// <summary>
    /// The manager goes into GameRun.Current before the screen is built. The engine sound and bike
    /// are bare objects, enough for tests that check whether the screen switches them off or read
    /// the bike's position.
    /// </summary>
    public GameScreenTests()
    {
        Game.CreateCoordinator(start: false);
        Game.OpenAnalyticsGate();
        GameRun.Current.GameManager = manager;
        manager.EngineSound = new GameObject("EngineSound");
        manager.BikeObject = new GameObject("Bike");
        ui = GameScreenBuilder.Build();
    }

    /// <summary>
    /// Finds an element by its slash-separated path below the panel. A missing panel, element or
    /// RectTransform throws, so a renamed element fails at the lookup and not in a later assertion.
    /// </summary>
    private static Component Child(GameObject? panel, string path) =>
        panel!.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("no element " + path);

    /// <summary>
    /// True once the page's open event has been logged at least once; it says nothing of whether
    /// the page is still showing.
    /// </summary>
    private bool PageOpened(string page) => Game.Events("Open_" + page + "_Page").Count > 0;

    /// <summary>
    /// The index counts from zero, so 4 is shown as "Level 5". A frame runs straight after, so
    /// state that must be in place for that frame has to be set before this call.
    /// </summary>
    private void StartOnLevel(int levelIndex)
    {
        StaticVariables.SelectedLevelIndex = levelIndex;
        Host.RunFrame();
    }

    [Fact]
    public void Build_FirstFrame_ShowsTheRidingPanelWithLevelCoinsAndNormalControls()
    {
        StaticVariables.Coins = 1234;
        // Starts from a different rate, so that the 60 below can only come from the screen.
        Engine.Rendering.QualitySettings.TargetFrameRate = 30;
        StartOnLevel(4);

        Assert.Equal(60, Engine.Rendering.QualitySettings.TargetFrameRate);

        Assert.True(ui.inGamePanel!.ActiveInHierarchy);
        Assert.All(ui.UIPanels.Where(p => p != ui.inGamePanel), p => Assert.False(p.ActiveSelf));
        Assert.Equal("Level 5", ui.levelText[0].Text);
        Assert.Equal("#5", ui.levelNumber!.Text);
        Assert.True(ui.flipControls.normalControls!.GameObject.ActiveSelf);
        Assert.False(ui.flipControls.flippedControls!.GameObject.ActiveSelf);
        Assert.Equal("off", ui.flipControls.onOffText!.Text);
        Assert.Equal(8, ui.mobileButtons.Length);
        Assert.True(PageOpened("GamePlay"));
        Host.RunFrame();
        Assert.False(Ui.KeyboardNavigation);

        // The coin label is compared after a delay, unlike the level labels, which must be right
        // after the first frame.
        Host.RunSeconds(2.1f);
        Assert.Equal("1234", ui.coinText[0].Text);
    }

    [Fact]
    public void Pause_ThenResume_FreezesTheRideReleasesHeldControlsAndComesBack()
    {
        StartOnLevel(4);
        var normal = ui.flipControls.normalControls!;
        // Both buttons are pressed directly and never released, so they are still held when the
        // pause click arrives.
        normal.brakeButton!.OnPointerDown(new PointerEventData());
        normal.throttleButton!.OnPointerDown(new PointerEventData());

        Click(ui.pasuebutton!);

        Assert.True(ui.pausePanel!.ActiveInHierarchy);
        Assert.False(ui.inGamePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(manager.paused);
        Assert.False(manager.EngineSound!.ActiveSelf);
        // Pausing resets the brake to 0 while the throttle keeps its 1, so the two are asserted
        // separately.
        Assert.Equal(0, normal.brakeButton.buttonPressed);
        Assert.Equal(1, normal.throttleButton.buttonPressed);
        Assert.Equal(ToModesPanelFrom.Pause, ui.toModesPanelFrom);
        Assert.True(PageOpened("Pause"));

        // RunSeconds still runs frames at a time scale of 0, but game time must not move; an exact
        // match shows that the ride is frozen.
        var frozenAt = Time.Elapsed;
        Host.RunSeconds(2f);
        Assert.Equal(frozenAt, Time.Elapsed);
        Assert.True(Ui.KeyboardNavigation);

        Click(Child(ui.pausePanel, "PauseCard/Card/ResumeButton"));

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(manager.paused);
        Assert.True(ui.inGamePanel.ActiveInHierarchy);
        Assert.False(ui.pausePanel.ActiveSelf);
        Assert.True(manager.EngineSound.ActiveSelf);
        Assert.Equal(ui.inGamePanel, ui.currentPanel);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1350)]
    public void EveryPanel_InAnyWindowShape_KeepsEveryPressableElementInsideTheWindow(int width, int height)
    {
        StartOnLevel(4);
        Engine.Screen.Resize(width, height);

        // Counts the elements checked, because a filter that matched nothing would let the loop
        // pass without testing anything.
        var looked = 0;
        foreach (var panel in ui.UIPanels)
        {
            // Panels are shown one at a time, whatever the game flow would allow, so each is
            // measured alone.
            ui.SetUIPanelsFalse();
            panel.SetActive(true);
            // Only graphics that take pointer hits matter here. The backdrop is left out by name,
            // so renaming it would bring it into the check.
            foreach (var graphic in panel.GetComponentsInChildren<Graphic>().Where(g => g.RaycastTarget && g.Name != "Backdrop"))
            {
                var rect = graphic.RectTransform.ScreenRect;
                looked++;
                // Half a unit of slack on each side absorbs rounding: in a window 800 wide, a
                // right edge at 800.5 passes and one at 801 fails.
                Assert.True(
                    rect.X >= -0.5f && rect.Y >= -0.5f && rect.Max.X <= width + 0.5f && rect.Max.Y <= height + 0.5f,
                    $"{panel.Name}/{graphic.Name} at {rect} leaves the {width}x{height} window");
            }
        }

        Assert.True(looked > 40, $"only {looked} pressable elements were found");
    }

    /// <summary>
    /// With the pause button locked, Escape must do nothing; otherwise it pauses and the second
    /// press resumes. Both cases therefore end with the ride running.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeKey_PausesLikeThePauseButton_AndResumesFromThePausePanel(bool pauseAllowed)
    {
        StartOnLevel(4);
        ui.pasuebutton!.Interactable = pauseAllowed;

        Host.Input.Press(Key.Escape);
        Host.RunFrame();
        // The key is released for a frame so that the next press counts as a new one.
        Host.Input.Release(Key.Escape);
        Host.RunFrame();

        Assert.Equal(pauseAllowed, ui.pausePanel!.ActiveSelf);
        Assert.Equal(pauseAllowed ? 0f : 1f, Time.TimeScale);

        Host.Input.Press(Key.Escape);
        Host.RunFrame();

        Assert.False(ui.pausePanel.ActiveSelf);
        Assert.True(ui.inGamePanel!.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The pad's Start pauses, its East button resumes; a rebound pause key takes Escape's place.</summary>
    [Fact]
    public void PadStartAndRebindPause_PauseAndResumeTheRide()
    {
        StartOnLevel(4);
        Tap(GamepadButton.Start);
        Assert.True(ui.pausePanel!.ActiveSelf);
        Tap(GamepadButton.East);
        Assert.False(ui.pausePanel.ActiveSelf);

        // The ride is running again at this point, so the panel can only reopen through the newly
        // bound key.
        PlayerControls.Current.Bindings.Rebind(RideAction.Pause, Key.P);
        Host.Input.Press(Key.P);
        Host.RunFrame();
        Assert.True(ui.pausePanel.ActiveSelf);
    }

    /// <summary>
    /// Time must stand still in all three cases, but for different reasons: the pause panel stops
    /// it in the first two, and the prompt already has in the third, where the panel must stay
    /// shut.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(0, false)] // the first level's locked pause button does not keep a ride running while away
    [InlineData(0, true)]
    public void FocusLost_DuringARide_OpensThePausePanelUnlessAPromptHoldsTheGame(int level, bool prompt)
    {
        StartOnLevel(level);
        if (prompt)
        {
            // The test freezes time itself after showing the prompt, which together make up the
            // state of a prompt holding the game.
            ui.Tutorialstate(2);
            Time.TimeScale = 0f;
        }

        Engine.Platform.Device.NotifyFocus(false);
        Host.RunFrame();
        // Focus returns before the check, so the panel must stay open until the player resumes.
        Engine.Platform.Device.NotifyFocus(true);
        Host.RunFrames(3);

        Assert.Equal(!prompt, ui.pausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>The pause panel and the mode page over it, with the keys or the pad alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PausePanel_WithoutThePointer_OpensTheModePageAndBacksOutToTheRide(bool pad)
    {
        StartOnLevel(4);
        var player = new FocusDriver(Host, pad);
        // The driver uses one of the two arguments, Escape or Start, depending on the pad flag, so
        // the same steps cover both devices.
        player.Tap(Key.Escape, GamepadButton.Start);
        Assert.True(ui.pausePanel!.ActiveSelf);

        player.Press(Child(ui.pausePanel, "PauseCard/Card/ModeButton").GetComponent<Button>()!);
        Assert.True(ui.modePanel!.ActiveSelf);
        // One step back closes the mode page alone; the pause panel below it must still be open.
        player.Back();
        Assert.False(ui.modePanel.ActiveSelf);
        Assert.True(ui.pausePanel.ActiveSelf);

        player.Press(Child(ui.pausePanel, "PauseCard/Card/ResumeButton").GetComponent<Button>()!);
        Assert.True(ui.inGamePanel!.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Auto hides the buttons after a key and brings them back after pointer movement, while Always
    /// and Never ignore both kinds of input.
    /// </summary>
    [Theory]
    [InlineData(TouchButtonsMode.Auto, false, true)]
    [InlineData(TouchButtonsMode.Always, true, true)]
    [InlineData(TouchButtonsMode.Never, false, false)]
    public void TouchButtons_AfterAKeyAndThenThePointer_FollowTheSetting(TouchButtonsMode mode, bool shownAfterKey, bool shownAfterPointer)
    {
        TouchButtonsSetting.Mode = mode;
        StartOnLevel(4);
        var group = ui.flipControls.normalControls!.GetComponent<CanvasGroup>()!;

        Host.Input.Press(Key.UpArrow);
        Host.RunSeconds(0.5f);
        // Alpha is compared exactly, so the half second before it has to cover any fade. Raycasts
        // must follow visibility, or hidden buttons would still take presses.
        Assert.Equal(shownAfterKey ? 1f : 0f, group.Alpha);
        Assert.Equal(shownAfterKey, group.BlocksRaycasts);

        Host.Input.Release(Key.UpArrow);
        // The pointer is placed first and moved a frame later, giving a movement of (20, 10)
        // between two frames.
        Host.Input.MovePointer(new Vector2(400f, 300f));
        Host.RunFrame();
        Host.Input.MovePointer(new Vector2(420f, 310f));
        Host.RunSeconds(0.5f);
        Assert.Equal(shownAfterPointer ? 1f : 0f, group.Alpha);
    }

    /// <summary>
    /// Holds the button for one frame and leaves it up for another, so that consecutive taps count
    /// as separate presses.
    /// </summary>
    private void Tap(GamepadButton button)
    {
        Host.Input.Press(button);
        Host.RunFrame();
        Host.Input.Release(button);
        Host.RunFrame();
    }

    [Fact]
    public void Pause_ThenRestart_EmptiesTheCheckpointRecordAndReloadsTheLevel()
    {
        StartOnLevel(4);
        // Without a recorded checkpoint the null check below would prove nothing. Restart must
        // drop it, so that the level begins from its start.
        RecordCheckpoint();
        Click(ui.pasuebutton!);

        Click(Child(ui.pausePanel, "PauseCard/Card/RestartButton"));

        Assert.Null(CheckPointData.lastCheckPointData);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([SceneManager.ActiveScene.Name], manager.Loads);
    }

    [Fact]
    public void MirroredSwitch_OnThePausePanel_ShowsTheMirroredLayoutAndStoresTheSetting()
    {
        StartOnLevel(4);
        Click(ui.pasuebutton!);

        // The off button is the one showing while mirroring is off; clicking it turns the setting
        // on and swaps it for the on button.
        Click(ui.flipControls.offButton!.GetComponent<RectTransform>()!);

        Assert.True(StaticVariables.FlipControls);
        Assert.True(ui.flipControls.flippedControls!.GameObject.ActiveSelf);
        Assert.False(ui.flipControls.normalControls!.GameObject.ActiveSelf);
        Assert.Equal("on", ui.flipControls.onOffText!.Text);
        Assert.True(ui.flipControls.onButton!.ActiveSelf);
        Assert.False(ui.flipControls.offButton.ActiveSelf);
        Assert.Same(ui.flipControls.flippedControls, ui.flipControls.Active);
    }

    [Fact]
    public void CameraButton_Twice_TogglesFarAndDynamic()
    {
        StartOnLevel(4);
        var camera = Child(ui.inGamePanel, "CameraButton");

        Click(camera);
        Click(camera);

        Assert.Equal([CamMode.far, CamMode.dynamic], manager.CamModes);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);
    }

    /// <summary>
    /// Worked through with a base reward of 600: one new star pays 600 * 3 / 6 = 300, two front
    /// flips add 200, and 1000 coins become 1500. The sum multiplies before dividing, because
    /// integer division of 3 by 6 first would give 0.
    /// </summary>
    [Fact]
    public void Win_WithNewStarAndTwoFrontFlips_PaysStoresAndCountsTheLabels()
    {
        StaticVariables.gameMode = GameMode.Easy;
        StaticVariables.Coins = 1000;
        var baseReward = StaticVariables.levelWinReward[5];
        manager.starsEarned = 1;
        manager.timer = 42.5f;
        FlipCalculator.noOfFrontFlips = 2;
        StartOnLevel(5);
        // The win panel's duration is expected to repeat this label's text, while the best time
        // comes from manager.timer; the two are set separately here.
        ui.timerText!.Text = "00:42.50";

        ui.StartCoroutine(ui.UIWin());
        // Long enough for the win coroutine to finish its counting and remove the fade and click
        // blocker, both checked below.
        Host.RunSeconds(8f);

        var levelReward = baseReward * 3 / 6;
        var total = levelReward + 200;
        Assert.Equal(1000 + total, StaticVariables.Coins);
        Assert.Equal(1, StaticVariables.GetLevelStars(5));
        Assert.Equal(levelReward, StaticVariables.GetRewardEarnedInLevel(5));
        Assert.Equal(42.5f, StaticVariables.GetBestTimeForLevel(5, GameMode.Easy));
        Assert.False(ui.newBestTime!.ActiveSelf);
        Assert.True(ui.finishPanel!.ActiveInHierarchy);
        Assert.False(ui.blackFade!.ActiveSelf);
        Assert.False(ui.clickBlocker!.ActiveSelf);
        Assert.Equal(ToModesPanelFrom.Win, ui.toModesPanelFrom);
        Assert.True(PageOpened("Win"));
        Assert.Equal([true, false, false], ui.winPanelStars.starsFilled.Select(s => s!.ActiveSelf));
        Assert.Equal(total.ToString(), ui.totalCoinsText!.Text);
        Assert.Equal(levelReward.ToString(), ui.levelRewardText!.Text);
        Assert.Equal(("x2", "200"), (ui.frontFlips!.Text, ui.fFlipsRewardText!.Text));
        // An absent flip shows two dashes for the count and three for the reward, and the reward's
        // first child is hidden.
        Assert.Equal(("--", "---"), (ui.backFlips!.Text, ui.bFlipsRewardText!.Text));
        Assert.False(ui.bFlipsRewardText.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("00:42.50", ui.levelDuration!.Text);
        Assert.Equal("no. of revives : 0", ui.reviveCountText!.Text);
        Assert.Equal((1000 + total).ToString(), ui.coinText[0].Text);
        Assert.Single(Game.Events(Engine.Platform.Analytics.AnalyticsService.EventLevelEnd));
    }

    /// <summary>
    /// Nothing improves on the stored record: two stars against three, and 50 seconds against a
    /// best of 40. Coins, best time and labels must therefore show no gain, and with nothing to
    /// double the x2 button goes too.
    /// </summary>
    [Fact]
    public void Win_WithNothingNew_ShowsDashesAndOnlyTheWideNextButton()
    {
        StaticVariables.SetLevelStars(5, 3);
        manager.starsEarned = 2;
        manager.timer = 50f;
        StaticVariables.SetBestTimeForLevel(5, 40f);
        StartOnLevel(5);
        var coins = StaticVariables.Coins;

        ui.StartCoroutine(ui.UIWin());
        Host.RunSeconds(8f);

        Assert.Equal(coins, StaticVariables.Coins);
        Assert.Equal("---", ui.totalCoinsText!.Text);
        Assert.Equal("---", ui.levelRewardText!.Text);
        Assert.Equal("---", ui.StuntRewardText!.Text);
        Assert.True(ui.alreadyEarned!.ActiveSelf);
        Assert.False(ui.x2Button!.ActiveSelf);
        Assert.False(ui.nextLevelButton!.ActiveSelf);
        Assert.True(ui.nextLevelButton2!.ActiveSelf);
        Assert.Equal(40f, StaticVariables.GetBestTimeForLevel(5, GameMode.Easy));
    }

    [Fact]
    public void X2_AfterAWin_CountsTheTotalToDoubleAndPaysItAgain()
    {
        StartOnLevel(5);
        // The total is set by hand in place of a win. Doubling pays the 300 once more, taking 500
        // coins to 800, while the label counts up to 600.
        ui.totalReward = 300;
        StaticVariables.Coins = 500;

        ui.StartCoroutine(ui.X2Reward());
        Host.RunSeconds(3f);

        Assert.Equal(800, StaticVariables.Coins);
        Assert.Equal("600", ui.totalCoinsText!.Text);
        Assert.False(ui.x2Button!.ActiveSelf);
        Assert.True(ui.nextLevelButton2!.ActiveSelf);
    }

    /// <summary>
    /// The checkpoint is recorded before the offer starts, as in the other revive tests. With no
    /// answer the countdown must end on the lose panel and load nothing.
    /// </summary>
    [Fact]
    public void ReviveOffer_WithNoAnswer_CountsDownFiveToZeroThenShowsTheLosePanel()
    {
        RecordCheckpoint();
        StartOnLevel(5);
        var shown = new List<string>();

        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.05f);
        Assert.True(ui.revivePanel!.ActiveInHierarchy);
        Assert.True(manager.paused);
        Assert.False(manager.BikeObject!.ActiveSelf);
        Assert.True(PageOpened("Revive"));
        // Runs frame by frame to catch each text the timer shows, giving up after 360 frames if
        // the lose panel never appears.
        for (var i = 0; i < 60 * 6 && !ui.losePanel!.ActiveSelf; i++)
        {
            Host.RunFrame();
            // A number stays up for many frames, so it is added only when it differs from the last
            // one. The count is tested first because an empty list has no last element.
            if (shown.Count == 0 || shown[^1] != ui.reviveTimerText!.Text)
            {
                shown.Add(ui.reviveTimerText!.Text);
            }
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        // The lose panel turns active before the change of panels is complete, so more time passes
        // before the revive panel is expected to be gone.
        Host.RunSeconds(2.5f);
        Assert.True(ui.losePanel!.ActiveInHierarchy);
        Assert.False(ui.revivePanel.ActiveSelf);
        Assert.Equal(ToModesPanelFrom.Lose, ui.toModesPanelFrom);
        Assert.True(PageOpened("Lose(FromRevive)"));
        Assert.Empty(manager.Loads);
    }

    [Fact]
    public void ReviveOffer_Offline_OffersOnlyTheCoinButton()
    {
        RecordCheckpoint();
        Game.Online = false;
        StartOnLevel(5);

        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.1f);

        // The offered button is checked with its parents, since it must really be visible. For the
        // other two their own flag being off is enough.
        Assert.True(ui.reviveWithCoinsButton2!.ActiveInHierarchy);
        Assert.False(ui.reviveWithAdButton!.ActiveSelf);
        Assert.False(ui.reviveWithCoinsButton!.ActiveSelf);
    }

    /// <summary>
    /// Tests both sides of the price: 150 coins pay 150 and leave 0, while 149 are refused and stay
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true)]
    [InlineData(149, 150, false)]
    public void ReviveWithCoins_PaysThePriceOrIsRefused(int coins, int price, bool revived)
    {
        RecordCheckpoint("Game");
        AdAndAnalyticsManager.reviveAmount = price;
        StaticVariables.Coins = coins;
        StartOnLevel(5);
        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.5f);

        Click(ui.reviveWithCoinsButton!.GetComponent<RectTransform>()!);
        // Covers both outcomes: the reload after payment, and the lose panel that follows a
        // refusal.
        Host.RunSeconds(7f);

        Assert.Equal(revived ? 0 : coins, StaticVariables.Coins);
        Assert.Equal(revived ? ["Game"] : [], manager.Loads);
        Assert.Equal(!revived, ui.losePanel!.ActiveSelf);
    }

    /// <summary>
    /// Level index 0 makes no offer: the checkpoint's scene is loaded at once, and the stored
    /// first-tutorial value of 1 records that the prompt is done with.
    /// </summary>
    [Fact]
    public void ReviveOffer_OnTheFirstLevel_ReloadsAtOnceWithoutTheGasPrompt()
    {
        RecordCheckpoint();
        StartOnLevel(0);

        ui.StartCoroutine(ui.UIRevive());
        Host.RunSeconds(3.1f);

        Assert.Equal(["Game"], manager.Loads);
        Assert.False(ui.revivePanel!.ActiveSelf);
        Assert.Equal(1, Engine.Storage.PlayerPrefs.GetInt(GameUI.FirstTutorialKey, 0));
    }

    /// <summary>
    /// Prompt 3 lifts the lean button above the dark background through its canvas sorting and
    /// starts its pulse; the brake must stay below. Pressing the lifted button has to undo all of
    /// this, restart time and still register as a normal press.
    /// </summary>
    [Fact]
    public void LeanBackwardPrompt_WhileFrozen_PressingTheLiftedButtonClearsItAndUnfreezes()
    {
        StartOnLevel(0);
        ui.Tutorialstate(3);
        Time.TimeScale = 0f;
        var lean = ui.flipControls.normalControls!.tiltLeftButton!;

        Assert.True(ui.tutorialBg!.ActiveSelf);
        Assert.Equal("HOLD THE LEFT BUTTON  TO LEAN BACKWARD!", ui.tutriolinfotext!.Text);
        Assert.True(lean.GetComponent<Canvas>()!.OverrideSorting);
        Assert.True(lean.Transform.GetChild(1).GameObject.GetComponent<PulseAnimator>()!.Enabled);
        Assert.True(ui.LeanBackwardButton[2].ActiveSelf);
        Assert.False(ui.flipControls.normalControls.brakeButton!.GetComponent<Canvas>()!.OverrideSorting);

        PointerDown(lean);

        Assert.Equal(1, lean.buttonPressed);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ui.tutorialBg.ActiveSelf);
        Assert.False(lean.GetComponent<Canvas>()!.OverrideSorting);
        Assert.False(ui.LeanBackwardButton[2].ActiveSelf);
        Assert.Equal(8, Engine.Storage.PlayerPrefs.GetInt(GameUI.TutorialValueKey, 0));
    }

    [Fact]
    public void Tutorial_ClearedByTheRiderOnEveryPhysicsStep_StoredOnce()
    {
        var folder = Directory.CreateTempSubdirectory("throttle-ridge-tutorial").FullName;
        using (var store = Engine.Storage.PreferenceStore.Open(folder))
        {
            // A separate store is swapped in so that its commits can be counted. Preferences are
            // static, so the fixture's own store is put back before this one is disposed.
            Engine.Storage.PlayerPrefs.Use(store);
            var commits = 0;
            store.Committed += _ => commits++;
            StartOnLevel(0);
            ui.Tutorialstate(3);
            // Taken after the prompt is shown, so that anything written by showing it is not
            // counted.
            var before = commits;

            // What the bike controller does on every physics step the rider leans or brakes: three seconds' worth.
            for (var step = 0; step < 150; step++)
            {
                BikeLinks.Screen!.ClearedByRider(GameUI.TutorialCleared);
            }

            // Of the 150 calls only the first may write; the rest must notice that the prompt is
            // already cleared, or storage would be hit on each physics step.
            Assert.Equal(1, commits - before);
            Assert.Equal(8, Engine.Storage.PlayerPrefs.GetInt(GameUI.TutorialValueKey, 0));
            Engine.Storage.PlayerPrefs.Use(Game.Store);
        }

        // Deleted after the using block, once the store has been disposed and no longer holds the
        // folder.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Texts are compared character for character, double spaces and spelling included. Prompt 3 is
    /// covered by the lean backward test.
    /// </summary>
    [Theory]
    [InlineData(0, "HOLD THE GAS BUTTON  TO MOVE FORWORD!")]
    [InlineData(1, "HOLD THE REVERSE BUTTON  TO BRAKE !")]
    [InlineData(2, "HOLD THE RIGHT BUTTON  TO LEAN FORWARD!")]
    [InlineData(4, "HOLD THE GAS BUTTON TO LOOP FINISH!")]
    public void Tutorialstate_EachPrompt_ShowsItsInstruction(int prompt, string text)
    {
        StartOnLevel(0);

        ui.Tutorialstate(prompt);

        Assert.Equal(text, ui.tutriolinfotext!.Text);
        Assert.Equal(prompt, ui.templooptutorialstate);
    }

    [Fact]
    public void LoopPrompt_LiftsTheGasButtonsWithoutThePulse()
    {
        StartOnLevel(0);

        ui.Tutorialstate(4);

        // The first two entries must be lifted and all later ones left alone, so the order of
        // ThrottleButton matters.
        Assert.All(ui.ThrottleButton.Take(2), b => Assert.True(b.GetComponent<Canvas>()!.OverrideSorting));
        Assert.All(ui.ThrottleButton.Skip(2), b => Assert.False(b.GetComponent<Canvas>()!.OverrideSorting));
        Assert.False(ui.ThrottleButton[0].Transform.GetChild(1).GameObject.GetComponent<PulseAnimator>()!.Enabled);
    }

    [Fact]
    public void FlipBanner_FromTheStuntTracker_SlidesToItsRestingPlaceAndHides()
    {
        StartOnLevel(5);
        var banner = ui.frontFlip!.GetComponent<RectTransform>()!;

        // Raised through BikeLinks, the route the riding code uses, and not on the screen
        // directly.
        BikeLinks.Popups!.ShowFlip(backFlip: false);
        Host.RunSeconds(1f);

        Assert.True(ui.frontFlip.ActiveSelf);
        Assert.False(ui.backFlip!.ActiveSelf);
        // Compared without tolerance, so the slide must have ended exactly on its target within
        // the first second.
        Assert.Equal(ui.position2!.CanvasPosition + StuntPopups.FlipOffset, banner.CanvasPosition);

        Host.RunSeconds(4.5f);
        Assert.False(ui.frontFlip.ActiveSelf);
    }

    [Fact]
    public void ControlSetLink_FollowsTheMirroredSetting()
    {
        StartOnLevel(5);
        var normal = ui.flipControls.normalControls!;
        normal.brakeButton!.OnPointerDown(new PointerEventData());

        Assert.True(BikeLinks.Screen!.ControlSet(StaticVariables.FlipControls)!.BrakePressed);

        ui.FlipControls();

        // The same expression now picks the mirrored set, because the setting has changed; its
        // brake was never pressed, so the hold on the normal set must not show through.
        Assert.False(BikeLinks.Screen!.ControlSet(StaticVariables.FlipControls)!.BrakePressed);
        Assert.Same(ui.flipControls.flippedControls, BikeLinks.Screen!.ControlSet(true));
    }

    [Fact]
    public void ProgressBar_BikeHalfwayWithACrossedCheckpoint_FillsHalfAndFlagsTheNearestMarker()
    {
        var start = new FakeLine(Vector3.Zero) { started = true };
        GameRun.Current.StartPoint = start;
        GameRun.Current.EndPoint = new FakeLine(new Vector3(0f, 0f, 100f));
        RecordCheckpoint();
        CheckPoint.checkpointsCrossed = 1;
        var progress = LevelProgress.instance!;
        // Added in the wrong order on purpose of the check: markers must come out sorted by
        // distance, 25 before 75. With one checkpoint crossed, the tick belongs to the marker at
        // 0.25 and not to the first one added.
        progress.checkpoints.AddRange([new FakeLine(new Vector3(0f, 0f, 75f)), new FakeLine(new Vector3(0f, 0f, 25f))]);
        manager.BikeObject!.Transform.Position = new Vector3(0f, 0f, 50f);
        StartOnLevel(5);

        Host.RunSeconds(1f);

        // The bike at 50 on a course from 0 to 100 gives 0.5, compared to three decimal places.
        Assert.Equal(0.5f, progress.progressFill!.FillAmount, 3);
        Assert.Equal(2, progress.markers.Count);
        var width = progress.markerParent!.Rect.Width;
        Assert.Equal(LevelProgress.MarkerX(width, 0.25f), progress.markers[0].Transform.LocalPosition.X, 3);
        Assert.Equal(LevelProgress.MarkerX(width, 0.75f), progress.markers[1].Transform.LocalPosition.X, 3);
        Assert.NotNull(progress.markers[0].Transform.Find("Tick"));
        Assert.Null(progress.markers[1].Transform.Find("Tick"));
    }
}
