namespace ThrottleRidge.Game.Services;

/// <summary>A placement's switch and threshold, as remote configuration last set them.</summary>
public sealed class PlacementValue(bool state, int threshold)
{
    public bool State { get; set; } = state;

    public int Threshold { get; set; } = threshold;
}

/// <summary>
/// The placement values of the run (kept by <see cref="GameRun"/>). They start as below when a run starts and
/// each applied configuration overwrites them; nothing stores them.
/// </summary>
public static class Placements
{
    /// <summary>Placement keys in the order the configuration applies them after the rate-us key.</summary>
    public static readonly IReadOnlyList<string> InterstitialKeys =
    [
        "Play2Win",
        "Play2Fail",
        "Mode2Play",
        "ToMode",
        "GameOverTo",
        "GameWinTo",
        "Home2DRewards",
        "DRewards2Home",
        "PauseTo",
        "Bike2Home",
        "Char2Home",
        "Home2Bike",
        "Home2Char",
        "Home2PProfile",
        "Home2World",
        "World2Home",
        "PProfile2Home",
        "World2Level",
        "Level2World",
        "Char2Bike",
        "Bike2Char",
        "Home2Settings",
        "Settings2Home",
    ];

    /// <summary>Placements with a local counter on the coordinator.</summary>
    public static readonly IReadOnlyList<string> CountedKeys = [.. InterstitialKeys, "NeedBanner", "ApOpenAd", "SkipLevelBtn"];

    private static Dictionary<string, PlacementValue> Values => GameRun.Current.PlacementValues;

    public static PlacementValue Get(string key) => Values[key];

    public static bool TryGet(string key, out PlacementValue value) => Values.TryGetValue(key, out value!);

    /// <summary>The values of a fresh start: every placement on with threshold 1, the app-open advert off.</summary>
    public static Dictionary<string, PlacementValue> StartValues()
    {
        var values = new Dictionary<string, PlacementValue>(StringComparer.Ordinal);
        foreach (var key in InterstitialKeys.Concat(["NeedBanner", "SkipLevelBtn", "splash2Home", "RateUsPopUp", "BannerWorldsPage"]))
        {
            values[key] = new PlacementValue(true, 1);
        }

        values["ApOpenAd"] = new PlacementValue(false, 1);
        return values;
    }
}
