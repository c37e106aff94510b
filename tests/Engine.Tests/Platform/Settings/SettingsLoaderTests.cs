using System.Text.Json.Nodes;
using ThrottleRidge.Engine.Platform.Settings;

namespace ThrottleRidge.Engine.Tests.Platform.Settings;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Load_ShippedFile_HoldsUnitsAddressesAndTheConfigurationFile()
    {
        var settings = SettingsLoader.Load();

        Assert.NotEmpty(settings.Ads.Units.Interstitial);
        Assert.NotEmpty(settings.Ads.Units.SmartBanner1);
        Assert.StartsWith("https://", settings.Store.StoreUrl, StringComparison.Ordinal);
        Assert.StartsWith("https://", settings.Store.PrivacyPolicyUrl, StringComparison.Ordinal);
        // The shipped remote configuration address has to name a file that really exists in the
        // content folder.
        Assert.True(File.Exists(Path.Combine(settings.ContentFolder, settings.RemoteConfig.Address)));
        Assert.Equal(NetworkMode.Auto, settings.Network.Mode);
    }

    [Fact]
    public void Load_OverrideFileAndCommandLine_WinInThatOrder()
    {
        // The base file sets fillRate 1 and seed 7, and the override file only fillRate 0.5.
        // Getting 0.5 together with 7 shows that objects are merged key by key, not replaced
        // whole.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"ads":{"mediation":"Base","simulation":{"fillRate":1,"seed":7}},"analytics":{"apiKey":"k"}}""");
        var overrides = Path.Combine(folder, "mine.json");
        File.WriteAllText(overrides, """{"ads":{"simulation":{"fillRate":0.5}},"remoteConfig":{"address":"http://127.0.0.1:9/x"}}""");

        // An option without a value is passed as null: the mere presence of --offline switches the
        // network mode.
        var settings = SettingsLoader.Load(folder, new Dictionary<string, string?>
        {
            ["--settings"] = overrides,
            ["--ad-latency"] = "2.5",
            ["--offline"] = null,
        });

        Assert.Equal("Base", settings.Ads.Mediation);
        Assert.Equal(0.5, settings.Ads.Simulation.FillRate);
        Assert.Equal(7, settings.Ads.Simulation.Seed);
        Assert.Equal(2.5, settings.Ads.Simulation.LoadLatencySeconds);
        Assert.Equal("http://127.0.0.1:9/x", settings.RemoteConfig.Address);
        Assert.Equal(NetworkMode.Offline, settings.Network.Mode);
        Assert.Equal("k", settings.Analytics.ApiKey);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("""{"ads":{"simulation":{"fillRate":"lots"}}}""")]
    public void Load_BrokenFile_LogsAndFallsBackToTheBuiltInSettings(string text)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), text);
        // Capturing has to start before the load, or the error line would be missed. The three
        // texts cover bad syntax, a root that is not an object, and a value of the wrong type.
        using var log = Log.Capture();

        var settings = SettingsLoader.Load(folder);

        Assert.Equal(1, settings.Ads.Simulation.FillRate);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ToString_NeverShowsTheKeyOrCredentialsInAnyAddress()
    {
        var settings = SettingsLoader.Parse("""
            {"analytics":{"apiKey":"very-secret","endpoint":"https://rider:hunter2@example.invalid/a?token=t0ken"},
             "remoteConfig":{"address":"http://rider:hunter2@127.0.0.1:9/config?key=k3y"},
             "store":{"storeUrl":"https://rider:hunter2@store.example.invalid/app?key=k3y","privacyPolicyUrl":"https://example.invalid/privacy#t0ken"}}
            """);

        var shown = settings.ToString();

        Assert.All(["very-secret", "hunter2", "rider", "t0ken", "k3y"], secret => Assert.DoesNotContain(secret, shown, StringComparison.Ordinal));
        Assert.Contains("ApiKey = (set)", shown, StringComparison.Ordinal);
        Assert.Contains("http://127.0.0.1:9/config", shown, StringComparison.Ordinal);
        Assert.Contains("https://store.example.invalid/app", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void Parse_OneValueOfTheWrongType_DropsOnlyThatValueNamingItsKey()
    {
        using var log = Log.Capture();

        var settings = SettingsLoader.Parse("""{"ads":{"mediation":"Base","simulation":{"fillRate":"lots","seed":7}},"remoteConfig":{"timeoutSeconds":[1],"address":"http://127.0.0.1:9/x"}}""");

        Assert.Equal(("Base", 7, 1.0, "http://127.0.0.1:9/x", 10.0), (settings.Ads.Mediation, settings.Ads.Simulation.Seed, settings.Ads.Simulation.FillRate, settings.RemoteConfig.Address, settings.RemoteConfig.TimeoutSeconds));
        Assert.Contains(log.Lines, line => line.Message.Contains("ads.simulation.fillRate", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Message.Contains("remoteConfig.timeoutSeconds", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void Load_NonFiniteNumberOption_IsRefusedNamingTheOption(string value)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"ads":{"simulation":{"fillRate":0.5}}}""");
        using var log = Log.Capture();

        var settings = SettingsLoader.Load(folder, new Dictionary<string, string?> { ["--ad-fill-rate"] = value });

        Assert.Equal(0.5, settings.Ads.Simulation.FillRate);
        Assert.Contains(log.Lines, line => line.Message.Contains("--ad-fill-rate", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ads.simulation.fillRate", "2")]
    [InlineData("ads.simulation.showFailureRate", "-0.5")]
    [InlineData("ads.simulation.loadLatencySeconds", "1e300")]
    [InlineData("ads.simulation.rewardedSeconds", "-15")]
    [InlineData("analytics.batchSize", "0")]
    [InlineData("analytics.maxFileBytes", "-5")]
    [InlineData("analytics.keepFiles", "-1")]
    public void Parse_NumberOutsideItsRange_DropsOnlyThatValueNamingItsKey(string key, string number)
    {
        var root = new JsonObject { ["ads"] = new JsonObject { ["mediation"] = "Base" } };
        var parent = root;
        var path = key.Split('.');
        foreach (var step in path[..^1])
        {
            parent = (JsonObject)(parent[step] ??= new JsonObject());
        }

        parent[path[^1]] = JsonNode.Parse(number);
        using var log = Log.Capture();

        var settings = SettingsLoader.Parse(root.ToJsonString());

        var defaults = new GameSettings();
        Assert.Equal("Base", settings.Ads.Mediation);
        Assert.Equal(defaults.Ads.Simulation, settings.Ads.Simulation);
        Assert.Equal(defaults.Analytics.ToString(), settings.Analytics.ToString());
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(key, StringComparison.Ordinal));
    }
}
