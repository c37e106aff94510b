/*
 * Presses the menu's buttons with a simulated pointer and checks what follows: which advert
 * occasion is counted, which page opens, and what the developer controls change. The constructor
 * builds the menu, runs a frame and hides the daily rewards, so each test starts from an uncovered
 * menu. Open brings up a page by calling MenuUI, Button finds a control by its path, and Counter
 * reads an advert counter by name, which lets one theory cover many buttons.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Menu;

/// <summary>The menu's real buttons, pressed with the pointer: each screen change passes its own interstitial occasion; the garage set answers touches.</summary>
public sealed class MenuAdvertsAndTouchTests : IDisposable
{
    private readonly GameUiFixture fixture = new();
    private readonly AdAndAnalyticsManager ads;
    private readonly MenuUI menu;

    public MenuAdvertsAndTouchTests()
    {
        ads = fixture.Game.CreateCoordinator(start: false);

        // With every advert switched off the occasions only count, so each one shows in its counter.
        AdAndAnalyticsManager.state_AllAds = false;
        new GameObject("Manager").AddComponent<MenuManager>();
        menu = MenuScreenBuilder.Build();
        fixture.Host.RunFrame();
        // The daily rewards panel blocks touches on the garage bike, as a case below shows, so it
        // is put away before the tests begin.
        menu.dailyRewardsPanel!.SetActive(false);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A row holds the page to open, the path of the button, and the counter it must raise.
    /// Selecting a bike or rider counts the same occasion as going back home.
    /// </summary>
    [Theory]
    [InlineData("home", "HomePanel/BikesButton", nameof(AdAndAnalyticsManager.lc_Home2Bike))]
    [InlineData("home", "HomePanel/RidersButton", nameof(AdAndAnalyticsManager.lc_Home2Char))]
    [InlineData("home", "HomePanel/PlayButton", nameof(AdAndAnalyticsManager.lc_Home2World))]
    [InlineData("home", "TopBar/SettingsButton", nameof(AdAndAnalyticsManager.lc_Home2Settings))]
    [InlineData("home", "HomePanel/DailyButton", nameof(AdAndAnalyticsManager.lc_Home2DRewards))]
    [InlineData("bikes", "BikePanel/BackButton", nameof(AdAndAnalyticsManager.lc_Bike2Home))]
    [InlineData("bikes", "BikePanel/RidersTab", nameof(AdAndAnalyticsManager.lc_Bike2Char))]
    [InlineData("bikes", "BikePanel/Card/SelectButton", nameof(AdAndAnalyticsManager.lc_Bike2Home))]
    [InlineData("riders", "CharacterPanel/BackButton", nameof(AdAndAnalyticsManager.lc_Char2Home))]
    [InlineData("riders", "CharacterPanel/BikesTab", nameof(AdAndAnalyticsManager.lc_Char2Bike))]
    [InlineData("riders", "CharacterPanel/Card/SelectButton", nameof(AdAndAnalyticsManager.lc_Char2Home))]
    [InlineData("worlds", "WorldPanel/BackButton", nameof(AdAndAnalyticsManager.lc_World2Home))]
    [InlineData("levels", "LevelPanel/BackButton", nameof(AdAndAnalyticsManager.lc_Level2World))]
    [InlineData("settings", "SettingsPanel/BackButton", nameof(AdAndAnalyticsManager.lc_Settings2Home))]
    [InlineData("daily", "DailyRewards/DailyRewardsPanel/Frame/CloseButton", nameof(AdAndAnalyticsManager.lc_DRewards2Home))]
    public void ScreenChange_ByItsButton_CountsItsInterstitialOccasionOnce(string from, string button, string counter)
    {
        Open(from);
        // Read after the page is open, because getting there may count occasions of its own; only
        // the click may add the 1.
        var before = Counter(counter);

        fixture.Click(Button(button));

        Assert.Equal(before + 1, Counter(counter));
    }

    [Fact]
    public void LevelButtons_WorldThenLevelFiveThenHard_CountWorldToLevelsModeAndModeToPlay()
    {
        // Index 5 is locked in a fresh profile unless unlocked here, and the click on it has to
        // lead to the mode page.
        StaticVariables.UnlockItem("Level", 5, 0);
        menu.UIWorld(0);
        // The three clicks are expected to raise these one each, in this order: world to levels,
        // level to mode page, mode to play.
        var (toLevels, toMode, toPlay) = (ads.lc_World2Level, ads.lc_ToMode, ads.lc_Mode2Play);

        fixture.Click(menu.worldUI[0].button!);
        fixture.Click(menu.levelUI.levelButtons[5].button!);
        Assert.True(menu.modePanel!.ActiveInHierarchy);
        fixture.Click(Button("ModePanel/HARD/PlayButton"));

        Assert.Equal((toLevels + 1, toMode + 1, toPlay + 1), (ads.lc_World2Level, ads.lc_ToMode, ads.lc_Mode2Play));
        Assert.Equal(GameMode.Hard, StaticVariables.gameMode);
    }

    /// <summary>
    /// Level 0 skips the mode page, so sceneToLoad is set by the first click and neither occasion
    /// linked to that page may move.
    /// </summary>
    [Fact]
    public void LevelButton_LevelZero_StartsWithoutTheModePageOrItsOccasions()
    {
        menu.UILevel(0);
        var (toMode, toPlay) = (ads.lc_ToMode, ads.lc_Mode2Play);

        fixture.Click(menu.levelUI.levelButtons[0].button!);

        Assert.False(menu.modePanel!.ActiveInHierarchy);
        Assert.Equal((toMode, toPlay), (ads.lc_ToMode, ads.lc_Mode2Play));
        Assert.Equal(StaticVariables.gameSceneName, StaticVariables.sceneToLoad);
    }

    /// <summary>
    /// Only the first row opens the bike page. The second comes from the settings page, and the
    /// third has the daily rewards lying over home.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void GarageBike_Touched_OpensTheBikePageOnlyFromAFreeHomePage(bool onHome, bool dailyOver, bool opens)
    {
        if (!onHome)
        {
            menu.UISettings();
            // Turned on again so that the bike is there to be touched, which leaves the current
            // page as the only reason for refusing.
            menu.garage!.SetActive(true);
        }

        menu.dailyRewardsPanel!.SetActive(dailyOver);
        // Aims 0.3 below the spawn point, since the bike drops from there onto the turntable.
        var bike = Camera.Main!.WorldToScreenPoint(GarageSetBuilder.BikeSpawn + new Vector3(0f, -0.3f, 0f));

        fixture.Host.Input.MovePointer(new Vector2(bike.X, bike.Y));
        fixture.Host.Input.PressPointer();
        // A frame runs between press and release, so the input code sees each as a change of its
        // own.
        fixture.Host.RunFrame();
        fixture.Host.Input.ReleasePointer();
        fixture.Host.RunFrame();

        Assert.Equal(opens, menu.bikePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void DeveloperControls_StepTheCountUnlockAndGrantCoins()
    {
        MenuUI.DeveloperControls = true;
        try
        {
            menu.UISettings();
            // The constructor built the menu while the flag was still off, so the panel is shown
            // by hand here.
            menu.developerPanel!.SetActive(true);
            fixture.Host.RunFrame();
            var coins = StaticVariables.Coins;

            fixture.Click(Button("SettingsPanel/Card/DeveloperControls/More"));
            fixture.Click(Button("SettingsPanel/Card/DeveloperControls/More"));
            fixture.Click(Button("SettingsPanel/Card/DeveloperControls/UnlockLevels"));
            fixture.Click(Button("SettingsPanel/Card/DeveloperControls/Coins"));

            // After two presses of More, level 29 in world 2 is open, while level 31 in world 3 is
            // not; the world checks follow the same border.
            Assert.True(StaticVariables.IsUnlockedItem("Level", 29));
            Assert.False(StaticVariables.IsUnlockedItem("Level", 31));
            Assert.True(StaticVariables.IsUnlockedItem("World", 2));
            Assert.False(StaticVariables.IsUnlockedItem("World", 3));
            Assert.Equal(coins + 100000000, StaticVariables.Coins);
        }
        finally
        {
            // The flag is static and outlives this test; left on, it could reveal the panel to the
            // next one, including the test that expects it hidden.
            MenuUI.DeveloperControls = false;
        }
    }

    [Fact]
    public void DeveloperControls_InAPlayersRun_AreHidden() => Assert.False(menu.developerPanel!.ActiveInHierarchy);

    [Fact]
    public void UICharacter_FromHome_PutsTheRiderInFrontOfThePagesFixedCamera()
    {
        menu.UICharacter(1);
        // A new rider copy is hidden for its first tenth of a second, so the wait runs past that.
        fixture.Host.RunSeconds(0.2f);

        var rider = CharacterSelection.instance!.character!;
        // Tests a point 1 unit above the rider's origin, so that the body is measured and not the
        // ground under it.
        var onScreen = Camera.Main!.WorldToScreenPoint(rider.Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.InRange(onScreen.X, 0f, Screen.Width);
        Assert.InRange(onScreen.Y, 0f, Screen.Height);
        // A point behind the camera can still project inside the screen rectangle, so depth is
        // checked as well.
        Assert.True(onScreen.Z > 0f, "the rider is behind the camera");
        Assert.False(menu.orbitCamera!.Enabled);
    }

    /// <summary>
    /// Opens a page without pointer clicks. The daily rewards lie over home, so home is opened
    /// first; a name not listed changes no page. The closing frame lets the new page take effect
    /// before a click.
    /// </summary>
    private void Open(string page)
    {
        switch (page)
        {
            case "home": menu.UIHome(0); break;
            case "bikes": menu.UIBike(0); break;
            case "riders": menu.UICharacter(0); break;
            case "worlds": menu.UIWorld(0); break;
            case "levels": menu.UILevel(0); break;
            case "settings": menu.UISettings(); break;
            case "daily": menu.UIHome(0); menu.UIDailyRewards(); break;
        }

        fixture.Host.RunFrame();
    }

    /// <summary>
    /// Paths start at the parent of the home panel, which holds the other panels too. A wrong path
    /// or an object without a Button throws with the path in the message.
    /// </summary>
    private Button Button(string path)
    {
        var found = menu.homePanel!.Transform.Parent!.Find(path);
        return found?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + path);
    }

    /// <summary>
    /// Looks the counter up by reflection, so it has to remain a public int property; nameof in the
    /// rows lets the compiler catch a rename.
    /// </summary>
    private int Counter(string name) => (int)typeof(AdAndAnalyticsManager).GetProperty(name)!.GetValue(ads)!;
}
