/*
 * Runs the start-up chain from service initialisation through the remote fetch to the applied
 * values and the opened analytics gate. Start points the game at a loopback server whose Respond
 * delegate decides the answer, while tests that build GameTestContext directly use the shipped
 * settings. The work is asynchronous, so tests pump frames with RunUntil until a condition holds
 * and then check statics, log lines and received requests. Expected values are chosen to differ
 * from the start values, such as reward 1000 and threshold 1, so that an applied value can be told
 * from an untouched one.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Tests.Services;

[Collection(SerialTests.Name)]
public sealed class RemoteConfigChainTests : IDisposable
{
    private readonly LoopbackServer server = new();
    /// <summary>
    /// Capturing begins before any game is created, so lines logged during start-up are included.
    /// </summary>
    private readonly LogCapture log = Log.Capture();
    private GameTestContext? game;

    public void Dispose()
    {
        game?.Dispose();
        log.Dispose();
        server.Dispose();
    }

    private static string Json(Dictionary<string, string> values) => System.Text.Json.JsonSerializer.Serialize(values);

    /// <summary>
    /// Replaces the whole RemoteConfig section, so settings of that section not listed here take
    /// the type's defaults. Without an address the loopback server is used. The game is kept in the
    /// field so that Dispose can release it.
    /// </summary>
    private GameTestContext Start(string? address = null, double timeoutSeconds = 5, bool available = true)
    {
        var settings = GameTestContext.DefaultSettings();
        settings = settings with { RemoteConfig = new RemoteConfigSettings { Address = address ?? server.Address.ToString(), TimeoutSeconds = timeoutSeconds, Available = available } };
        game = new GameTestContext(settings);
        return game;
    }

    /// <summary>
    /// Counts fetch attempts by their exact log text, trailing space included, and is evaluated
    /// anew on each read.
    /// </summary>
    private int FetchLines => log.Lines.Count(l => l.Message == "Fetching Remote Data ");

    /// <summary>
    /// Uses no server: the shipped settings lead to the shipped file. Threshold 4 for Play2Fail,
    /// where the start value is 1, shows that its values were applied.
    /// </summary>
    [Fact]
    public void FreshGame_WithShippedSettings_FetchesTheShippedFileAndOpensTheGate()
    {
        game = new GameTestContext();
        game.CreateCoordinator();

        Assert.True(game.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized));

        Assert.True(log.Contains("Fetch completed successfully!"));
        Assert.True(log.Contains("Remote data loaded and ready (last fetch time"));
        Assert.Equal(4, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.True(game.Services.Analytics.CollectionEnabled);
        Assert.True(game.Services.Progression.IsInitialized);
    }

    /// <summary>
    /// Both sources would deliver values if asked, and the server would answer 250, so a reward
    /// still at 1000 shows that neither was used.
    /// </summary>
    [Theory]
    [InlineData("shipped file")]
    [InlineData("server")]
    public void OfflineStart_FetchesFromNoSourceAndKeepsTheGateShutWithTheStartValues(string source)
    {
        server.Respond = _ => new(200, Json(ConfigFixtures.Required(("RewardAdAmount", "250"))));
        game = source == "server" ? Start() : new GameTestContext();
        game.Online = false;
        // The coordinator is created without starting, so that the one chain run is the task the
        // test holds and can wait for.
        var manager = game.CreateCoordinator(start: false);
        var chain = manager.InitializeServicesAndStart();

        Assert.True(game.RunUntil(() => chain.IsCompleted));
        // Extra frames give a late fetch the chance to show up before its absence is asserted.
        game.Host.RunFrames(10);

        Assert.Equal(0, FetchLines);
        Assert.False(AdAndAnalyticsManager.isAnalyticsInitialized);
        Assert.Equal(1000, AdAndAnalyticsManager.RewardAdAmount);
        Assert.Equal(1, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.False(AdAndAnalyticsManager.state_AppOpenAd);
    }

    /// <summary>
    /// A placement value joins switch and threshold with an underscore: "0_2" turns Home2Bike off
    /// and sets its threshold to 2.
    /// </summary>
    [Fact]
    public void HttpSuccess_AppliesTheServersValues()
    {
        server.Respond = _ => new(200, Json(ConfigFixtures.Required(("Home2Bike", "0_2"), ("RewardAdAmount", "250"))));
        Start().CreateCoordinator();

        // Waits for the gate and the value together, so the test does not depend on which of them
        // changes first.
        Assert.True(game!.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized && AdAndAnalyticsManager.RewardAdAmount == 250));

        Assert.False(AdAndAnalyticsManager.state_Home2Bike);
        Assert.Equal(2, AdAndAnalyticsManager.counter_Home2Bike);
        Assert.Equal(1, FetchLines);
        Assert.True(AdAndAnalyticsManager.isRemoteChecked);
    }

    /// <summary>
    /// A refused fetch leaves the required LevelNWorldButtonLabels without a value, so nothing is
    /// applied and the gate stays shut. Status 429 is reported as throttling, with the Retry-After
    /// header supplied, and 500 as an unknown failure.
    /// </summary>
    [Theory]
    [InlineData(429, "Fetch throttled until ")]
    [InlineData(500, "Fetch failed for unknown reason")]
    public void FailedFetch_LogsTheReason_KeepsTheGateShutAndTheStartValues(int status, string line)
    {
        server.Respond = _ => new(status, "", status == 429 ? new() { ["Retry-After"] = "60" } : null);
        var manager = Start().CreateCoordinator();
        game!.Host.RunFrame();
        // Started a second time by hand to obtain a task whose completion can be awaited.
        var chain = manager.InitializeServicesAndStart();

        Assert.True(game.RunUntil(() => chain.IsCompleted && log.Contains(line)));

        Assert.True(log.Contains("Fetch encountered an error."));
        Assert.False(AdAndAnalyticsManager.isAnalyticsInitialized);
        Assert.Equal(1000, AdAndAnalyticsManager.RewardAdAmount);
        Assert.Equal(1, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.True(log.Contains("Remote configuration not applied: \"LevelNWorldButtonLabels\" has no value"));
    }

    /// <summary>
    /// The answer takes 3 seconds against a limit of 0.3, and the timeout is logged with the same
    /// line as a server error.
    /// </summary>
    [Fact]
    public void NoAnswerInTime_IsAnError()
    {
        server.Respond = _ => new(200, "{}", Delay: TimeSpan.FromSeconds(3));
        Start(timeoutSeconds: 0.3).CreateCoordinator();

        Assert.True(game!.RunUntil(() => log.Contains("Fetch failed for unknown reason")));
        Assert.False(AdAndAnalyticsManager.isAnalyticsInitialized);
    }

    /// <summary>
    /// Values are applied one after another, so those handled before the malformed one stay in
    /// force and the gate still opens. Play2Fail becomes 8 from "0_8", while Mode2Play keeps 1
    /// because "one_3" is rejected whole, including its readable 3.
    /// </summary>
    [Fact]
    public void MalformedServerValue_AppliesTheKeysBeforeIt()
    {
        server.Respond = _ => new(200, Json(ConfigFixtures.Required(("AllAds", "0"), ("Play2Fail", "0_8"), ("Mode2Play", "one_3"))));
        Start().CreateCoordinator();

        Assert.True(game!.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized && !AdAndAnalyticsManager.state_AllAds));

        Assert.Equal(8, AdAndAnalyticsManager.counter_Play2Fail);
        Assert.Equal(1, AdAndAnalyticsManager.counter_Mode2Play);
        Assert.True(log.Contains("\"Mode2Play\" is malformed"));
    }

    /// <summary>
    /// The first start makes one fetch and the second initialisation two more, hence three lines
    /// and three requests. The 429 answers neither undo the threshold of 4 nor close the open gate.
    /// </summary>
    [Fact]
    public void SecondInitialization_FetchesTwice_AndAThrottledAnswerChangesNothing()
    {
        server.Respond = _ => new(200, Json(ConfigFixtures.Required(("Home2Char", "1_4"))));
        var manager = Start().CreateCoordinator();
        Assert.True(game!.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized && AdAndAnalyticsManager.counter_Home2Char == 4));
        // The first chain has to finish before the answer is switched, or its own fetch could
        // receive the 429.
        Assert.True(game.RunUntil(() => AdAndAnalyticsManager.isRemoteChecked));

        server.Respond = _ => new(429, "", new() { ["Retry-After"] = "30" });
        var chain = manager.InitializeServicesAndStart();

        Assert.True(game.RunUntil(() => chain.IsCompleted && FetchLines == 3 && log.Contains("Fetch throttled until ")));
        game.Host.RunFrames(3);
        Assert.Equal(3, server.Requests.Count);
        Assert.Equal(4, AdAndAnalyticsManager.counter_Home2Char);
        Assert.True(AdAndAnalyticsManager.isAnalyticsInitialized);
    }

    /// <summary>
    /// Here only the server is unreachable: the address names a free port where nothing answers,
    /// and game.Online is left alone. The page call then shows the shut gate at work, withholding
    /// the analytics event but letting the design event through.
    /// </summary>
    [Fact]
    public void FirstRunWithoutNetwork_KeepsStartValuesUntilALaterInitializationSucceeds()
    {
        var port = LoopbackServer.FreePort();
        var manager = Start($"http://127.0.0.1:{port}/config").CreateCoordinator();
        game!.Host.RunFrame();
        var chain = manager.InitializeServicesAndStart();
        Assert.True(game.RunUntil(() => chain.IsCompleted));
        AdAndAnalyticsManager.TrackPage("Pause");

        Assert.False(AdAndAnalyticsManager.isAnalyticsInitialized);
        Assert.All(Placements.InterstitialKeys, k => Assert.Equal(1, Placements.Get(k).Threshold));
        Assert.False(AdAndAnalyticsManager.state_AppOpenAd);
        Assert.Equal(1000, AdAndAnalyticsManager.RewardAdAmount);
        Assert.Equal(0, AdAndAnalyticsManager.reviveAmount);
        Assert.Empty(game.Events("Open_Pause_Page"));
        Assert.Single(game.Progression("design"), d => d.Name == "Pause_Page_Opened");
    }

    /// <summary>
    /// Unavailable services are logged with their status but do not stop the chain: one request is
    /// still made and the gate opens.
    /// </summary>
    [Fact]
    public void ServicesUnavailable_LogsTheStatusAndStillFetches()
    {
        server.Respond = _ => new(200, Json(ConfigFixtures.Required()));
        Start(available: false).CreateCoordinator();

        Assert.True(game!.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized));

        Assert.True(log.Contains("Could not resolve all remote configuration dependencies: UnavailableOther"));
        Assert.Single(server.Requests);
    }
}
