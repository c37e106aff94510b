using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.GameUi;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Game.Tests.WholeGame;

/// <summary>
/// The game played as a player plays it: from the start-up scene through the menu's real buttons (pointer clicks)
/// into level 1, ridden to the finish on its recorded input track, and back to the menu from the win screen. Adverts that the placement table
/// lets through are closed with their own close button, as a player would.
/// </summary>
[Collection(SerialTests.Name)]
public sealed class WholeGameTests : IDisposable
{
    private readonly GameUiFixture fixture = new();
    private readonly AdvertWatch adverts = new();

    public WholeGameTests()
    {
        MenuSideScenes.Register();
        GameScene.Register();
        fixture.Host.AddSystem(adverts);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void FreshProfile_StartUpToAWinOfLevelOneAndBack_StoresTheWinAndReportsIt()
    {
        var startCoins = StaticVariables.Coins;
        fixture.Host.LoadScene(StartupScene.Name);

        // The remote configuration arrives on worker threads; frames give them wall time, as a real start-up does.
        Assert.True(fixture.Game.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized), "the services did not start");
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 15f, "the menu's home page");
        var menu = MenuUI.instance!;
        CloseDailyRewardsIfOpen(menu);
        ClickButton(menu.homePanel!, "PlayButton");
        Assert.True(menu.worldPanel!.ActiveInHierarchy);
        fixture.Click(menu.worldUI[0].button!);
        Assert.True(menu.levelPanel!.ActiveInHierarchy);

        // Level 1 carries the tutorial: it starts at once in Easy, without the mode page.
        fixture.Click(menu.levelUI.levelButtons[0].button!);
        RunUntil(() => GameManager.instance.IsAlive() && GameManager.instance!.moto is not null, 10f, "the game scene with the bike");
        Assert.Equal(GameMode.Easy, StaticVariables.gameMode);

        RideToTheFinish();
        RunUntil(() => GameUI.instance!.finishPanel!.ActiveInHierarchy, 15f, "the win screen");
        fixture.Host.RunSeconds(6f);
        DismissAdverts();
        ClickButton(GameUI.instance!.finishPanel!, "MenuButton");
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 10f, "the menu again");

        Assert.Equal(3, StaticVariables.GetLevelStars(0)); // the first level always gives three stars
        Assert.True(StaticVariables.IsUnlockedItem("Level", 1));
        Assert.Equal(1, StaticVariables.HighestUnlockedLevelIndex);
        Assert.True(StaticVariables.Coins > startCoins, "the win paid no coins");
        // The level-start event also reports the unlock of world 1 (on the menu's first start); one is the level's.
        var start = Assert.Single(fixture.Game.Events(AnalyticsService.EventLevelStart), e => e.Parameters.ContainsKey("User_Current_Level")).Parameters;
        Assert.Equal("Level - 1", start["User_Current_Level"]);
        var win = Assert.Single(fixture.Game.Events(AnalyticsService.EventLevelEnd)).Parameters;
        Assert.Equal("Easy", win["Current_Level_Mode"]);
        Assert.Equal(StaticVariables.Coins - startCoins, Convert.ToInt32(win[AnalyticsService.ParameterCurrency], System.Globalization.CultureInfo.InvariantCulture));
        Assert.NotEmpty(fixture.Game.Events("Btn_HomePanel_PlayButton"));

        // The first day played is counted once, when the menu first opened, though the menu opened twice.
        Assert.Single(fixture.Game.Events("TotalDays_1"));
        Assert.Equal(1, Engine.Storage.PlayerPrefs.GetInt(PlayerLoginTimer.dailyDateCount, 0));
        // Every interstitial the player saw was one the placement policy let through (each reports its show).
        var shows = fixture.Game.Progression("ad").Count(r => (string)r.Parameters["action"] == nameof(AdAction.Show) && (string)r.Parameters["adType"] == nameof(AdKind.Interstitial));
        Assert.Equal(adverts.Seen.Count(o => o.Kind == AdOverlayKind.Interstitial), shows);
        var pages = fixture.Game.Sink.Records.Where(r => r.Kind == "design").Select(r => r.Name).ToList();
        Assert.Contains("Home_Page_Opened", pages);
        Assert.Contains("Worlds_Page_Opened", pages);
        Assert.Contains("Levels_Page_Opened", pages);
    }

    [Fact]
    public void LevelsElevenToThirteen_PlayedOneAfterAnotherInOneRun_EachFinishesAndOpensTheNext()
    {
        fixture.Host.LoadScene(StartupScene.Name);
        Assert.True(fixture.Game.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized), "the services did not start");
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 15f, "the menu's home page");
        CloseDailyRewardsIfOpen(MenuUI.instance!);

        // The first level of every world is open: the canyon's first level, then the next two from the win panel.
        // Frames of one physics step each from here on, as the tracks were recorded: the bike spawns on a frame
        // that also steps the physics once, and each input meets its own step.
        MenuManager.instance!.SelectLevel(10);
        MenuManager.instance.LoadLevel((int)GameMode.Medium);
        for (var level = 11; level <= 13; level++)
        {
            RunUntil(() => GameManager.instance.IsAlive() && GameManager.instance!.moto is not null && StaticVariables.SelectedLevelIndex == level - 1, 15f, $"level {level} with the bike", RideSimulation.Step);
            Assert.Equal($"Level {level}(Clone)", GameManager.instance!.level!.Name);

            RideToTheFinish();
            RunUntil(() => GameUI.instance!.finishPanel!.ActiveInHierarchy, 15f, $"the win screen of level {level}", RideSimulation.Step);
            Assert.Equal(2, GameManager.instance!.starsEarned);
            if (level < 13)
            {
                for (var frame = 0; frame < 300; frame++)
                {
                    fixture.Host.RunFrame(RideSimulation.Step);
                }

                var ui = GameUI.instance!;
                var next = ui.nextLevelButton2!.ActiveInHierarchy ? ui.nextLevelButton2 : ui.nextLevelButton!;
                DismissAdverts();
                fixture.Click(next.GetComponent<Button>()!);
                RunUntil(() => GameUI.instance!.modePanel!.ActiveInHierarchy, 5f, "the mode page of the next level", RideSimulation.Step);
                ClickButton(GameUI.instance!.modePanel!, "MEDIUM");
            }
        }

        Assert.All([10, 11, 12], i => Assert.Equal(2, StaticVariables.GetLevelStars(i)));
        Assert.True(StaticVariables.IsUnlockedItem("Level", 13));
    }

    [Fact]
    public void Offline_StartUpToTheMenu_ShowsNoAdvertAndTheNoInternetPanelUntilARetryFindsTheConnection()
    {
        fixture.Game.Online = false;
        fixture.Host.LoadScene(StartupScene.Name);
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 5f, "the menu's home page");
        var guard = CheckInternet.instance!;
        RunUntil(() => guard.noInternetPanel!.ActiveInHierarchy, 2.1f, "the no-internet panel");
        Assert.Equal(0f, Time.TimeScale);

        ClickButton(guard.noInternetPanel!, "RetryButton");
        fixture.Host.RunSeconds(3f);
        Assert.True(guard.noInternetPanel!.ActiveInHierarchy);
        Assert.Empty(adverts.Seen);

        fixture.Game.Online = true;
        ClickButton(guard.noInternetPanel, "RetryButton");
        Assert.False(guard.noInternetPanel.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        CloseDailyRewardsIfOpen(MenuUI.instance!);
        ClickButton(MenuUI.instance!.homePanel!, "PlayButton");
        Assert.True(MenuUI.instance.worldPanel!.ActiveInHierarchy);
    }

    /// <summary>
    /// The riding: the recorded input track of the level and mode being played, one physics step per frame, as the
    /// level tool replays it. A tutorial prompt that freezes the ride is answered on screen: the opening one with the
    /// gas button, the later ones by tapping their background.
    /// </summary>
    private void RideToTheFinish()
    {
        var track = InputTrack.Load(Path.Combine(Resources.ContentRoot, "levels", "tracks", InputTrack.FileName(StaticVariables.SelectedLevelIndex + 1, StaticVariables.gameMode)));
        var step = 0;
        while (!(EndPoint.instance.IsAlive() && EndPoint.instance!.finished))
        {
            Assert.True(step < track.Steps.Count + 500, $"the replay of {track} did not reach the finish");
            var input = track[step];
            var ui = GameUI.instance!;
            if (Time.TimeScale == 0f && ui.tutorialBg is { } prompt)
            {
                Component? tap = ui.templooptutorialstate == 0 && ui.ThrottleButton.Length > 0
                    ? ui.ThrottleButton[0].GetComponent<RectTransform>()
                    : prompt.ActiveInHierarchy ? prompt.GetComponent<Button>() : null;
                Assert.NotNull(tap);
                TrackPlayer.Apply(fixture.Host.Input, input);
                fixture.Host.Input.MovePointer(GameUiFixture.CenterOf(tap));
                fixture.Host.Input.PressPointer();
                fixture.Host.RunFrame(RideSimulation.Step);
                fixture.Host.Input.ReleasePointer();
                fixture.Host.RunFrame(RideSimulation.Step);
                continue;
            }

            TrackPlayer.Apply(fixture.Host.Input, input);
            fixture.Host.RunFrame(RideSimulation.Step);
            step++;
        }

        fixture.Host.Input.ReleaseAll();
    }

    /// <summary>A fresh profile's first menu opens the daily rewards over the home page.</summary>
    private void CloseDailyRewardsIfOpen(MenuUI menu)
    {
        if (menu.dailyRewardsPanel!.ActiveInHierarchy)
        {
            ClickButton(menu.dailyRewardsPanel, "CloseButton");
        }
    }

    private void ClickButton(GameObject page, string name)
    {
        DismissAdverts();
        var button = FindButton(page.Transform, name) ?? throw new InvalidOperationException($"no button {name} under {page.Name}");
        fixture.Click(button);
    }

    private static Button? FindButton(Transform under, string name)
    {
        var buttons = new List<Button>();
        under.GameObject.GetComponentsInChildren(buttons);
        return buttons.FirstOrDefault(b => b.GameObject.Name == name);
    }

    /// <summary>Closes every full-screen advert on show once its close button works, as the player would.</summary>
    private void DismissAdverts()
    {
        for (var guard = 0; guard < 60 * 30; guard++)
        {
            var advert = GameServices.Current.Ads.Overlays.FirstOrDefault(o => o.Visible && o.Kind is AdOverlayKind.Interstitial or AdOverlayKind.AppOpen or AdOverlayKind.Rewarded);
            if (advert is null)
            {
                return;
            }

            if (advert.CloseAllowed && AdOverlayPresenter.For(GameServices.Current.Ads).ViewOf(advert)?.Close is { } close)
            {
                fixture.Click(close);
            }
            else
            {
                fixture.Host.RunFrame();
            }
        }
    }

    /// <summary>Runs frames (of <paramref name="frame"/> seconds, or the host's own) until the condition holds.</summary>
    private void RunUntil(Func<bool> condition, float seconds, string what, float? frame = null)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += frame ?? (1f / 60f))
        {
            if (condition())
            {
                return;
            }

            DismissAdverts();
            if (frame is { } length)
            {
                fixture.Host.RunFrame(length);
            }
            else
            {
                fixture.Host.RunFrame();
            }
        }

        Assert.Fail($"{what} did not come within {seconds} s; scene {SceneManager.ActiveScene.Name}, time scale {Time.TimeScale}, bike {GameManager.instance?.moto?.Transform.Position}, died {GameManager.instance?.moto?.died}, panel {GameUI.instance?.currentPanel?.Name}, ads {string.Join(",", GameServices.Current.Ads.Overlays.Where(o => o.Visible).Select(o => o.Kind))}");
    }

    /// <summary>Every advert overlay that was on show at the end of any frame.</summary>
    private sealed class AdvertWatch : EngineSystem
    {
        public HashSet<AdOverlay> Seen { get; } = new(ReferenceEqualityComparer.Instance);

        protected override void FrameEnded()
        {
            if (GameServices.Current is { } services)
            {
                foreach (var overlay in services.Ads.Overlays)
                {
                    if (overlay.Visible)
                    {
                        Seen.Add(overlay);
                    }
                }
            }
        }
    }
}
