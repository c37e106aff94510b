using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Services;

public sealed class RewardedAdTests : IDisposable
{
    private readonly GameTestContext game = new();
    private readonly AdAndAnalyticsManager coordinator;

    public RewardedAdTests()
    {
        coordinator = game.CreateCoordinator(start: false);
        // Several tests read recorded analytics events, so the gate is opened before any of them
        // runs.
        game.OpenAnalyticsGate();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// ShowRewardedAd takes the reward from the type on this component; the offline test sees it
    /// arrive in the coordinator's rewardType.
    /// </summary>
    private SetAdRewardType Button(RewardType type)
    {
        var button = new GameObject(type + "Button").AddComponent<SetAdRewardType>();
        button.type = type;
        return button;
    }

    [Fact]
    public void Coins_InTheMenu_AddsTheAmountReportsThePanelAndAnimatesFromTheOldBalance()
    {
        var menu = new FakeMenuScreen { CurrentPanelName = "BikesPanel" };
        GameRun.Current.MenuUI = menu;
        GameRun.Current.GameUI = new FakeGameScreen();
        coordinator.rewardType = RewardType.Coins;

        coordinator.RewardAmount(AdAndAnalyticsManager.RewardAdAmount);
        game.Host.RunFrame();

        Assert.Equal(5000, StaticVariables.Coins);
        Assert.Equal(4000, menu.CoinsShownFrom);
        Assert.Equal(1, menu.CoinAnimations);
        var earned = Assert.Single(game.Events("earn_virtual_currency"));
        Assert.Equal("Menu/BikesPanel", earned.Parameters["placement"]);
        Assert.Equal("RewardedAd", earned.Parameters["source"]);
        Assert.Equal(1000, earned.Parameters["value"]);
        Assert.Equal(RewardType.None, coordinator.rewardType);
    }

    [Fact]
    public void Coins_InTheGame_ReportsTheGameplayPanel()
    {
        var screen = new FakeGameScreen { CurrentPanelName = "LosePanel" };
        GameRun.Current.GameUI = screen;
        coordinator.rewardType = RewardType.Coins;

        coordinator.RewardAmount(300);
        game.Host.RunFrame();

        Assert.Equal("Gameplay/LosePanel", Assert.Single(game.Events("earn_virtual_currency")).Parameters["placement"]);
        Assert.Equal(["CheckBike", "CheckChar", "SetCoinsUI", "CoinAnimation"], screen.Calls);
    }

    [Theory]
    [InlineData(RewardType.Revive, "Revive:ad")]
    [InlineData(RewardType.SkipLevel, "SkipLevel")]
    [InlineData(RewardType.x2Reward, "X2Reward")]
    public void GameRewards_CallTheGameScreenAndPayNoCoins(RewardType type, string call)
    {
        var screen = new FakeGameScreen();
        GameRun.Current.GameUI = screen;
        coordinator.rewardType = type;

        coordinator.RewardAmount(1000);
        game.Host.RunFrame();

        Assert.Equal([call], screen.Calls);
        Assert.Equal(4000, StaticVariables.Coins);
    }

    [Fact]
    public void Trials_StartOnTheCoordinatorsObject()
    {
        var bikes = new FakeSelector();
        var riders = new FakeSelector();
        var menu = new FakeMenuScreen();
        GameRun.Current.BikeSelection = bikes;
        GameRun.Current.CharacterSelection = riders;
        GameRun.Current.MenuUI = menu;

        foreach (var type in new[] { RewardType.TryBike, RewardType.TryCharacter, RewardType.TryLevel, RewardType.None })
        {
            coordinator.rewardType = type;
            coordinator.RewardAmount(0);
        }

        game.Host.RunFrame();
        Assert.Equal((1, 1, 1), (bikes.Trials, riders.Trials, menu.LevelTrials));
    }

    [Fact]
    public void Request_Offline_ToastsNoInternetAndKeepsTheReward()
    {
        game.Online = false;

        coordinator.ShowRewardedAd(Button(RewardType.TryBike));

        Assert.Equal(["No Internet!"], game.Toasts);
        // The reward type is stored even though no ad can be shown, while no "ad" event is sent.
        Assert.Equal(RewardType.TryBike, coordinator.rewardType);
        Assert.Empty(game.Progression("ad"));
    }

    [Fact]
    public void Request_SwitchedOffRemotely_ToastsAndReleasesTheGarageButtons()
    {
        var bikes = new FakeSelector();
        var riders = new FakeSelector();
        GameRun.Current.BikeSelection = bikes;
        GameRun.Current.CharacterSelection = riders;
        AdAndAnalyticsManager.state_RewardedAds = false;

        coordinator.ShowRewardedAd(Button(RewardType.TryCharacter));

        Assert.Equal(["Rewarded ad not available!"], game.Toasts);
        Assert.Equal((1, 1), (bikes.Releases, riders.Releases));
    }

    [Fact]
    public void Request_Online_SendsTheRequestEvent()
    {
        coordinator.ShowRewardedAd(Button(RewardType.Coins));

        var request = Assert.Single(game.Progression("ad"));
        Assert.Equal(("Request", "RewardedVideo", ""), ((string)request.Parameters["action"], (string)request.Parameters["adType"], (string)request.Parameters["placement"]));
    }
}

[Collection(SerialTests.Name)]
public sealed class WorkerThreadCallbackTests : IDisposable
{
    private readonly GameTestContext game;
    private readonly ThreadRecorder recorder = new();

    public WorkerThreadCallbackTests()
    {
        var settings = GameTestContext.DefaultSettings();
        // Nested copies change just two simulation settings and keep the other defaults. The 0.1
        // second latency means the load answer arrives later, so the test has to run frames until
        // it comes.
        game = new GameTestContext(settings with { Ads = settings.Ads with { Simulation = settings.Ads.Simulation with { WorkerThreadCallbacks = true, LoadLatencySeconds = 0.1 } } });
        game.CreateCoordinator(start: false);
        Log.AddSink(recorder);
    }

    public void Dispose()
    {
        // The sink is registered with the static Log and would go on receiving lines after this
        // test if it were not removed.
        Log.RemoveSink(recorder);
        game.Dispose();
    }

    [Fact]
    public void LoadAnswer_FromAWorkerThread_IsHandledOnTheMainThread()
    {
        var ads = new GameObject("Ads").AddComponent<AdSourceManager>();

        // Waiting for the interstitial alone is not enough: the outstanding count must also reach
        // zero, so that no worker callback is still under way when the log is read.
        Assert.True(game.RunUntil(() => AdSourceManager.interstitial is not null && game.Services.Ads.OutstandingWorkerCallbacks == 0));

        // The test's own thread drives the frames and so acts as the main thread; the line must
        // have been logged from it.
        Assert.Equal(Environment.CurrentManagedThreadId, recorder.ThreadOf("Interstitial ad loaded with response : "));
        Assert.NotNull(ads.BannerViewsmartBaner1);
    }

    private sealed class ThreadRecorder : ILogSink
    {
        private readonly List<(string Message, int Thread)> lines = [];

        public void Write(in LogLine line)
        {
            // Write can be called from a worker while the test thread also uses the list, so both
            // methods take the same lock.
            lock (lines)
            {
                lines.Add((line.Message, Environment.CurrentManagedThreadId));
            }
        }

        public int ThreadOf(string prefix)
        {
            lock (lines)
            {
                // First throws when no line has the prefix, so a message that was never logged
                // fails the test.
                return lines.First(l => l.Message.StartsWith(prefix, StringComparison.Ordinal)).Thread;
            }
        }
    }
}
