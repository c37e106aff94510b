/*
 * Turns game facts such as an opened page, a level result, a currency change or a day count into
 * named events for two services, reached through Events and Progression. The public methods are
 * static and keep no queue: a fact reported while isAnalyticsInitialized is false is dropped, not
 * sent later. TrackPage is the exception, as its design event goes out before that check. Names
 * and property values are joined from literals and arguments, so a changed spelling on either side
 * changes what the reports group by.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

// The analytics catalogue: each game fact as events and user properties of the two services. The event
// service is sent to only while the gate is open (after the run's first activated configuration).
public sealed partial class AdAndAnalyticsManager
{
    /// <summary>The button name of the last tracked button pressed.</summary>
    public static string Tempbuttonname
    {
        // Held by the run of the engine executing the code, so two engines in one process do not
        // overwrite each other's value.
        get => GameRun.Current.TempButtonName;
        set => GameRun.Current.TempButtonName = value;
    }

    /// <summary>Panel name + "/" + button name of the last tracked button pressed.</summary>
    public static string buttonName
    {
        get => GameRun.Current.ButtonName;
        set => GameRun.Current.ButtonName = value;
    }

    /// <summary>
    /// Resolved on each use rather than cached, so an event goes to whatever GameServices.Current
    /// returns at that moment.
    /// </summary>
    private static AnalyticsService Events => GameServices.Current.Analytics;

    private static ProgressionAnalytics Progression => GameServices.Current.Progression;

    public static void TrackPage(string menu)
    {
        // Sent ahead of the gate, so pages opened while the flag is still false are counted here;
        // moved below the return, they would be lost. Menu "Garage" gives "Garage_Page_Opened"
        // here and "Open_Garage_Page" below.
        Progression.NewDesignEvent(menu + "_Page_Opened");
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent("Open_" + menu + "_Page");
        Log.Info("Open_" + menu + "_Page");
    }

    /// <summary>
    /// The parameter buttonName hides the static property of the same name: this method sends the
    /// caller's value and neither reads nor updates the stored one.
    /// </summary>
    public static void ButtonTracks(string menu, string buttonName)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent("Btn_" + menu + "_" + buttonName);
        Log.Info("Analytics: Button_" + menu + "_" + buttonName);
    }

    public static void LevelStart(string mode, string world, int currentMoney, int levelNum, string bikeName, string charName)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(
            AnalyticsService.EventLevelStart,
            ("Current_World", world),
            ("Current_Level_Mode", mode),
            ("User_Current_Level", "Level - " + levelNum),
            (AnalyticsService.ParameterLevelName, levelNum),
            (AnalyticsService.ParameterCurrency, currentMoney),
            ("Current_Bike", bikeName),
            ("Current Character", charName));
        Events.SetUserProperty("GameLevel_Progress", "Start");
        // World "Desert", level 7 and mode "Easy" give "Desert_Level7_Easy_Start"; LevelWin and
        // LevelFail write the same property with the endings "_Win" and "_Fail", so it shows the
        // latest outcome.
        Events.SetUserProperty("Current_Level", world + "_Level" + levelNum + "_" + mode + "_Start");
        Events.SetUserProperty("User_Start_Level", "Level_" + levelNum);
        // Start, Complete and Fail pass world, level and mode in the same order and spelling, so
        // that the attempts at one level line up; change all three methods together.
        Progression.NewProgressionEvent(ProgressionStatus.Start, world, "Level" + levelNum, mode);
        Log.Info("Analytics: Level Start no. " + levelNum + " BikeName ==== " + bikeName);
    }

    /// <summary>
    /// The score is used twice: as the currency parameter of the event and as the score of the
    /// progression event.
    /// </summary>
    public static void LevelWin(string mode, string world, int score, int levelNum, string bikeName)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(
            AnalyticsService.EventLevelEnd,
            ("Current_World", world),
            ("Current_Level_Mode", mode),
            (AnalyticsService.ParameterLevelName, levelNum),
            (AnalyticsService.ParameterCurrency, score),
            ("Current_Bike", bikeName));
        Events.SetUserProperty("GameLevel_Progress", "Completed");
        Events.SetUserProperty("Current_Level", world + "_Level" + levelNum + "_" + mode + "_Win");
        Events.SetUserProperty("User_Win_Level", "Level_" + levelNum);
        Progression.NewProgressionEvent(ProgressionStatus.Complete, world, "Level" + levelNum, mode, score);
        Log.Info("Analytics: Current Level Win : " + levelNum);
    }

    /// <summary>
    /// Takes the money as LevelStart does, not a score, so the Fail progression event carries no
    /// amount.
    /// </summary>
    public static void LevelFail(string mode, string world, int currentMoney, int levelNum, string bikeName)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(
            "Level_Failed",
            ("Current_World", world),
            ("Current_Level_Mode", mode),
            (AnalyticsService.ParameterLevelName, levelNum),
            (AnalyticsService.ParameterCurrency, currentMoney),
            ("Current_Bike", bikeName));
        Events.SetUserProperty("GameLevel_Progress", "Failed");
        Events.SetUserProperty("Current_Level", world + "_Level" + levelNum + "_" + mode + "_Fail");
        Events.SetUserProperty("User_Failed_Level", "Level_" + levelNum);
        Progression.NewProgressionEvent(ProgressionStatus.Fail, world, "Level" + levelNum, mode);
        Log.Info("Analytics: Current Level Fail : " + levelNum);
    }

    /// <summary>
    /// Nothing here counts levels or remembers an earlier call; the caller decides when the
    /// milestone is reached, and a second call sends it again.
    /// </summary>
    public static void Completed_10_Level()
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent("Completed_10_Levels", (AnalyticsService.ParameterLevelName, "Level - 10"));
        Progression.NewProgressionEvent(ProgressionStatus.Complete, "Ten Levels");
    }

    /// <summary>
    /// WorldCompleted writes the same two user properties, so they describe whichever world was
    /// reported last.
    /// </summary>
    public static void WorldUnlocked(string world, int currentMoney)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(AnalyticsService.EventLevelStart, ("Current_World", world), (AnalyticsService.ParameterCurrency, currentMoney));
        Events.SetUserProperty("World_Progress", "Unlocked");
        Events.SetUserProperty("Current_World", world);
    }

    public static void WorldCompleted(string world, int currentMoney)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(AnalyticsService.EventLevelStart, ("Current_World", world), (AnalyticsService.ParameterCurrency, currentMoney));
        Events.SetUserProperty("World_Progress", "Completed");
        Events.SetUserProperty("Current_World", world);
        // Names the world alone, without the level and mode that LevelWin adds, which keeps a
        // finished world apart from a finished level.
        Progression.NewProgressionEvent(ProgressionStatus.Complete, world);
    }

    public static void EarnVirtualCurrency(string currency, int earningValue, string placement, string source)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(
            AnalyticsService.EventEarnVirtualCurrency,
            (AnalyticsService.ParameterVirtualCurrencyName, currency),
            (AnalyticsService.ParameterValue, earningValue),
            ("placement", placement),
            ("source", source));
        // The amount is passed on as given; the flow, Source here and Sink for spending, tells the
        // direction, not a sign.
        Progression.NewResourceEvent(ResourceFlow.Source, currency, earningValue, placement, source);
    }

    /// <summary>
    /// The id reaches only the resource event; the other event identifies the purchase by itemName.
    /// </summary>
    public static void SpendVirtualCurrency(string currency, int spentvalue, string itemName, string id)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(
            AnalyticsService.EventSpendVirtualCurrency,
            (AnalyticsService.ParameterVirtualCurrencyName, currency),
            (AnalyticsService.ParameterValue, spentvalue),
            (AnalyticsService.ParameterItemName, itemName));
        Progression.NewResourceEvent(ResourceFlow.Sink, currency, spentvalue, itemName, id);
    }

    public static void Total_played_days(int dayValue)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        // Each name carries the lower bound of its range: 1 to 6 days give "TotalDays_1", 7 to 29
        // "TotalDays_7", and 30 or more "TotalDays_30". The arms are tested from the top, so their
        // order matters.
        var eventName = dayValue switch
        {
            < 0 => null,
            0 => "TotalDays_0",
            < 7 => "TotalDays_1",
            < 30 => "TotalDays_7",
            _ => "TotalDays_30",
        };
        if (eventName is not null)
        {
            Events.LogEvent(eventName, (AnalyticsService.ParameterLevel, PlayerPrefs.GetInt("CurrentUnlockedLevel", 0)));
        }

        // Runs for a negative count too, which sends neither of the events. A count of 12 sends
        // "TotalDays_7", sets "12" and completes "Total Days - 12". The invariant culture keeps
        // the text the same on every device.
        Events.SetUserProperty("Total_played_days", dayValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (dayValue >= 0)
        {
            Progression.NewProgressionEvent(ProgressionStatus.Complete, "Total Days - " + dayValue);
        }
    }

    public static void Completed_5_days(int dayValue)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.SetUserProperty("Played_5_Days", dayValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The name is fixed at 5 whatever dayValue holds; the actual count travels only in the
        // property above.
        Progression.NewProgressionEvent(ProgressionStatus.Complete, "Total Days - 5");
    }

    public static void Consistent_days(int dayValue)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.SetUserProperty("Consistent_days", dayValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Unlike the five-day milestone, the name contains the count, so each streak length is a
        // progression entry of its own.
        Progression.NewProgressionEvent(ProgressionStatus.Complete, "Consecutive Days - " + dayValue);
    }

    public static void IntertialAdClosed(string placement) => AdvertEvent("InterstitialAd_closed", placement);

    public static void IntertialAdLoadFailed(string placement) => AdvertEvent("InterstitialAd_loadfailed", placement);

    public static void RewardedFailed(string placement) => AdvertEvent("RewardedAd_Failed", placement);

    public static void Rewardedclosed(string placement) => AdvertEvent("RewardedAd_Closed", placement);

    /// <summary>
    /// Shared by the four advert methods above, so the gate and the "placement" key are kept in one
    /// place.
    /// </summary>
    private static void AdvertEvent(string eventName, string placement)
    {
        if (!isAnalyticsInitialized)
        {
            return;
        }

        Events.LogEvent(eventName, ("placement", placement));
        Log.Info(eventName + " : " + placement);
    }
}
