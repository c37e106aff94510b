using ThrottleRidge.Engine.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Tests.Services;

/// <summary>A configuration server answering from a dictionary.</summary>
public sealed class DictionarySource(Dictionary<string, string> values) : IRemoteConfigSource
{
    public string Address => "memory";

    public Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation) => Task.FromResult(RemoteFetchResult.Success(values));
}

public static class ConfigFixtures
{
    /// <summary>The two values the server must hold for fetched values to apply.</summary>
    public static Dictionary<string, string> Required(params (string Key, string Value)[] more)
    {
        var values = new Dictionary<string, string> { ["RewardAdAmount"] = "1000", ["LevelNWorldButtonLabels"] = "1" };
        foreach (var (key, value) in more)
        {
            values[key] = value;
        }

        return values;
    }

    /// <summary>A client with the game's defaults registered and <paramref name="server"/> fetched and activated.</summary>
    public static async Task<RemoteConfigClient> Activated(Dictionary<string, string> server)
    {
        var client = new RemoteConfigClient(new DictionarySource(server));
        await client.SetDefaultsAsync(AdAndAnalyticsManager.BuildDefaults());
        await client.FetchAsync(TimeSpan.Zero);
        await client.ActivateAsync();
        return client;
    }
}
