namespace ThrottleRidge.Game;

/// <summary>A placement's switch and threshold, as remote configuration last set them.</summary>
public sealed class PlacementValue(bool state, int threshold)
{
    public bool State { get; set; } = state;

    public int Threshold { get; set; } = threshold;
}

/// <summary>
/// The placement values of the run. They start as below when the app starts and each applied configuration
/// overwrites them; nothing stores them.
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

    private static readonly Dictionary<string, PlacementValue> Values = new(StringComparer.Ordinal);

    static Placements() => Reset();

    public static PlacementValue Get(string key) => Values[key];

    public static bool TryGet(string key, out PlacementValue value) => Values.TryGetValue(key, out value!);

    /// <summary>Back to the values of a fresh start: every placement on with threshold 1, the app-open advert off.</summary>
    public static void Reset()
    {
        foreach (var key in InterstitialKeys.Concat(["NeedBanner", "SkipLevelBtn", "splash2Home", "RateUsPopUp", "BannerWorldsPage"]))
        {
            Set(key, true, 1);
        }

        Set("ApOpenAd", false, 1);
    }

    private static void Set(string key, bool state, int threshold)
    {
        if (Values.TryGetValue(key, out var value))
        {
            value.State = state;
            value.Threshold = threshold;
        }
        else
        {
            Values[key] = new PlacementValue(state, threshold);
        }
    }
}
