using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The one coordinator of adverts, analytics and remote configuration, alive for the whole run: it starts the
/// services, turns the fetched configuration into the placement and tuning values, decides each advert
/// placement, grants rewarded adverts and sends every analytics event.
/// </summary>
public sealed partial class AdAndAnalyticsManager : Behaviour
{
    public static AdAndAnalyticsManager? instance
    {
        get => GameRun.Current.AdAndAnalyticsManager;
        set => GameRun.Current.AdAndAnalyticsManager = value;
    }

    /// <summary>A dependency check succeeded or the defaults were registered; a later initialization then fetches twice.</summary>
    public static bool isRemoteChecked
    {
        get => GameRun.Current.RemoteChecked;
        set => GameRun.Current.RemoteChecked = value;
    }

    /// <summary>A fetch succeeded and was activated in this run; opens the analytics gate. Never reset.</summary>
    public static bool isAnalyticsInitialized
    {
        get => GameRun.Current.AnalyticsInitialized;
        set => GameRun.Current.AnalyticsInitialized = value;
    }

    /// <summary>The advertising network's name reported with advert events.</summary>
    public static string mediation
    {
        get => GameRun.Current.Mediation;
        set => GameRun.Current.Mediation = value;
    }

    public const int DefaultRewardAdAmount = 1000;

    /// <summary>Coins a rewarded advert of type Coins grants.</summary>
    public static int RewardAdAmount
    {
        get => GameRun.Current.RewardAdAmount;
        set => GameRun.Current.RewardAdAmount = value;
    }

    /// <summary>Coin price of a revive.</summary>
    public static int reviveAmount
    {
        get => GameRun.Current.ReviveAmount;
        set => GameRun.Current.ReviveAmount = value;
    }

    /// <summary>Completed-level count at which the rate-us prompt first appears.</summary>
    public static int levelToStartFrom
    {
        get => GameRun.Current.LevelToStartFrom;
        set => GameRun.Current.LevelToStartFrom = value;
    }

    public static bool state_NoInternet
    {
        get => GameRun.Current.StateNoInternet;
        set => GameRun.Current.StateNoInternet = value;
    }

    public static bool state_LevelNWorldButtonLabels
    {
        get => GameRun.Current.StateLevelNWorldButtonLabels;
        set => GameRun.Current.StateLevelNWorldButtonLabels = value;
    }

    public static bool state_DailyRewardsAutoOpen
    {
        get => GameRun.Current.StateDailyRewardsAutoOpen;
        set => GameRun.Current.StateDailyRewardsAutoOpen = value;
    }

    public static bool state_ItemAvailable
    {
        get => GameRun.Current.StateItemAvailable;
        set => GameRun.Current.StateItemAvailable = value;
    }

    public static bool state_SquareBannerWin
    {
        get => GameRun.Current.StateSquareBannerWin;
        set => GameRun.Current.StateSquareBannerWin = value;
    }

    public static bool state_SquareBannerFail
    {
        get => GameRun.Current.StateSquareBannerFail;
        set => GameRun.Current.StateSquareBannerFail = value;
    }

    public static bool state_GdprControl
    {
        get => GameRun.Current.StateGdprControl;
        set => GameRun.Current.StateGdprControl = value;
    }

    public static bool state_AllAds
    {
        get => GameRun.Current.StateAllAds;
        set => GameRun.Current.StateAllAds = value;
    }

    public static bool state_RewardedAds
    {
        get => GameRun.Current.StateRewardedAds;
        set => GameRun.Current.StateRewardedAds = value;
    }

    private readonly Dictionary<string, int> localCounters = Placements.CountedKeys.ToDictionary(k => k, _ => 0, StringComparer.Ordinal);

    /// <summary>The reward of the rewarded advert in progress.</summary>
    public RewardType rewardType;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }

        InitializeServicesAndStart();
        GameServices.Current.Progression.Initialize();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

}
