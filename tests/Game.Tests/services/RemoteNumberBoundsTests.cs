using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Tests.Services;

/// <summary>Coin amounts from the remote service and timeouts from the settings stay within their meaning.</summary>
[Collection(SerialTests.Name)]
public sealed class RemoteNumberBoundsTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly LogCapture log = Log.Capture();

    public void Dispose()
    {
        log.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("2147483647", "-50", 1000, 1000)]
    [InlineData("100001", "1e300", 1000, 1000)]
    [InlineData("100000", "0", 100000, 0)]
    [InlineData("250", "300", 250, 300)]
    public void Fetch_CoinAmounts_OutsideZeroToTheMaximumFallBackToTheirDefaults(string reward, string revive, int expectedReward, int expectedRevive)
    {
        server.Respond = _ => new(200, System.Text.Json.JsonSerializer.Serialize(ConfigFixtures.Required(("RewardAdAmount", reward), ("ReviveAmount", revive))));
        var settings = GameTestContext.DefaultSettings() with { RemoteConfig = new RemoteConfigSettings { Address = server.Address.ToString(), TimeoutSeconds = 5 } };
        using var game = new GameTestContext(settings);
        game.CreateCoordinator();

        Assert.True(game.RunUntil(() => AdAndAnalyticsManager.isAnalyticsInitialized));

        Assert.Equal((expectedReward, expectedRevive), (AdAndAnalyticsManager.RewardAdAmount, AdAndAnalyticsManager.reviveAmount));
        var refused = log.Lines.Where(line => line.Message.Contains("outside 0 to", StringComparison.Ordinal)).ToList();
        Assert.Equal(reward != expectedReward.ToString(CultureInfo.InvariantCulture), refused.Any(line => line.Message.Contains("\"RewardAdAmount\"", StringComparison.Ordinal)));
        Assert.Equal(revive != expectedRevive.ToString(CultureInfo.InvariantCulture), refused.Any(line => line.Message.Contains("\"ReviveAmount\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(1e300, 10)]
    [InlineData(double.NaN, 10)]
    [InlineData(double.PositiveInfinity, 10)]
    [InlineData(2.5, 2.5)]
    public void Timeout_FromSettings_OutOfRangeFallsBackToTenSecondsNamingTheKey(double seconds, double expected)
    {
        Assert.Equal(TimeSpan.FromSeconds(expected), GameServices.Timeout(seconds, "analytics.uploadTimeoutSeconds"));
        Assert.Equal(expected != seconds, log.Lines.Any(line => line.Message.Contains("analytics.uploadTimeoutSeconds", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(302, "file:///etc/hostname")]
    [InlineData(301, "ftp://127.0.0.1/config")]
    [InlineData(307, "http://127.0.0.1:1/config")]
    public void Fetch_RedirectedOutOfTheWeb_EndsFailedNotPending(int status, string location)
    {
        server.Respond = _ => new(status, string.Empty, new Dictionary<string, string> { ["Location"] = location });
        var settings = GameTestContext.DefaultSettings() with { RemoteConfig = new RemoteConfigSettings { Address = server.Address.ToString(), TimeoutSeconds = 2 } };
        using var game = new GameTestContext(settings);
        var manager = game.CreateCoordinator(start: false);
        game.Host.RunFrame();
        var chain = manager.InitializeServicesAndStart();

        Assert.True(game.RunUntil(() => chain.IsCompleted));

        Assert.False(AdAndAnalyticsManager.isAnalyticsInitialized);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("still pending", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Message.Contains("Fetch encountered an error.", StringComparison.Ordinal) || line.Message.Contains("Fetch failed", StringComparison.Ordinal));
    }
}
