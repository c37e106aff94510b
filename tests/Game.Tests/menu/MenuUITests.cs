/*
 * Drives the menu screen through its public methods and checks which panels, labels, coin markers
 * and stored settings result. A test first sets static profile or flag values, then calls Open,
 * which builds the screen and runs one frame so that start-up logic reads them. It then calls the
 * menu as a button would and, where an effect takes time, lets the host run some seconds. The
 * context supplies the host, the connection state and the toasts, and is disposed after each test
 * because much of the state is static.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class MenuUITests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case and every
    /// InlineData row gets a context of its own.
    /// </summary>
    private readonly GameTestContext context = new();
    private readonly ManualTimeProvider clock;
    private readonly List<string> opened = [];

    public MenuUITests()
    {
        clock = context.Clock;
        // The opener is static on Device, so the recorder replaces it before a test can press a
        // link. It shares the opened list, which is how the tests see the addresses.
        Device.UrlOpener = new RecordingOpener(opened);
    }

    public void Dispose() => context.Dispose();

    [Fact]
    public void Start_FreshProfileWithAutoOpen_ShowsHomeWithDailyRewardsOverIt()
    {
        // Set before Open, because the first frame decides whether the daily rewards appear.
        AdAndAnalyticsManager.state_DailyRewardsAutoOpen = true;

        var menu = Open();

        Assert.True(menu.homePanel!.ActiveSelf);
        Assert.True(menu.dailyRewardsPanel!.ActiveSelf);
        // Both panels are active at once, but the current one is the overlay, so home stays
        // visible behind it.
        Assert.Same(menu.dailyRewardsPanel, menu.currentPanel);
        Assert.Equal("4000", menu.coinTexts[0].Text);
        Assert.StartsWith("Version - ", menu.versionNum!.Text);
        Assert.Equal("1000", menu.RewardADText[0].Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_AfterAWinThatOpenedAWorld_ShowsTheWorldPage(bool writtenByTheGameSide)
    {
        // The game scene's win writes the level manager's flag; the menu reads its own name of the same value.
        if (writtenByTheGameSide)
        {
            // Either name must lead to the world page. The check that MenuFlow.ToLevelsPage ends
            // up false also covers this row, because both names reach the same value.
            Game.Level.GameManager.ToLevelsPage = true;
        }
        else
        {
            MenuFlow.ToLevelsPage = true;
        }

        var menu = Open();

        Assert.True(menu.worldPanel!.ActiveSelf);
        Assert.False(menu.homePanel!.ActiveSelf);
        // The flag is used up by the opening, otherwise the next visit to the menu would land on
        // the world page again.
        Assert.False(MenuFlow.ToLevelsPage);
    }

    [Fact]
    public void Start_BackFromATriedLevel_OpensThatWorldsLevelPage()
    {
        // The index selects both the level list and the title: 2 must show worlds[2] and
        // WorldNames[2], with worlds[0] hidden.
        StaticVariables.CurrentWorldIndex = 2;
        MenuUI.isTryingLevel = true;

        var menu = Open();

        Assert.True(menu.levelPanel!.ActiveSelf);
        Assert.True(menu.worlds[2].ActiveSelf);
        Assert.False(menu.worlds[0].ActiveSelf);
        Assert.Equal(MenuScreenBuilder.WorldNames[2], menu.currentWorldText!.Text);
        Assert.False(MenuUI.isTryingLevel);
    }

    [Fact]
    public void Back_FromSettingsOpenedAtHome_RebuildsHome()
    {
        var menu = Open();
        menu.UISettings();
        Assert.True(menu.settingsPanel!.ActiveSelf);
        Assert.False(menu.homePanel!.ActiveSelf);

        menu.Back();

        Assert.True(menu.homePanel.ActiveSelf);
        Assert.False(menu.settingsPanel.ActiveSelf);
        Assert.True(menu.garage!.ActiveSelf);
        Assert.Same(menu.homePanel, menu.currentPanel);
    }

    [Fact]
    public void Back_Twice_StaysOnThePageItReturnedTo()
    {
        var menu = Open();
        menu.UIWorld(0);
        menu.UILevel(0);

        // The first Back goes from the level page to the world page. The second must not bounce
        // forward to the level page or leave the world page.
        menu.Back();
        menu.Back();

        Assert.True(menu.worldPanel!.ActiveSelf);
        Assert.False(menu.levelPanel!.ActiveSelf);
    }

    /// <summary>
    /// The two balances bracket the price at which a bike marker appears: 11000 is still too
    /// little, 12000 is enough.
    /// </summary>
    [Theory]
    [InlineData(12000, true)]
    [InlineData(11000, false)]
    public void CheckBikeAvailability_UnownedBikes_MarkersFollowTheBalance(int coins, bool shown)
    {
        var menu = Open();

        // No menu method is called after this, so setting the balance must itself refresh the
        // markers.
        StaticVariables.Coins = coins;

        Assert.Equal(shown, menu.bikeNotif[0].ActiveSelf);
    }

    [Fact]
    public void CheckBikeAvailability_EveryBikeOwned_HidesMarkers()
    {
        var menu = Open();
        // Starts at 1, so bike 0 gets no ownership key here and must not keep the marker alive.
        for (var i = 1; i < menu.bikeCount; i++)
        {
            StaticVariables.SetBool("Bike" + i, true);
        }

        StaticVariables.Coins = 1_000_000;

        Assert.False(menu.bikeNotif[0].ActiveSelf);
        // The rider marker proves that the balance is high enough and that markers were refreshed,
        // so the bike marker is hidden by ownership alone.
        Assert.True(menu.charNotif[0].ActiveSelf);
    }

    [Fact]
    public void FlipControls_Toggled_ShowsOnAndOffAndIsStored()
    {
        var menu = Open();
        menu.UISettings();
        Assert.Equal("off", menu.flipControls.onOffText!.Text);

        menu.FlipControls();
        Assert.Equal("on", menu.flipControls.onOffText.Text);
        Assert.True(menu.flipControls.onButton!.ActiveSelf);
        Assert.False(menu.flipControls.offButton!.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("FlipControls", 0));

        menu.FlipControls();
        Assert.Equal("off", menu.flipControls.onOffText.Text);
    }

    [Fact]
    public void PrivacyPolicy_Offline_ToastsAndOpensNothing()
    {
        var menu = Open();
        // The connection drops only after the menu is open, so the refusal comes from the check
        // made when the link is pressed.
        context.Online = false;

        menu.PrivacyPolicy();

        Assert.Contains("No Internet!", context.Toasts);
        Assert.Empty(opened);
        Assert.False(AppOpenAdManager.appOPenAd);
    }

    [Fact]
    public void PrivacyPolicyAndRateUs_Online_OpenTheSettingsAddresses()
    {
        var menu = Open();
        var store = GameServices.Current.Settings.Store;

        menu.PrivacyPolicy();
        menu.RateUs();
        context.Host.RunSeconds(0.4f);

        Assert.True(AppOpenAdManager.appOPenAd);
        // Both sides go through Uri.AbsoluteUri, so a difference in normalisation, such as a
        // trailing slash on a bare host, cannot fail the comparison.
        Assert.Equal([new Uri(store.PrivacyPolicyUrl).AbsoluteUri, new Uri(store.StoreUrl).AbsoluteUri], opened);
    }

    [Fact]
    public void SetCoinsUI_AfterACredit_CountsUpFromTheOldBalanceInRealTime()
    {
        var menu = Open();
        StaticVariables.Coins = 5000;
        // With scaled time stopped, the label can only move if the count runs on real time. It
        // still reads 4000 after 0.8 seconds and must have reached 5000 by 2.1 seconds in total.
        Time.TimeScale = 0f;

        menu.SetCoinsUI(4000);
        Assert.Equal("4000", menu.coinTexts[0].Text);
        context.Host.RunSeconds(0.8f);
        Assert.Equal("4000", menu.coinTexts[0].Text);
        context.Host.RunSeconds(1.3f);

        Assert.All(menu.coinTexts, label => Assert.Equal("5000", label.Text));
    }

    [Theory]
    [InlineData(1, "Bike2Home")]
    [InlineData(2, "Char2Home")]
    [InlineData(3, "PProfile2Home")]
    [InlineData(4, "Settings2Home")]
    [InlineData(5, "DRewards2Home")]
    [InlineData(6, "World2Home")]
    public void UIHome_AdIndex_CountsItsInterstitialOccasion(int adIndex, string placement)
    {
        var menu = Open();
        foreach (var key in Placements.InterstitialKeys)
        {
            // Switched off, the placements show no advert that could interrupt the walk home, and
            // the counters record the occasions instead.
            Placements.Get(key).State = false;
        }

        var ads = AdAndAnalyticsManager.instance!;
        var counts = Placements.InterstitialKeys.ToDictionary(k => k, k => Count(ads, k));

        menu.UIHome(adIndex);

        foreach (var key in Placements.InterstitialKeys)
        {
            // Checks each key, not just the expected one. For adIndex 1, Bike2Home must rise by
            // one and the others must stay where they were.
            Assert.Equal(counts[key] + (key == placement ? 1 : 0), Count(ads, key));
        }

        // Reads the counter by reflection from the property named "lc_" plus the key. A missing
        // property reads as 0, so a misspelt expected placement fails, since its count could not
        // rise by one.
        static int Count(AdAndAnalyticsManager ads, string key) =>
            (int)(typeof(AdAndAnalyticsManager).GetProperty("lc_" + key)?.GetValue(ads) ?? 0);
    }

    /// <summary>
    /// Builds the menu in dependency order: the advert coordinator, the menu manager, then the
    /// screen. The single frame runs their Start methods, so whatever Start must see has to be set
    /// before this call.
    /// </summary>
    private MenuUI Open()
    {
        context.CreateCoordinator(start: false);
        new GameObject("Manager").AddComponent<MenuManager>();
        var menu = MenuScreenBuilder.Build();
        context.Host.RunFrame();
        return menu;
    }

    /// <summary>Keeps the addresses the device was asked to open.</summary>
    private sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address.AbsoluteUri);
    }
}
