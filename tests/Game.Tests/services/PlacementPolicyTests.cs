/*
 * Covers the rules that decide when an interstitial, banner, app open ad, rating prompt or skip
 * button appears. An entry point raises its own counter and passes once a threshold is reached,
 * subject to switches and connectivity that differ by kind. Thresholds and switches are statics,
 * most counters live on the manager instance, and the splash counter is kept in PlayerPrefs. Tests
 * set the statics, call the manager, then look at the "ad" progression records, the returned flags
 * or the calls received by a fake screen.
 */
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Services;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because the switches
/// and thresholds changed here are static and shared with other tests.
/// </summary>
[Collection(SerialTests.Name)]
public sealed class PlacementPolicyTests : IDisposable
{
    private readonly GameTestContext game = new();
    private readonly AdAndAnalyticsManager manager;

    public PlacementPolicyTests()
    {
        manager = game.CreateCoordinator();
        game.Services.Progression.Initialize();
        // Most entry points use the last pressed button as the placement name, so a known value is
        // planted here for EntryPoints to expect.
        AdAndAnalyticsManager.buttonName = "HomePanel/BikesButton";
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Columns are the method, its key in Placements and the placement name expected in the record.
    /// The two entry points that leave gameplay use fixed names, as no button press leads to them;
    /// the others report the stored button name.
    /// </summary>
    public static TheoryData<string, string, string> EntryPoints() => new()
    {
        { nameof(AdAndAnalyticsManager.ShowInterstitial_Play2Win), "Play2Win", "GameplayToWin" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_Play2Fail), "Play2Fail", "GameplayToFail" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_ModeToPlayinMenuScene), "Mode2Play", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_ToMode), "ToMode", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_WinTo), "GameWinTo", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_FailTo), "GameOverTo", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_PauseTo), "PauseTo", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToDailyRewards), "Home2DRewards", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_DailyRewardsToHome), "DRewards2Home", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToBike), "Home2Bike", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_BikeToHome), "Bike2Home", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToCharacter), "Home2Char", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_CharacterToHome), "Char2Home", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_CharToBike), "Char2Bike", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_BikeToChar), "Bike2Char", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToPProfile), "Home2PProfile", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_ProfileToHome), "PProfile2Home", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToWorld), "Home2World", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_WorldToHome), "World2Home", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_WorldToLevels), "World2Level", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_LevelsToWorld), "Level2World", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_HomeToSettings), "Home2Settings", "HomePanel/BikesButton" },
        { nameof(AdAndAnalyticsManager.ShowInterstitial_SettingsToHome), "Settings2Home", "HomePanel/BikesButton" },
    };

    /// <summary>
    /// With threshold 2 the counter runs 1, then 2 and fires, returning to 0. The offline occasion
    /// must count, since the online one straight after it fires. The two occasions with all ads off
    /// must also leave a count behind and not reset it, since the next online one fires at once. A
    /// blocked occasion therefore delays an ad but does not lose progress towards it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void EntryPoint_FiresOnEverySecondOccasionThatIsOnlineAndSwitchedOn(string entryPoint, string key, string placementName)
    {
        var placement = Placements.Get(key);
        placement.Threshold = 2;
        var occasions = new (string Condition, bool Fires)[]
        {
            ("online", false), ("online", true), ("offline", false), ("online", true), ("online", false),
            ("switched off", false), ("online", true), ("all ads off", false), ("all ads off", false), ("online", true),
        };
        // Found by name through reflection; the names come from nameof, so a renamed method breaks
        // the build rather than this lookup.
        var method = typeof(AdAndAnalyticsManager).GetMethod(entryPoint)!;

        foreach (var (condition, fires) in occasions)
        {
            // All three conditions are set again on every round, so only the named one is off and
            // nothing carries over from the round before.
            game.Online = condition != "offline";
            placement.State = condition != "switched off";
            AdAndAnalyticsManager.state_AllAds = condition != "all ads off";
            // Taken before the call so that the occasion is judged by the record it adds, not by
            // earlier ones.
            var shown = game.Progression("ad").Count;

            method.Invoke(manager, null);

            Assert.True(fires == (game.Progression("ad").Count == shown + 1), $"{entryPoint}: occasion '{condition}' expected fires={fires}");
        }

        Assert.All(game.Progression("ad"), e =>
        {
            Assert.Equal("Show", e.Parameters["action"]);
            Assert.Equal("Interstitial", e.Parameters["adType"]);
            Assert.Equal(placementName, e.Parameters["placement"]);
        });
    }

    /// <summary>
    /// Offline calls count but cannot fire: three offline make 3, the first online call makes 4,
    /// and the next reaches 5, fires and resets the counter to 0.
    /// </summary>
    [Fact]
    public void HomeToBike_ThreeOfflineThenOnline_FiresAtTheFifthOpening()
    {
        AdAndAnalyticsManager.counter_Home2Bike = 5;
        game.Online = false;
        for (var i = 0; i < 3; i++)
        {
            manager.ShowInterstitial_HomeToBike();
        }

        game.Online = true;
        manager.ShowInterstitial_HomeToBike();
        Assert.Empty(game.Progression("ad"));
        manager.ShowInterstitial_HomeToBike();

        Assert.Single(game.Progression("ad"));
        Assert.Equal(0, manager.lc_Home2Bike);
    }

    /// <summary>
    /// Asking about a placement must not count as an occasion. The names tried are refused,
    /// including one that exists nowhere.
    /// </summary>
    [Theory]
    [InlineData("RateUsPopUp")]
    [InlineData("SkipLevelBtn")]
    [InlineData("BannerWorldsPage")]
    [InlineData("NoSuchPlacement")]
    public void CheckAdPlacementState_CountsNothingAndRefusesUnknownNames(string name)
    {
        // Adds up the manager's counters by reflection, so a change in any of them shows in the
        // sum. The key ApOpenAd needs mapping because its property is spelled lc_AppOpenAd.
        var before = Placements.CountedKeys.Sum(k => (int)typeof(AdAndAnalyticsManager).GetProperty("lc_" + (k == "ApOpenAd" ? "AppOpenAd" : k))!.GetValue(manager)!);

        var allowed = manager.CheckAdPlacementState(name);

        Assert.False(allowed);
        Assert.Equal(before, Placements.CountedKeys.Sum(k => (int)typeof(AdAndAnalyticsManager).GetProperty("lc_" + (k == "ApOpenAd" ? "AppOpenAd" : k))!.GetValue(manager)!));
    }

    /// <summary>
    /// The global ad switch governs ads only. The rating prompt and skip button still appear, while
    /// the banner check and the interstitial are refused.
    /// </summary>
    [Fact]
    public void AllAdsOff_RateUsAndSkipLevelStillFollowTheirOwnRules()
    {
        AdAndAnalyticsManager.state_AllAds = false;
        AdAndAnalyticsManager.levelToStartFrom = 0;
        StaticVariables.LevelsCompleted = 1;
        var screen = new FakeGameScreen();
        // The skip button is reported through the current GameUI, so the fake screen must be in
        // place before the call.
        GameRun.Current.GameUI = screen;

        Assert.True(manager.Show_RateUs());
        manager.Show_SkipLevelBtn();
        Assert.False(manager.ShowBannerCheck());
        manager.ShowInterstitial_WinTo();

        Assert.Contains("SkipBtn:True", screen.Calls);
        Assert.Empty(game.Progression("ad"));
    }

    /// <summary>
    /// Walks through three ranges around start level 5. Below it the prompt is refused and nothing
    /// is counted. Exactly at it the prompt shows on each call, even after the player has clicked
    /// it. Above it the threshold of 3 applies until the player clicks, after which it stays away
    /// and the count rests at 0.
    /// </summary>
    [Fact]
    public void RateUs_FromFiveCompletedLevelsWithThresholdThree()
    {
        AdAndAnalyticsManager.levelToStartFrom = 5;
        AdAndAnalyticsManager.counter_RateUsPopUp = 3;

        StaticVariables.LevelsCompleted = 3;
        Assert.False(manager.Show_RateUs());
        Assert.Equal(0, StaticVariables.RateUsPopUpShowCount);

        StaticVariables.LevelsCompleted = 5;
        StaticVariables.RateUsClicked = true;
        Assert.True(manager.Show_RateUs());
        Assert.True(manager.Show_RateUs());
        StaticVariables.RateUsClicked = false;

        StaticVariables.LevelsCompleted = 6;
        // Six calls with threshold 3 show on the third and sixth, so the two prompts at level 5
        // left no count behind. ToArray runs the calls once, which matters because each call
        // changes the count.
        var shown = Enumerable.Range(0, 6).Select(_ => manager.Show_RateUs()).ToArray();
        Assert.Equal([false, false, true, false, false, true], shown);

        StaticVariables.RateUsClicked = true;
        Assert.All(Enumerable.Range(0, 4), _ => Assert.False(manager.Show_RateUs()));
        Assert.Equal(0, StaticVariables.RateUsPopUpShowCount);
    }

    /// <summary>
    /// Unlike interstitials, the rating prompt does not need a connection.
    /// </summary>
    [Fact]
    public void RateUs_OfflineAtExactlyTheStartLevel_StillShows()
    {
        AdAndAnalyticsManager.levelToStartFrom = 5;
        StaticVariables.LevelsCompleted = 5;
        game.Online = false;

        Assert.True(manager.Show_RateUs());
    }

    /// <summary>
    /// With no stored value the first splash counts as 2, so it already meets threshold 2, fires
    /// and stores 0. The default of -1 tells a stored 0 from a missing key.
    /// </summary>
    [Fact]
    public void Splash_FreshInstallStoresTwoAndFiresAtThresholdTwo()
    {
        AdAndAnalyticsManager.counter_splash2Home = 2;

        manager.ShowInterstitial_splash2Home();

        Assert.Equal(0, PlayerPrefs.GetInt(AdAndAnalyticsManager.SplashCounterKey, -1));
        Assert.Equal("SplashToHome", Assert.Single(game.Progression("ad")).Parameters["placement"]);
    }

    /// <summary>
    /// Being switched off blocks the ad but not the count: the first call stores 2 and the second
    /// 3.
    /// </summary>
    [Fact]
    public void Splash_SwitchedOff_KeepsCountingInTheStore()
    {
        AdAndAnalyticsManager.state_splash2Home = false;

        manager.ShowInterstitial_splash2Home();
        manager.ShowInterstitial_splash2Home();

        Assert.Equal(3, PlayerPrefs.GetInt(AdAndAnalyticsManager.SplashCounterKey, -1));
        Assert.Empty(game.Progression("ad"));
    }

    /// <summary>
    /// Both checks count on each call and start again after passing. Threshold 2 passes on calls 2
    /// and 4; threshold 3 passes on call 3, so the fourth call leaves the app open counter at 1.
    /// The app open switch starts off and has to be turned on first.
    /// </summary>
    [Fact]
    public void BannerAndAppOpenChecks_CountEveryCallAndResetWhenTheyPass()
    {
        AdAndAnalyticsManager.counter_NeedBanner = 2;
        AdAndAnalyticsManager.state_AppOpenAd = true;
        AdAndAnalyticsManager.counter_AppOpenAd = 3;

        Assert.Equal([false, true, false, true], Enumerable.Range(0, 4).Select(_ => manager.ShowBannerCheck()));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(_ => manager.AppOpenAdCheck()));
        Assert.Equal(1, manager.lc_AppOpenAd);
    }

    /// <summary>
    /// The first call only counts and leaves the screen untouched; the second reaches the
    /// threshold, shows the button and resets the counter.
    /// </summary>
    [Fact]
    public void SkipLevel_FiresAtItsThreshold()
    {
        AdAndAnalyticsManager.counter_SkipLevelBtn = 2;
        var screen = new FakeGameScreen();
        GameRun.Current.GameUI = screen;

        manager.Show_SkipLevelBtn();
        Assert.Empty(screen.Calls);
        manager.Show_SkipLevelBtn();

        Assert.Equal(["SkipBtn:True"], screen.Calls);
        Assert.Equal(0, manager.lc_SkipLevelBtn);
    }
}
