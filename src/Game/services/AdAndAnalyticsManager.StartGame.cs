using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.RemoteConfig;

namespace ThrottleRidge.Game.Services;

// Applying the configuration: every key is read first, then the values are applied in a fixed order. A value
// that cannot be read or parsed stops the application there: what was applied before it stays applied.
public sealed partial class AdAndAnalyticsManager
{
    /// <summary>
    /// Texts holding a single integer: 1 switches on, another integer switches off, and an empty
    /// text keeps the previous state.
    /// </summary>
    private static readonly string[] StringSwitchKeys = ["AllAds", "RewardedAds", "NoInternet"];
    /// <summary>
    /// Switches delivered as numbers. Unlike the text switches they cannot be left empty, since
    /// ReadNumber refuses a key without a value.
    /// </summary>
    private static readonly string[] NumericSwitchKeys = ["GdprControl", "ItemAvailable", "SquareBannerFail", "SquareBannerWin", "DailyRewardsAutoOpen", "LevelNWorldButtonLabels"];

    /// <summary>Applies the values the service holds now to the statics. Called from a worker thread and from the main thread.</summary>
    public static void StartGame(RemoteConfigClient config)
    {
        Dictionary<string, string> text;
        Dictionary<string, double> numbers;
        try
        {
            text = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var key in StringSwitchKeys.Concat(["ApOpenAd", "RateUsPopUp", "SkipLevelBtn", "BannerWorldsPage"]).Concat(Placements.InterstitialKeys).Concat(["NeedBanner", "splash2Home"]))
            {
                text[key] = config.GetValue(key).StringValue;
            }

            numbers = new Dictionary<string, double>(StringComparer.Ordinal);
            foreach (var key in NumericSwitchKeys.Concat(["ReviveAmount", "RewardAdAmount"]))
            {
                numbers[key] = ReadNumber(config, key);
            }
        }
        catch (FormatException e)
        {
            Log.Warning($"Remote configuration not applied: {e.Message}");
            return;
        }

        var current = "AllAds";
        try
        {
            ApplyStringSwitch(text, current, v => state_AllAds = v);
            ApplyStringSwitch(text, current = "RewardedAds", v => state_RewardedAds = v);
            ApplyStringSwitch(text, current = "NoInternet", v => state_NoInternet = v);

            state_GdprControl = IsOn(numbers[current = "GdprControl"]);
            state_ItemAvailable = IsOn(numbers[current = "ItemAvailable"]);
            state_SquareBannerFail = IsOn(numbers[current = "SquareBannerFail"]);
            state_SquareBannerWin = IsOn(numbers[current = "SquareBannerWin"]);
            state_DailyRewardsAutoOpen = IsOn(numbers[current = "DailyRewardsAutoOpen"]);
            state_LevelNWorldButtonLabels = IsOn(numbers[current = "LevelNWorldButtonLabels"]);

            // An empty app-open value keeps the switch, but then has no threshold part and stops here.
            var appOpen = text[current = "ApOpenAd"].Split('_');
            if (text[current].Length > 0)
            {
                state_AppOpenAd = Part(appOpen, 0) == 1;
            }

            counter_AppOpenAd = Part(appOpen, 1);

            var rateUs = text[current = "RateUsPopUp"].Split('_');
            state_RateUsPopUp = Part(rateUs, 0) == 1;
            levelToStartFrom = Part(rateUs, 1);
            counter_RateUsPopUp = Part(rateUs, 2);

            ApplyPlacement(text, current = "SkipLevelBtn");
            if (text[current = "BannerWorldsPage"].Length > 0)
            {
                ApplyPlacement(text, current);
            }

            foreach (var key in Placements.InterstitialKeys.Concat(["NeedBanner", "splash2Home"]))
            {
                ApplyPlacement(text, current = key);
            }

            reviveAmount = CoinAmount(numbers, current = "ReviveAmount", (int)BuildDefaults()["ReviveAmount"]);
            RewardAdAmount = CoinAmount(numbers, current = "RewardAdAmount", DefaultRewardAdAmount);
        }
        catch (FormatException e)
        {
            Log.Warning($"Remote configuration: \"{current}\" is malformed ({e.Message}); it and the keys after it keep their previous values");
        }
    }

    /// <summary>
    /// Tells an absent value from an unreadable one, so the log names the actual cause.
    /// </summary>
    private static double ReadNumber(RemoteConfigClient config, string key)
    {
        var value = config.GetValue(key);
        if (!value.HasValue)
        {
            throw new FormatException($"\"{key}\" has no value");
        }

        return value.TryGetDouble(out var number) ? number : throw new FormatException($"\"{key}\" is not a number: \"{value.StringValue}\"");
    }

    private static void ApplyStringSwitch(Dictionary<string, string> text, string key, Action<bool> set)
    {
        if (text[key].Length > 0)
        {
            set(ParseInteger(text[key]) == 1);
        }
    }

    private static void ApplyPlacement(Dictionary<string, string> text, string key)
    {
        // The switch is assigned before the threshold is parsed, so a text of "1" turns the
        // placement on and then throws, leaving the old threshold in place.
        var parts = text[key].Split('_');
        var placement = Placements.Get(key);
        placement.State = Part(parts, 0) == 1;
        placement.Threshold = Part(parts, 1);
    }

    /// <summary>
    /// The message counts from 1, so a missing threshold in a two-part text reads as part 2.
    /// </summary>
    private static int Part(string[] parts, int index) =>
        index < parts.Length ? ParseInteger(parts[index]) : throw new FormatException($"part {index + 1} is missing");

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the device's culture. "-3" passes,
    /// while an empty part, " 3", "1.0" and a number beyond the int range throw.
    /// </summary>
    private static int ParseInteger(string part) =>
        int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{part}\" is not a decimal integer");

    /// <summary>
    /// The fraction is dropped first: 1 and 1.9 are on, 0.9 and 2 are off.
    /// </summary>
    private static bool IsOn(double number) => Math.Truncate(number) == 1;

    /// <summary>The most coins a remote value may name: a price or a reward past it is a mistake or an attack.</summary>
    public const int MaxRemoteCoins = 100_000;

    /// <summary>
    /// A price or reward from the service: a whole number of coins from 0 to <see cref="MaxRemoteCoins"/>. Anything
    /// else (negative, huge, not finite) would pay the player for a revive or wrap the balance, so it falls back to
    /// its default with a log line.
    /// </summary>
    private static int CoinAmount(Dictionary<string, double> numbers, string key, int fallback)
    {
        var number = numbers[key];
        if (double.IsFinite(number) && Math.Truncate(number) is >= 0 and <= MaxRemoteCoins)
        {
            return (int)Math.Truncate(number);
        }

        Log.Warning($"Remote configuration: \"{key}\" is {number.ToString(CultureInfo.InvariantCulture)} coins, outside 0 to {MaxRemoteCoins}; using the default {fallback}");
        return fallback;
    }

    private static int Truncate(double number)
    {
        var whole = Math.Truncate(number);
        // The range is tested before the cast, as an out-of-range double has no dependable int
        // value. 1000.7 gives 1000, and NaN fails both comparisons and throws.
        return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : throw new FormatException($"{number} is out of range");
    }
}
