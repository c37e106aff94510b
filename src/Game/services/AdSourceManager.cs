using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// Owns every advert unit: starts the network, loads and keeps the banners, interstitials and rewarded
/// adverts, shows them on request and reports their life. Answers the network delivers on a worker thread are
/// handed to the main thread before anything here runs.
/// </summary>
public sealed partial class AdSourceManager : Behaviour
{
    /// <summary>Preference key: 1 while the consent form is required and not completed.</summary>
    public const string GdprAceptKey = "GdprAcept";

    /// <summary>Preference key: 1 when the splash interstitial was asked for and none was ready.</summary>
    public const string TempFirstSceneLoadingKey = "tempfirstsceneLoading";

    public static AdSourceManager? instance
    {
        get => GameRun.Current.AdSourceManager;
        set => GameRun.Current.AdSourceManager = value;
    }

    public static InterstitialAd? interstitial
    {
        get => GameRun.Current.Interstitial;
        set => GameRun.Current.Interstitial = value;
    }

    public static InterstitialAd? interstitialWinAndFail
    {
        get => GameRun.Current.InterstitialWinAndFail;
        set => GameRun.Current.InterstitialWinAndFail = value;
    }

    public static InterstitialAd? interstitialSplash
    {
        get => GameRun.Current.InterstitialSplash;
        set => GameRun.Current.InterstitialSplash = value;
    }

    public static RewardedAd? rewardedAd
    {
        get => GameRun.Current.RewardedAd;
        set => GameRun.Current.RewardedAd = value;
    }

    public static RewardedAd? reviveAd
    {
        get => GameRun.Current.ReviveAd;
        set => GameRun.Current.ReviveAd = value;
    }

    /// <summary>True while an interstitial is being shown; no app-open advert then.</summary>
    public static bool AppOpenAdControlWithInterstitialAds
    {
        get => GameRun.Current.AppOpenAdControlWithInterstitialAds;
        set => GameRun.Current.AppOpenAdControlWithInterstitialAds = value;
    }

    /// <summary>True while a rewarded advert is being shown; no app-open advert then.</summary>
    public static bool AppOpenAdControlWithrewardedAds
    {
        get => GameRun.Current.AppOpenAdControlWithRewardedAds;
        set => GameRun.Current.AppOpenAdControlWithRewardedAds = value;
    }

    public AdUnitSet primaryUnits = new();
    public AdUnitSet otherPlatformUnits = new();

    public BannerView? BannerViewsmartBaner1;
    public BannerView? BannerViewsmartBaner2;
    public BannerView? BannerViewSettings_SqBan;
    public BannerView? BannerViewPause_SqBan;
    public BannerView? BannerViewWin_SqBan;
    public BannerView? BannerViewFail_SqBan;
    public BannerView? BannerViewRevive_SqBan;
    public BannerView? BannerViewUnlock_SqBan;

    private MainThreadDispatcher? mainThread;

    private static bool ConsentPending => PlayerPrefs.GetInt(GdprAceptKey, 0) == 1;

    private SimulatedAdNetwork Network => GameServices.Current.Ads;

    private bool networkStarted;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        if (instance.IsAlive() && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
        mainThread = EngineContext.Current.Dispatcher;
        GameServices.Current.EnsureAdNetworkRunning();
        primaryUnits = AdUnitSet.Primary(GameServices.Current.Settings.Ads.Units);
    }

    protected override void Start()
    {
        if (instance == this && !ConsentPending)
        {
            InitializeAdNetwork();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Starts the network; every ready adapter then requests the start-up units.</summary>
    public void InitializeAdNetwork()
    {
        // Start-up and the consent answer may both ask; the network starts once.
        if (networkStarted)
        {
            return;
        }

        networkStarted = true;
        Network.SetAppPauseOnBackground(true);
        Network.Initialize(statuses => OnMainThread(() => InitializationCompleted(statuses)));
        SmartBannershow(SmartBannerType.SmartBanner1);
    }

    private void InitializationCompleted(IReadOnlyDictionary<string, AdapterStatus> statuses)
    {
        foreach (var (adapter, status) in statuses)
        {
            if (status.InitializationState == AdapterState.NotReady)
            {
                Log.Info("Adapter: " + adapter + " not ready.");
                continue;
            }

            RequestSmartBanner(SmartBannerType.SmartBanner1);
            RequestInterstitial(InterstitialTypes.Splash2Home);
            RequestRewardedAd(RewardedAdType.DefaultREW);
            RequestSquareBanner(SquareBannerType.Win);
            RequestInterstitial(InterstitialTypes.DefaultInt);
            AppOpenAdManager.Instance.LoadAppOpenAd();
            RequestInterstitial(InterstitialTypes.WinFail);
            Log.Info("Adapter: " + adapter + " is initialized.");
        }
    }

    /// <summary>Runs <paramref name="work"/> on the main thread: now when already there, else at the next frame.</summary>
    internal void OnMainThread(Action work)
    {
        if (mainThread is null || mainThread.IsMainThread)
        {
            work();
            return;
        }

        mainThread.Post(() =>
        {
            if (this.IsAlive())
            {
                work();
            }
        });
    }
}
