/*
 * Checks how AdAndAnalyticsManager.StartGame turns activated configuration into static switches,
 * thresholds and amounts. A test takes the table from ConfigFixtures.Required, overrides some
 * keys, activates it, passes it to StartGame and reads the static fields. Values are applied in a
 * fixed order, and a bad one can stop the run, so tests often override a key on either side of the
 * bad one: the earlier must change and the later must keep its starting value. Those starting
 * values are the ones the first test lists.
 */
namespace ThrottleRidge.Game.Tests.Services;

public sealed class StartGameTests : IDisposable
{
    /// <summary>
    /// No test calls this directly. StartGame writes static fields, so the tests depend on the
    /// context's lifetime to begin from the starting values.
    /// </summary>
    private readonly GameTestContext game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void BeforeAnyFetch_PlacementsAreOnWithThresholdOneAndAppOpenIsOff()
    {
        Assert.All(Placements.InterstitialKeys, k => Assert.Equal((true, 1), (Placements.Get(k).State, Placements.Get(k).Threshold)));
        Assert.False(AdAndAnalyticsManager.state_AppOpenAd);
        Assert.Equal(1000, AdAndAnalyticsManager.RewardAdAmount);
        Assert.Equal(0, AdAndAnalyticsManager.reviveAmount);
        Assert.Equal(0, AdAndAnalyticsManager.levelToStartFrom);
        Assert.False(AdAndAnalyticsManager.state_DailyRewardsAutoOpen);
    }

    [Fact]
    public async Task OnlyDefaults_ApplyTheRegisteredTable()
    {
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required()));

        // A switch that is on proves little here, since placements start on. The evidence is in
        // values that move, such as the Play2Fail threshold from 1 to 4, reviveAmount from 0 to
        // 1000 and the app-open switch from off to on.
        Assert.True(AdAndAnalyticsManager.state_Play2Fail);
        Assert.Equal(4, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.False(AdAndAnalyticsManager.state_splash2Home);
        Assert.Equal(1, AdAndAnalyticsManager.counter_splash2Home);
        Assert.True(AdAndAnalyticsManager.state_RateUsPopUp);
        Assert.Equal(5, AdAndAnalyticsManager.levelToStartFrom);
        Assert.Equal(3, AdAndAnalyticsManager.counter_RateUsPopUp);
        Assert.Equal(1000, AdAndAnalyticsManager.reviveAmount);
        Assert.True(AdAndAnalyticsManager.state_AppOpenAd);
        Assert.Equal(2, AdAndAnalyticsManager.counter_AppOpenAd);
        Assert.True(AdAndAnalyticsManager.state_DailyRewardsAutoOpen);
        Assert.Equal(1, AdAndAnalyticsManager.counter_PProfileToHome);
    }

    /// <summary>
    /// The value reads as switch, underscore, threshold. "2_1" turns the placement off because 2 is
    /// not 1, and "0_2" still stores the threshold 2 although the switch is off.
    /// </summary>
    [Theory]
    [InlineData("0_2", false, 2)]
    [InlineData("2_1", false, 1)]
    [InlineData("1_7", true, 7)]
    public async Task PlacementValue_SwitchIsOnOnlyForOne_AndTheThresholdAlwaysApplies(string value, bool state, int threshold)
    {
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("Home2Bike", value))));

        Assert.Equal(state, AdAndAnalyticsManager.state_Home2Bike);
        Assert.Equal(threshold, AdAndAnalyticsManager.counter_Home2Bike);
    }

    /// <summary>
    /// The fraction is dropped before the comparison: 1.9 becomes 1 and is on, 0.5 becomes 0 and is
    /// off. Other whole numbers, such as 2 and -1, are off too.
    /// </summary>
    [Theory]
    [InlineData("1.9", true)]
    [InlineData("1", true)]
    [InlineData("0.5", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public async Task NumericSwitch_IsTheTruncatedNumberEqualToOne(string value, bool on)
    {
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("SquareBannerWin", value))));

        Assert.Equal(on, AdAndAnalyticsManager.state_SquareBannerWin);
    }

    /// <summary>
    /// With an empty value the switch keeps its starting state, which is on; "0" shows that a
    /// filled value does reach the field.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public async Task EmptyMasterSwitch_KeepsTheState(string value, bool on)
    {
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("AllAds", value))));

        Assert.Equal(on, AdAndAnalyticsManager.state_AllAds);
    }

    [Theory]
    [InlineData("RewardAdAmount")]
    [InlineData("LevelNWorldButtonLabels")]
    public async Task RequiredNumberMissing_AppliesNothing(string missing)
    {
        // These overrides would show if anything were applied: AllAds would turn off and the
        // Play2Win threshold would become 9. Both keep their starting values, so a missing
        // required number has to be noticed before the first field is written.
        var server = ConfigFixtures.Required(("AllAds", "0"), ("Play2Win", "0_9"));
        server.Remove(missing);

        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(server));

        Assert.True(AdAndAnalyticsManager.state_AllAds);
        Assert.Equal(1, AdAndAnalyticsManager.counter_Play2Win);
    }

    [Fact]
    public async Task NumberThatIsNotANumber_AppliesNothing()
    {
        // "lots" does not parse, and it counts like a missing number: even the valid AllAds
        // override is dropped.
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("AllAds", "0"), ("ReviveAmount", "lots"))));

        Assert.True(AdAndAnalyticsManager.state_AllAds);
        Assert.Equal(0, AdAndAnalyticsManager.reviveAmount);
    }

    /// <summary>
    /// The three values fail in different ways: "1" has no threshold part, "x_3" has no numeric
    /// switch, and the last is empty.
    /// </summary>
    [Theory]
    [InlineData("Mode2Play", "1")]
    [InlineData("Mode2Play", "x_3")]
    [InlineData("Mode2Play", "")]
    public async Task MalformedPlacement_StopsAtThatKey(string key, string value)
    {
        // Capturing has to begin before StartGame, which writes the message checked at the end.
        using var log = Engine.Log.Capture();

        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required((key, value), ("Play2Fail", "0_8"), ("ToMode", "0_9"))));

        // Play2Fail is applied before Mode2Play and takes "0_8". ToMode comes after it, so "0_9"
        // is ignored and it stays on with threshold 1. The revive amount is also still 0, so it is
        // assigned later than the placements.
        Assert.False(AdAndAnalyticsManager.state_Play2Fail);
        Assert.Equal(8, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.True(AdAndAnalyticsManager.state_ToMode);
        Assert.Equal(1, AdAndAnalyticsManager.counter_ToMode);
        Assert.Equal(0, AdAndAnalyticsManager.reviveAmount);
        Assert.True(log.Contains("\"Mode2Play\" is malformed"));
    }

    [Fact]
    public async Task EmptyAppOpenValue_KeepsItsSwitchAndStopsThere()
    {
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("ApOpenAd", ""), ("RateUsPopUp", "0_2_2"))));

        // The switch stays at its starting value, off, and is not turned on as with the defaults.
        // RateUsPopUp comes later, so its "0_2_2" is not applied either.
        Assert.False(AdAndAnalyticsManager.state_AppOpenAd);
        Assert.True(AdAndAnalyticsManager.state_RateUsPopUp);
        Assert.Equal(0, AdAndAnalyticsManager.levelToStartFrom);
    }

    [Fact]
    public async Task RateUsWithoutThirdPart_KeepsWhatCameBeforeIt()
    {
        // The value has three parts: switch, first level, threshold. With "0_7" the first two are
        // stored before the missing third stops the run, so the threshold stays 1 and SkipLevelBtn
        // never receives "0_4".
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("RateUsPopUp", "0_7"), ("SkipLevelBtn", "0_4"))));

        Assert.False(AdAndAnalyticsManager.state_RateUsPopUp);
        Assert.Equal(7, AdAndAnalyticsManager.levelToStartFrom);
        Assert.Equal(1, AdAndAnalyticsManager.counter_RateUsPopUp);
        Assert.True(AdAndAnalyticsManager.state_SkipLevelBtn);
    }

    [Fact]
    public async Task EmptyWorldsPageBanner_KeepsBothValuesAndGoesOn()
    {
        // Unlike an empty placement or app-open value, an empty banner value does not end the run:
        // Play2Win still takes "0_6".
        AdAndAnalyticsManager.StartGame(await ConfigFixtures.Activated(ConfigFixtures.Required(("BannerWorldsPage", ""), ("Play2Win", "0_6"))));

        Assert.True(AdAndAnalyticsManager.stateBanner_WorldsPage);
        Assert.False(AdAndAnalyticsManager.state_Play2Win);
        Assert.Equal(6, AdAndAnalyticsManager.counter_Play2Win);
    }
}
