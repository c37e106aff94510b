/*
 * Covers the way from the menu into the game: the loading screen's progress text, the choice of
 * level and mode, and the clearing of the checkpoint record when the menu starts. Selecting a
 * level either picks the game scene at once or opens the mode page, where LoadLevel sets the mode
 * and picks the scene. The chosen scene passes to the loading manager through
 * StaticVariables.sceneToLoad. Advert occasions are observed through a counter on the coordinator
 * that CreateMenu returns.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameTestContext context = new();

    public void Dispose() => context.Dispose();

    /// <summary>
    /// Platform progress is divided by 0.9 and truncated: 0.6 gives 0.667 and reads 66%, and 0.899
    /// gives 0.9989 and reads 99%. At 0.9 the ratio is a full 1, yet the text is held at 99%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.6f, "66%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.899f, "99%")]
    [InlineData(0.9f, "99%")]
    public void ProgressText_PlatformProgress_TruncatesAndNeverReadsHundred(float platform, string expected) =>
        Assert.Equal(expected, LoadingManager.ProgressText(LoadingManager.Rescale(platform)));

    [Fact]
    public void LoadingManager_LoadsTheNamedScene_ShowingItsProgressOnTheWay()
    {
        Label? label = null;
        // The scene is built inside the callback when it loads, so the label is passed out through
        // the captured variable for the frame loop to read.
        SceneManager.Register(StaticVariables.loadingSceneName, _ =>
        {
            var loading = new GameObject("Loading").AddComponent<LoadingManager>();
            label = Ui.Label(Ui.Canvas("Canvas"), "Progress", string.Empty, 40f, default, default, new(200f, 50f));
            loading.progressText = label;
        });
        SceneManager.Register(StaticVariables.gameSceneName, GameSteps);
        StaticVariables.sceneToLoad = StaticVariables.gameSceneName;
        context.Host.LoadScene(StaticVariables.loadingSceneName);

        var texts = new List<string>();
        // The limit of ten frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        for (var frame = 0; frame < 10 && SceneManager.ActiveScene.Name != StaticVariables.gameSceneName; frame++)
        {
            context.Host.RunFrame();
            // Collected after each frame, because the label shows intermediate values only briefly
            // and the final state would not reveal them.
            texts.Add(label!.Text);
        }

        Assert.Equal(StaticVariables.gameSceneName, SceneManager.ActiveScene.Name);
        Assert.Contains("66%", texts);
        Assert.Contains("99%", texts);
        Assert.DoesNotContain("100%", texts);
        Assert.Equal(60, MenuPlatform.TargetFrameRate);

        static IEnumerable<float> GameSteps(Scene scene)
        {
            // Two thirds done must read as 66%, truncated and not rounded to 67%. The following
            // step of 1 accounts for the 99%.
            yield return 2f / 3f;
            yield return 1f;
        }
    }

    [Fact]
    public void SelectLevel_LevelZero_StartsEasyWithoutModePageOrAdvert()
    {
        var (manager, menu, ads) = CreateMenu();
        // Starting from Hard shows that level 0 forces the mode to Easy instead of leaving the
        // earlier choice.
        StaticVariables.gameMode = GameMode.Hard;

        manager.SelectLevel(0);

        Assert.Equal(0, StaticVariables.SelectedLevelIndex);
        Assert.Equal(GameMode.Easy, StaticVariables.gameMode);
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
        Assert.False(menu.modePanel!.ActiveSelf);
        Assert.Equal(0, ads.lc_Mode2Play);
    }

    [Fact]
    public void SelectLevel_LevelFive_OpensModePageAndHardCountsTheAdvert()
    {
        var (manager, menu, ads) = CreateMenu();

        manager.SelectLevel(5);
        Assert.True(menu.modePanel!.ActiveSelf);
        // Indices count from zero and the label from one, so index 5 is shown as level 6.
        Assert.Equal("level 6", menu.modePageLevelText!.Text);
        // Opening the mode page must not choose the scene yet. That waits for LoadLevel.
        Assert.NotEqual(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);

        manager.LoadLevel(2);

        Assert.Equal(GameMode.Hard, StaticVariables.gameMode);
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
        Assert.Equal(1, ads.lc_Mode2Play);
    }

    [Fact]
    public void LoadLevel_WhileTryingABike_ShowsNoAdvertAndKeepsModePageBack()
    {
        var (manager, menu, ads) = CreateMenu();
        // A trial is marked by this static flag. Without it the same two calls would count an
        // advert, as the test with Hard shows.
        BikeSelection.isTrying = true;

        manager.SelectLevel(5);
        manager.LoadLevel(1);

        Assert.True(menu.backModePage!.ActiveSelf);
        Assert.Equal(0, ads.lc_Mode2Play);
        Assert.Equal(GameMode.Medium, StaticVariables.gameMode);
    }

    [Fact]
    public void MenuManager_Start_EmptiesTheCheckpointRecord()
    {
        // A record must exist beforehand, or the null check at the end would pass without the
        // manager doing anything.
        CheckPointData.lastCheckPointData = new CheckPointData(StaticVariables.gameSceneName, 12f, new System.Numerics.Vector3(0f, 1f, 40f));

        new GameObject("Manager").AddComponent<MenuManager>();
        context.Host.RunFrame();

        Assert.Null(CheckPointData.lastCheckPointData);
    }

    /// <summary>
    /// Gives a started menu together with the coordinator whose counter the tests read. The screen
    /// is built before the frame, so the manager and the menu start together.
    /// </summary>
    private (MenuManager Manager, MenuUI Menu, AdAndAnalyticsManager Ads) CreateMenu()
    {
        var ads = context.CreateCoordinator(start: false);

        // Never firing, the placement's count shows each occasion.
        AdAndAnalyticsManager.state_Mode2Play = false;
        var manager = new GameObject("Manager").AddComponent<MenuManager>();
        var screen = MenuScreenBuilder.Build();
        context.Host.RunFrame();
        return (manager, screen, ads);
    }
}
