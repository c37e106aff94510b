/*
 * Configures the game services from command line style options and checks that analytics and
 * progression records reach separate files in the profile folder. Teardown follows a fixed order,
 * services, then host, then folder.
 */
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string profile = Directory.CreateTempSubdirectory("profile").FullName;

    public void Dispose()
    {
        // The services go first because their writer works inside the profile folder that is
        // deleted last.
        GameServices.Current.Dispose();
        host.Dispose();
        Directory.Delete(profile, true);
    }

    [Fact]
    public async Task ConfigureFromOptions_WritesRecordsToTheProfileFolderAndHonoursOffline()
    {
        // The offline switch counts by being present, so its value is null.
        var services = GameServices.ConfigureFromOptions(new Dictionary<string, string?> { ["--profile"] = profile, ["--offline"] = null });

        services.Analytics.SetAnalyticsCollectionEnabled(true);
        services.Analytics.LogEvent("Open_Home_Page");
        services.Progression.Initialize();
        services.Progression.NewDesignEvent("Home_Page_Opened");
        // Writing is asynchronous, so the files are read only after the flush has completed.
        await services.Writer!.FlushAsync();

        // Offline affects reachability alone; both records are still written to disk.
        Assert.False(GameDevice.IsInternetReachable);
        Assert.Contains("Open_Home_Page", File.ReadAllText(Path.Combine(profile, "analytics-analytics.jsonl")), StringComparison.Ordinal);
        Assert.Contains("Home_Page_Opened", File.ReadAllText(Path.Combine(profile, "analytics-progression.jsonl")), StringComparison.Ordinal);
        Assert.IsType<AnalyticsFileWriter>(services.Sink);
    }
}
