using ThrottleRidge.Engine.Platform.Ads;

namespace ThrottleRidge.Game.Run;

// The advert side of the run: the loaded full-screen adverts, the flags that keep the app-open advert away,
// and the values the remote configuration last applied (placement switches and thresholds, rewards, prices).
public sealed partial class GameRun
{
    private int runningChains;
    private volatile bool remoteChecked;
    private volatile bool analyticsInitialized;

    public InterstitialAd? Interstitial { get; set; }

    public InterstitialAd? InterstitialWinAndFail { get; set; }

    public InterstitialAd? InterstitialSplash { get; set; }

    public RewardedAd? RewardedAd { get; set; }

    public RewardedAd? ReviveAd { get; set; }

    /// <summary>True while an interstitial is being shown; no app-open advert then.</summary>
    public bool AppOpenAdControlWithInterstitialAds { get; set; }

    /// <summary>True while a rewarded advert is being shown; no app-open advert then.</summary>
    public bool AppOpenAdControlWithRewardedAds { get; set; }

    /// <summary>Set while the menu itself sent the player out of the app; no app-open advert then.</summary>
    public bool AppOpenAdSuppressed { get; set; }

    /// <summary>A dependency check succeeded or the defaults were registered. Written by the service chain's threads.</summary>
    public bool RemoteChecked
    {
        get => remoteChecked;
        set => remoteChecked = value;
    }

    /// <summary>A fetch succeeded and was activated in this run; opens the analytics gate. Written by the service chain's threads.</summary>
    public bool AnalyticsInitialized
    {
        get => analyticsInitialized;
        set => analyticsInitialized = value;
    }

    /// <summary>Service chains whose first application of the values has not run yet.</summary>
    public int RunningChains => Volatile.Read(ref runningChains);

    /// <summary>The advertising network's name reported with advert events.</summary>
    public string Mediation { get; set; } = "SimulatedAds";

    /// <summary>Coins a rewarded advert of type Coins grants.</summary>
    public int RewardAdAmount { get; set; } = AdAndAnalyticsManager.DefaultRewardAdAmount;

    /// <summary>Coin price of a revive.</summary>
    public int ReviveAmount { get; set; }

    /// <summary>Completed-level count at which the rate-us prompt first appears.</summary>
    public int LevelToStartFrom { get; set; }

    public bool StateNoInternet { get; set; } = true;

    public bool StateLevelNWorldButtonLabels { get; set; } = true;

    public bool StateDailyRewardsAutoOpen { get; set; }

    public bool StateItemAvailable { get; set; } = true;

    public bool StateSquareBannerWin { get; set; } = true;

    public bool StateSquareBannerFail { get; set; } = true;

    public bool StateGdprControl { get; set; }

    public bool StateAllAds { get; set; } = true;

    public bool StateRewardedAds { get; set; } = true;

    /// <summary>The placement switches and thresholds by key; see <see cref="Placements"/>.</summary>
    public Dictionary<string, PlacementValue> PlacementValues { get; } = Placements.StartValues();

    /// <summary>The button name of the last tracked button pressed.</summary>
    public string TempButtonName { get; set; } = string.Empty;

    /// <summary>Panel name + "/" + button name of the last tracked button pressed.</summary>
    public string ButtonName { get; set; } = string.Empty;

    public void ChainStarted() => Interlocked.Increment(ref runningChains);

    public void ChainEnded() => Interlocked.Decrement(ref runningChains);
}
