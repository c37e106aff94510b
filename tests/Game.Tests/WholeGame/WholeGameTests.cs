using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Bike;
using ThrottleRidge.Game.Level;
using ThrottleRidge.Game.Scenes;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.WholeGame;

/// <summary>
/// The game played as a player plays it: from the start-up scene through the menu's real buttons (pointer clicks)
/// into level 1, ridden to the finish, and back to the menu from the win screen. Adverts that the placement table
/// lets through are closed with their own close button, as a player would.
/// </summary>
public sealed class WholeGameTests : IDisposable
{
    private readonly GameUiFixture fixture = new();

    public WholeGameTests()
    {
        GDPRScript.instance = null;
        CameraArea.current.Clear();
        MenuSideScenes.Register();
        GameScene.Register();
    }

    public void Dispose()
    {
        BikeSelection.isTrying = false;
        CharacterSelection.isTrying = false;
        StaticVariables.sceneToLoad = StaticVariables.menuSceneName;
        fixture.Dispose();
    }

    [Fact]
    public void FreshProfile_StartUpToAWinOfLevelOneAndBack_StoresTheWinAndReportsIt()
    {
        var startCoins = StaticVariables.Coins;
        fixture.Host.LoadScene(StartupScene.Name);
        RunUntil(() => MenuUI.instance.IsAlive() && MenuUI.instance!.homePanel!.ActiveInHierarchy, 15f, "the menu's home page");
        var menu = MenuUI.instance!;
        if (menu.dailyRewardsPanel!.ActiveInHierarchy)
        {
            ClickButton(menu.dailyRewardsPanel, "CloseButton");
        }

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
        var pages = fixture.Game.Sink.Records.Where(r => r.Kind == "design").Select(r => r.Name).ToList();
        Assert.Contains("Home_Page_Opened", pages);
        Assert.Contains("Worlds_Page_Opened", pages);
        Assert.Contains("Levels_Page_Opened", pages);
    }

    /// <summary>
    /// The riding: full throttle on the course until the finish line is crossed. The tutorial's opening prompt that
    /// freezes the ride is answered with the on-screen gas button, later prompts are tapped away on their background.
    /// </summary>
    private void RideToTheFinish()
    {
        fixture.Host.Input.Press(Key.UpArrow);
        RunUntil(
            () =>
            {
                var ui = GameUI.instance!;
                if (Time.TimeScale == 0f && ui.tutorialBg is { } prompt)
                {
                    // The opening prompt asks for the gas button; the later ones are tapped away.
                    Component? tap = ui.templooptutorialstate == 0 && ui.ThrottleButton.Length > 0
                        ? ui.ThrottleButton[0].GetComponent<RectTransform>()
                        : prompt.ActiveInHierarchy ? prompt.GetComponent<Button>() : null;
                    if (tap is not null)
                    {
                        fixture.Click(tap);
                    }
                }

                return EndPoint.instance.IsAlive() && EndPoint.instance!.finished;
            },
            60f,
            "the finish line");
        fixture.Host.Input.ReleaseAll();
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

    private void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition())
            {
                return;
            }

            DismissAdverts();
            fixture.Host.RunFrame();
        }

        Assert.Fail($"{what} did not come within {seconds} s; scene {SceneManager.ActiveScene.Name}, time scale {Time.TimeScale}, bike {GameManager.instance?.moto?.Transform.Position}, died {GameManager.instance?.moto?.died}, panel {GameUI.instance?.currentPanel?.Name}, ads {string.Join(",", GameServices.Current.Ads.Overlays.Where(o => o.Visible).Select(o => o.Kind))}");
    }
}
