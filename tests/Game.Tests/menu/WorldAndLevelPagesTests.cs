/*
 * Checks what the world, level and mode pages show for a given profile, and what trying a level or
 * watching a ride starts. Most tests write stars, unlocks, times or rewards first, then call Open,
 * which builds the menu and runs one frame so that the pages are filled from those values. Mode
 * page tests then set the selected level and call UIMode or SetModeUI, which refresh that page
 * alone. Worlds hold ten levels each, and levels and worlds are indexed from zero while labels
 * count from one.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class WorldAndLevelPagesTests : IDisposable
{
    private readonly GameTestContext context = new();

    public void Dispose() => context.Dispose();

    [Theory]
    [InlineData("bike", true)]
    [InlineData("rider", true)]
    [InlineData("level", false)]
    public void ModePage_DuringATrial_KeepsBackAndCoinsUnlessALevelIsTried(string tried, bool kept)
    {
        var menu = Open();
        // Each row raises just one of the three flags. They are static, so all three are assigned,
        // and the page reads them when UIMode is called.
        BikeSelection.isTrying = tried == "bike";
        CharacterSelection.isTrying = tried == "rider";
        MenuUI.isTryingLevel = tried == "level";

        menu.UIMode();

        Assert.Equal(kept, menu.backModePage!.ActiveInHierarchy);
        Assert.Equal(kept, menu.coinsPanelModePage!.ActiveInHierarchy);
    }

    /// <summary>
    /// Guards against the hiding being permanent: the first UIMode hides the two objects, and the
    /// second, with the flag cleared, must show them again.
    /// </summary>
    [Fact]
    public void ModePage_AfterALevelTrialEnded_ShowsBackAndCoinsAgain()
    {
        var menu = Open();
        MenuUI.isTryingLevel = true;
        menu.UIMode();

        MenuUI.isTryingLevel = false;
        // Leaves the mode page and returns to it, so the second UIMode is a real reopening.
        menu.UILevelFromMode();
        menu.UIMode();

        Assert.True(menu.backModePage!.ActiveInHierarchy);
        Assert.True(menu.coinsPanelModePage!.ActiveInHierarchy);
    }

    /// <summary>
    /// As floats, 0.29 and 0.57 are stored slightly below those values, so cutting off the
    /// hundredths without care could show .28 and .56. The row of 65.5 seconds checks the carry
    /// into minutes: one minute and 5.50 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "best time: 00:00.29")]
    [InlineData(0.57f, "best time: 00:00.57")]
    [InlineData(65.5f, "best time: 01:05.50")]
    public void ModePage_BestTime_ShowsWhatTheTimerShowed(float seconds, string text)
    {
        // One star marks the level as won in Easy, the mode whose row, modeUI[0], is read below.
        StaticVariables.SetLevelStars(3, 1);
        // The call that stores the time names no mode, so the mode is chosen before it.
        StaticVariables.gameMode = GameMode.Easy;
        StaticVariables.SetBestTimeForLevel(3, seconds);
        var menu = Open();

        StaticVariables.SelectedLevelIndex = 3;
        menu.UIMode();

        Assert.Equal(text, menu.modeUI[0].bestTimeText!.Text);
    }

    [Fact]
    public void SetWorldsUI_FreshProfile_WorldZeroOpenAndCurrentOthersLockedAndGreyed()
    {
        var menu = Open();
        context.Host.RunSeconds(0.3f);

        var first = menu.worldUI[0];
        Assert.True(first.button.Interactable);
        Assert.Equal(menu.levelUI.yellow, first.border!.Color);
        Assert.True(first.highlighter!.ActiveSelf);
        Assert.True(first.currentHighlighter!.ActiveSelf);
        Assert.False(first.lockIcon!.ActiveSelf);
        foreach (var locked in menu.worldUI.Skip(1))
        {
            Assert.False(locked.button.Interactable);
            Assert.True(locked.lockIcon!.ActiveSelf);
            Assert.Equal(menu.levelUI.black, locked.border!.Color);
            // Greying is a subtracting colour effect with a factor of 0.7, compared with a small
            // tolerance because it is a float. Other effects may sit on the same button, so one
            // match is enough.
            Assert.Contains(locked.button.GameObject.GetComponents<UiEffect>(), e => e.Enabled && e.ColorMode == ColorMode.Subtract && Math.Abs(e.ColorFactor - 0.7f) < 1e-6f);
            // The shine must be missing from locked cards altogether, not merely switched off.
            Assert.Null(locked.button.GameObject.GetComponent<Shine>());
        }

        var level0 = menu.levelUI.levelButtons[0];
        Assert.True(level0.button.Interactable);
        Assert.True(level0.currentHighlighter!.ActiveSelf);
        Assert.Equal(menu.levelUI.yellow, level0.border!.Color);
    }

    [Fact]
    public void SetLevelsUI_LockedWorld_ItsFirstLevelIsStillOpen()
    {
        var menu = Open();

        // With ten levels to a world, index 10 is the first level of world 1 and index 90 the
        // first of world 9. Both are open on a fresh profile even though their worlds are locked.
        Assert.True(menu.levelUI.levelButtons[10].button.Interactable);
        Assert.True(StaticVariables.IsUnlockedItem("Level", 90));
        Assert.False(menu.levelUI.levelButtons[11].button.Interactable);
        // A locked level offers a try button in place of normal entry, so index 11 cannot be
        // pressed but can be tried.
        Assert.True(menu.levelUI.levelButtons[11].tryButton!.GameObject.ActiveSelf);
        // The open first level does not open its world: the card on the world page stays locked.
        Assert.False(menu.worldUI[1].button.Interactable);
    }

    /// <summary>
    /// The total of 300 is ten worlds of 30 stars. Stars go only to the first and last world, so 30
    /// and 12 must add up to 42, which fails if either end of the range is skipped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, false, "stars: 0/300", false)]
    [InlineData(new[] { 30, 12 }, false, "stars: 42/300", false)]
    [InlineData(new[] { 30, 30 }, true, "stars: 60/300", true)]
    public void SetWorldsUI_GameTally_CountsEveryWorldsStarsAndShowsTheBannerOnceTheLastLevelIsWon(int[] firstAndLastWorldStars, bool lastLevelWon, string tally, bool banner)
    {
        PlayerPrefs.SetInt(ProfileKeys.WorldStars(0), firstAndLastWorldStars[0]);
        PlayerPrefs.SetInt(ProfileKeys.WorldStars(9), firstAndLastWorldStars[1]);
        // The level before the last is finished in every row, so the banner has to depend on level
        // 99 and not on some late level being done.
        PlayerPrefs.SetInt(ProfileKeys.LevelFinished(98), 1);
        if (lastLevelWon)
        {
            PlayerPrefs.SetInt(ProfileKeys.LevelFinished(99), 1);
        }

        var menu = Open();
        menu.UIWorld(0);

        Assert.Equal(tally, menu.gameStarsText!.Text);
        Assert.Equal(banner, menu.gameCompleteLabel!.ActiveSelf);
    }

    /// <summary>
    /// The percentage is stars out of 30 as a whole number, while the bar keeps the fraction: 7
    /// stars read 23% but fill 0.2333.
    /// </summary>
    [Theory]
    [InlineData(15, "50%", 0.5f, "stars: 15/30")]
    [InlineData(7, "23%", 7f / 30f, "stars: 7/30")]
    public void SetWorldsUI_WorldWithStars_ShowsProgressAndStars(int stars, string percent, float fill, string starsText)
    {
        PlayerPrefs.SetInt(ProfileKeys.WorldStars(0), stars);

        var menu = Open();

        var world = menu.worldUI[0];
        Assert.True(world.progressIcon!.ActiveSelf);
        Assert.Equal(percent, world.progressText!.Text);
        Assert.Equal(fill, world.progressFill!.FillAmount, 5);
        Assert.Equal(starsText, world.starsText!.Text);
        Assert.True(world.starsText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(world.inProgressLabel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void SetWorldsUI_ThirtyStars_ShowsTickOrCompletedLabelAndNoBar(bool labels, bool tick, bool completed)
    {
        // This switch selects how a finished world is marked: the completed label when on, the
        // tick when off, never both in these rows. The progress bar goes in either case.
        AdAndAnalyticsManager.state_LevelNWorldButtonLabels = labels;
        PlayerPrefs.SetInt(ProfileKeys.WorldStars(0), 30);

        var menu = Open();

        var world = menu.worldUI[0];
        Assert.False(world.progressIcon!.ActiveSelf);
        Assert.Equal(tick, world.tickIcon!.ActiveSelf);
        Assert.Equal(completed, world.completedLabel!.ActiveSelf);
    }

    [Fact]
    public void LevelWonInEasy_ShowsOneStarRemainingRewardsAndModePageState()
    {
        StaticVariables.SetBool("Level3", true);
        // A level counts as started once it is no longer new. Together with the single star this
        // gives the state after one win in Easy.
        StaticVariables.SetNotNewItem("IsLevelNew", 3);
        StaticVariables.SetLevelStars(3, 1);
        StaticVariables.SetRewardEarnedInLevel(3, 100);
        StaticVariables.gameMode = GameMode.Easy;
        StaticVariables.SetBestTimeForLevel(3, 65.5f);

        var menu = Open();

        var button = menu.levelUI.levelButtons[3];
        Assert.True(button.stars.stars!.ActiveSelf);
        Assert.Equal([true, false, false], button.stars.starsFilled.Select(s => s.ActiveSelf));
        // What remains is three times the level's win reward less the 100 already earned.
        Assert.Equal("rewards: " + ((3 * StaticVariables.levelWinReward[3]) - 100), button.remainingRewards!.Text);

        StaticVariables.SelectedLevelIndex = 3;
        menu.UIMode();
        Assert.Equal("level 4", menu.modePageLevelText!.Text);
        var easy = menu.modeUI[0];
        Assert.True(easy.tickIcon!.ActiveSelf);
        Assert.Equal("best time: 01:05.50", easy.bestTimeText!.Text);
        // The reward of a mode already won is hidden along with its container, and its best time
        // takes its place. The two modes still open show the reverse.
        Assert.False(easy.rewards!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), easy.tickIcon.Transform.Parent!.GameObject.GetComponent<Image>()!.Color);
        foreach (var open in menu.modeUI.Skip(1))
        {
            Assert.False(open.tickIcon!.ActiveSelf);
            Assert.True(open.rewards!.Transform.Parent!.GameObject.ActiveSelf);
            Assert.False(open.bestTimeText!.Transform.Parent!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void SetLevelsUI_StartedNeverWon_ShowsAnEmptyStarsContainer()
    {
        // Started but with no stars stored: the container must appear, with its three stars
        // unfilled.
        StaticVariables.SetNotNewItem("IsLevelNew", 0);

        var menu = Open();

        var button = menu.levelUI.levelButtons[0];
        Assert.True(button.stars.stars!.ActiveSelf);
        Assert.All(button.stars.starsFilled, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void SetModeUI_LevelZero_OffersEightySevenPerStar()
    {
        var menu = Open();
        StaticVariables.SelectedLevelIndex = 0;

        menu.SetModeUI();

        // The offer grows with the stars of the mode: 87 for one, 174 for two and 261 for three.
        Assert.Equal(["rewards: 87", "rewards: 174", "rewards: 261"], menu.modeUI.Select(m => m.rewards!.Text));
    }

    [Fact]
    public void ModePage_OffersEachProofTrack_AndABestRunOnceOneIsKept_AndWatchingOpensTheGame()
    {
        var menu = Open();
        // The selected index counts from zero, whereas the recording below and the pending ride
        // count levels from one. Index 1 and level 2 are therefore the same level.
        StaticVariables.SelectedLevelIndex = 1;
        menu.SetModeUI();
        Assert.All(menu.modeUI, m => Assert.True(m.proofButton!.ActiveSelf));
        Assert.All(menu.modeUI, m => Assert.False(m.bestRunButton!.ActiveSelf));

        var session = RideSession.Current;
        // The recording carries the session's current fingerprint for level 2. It is given one
        // empty input and marked as finished before it is kept, so it stands for a completed ride.
        var best = new RideRecording(2, GameMode.Medium, session.Fingerprint(2), 0, 0, null);
        best.Append(RideInput.None);
        best.MarkFinish();
        session.BestRuns.Keep(best);
        menu.SetModeUI();
        // Only the middle row may offer a best run, because the recording was made in Medium. The
        // page has to be refreshed by SetModeUI to show it.
        Assert.Equal([false, true, false], menu.modeUI.Select(m => m.bestRunButton!.ActiveSelf));

        // The argument is the mode, not the level: 2 means Hard, and the level comes from the
        // selected index.
        menu.WatchProof(2);

        Assert.Equal(("HOW IT'S DONE", 2, GameMode.Hard, true), (session.Pending!.Title, session.Pending.Ride.Level, session.Pending.Ride.Mode, session.Pending.ExitToMenu));
        Assert.Equal(GameMode.Hard, StaticVariables.gameMode);
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
    }

    [Fact]
    public void TryLevel_AfterTheAdvert_StartsTheLockedLevelWithoutWayBack()
    {
        var menu = Open();
        // Names the level to try and locks every try button, so a second trial cannot be started
        // while the first is on its way.
        menu.ThisLevel(7);
        Assert.All(menu.levelUI.levelButtons, b => Assert.False(b.tryButton!.Interactable));

        // The coroutine is started directly, which skips the advert and tests only what follows
        // it. It needs frames to finish, hence the short run.
        menu.StartCoroutine(menu.TryLevel());
        context.Host.RunSeconds(0.3f);

        Assert.True(MenuUI.isTryingLevel);
        Assert.True(menu.modePanel!.ActiveSelf);
        Assert.False(menu.backModePage!.ActiveSelf);
        Assert.False(menu.coinsPanelModePage!.ActiveSelf);
    }

    [Fact]
    public void UILevel_WorldOfTheHighestLevel_SnapsItsButtonToTheListOrigin()
    {
        // Level 16 belongs to world 1 and is the seventh in its list, so the button to look for is
        // child 6.
        StaticVariables.HighestUnlockedLevelIndex = 16;
        StaticVariables.SetBool("World1", true);
        var menu = Open();
        var content = menu.levelContents[1];
        // Read before the page opens, because snapping moves the content and its position
        // afterwards would no longer be the origin.
        var origin = content.CanvasPosition;

        menu.UILevel(1);

        var button = content.Transform.GetChild(6).GameObject.GetComponent<RectTransform>()!;
        // Only the horizontal position is compared, to two decimals, since the list scrolls
        // sideways to bring the button to the origin.
        Assert.Equal(origin.X, button.CanvasPosition.X, 2);
        Assert.Equal("progress: 0%", menu.currentWorldProgressText!.Text);
        Assert.Equal(1, StaticVariables.CurrentWorldIndex);
    }

    [Fact]
    public void LevelPage_EachWorldsCards_WearThatWorldsOwnColour()
    {
        var menu = Open();

        var faces = menu.levelUI.levelButtons.Select(b => b.border!.Transform.Find("Face")!.GameObject.GetComponent<Image>()!.Color).ToList();

        // Splits the cards into worlds of ten. Single throws if a world mixes colours, and the
        // count that follows fails if two worlds share one.
        var perWorld = faces.Chunk(10).Select(world => world.Distinct().Single()).ToList();
        Assert.Equal(10, perWorld.Distinct().Count());
    }

    /// <summary>
    /// Profile values that the pages show at opening must be written before this call, because the
    /// one frame run here fills them in. The coordinator and the manager are created ahead of the
    /// screen that relies on them.
    /// </summary>
    private MenuUI Open()
    {
        context.CreateCoordinator(start: false);
        new GameObject("Manager").AddComponent<MenuManager>();
        var menu = MenuScreenBuilder.Build();
        context.Host.RunFrame();
        return menu;
    }
}
