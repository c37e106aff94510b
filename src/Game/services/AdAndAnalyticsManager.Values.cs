/*
 * Gives placement settings and occasion counts names of their own, as thin accessors over two
 * stores that other methods also reach by key. The static switch and threshold pairs go to the
 * Placements slot that StartGame fills from values such as "1_3": on, threshold 3. The lc_
 * properties go to localCounters, where CountAndCheck adds one per occasion and writes 0 when the
 * placement fires. CheckAdPlacementState compares the two, so a placement's switch, threshold and
 * count must use the same key string. Nothing is cached here, so a write by either route shows at
 * the next read.
 */
namespace ThrottleRidge.Game.Services;

// The placement values read by the screens, one switch and one threshold per placement key. Written by hand,
// one pair per key of the placement table; each property reads the run's slot by key.
public sealed partial class AdAndAnalyticsManager
{
    /// <summary>
    /// StartGame leaves this switch alone when the app-open value is empty. Otherwise a first part
    /// of exactly 1 turns it on, so "2_3" means off.
    /// </summary>
    public static bool state_AppOpenAd
    {
        get => Placements.Get("ApOpenAd").State;
        set => Placements.Get("ApOpenAd").State = value;
    }

    /// <summary>
    /// With the default "1_2" the first return to the app counts 1 and is refused; the second
    /// counts 2, passes 2 &gt;= 2 and restarts the count at 0.
    /// </summary>
    public static int counter_AppOpenAd
    {
        get => Placements.Get("ApOpenAd").Threshold;
        set => Placements.Get("ApOpenAd").Threshold = value;
    }

    /// <summary>
    /// The counted prompt needs this switch and a connection but not state_AllAds, which is tested
    /// later. The prompt at exactly levelToStartFrom completed levels skips this switch too.
    /// </summary>
    public static bool state_RateUsPopUp
    {
        get => Placements.Get("RateUsPopUp").State;
        set => Placements.Get("RateUsPopUp").State = value;
    }

    /// <summary>
    /// Third part of the rate-us value, after the switch and levelToStartFrom: "1_5_3" gives 3. It
    /// is compared with StaticVariables.RateUsPopUpShowCount, not with an entry of localCounters.
    /// </summary>
    public static int counter_RateUsPopUp
    {
        get => Placements.Get("RateUsPopUp").Threshold;
        set => Placements.Get("RateUsPopUp").Threshold = value;
    }

    /// <summary>
    /// ShowBannerCheck needs this, state_AllAds and a connection; an occasion refused for lack of
    /// one of them is still counted.
    /// </summary>
    public static bool state_NeedBanner
    {
        get => Placements.Get("NeedBanner").State;
        set => Placements.Get("NeedBanner").State = value;
    }

    /// <summary>
    /// At the default of 1 each banner occasion reaches the threshold, since the count goes from 0
    /// to 1 before the comparison. A threshold of 0 or below acts the same way.
    /// </summary>
    public static int counter_NeedBanner
    {
        get => Placements.Get("NeedBanner").Threshold;
        set => Placements.Get("NeedBanner").Threshold = value;
    }

    /// <summary>
    /// Tested before state_AllAds, so switching adverts off leaves the skip-level button available.
    /// </summary>
    public static bool state_SkipLevelBtn
    {
        get => Placements.Get("SkipLevelBtn").State;
        set => Placements.Get("SkipLevelBtn").State = value;
    }

    public static int counter_SkipLevelBtn
    {
        get => Placements.Get("SkipLevelBtn").Threshold;
        set => Placements.Get("SkipLevelBtn").Threshold = value;
    }

    /// <summary>
    /// Off by default, since "0_1" has a first part of 0. Splash occasions are still counted in the
    /// preference meanwhile, so once this is turned on the next one can fire straight away.
    /// </summary>
    public static bool state_splash2Home
    {
        get => Placements.Get("splash2Home").State;
        set => Placements.Get("splash2Home").State = value;
    }

    /// <summary>
    /// Compared with the count stored under SplashCounterKey, which is why the splash has no lc_
    /// property. A fresh install stores 2 at its first occasion, so a threshold of 2 fires at once
    /// and 3 fires at the second.
    /// </summary>
    public static int counter_splash2Home
    {
        get => Placements.Get("splash2Home").Threshold;
        set => Placements.Get("splash2Home").Threshold = value;
    }

    /// <summary>
    /// Play2Win goes through ShowSpecial, which asks for the WinFail kind of interstitial and
    /// reports a fixed name, where CountAndShow reports buttonName.
    /// </summary>
    public static bool state_Play2Win
    {
        get => Placements.Get("Play2Win").State;
        set => Placements.Get("Play2Win").State = value;
    }

    public static int counter_Play2Win
    {
        get => Placements.Get("Play2Win").Threshold;
        set => Placements.Get("Play2Win").Threshold = value;
    }

    public static bool state_Play2Fail
    {
        get => Placements.Get("Play2Fail").State;
        set => Placements.Get("Play2Fail").State = value;
    }

    public static int counter_Play2Fail
    {
        get => Placements.Get("Play2Fail").Threshold;
        set => Placements.Get("Play2Fail").Threshold = value;
    }

    public static bool state_Mode2Play
    {
        get => Placements.Get("Mode2Play").State;
        set => Placements.Get("Mode2Play").State = value;
    }

    /// <summary>
    /// The remote text must be a plain integer with at most a leading sign. A space or decimal
    /// point in it raises a FormatException, which ends StartGame's pass before the later keys.
    /// </summary>
    public static int counter_Mode2Play
    {
        get => Placements.Get("Mode2Play").Threshold;
        set => Placements.Get("Mode2Play").Threshold = value;
    }

    public static bool state_ToMode
    {
        get => Placements.Get("ToMode").State;
        set => Placements.Get("ToMode").State = value;
    }

    public static int counter_ToMode
    {
        get => Placements.Get("ToMode").Threshold;
        set => Placements.Get("ToMode").Threshold = value;
    }

    /// <summary>
    /// Serves ShowInterstitial_FailTo, whose name does not match the key; ShowInterstitial_WinTo
    /// uses GameWinTo in the same way.
    /// </summary>
    public static bool state_GameOverTo
    {
        get => Placements.Get("GameOverTo").State;
        set => Placements.Get("GameOverTo").State = value;
    }

    public static int counter_GameOverTo
    {
        get => Placements.Get("GameOverTo").Threshold;
        set => Placements.Get("GameOverTo").Threshold = value;
    }

    public static bool state_GameWinTo
    {
        get => Placements.Get("GameWinTo").State;
        set => Placements.Get("GameWinTo").State = value;
    }

    /// <summary>
    /// A new threshold counts from the next occasion on: with 2 already counted, a change from 5 to
    /// 3 makes that occasion fire.
    /// </summary>
    public static int counter_GameWinTo
    {
        get => Placements.Get("GameWinTo").Threshold;
        set => Placements.Get("GameWinTo").Threshold = value;
    }

    /// <summary>
    /// Each direction between two screens has its own slot and count, so opening the daily rewards
    /// does not bring DRewards2Home closer to firing.
    /// </summary>
    public static bool state_Home2DRewards
    {
        get => Placements.Get("Home2DRewards").State;
        set => Placements.Get("Home2DRewards").State = value;
    }

    public static int counter_Home2DRewards
    {
        get => Placements.Get("Home2DRewards").Threshold;
        set => Placements.Get("Home2DRewards").Threshold = value;
    }

    public static bool state_DRewards2Home
    {
        get => Placements.Get("DRewards2Home").State;
        set => Placements.Get("DRewards2Home").State = value;
    }

    public static int counter_DRewards2Home
    {
        get => Placements.Get("DRewards2Home").Threshold;
        set => Placements.Get("DRewards2Home").Threshold = value;
    }

    public static bool state_PauseTo
    {
        get => Placements.Get("PauseTo").State;
        set => Placements.Get("PauseTo").State = value;
    }

    /// <summary>
    /// Offline occasions add up without a reset. After five of them at the default of 3, the first
    /// one online counts 6, passes 6 &gt;= 3 and restarts at 0, so a backlog yields one advert, not
    /// two.
    /// </summary>
    public static int counter_PauseTo
    {
        get => Placements.Get("PauseTo").Threshold;
        set => Placements.Get("PauseTo").Threshold = value;
    }

    public static bool state_Bike2Home
    {
        get => Placements.Get("Bike2Home").State;
        set => Placements.Get("Bike2Home").State = value;
    }

    public static int counter_Bike2Home
    {
        get => Placements.Get("Bike2Home").Threshold;
        set => Placements.Get("Bike2Home").Threshold = value;
    }

    public static bool state_Char2Home
    {
        get => Placements.Get("Char2Home").State;
        set => Placements.Get("Char2Home").State = value;
    }

    public static int counter_Char2Home
    {
        get => Placements.Get("Char2Home").Threshold;
        set => Placements.Get("Char2Home").Threshold = value;
    }

    public static bool state_Home2Bike
    {
        get => Placements.Get("Home2Bike").State;
        set => Placements.Get("Home2Bike").State = value;
    }

    public static int counter_Home2Bike
    {
        get => Placements.Get("Home2Bike").Threshold;
        set => Placements.Get("Home2Bike").Threshold = value;
    }

    public static bool state_Home2Char
    {
        get => Placements.Get("Home2Char").State;
        set => Placements.Get("Home2Char").State = value;
    }

    public static int counter_Home2Char
    {
        get => Placements.Get("Home2Char").Threshold;
        set => Placements.Get("Home2Char").Threshold = value;
    }

    public static bool state_Home2PProfile
    {
        get => Placements.Get("Home2PProfile").State;
        set => Placements.Get("Home2PProfile").State = value;
    }

    public static int counter_Home2PProfile
    {
        get => Placements.Get("Home2PProfile").Threshold;
        set => Placements.Get("Home2PProfile").Threshold = value;
    }

    public static bool state_Home2World
    {
        get => Placements.Get("Home2World").State;
        set => Placements.Get("Home2World").State = value;
    }

    public static int counter_Home2World
    {
        get => Placements.Get("Home2World").Threshold;
        set => Placements.Get("Home2World").Threshold = value;
    }

    public static bool state_World2Home
    {
        get => Placements.Get("World2Home").State;
        set => Placements.Get("World2Home").State = value;
    }

    public static int counter_World2Home
    {
        get => Placements.Get("World2Home").Threshold;
        set => Placements.Get("World2Home").Threshold = value;
    }

    /// <summary>
    /// Spelled differently from its key: the slot, the remote value and lc_PProfile2Home use
    /// "PProfile2Home", so a search for this name alone misses them.
    /// </summary>
    public static bool state_PProfileToHome
    {
        get => Placements.Get("PProfile2Home").State;
        set => Placements.Get("PProfile2Home").State = value;
    }

    public static int counter_PProfileToHome
    {
        get => Placements.Get("PProfile2Home").Threshold;
        set => Placements.Get("PProfile2Home").Threshold = value;
    }

    public static bool state_World2Level
    {
        get => Placements.Get("World2Level").State;
        set => Placements.Get("World2Level").State = value;
    }

    public static int counter_World2Level
    {
        get => Placements.Get("World2Level").Threshold;
        set => Placements.Get("World2Level").Threshold = value;
    }

    public static bool state_Level2World
    {
        get => Placements.Get("Level2World").State;
        set => Placements.Get("Level2World").State = value;
    }

    public static int counter_Level2World
    {
        get => Placements.Get("Level2World").Threshold;
        set => Placements.Get("Level2World").Threshold = value;
    }

    public static bool state_Char2Bike
    {
        get => Placements.Get("Char2Bike").State;
        set => Placements.Get("Char2Bike").State = value;
    }

    public static int counter_Char2Bike
    {
        get => Placements.Get("Char2Bike").Threshold;
        set => Placements.Get("Char2Bike").Threshold = value;
    }

    public static bool state_Bike2Char
    {
        get => Placements.Get("Bike2Char").State;
        set => Placements.Get("Bike2Char").State = value;
    }

    public static int counter_Bike2Char
    {
        get => Placements.Get("Bike2Char").Threshold;
        set => Placements.Get("Bike2Char").Threshold = value;
    }

    public static bool state_Home2Settings
    {
        get => Placements.Get("Home2Settings").State;
        set => Placements.Get("Home2Settings").State = value;
    }

    public static int counter_Home2Settings
    {
        get => Placements.Get("Home2Settings").Threshold;
        set => Placements.Get("Home2Settings").Threshold = value;
    }

    public static bool state_Settings2Home
    {
        get => Placements.Get("Settings2Home").State;
        set => Placements.Get("Settings2Home").State = value;
    }

    public static int counter_Settings2Home
    {
        get => Placements.Get("Settings2Home").Threshold;
        set => Placements.Get("Settings2Home").Threshold = value;
    }

    /// <summary>
    /// CheckAdPlacementState leaves this key out and returns false for it whatever the pair holds,
    /// so the switch has to be read directly. An empty remote value keeps the previous pair.
    /// </summary>
    public static bool stateBanner_WorldsPage
    {
        get => Placements.Get("BannerWorldsPage").State;
        set => Placements.Get("BannerWorldsPage").State = value;
    }

    public static int counterBanner_WorldsPage
    {
        get => Placements.Get("BannerWorldsPage").Threshold;
        set => Placements.Get("BannerWorldsPage").Threshold = value;
    }

    /// <summary>
    /// StartGame changes switches and thresholds but leaves the counts alone, so progress towards
    /// an advert carries over when new values arrive.
    /// </summary>
    public int lc_AppOpenAd
    {
        get => localCounters["ApOpenAd"];
        set => localCounters["ApOpenAd"] = value;
    }

    /// <summary>
    /// Rises with each ShowBannerCheck call, so asking twice for one banner counts as two
    /// occasions.
    /// </summary>
    public int lc_NeedBanner
    {
        get => localCounters["NeedBanner"];
        set => localCounters["NeedBanner"] = value;
    }

    /// <summary>
    /// Show_SkipLevelBtn raises and resets this itself instead of going through CountAndCheck, and
    /// CheckAdPlacementState reads it through this property.
    /// </summary>
    public int lc_SkipLevelBtn
    {
        get => localCounters["SkipLevelBtn"];
        set => localCounters["SkipLevelBtn"] = value;
    }

    /// <summary>
    /// Back at 0 as soon as the check passes, before the advert source is asked, so an occasion
    /// with no live source still uses up the count.
    /// </summary>
    public int lc_Play2Win
    {
        get => localCounters["Play2Win"];
        set => localCounters["Play2Win"] = value;
    }

    public int lc_Play2Fail
    {
        get => localCounters["Play2Fail"];
        set => localCounters["Play2Fail"] = value;
    }

    public int lc_Mode2Play
    {
        get => localCounters["Mode2Play"];
        set => localCounters["Mode2Play"] = value;
    }

    public int lc_ToMode
    {
        get => localCounters["ToMode"];
        set => localCounters["ToMode"] = value;
    }

    public int lc_GameOverTo
    {
        get => localCounters["GameOverTo"];
        set => localCounters["GameOverTo"] = value;
    }

    public int lc_GameWinTo
    {
        get => localCounters["GameWinTo"];
        set => localCounters["GameWinTo"] = value;
    }

    public int lc_Home2DRewards
    {
        get => localCounters["Home2DRewards"];
        set => localCounters["Home2DRewards"] = value;
    }

    public int lc_DRewards2Home
    {
        get => localCounters["DRewards2Home"];
        set => localCounters["DRewards2Home"] = value;
    }

    public int lc_PauseTo
    {
        get => localCounters["PauseTo"];
        set => localCounters["PauseTo"] = value;
    }

    public int lc_Bike2Home
    {
        get => localCounters["Bike2Home"];
        set => localCounters["Bike2Home"] = value;
    }

    public int lc_Char2Home
    {
        get => localCounters["Char2Home"];
        set => localCounters["Char2Home"] = value;
    }

    public int lc_Home2Bike
    {
        get => localCounters["Home2Bike"];
        set => localCounters["Home2Bike"] = value;
    }

    public int lc_Home2Char
    {
        get => localCounters["Home2Char"];
        set => localCounters["Home2Char"] = value;
    }

    public int lc_Home2PProfile
    {
        get => localCounters["Home2PProfile"];
        set => localCounters["Home2PProfile"] = value;
    }

    public int lc_Home2World
    {
        get => localCounters["Home2World"];
        set => localCounters["Home2World"] = value;
    }

    public int lc_World2Home
    {
        get => localCounters["World2Home"];
        set => localCounters["World2Home"] = value;
    }

    /// <summary>
    /// Keeps the key's spelling, unlike the matching switch and threshold properties.
    /// </summary>
    public int lc_PProfile2Home
    {
        get => localCounters["PProfile2Home"];
        set => localCounters["PProfile2Home"] = value;
    }

    public int lc_World2Level
    {
        get => localCounters["World2Level"];
        set => localCounters["World2Level"] = value;
    }

    public int lc_Level2World
    {
        get => localCounters["Level2World"];
        set => localCounters["Level2World"] = value;
    }

    /// <summary>
    /// Char2Bike and Bike2Char count apart and default to 5 and 4. After four round trips online,
    /// only the way back to the character screen has fired.
    /// </summary>
    public int lc_Char2Bike
    {
        get => localCounters["Char2Bike"];
        set => localCounters["Char2Bike"] = value;
    }

    public int lc_Bike2Char
    {
        get => localCounters["Bike2Char"];
        set => localCounters["Bike2Char"] = value;
    }

    public int lc_Home2Settings
    {
        get => localCounters["Home2Settings"];
        set => localCounters["Home2Settings"] = value;
    }

    /// <summary>
    /// Calling CheckAdPlacementState directly compares this count without adding to it: 4 against
    /// the default of 5 gives false, although the next counted occasion would fire.
    /// </summary>
    public int lc_Settings2Home
    {
        get => localCounters["Settings2Home"];
        set => localCounters["Settings2Home"] = value;
    }
}
