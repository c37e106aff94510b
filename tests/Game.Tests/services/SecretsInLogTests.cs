using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Tests.Services;

/// <summary>Credentials put in every address setting never reach the log.</summary>
[Collection(SerialTests.Name)]
public sealed class SecretsInLogTests
{
    private static readonly string[] Secrets = ["hunter2", "k3y", "t0ken", "rider"];

    [Fact]
    public void Start_CredentialsInEveryAddressSetting_NoneOfThemInTheLog()
    {
        var port = LoopbackServer.FreePort();
        var settings = GameTestContext.DefaultSettings() with
        {
            RemoteConfig = new RemoteConfigSettings { Address = $"http://rider:hunter2@127.0.0.1:{port}/config?key=k3y", TimeoutSeconds = 1 },
            Analytics = new AnalyticsSettings { Endpoint = $"http://rider:hunter2@127.0.0.1:{port}/upload?token=t0ken" },
            Store = new StoreSettings { StoreUrl = "https://rider:hunter2@store.example.test/app?key=k3y", PrivacyPolicyUrl = "javascript:rider:hunter2?t0ken" },
        };
        using var log = Log.Capture();
        using (var game = new GameTestContext(settings))
        {
            var manager = game.CreateCoordinator();
            game.Host.RunFrame();
            var chain = manager.InitializeServicesAndStart();
            Assert.True(game.RunUntil(() => chain.IsCompleted));
            MenuPlatform.OpenUrl(settings.Store.StoreUrl);
            MenuPlatform.OpenUrl(settings.Store.PrivacyPolicyUrl);
        }

        Assert.Contains(log.Lines, line => line.Message.Contains($"127.0.0.1:{port}/config", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => Secrets.Any(secret => line.Message.Contains(secret, StringComparison.Ordinal)));
    }
}
