using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>
/// The one coordinator of adverts, analytics and remote configuration, alive for the whole run: it starts the
/// services, turns the fetched configuration into the placement and tuning values, decides each advert
/// placement, grants rewarded adverts and sends every analytics event.
/// </summary>
public sealed partial class AdAndAnalyticsManager : Behaviour
{
    public static AdAndAnalyticsManager? instance;

    /// <summary>A dependency check succeeded or the defaults were registered; a later initialization then fetches twice.</summary>
    public static volatile bool isRemoteChecked;

    /// <summary>A fetch succeeded and was activated in this run; opens the analytics gate. Never reset.</summary>
    public static volatile bool isAnalyticsInitialized;

    /// <summary>The advertising network's name reported with advert events.</summary>
    public static string mediation = "SimulatedAds";

    /// <summary>Coins a rewarded advert of type Coins grants.</summary>
    public const int DefaultRewardAdAmount = 1000;

    public static int RewardAdAmount = DefaultRewardAdAmount;

    /// <summary>Coin price of a revive.</summary>
    public static int reviveAmount;

    /// <summary>Completed-level count at which the rate-us prompt first appears.</summary>
    public static int levelToStartFrom;

    public static bool state_NoInternet = true;
    public static bool state_LevelNWorldButtonLabels = true;
    public static bool state_DailyRewardsAutoOpen;
    public static bool state_ItemAvailable = true;
    public static bool state_SquareBannerWin = true;
    public static bool state_SquareBannerFail = true;
    public static bool state_GdprControl;
    public static bool state_AllAds = true;
    public static bool state_RewardedAds = true;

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

    /// <summary>Back to the values of a fresh start of the app (a new run, or a test).</summary>
    public static void ResetRunState()
    {
        instance = null;
        isRemoteChecked = false;
        isAnalyticsInitialized = false;
        RewardAdAmount = DefaultRewardAdAmount;
        reviveAmount = 0;
        levelToStartFrom = 0;
        state_NoInternet = true;
        state_LevelNWorldButtonLabels = true;
        state_DailyRewardsAutoOpen = false;
        state_ItemAvailable = true;
        state_SquareBannerWin = true;
        state_SquareBannerFail = true;
        state_GdprControl = false;
        state_AllAds = true;
        state_RewardedAds = true;
        Tempbuttonname = string.Empty;
        buttonName = string.Empty;
        Placements.Reset();
    }
}
