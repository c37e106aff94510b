using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// The app-open advert, shown when the player comes back to the game. The desktop calls <see cref="OnWindowFocus"/>
/// when the window loses or regains focus; a window behind others keeps running, so the advert waits for the
/// return rather than playing to nobody. The advert leaves the game's time scale as it found it: a ride paused
/// when the player left stays paused under it and after it.
/// </summary>
public sealed class AppOpenAdManager : Behaviour
{
    public static AppOpenAdManager? instance
    {
        get => GameRun.Current.AppOpenAdManager;
        set => GameRun.Current.AppOpenAdManager = value;
    }

    /// <summary>Set while the menu itself sent the player out of the app; no app-open advert then.</summary>
    public static bool appOPenAd
    {
        get => GameRun.Current.AppOpenAdSuppressed;
        set => GameRun.Current.AppOpenAdSuppressed = value;
    }

    public string _adUnitId = string.Empty;

    public AppOpenAd? appOpenAd;

    private MainThreadDispatcher? mainThread;
    private bool wentAway;
    private float timeScaleAtShow = 1f;

    /// <summary>The single app-open manager, created on first use if there is none.</summary>
    public static AppOpenAdManager Instance
    {
        get
        {
            // IsAlive also rejects a destroyed manager, so one is created again after the old one
            // is gone.
            if (!instance.IsAlive())
            {
                var host = new GameObject(nameof(AppOpenAdManager));
                instance = host.AddComponent<AppOpenAdManager>();
            }

            return instance;
        }
    }

    protected override void Awake()
    {
        // A second copy removes only its own component and returns before it can replace the
        // instance or its dispatcher.
        if (instance.IsAlive() && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
        mainThread = EngineContext.Current.Dispatcher;
        DontDestroyOnLoad(GameObject);
        // An identifier already set on the component wins over the one in the settings.
        if (_adUnitId.Length == 0)
        {
            _adUnitId = GameServices.Current.Settings.Ads.Units.AppOpen;
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also ends up here, and must not empty the slot the
        // surviving manager holds.
        if (instance == this)
        {
            instance = null;
        }
    }

    public void LoadAppOpenAd()
    {
        // The old advert is released before the request, so appOpenAd stays null while loading and
        // after a failed load; the next ShowWhenBack then asks again.
        if (appOpenAd is not null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }

        Log.Info("Loading the app open ad.");
        var request = new AdRequest();
        request.Keywords.Add(string.Empty);
        AppOpenAd.Load(GameServices.Current.EnsureAdNetworkRunning(), _adUnitId, request, (ad, error) => OnMainThread(() =>
        {
            if (error is not null || ad is null)
            {
                return;
            }

            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            appOpenAd = ad;
            AttachHandlers(ad);
        }));
    }

    /// <summary>The window lost (false) or got back (true) the focus: the advert's chance comes on the return.</summary>
    public void OnWindowFocus(bool focused)
    {
        if (!focused)
        {
            wentAway = true;
            return;
        }

        if (wentAway)
        {
            wentAway = false;
            OnApplicationPause(true);
        }
    }

    /// <summary>The app lost (true) or regained (false) the foreground.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!GameDevice.IsInternetReachable)
        {
            return;
        }

        // Every notification that gets here counts, resumes included.
        if (AdAndAnalyticsManager.instance is not { } coordinator || !coordinator.IsAlive() || !coordinator.AppOpenAdCheck())
        {
            return;
        }

        if (AdSourceManager.AppOpenAdControlWithInterstitialAds || AdSourceManager.AppOpenAdControlWithrewardedAds || appOPenAd || !paused)
        {
            return;
        }

        if (PlayerPrefs.GetInt(AdSourceManager.GdprAceptKey, 0) == 1)
        {
            return;
        }

        timeScaleAtShow = Time.TimeScale;
        StartCoroutine(ShowWhenBack());
    }

    private IEnumerator ShowWhenBack()
    {
        // Waits in real time, so the delay does not depend on the time scale.
        yield return new WaitForSecondsRealtime(0.15f);
        if (appOpenAd is not null && appOpenAd.CanShowAd())
        {
            appOpenAd.Show();
        }
        else
        {
            // The advert loaded here is not shown when it arrives; it waits for a later pass.
            LoadAppOpenAd();
        }
    }

    private void AttachHandlers(AppOpenAd ad)
    {
        ad.OnAdPaid += value => OnMainThread(() => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode)));
        ad.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("App open ad recorded an impression."));
        ad.OnAdClicked += () => OnMainThread(() => Log.Info("App open ad was clicked."));
        ad.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info("App open ad full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => OnMainThread(() =>
        {
            Log.Info("App open ad full screen content closed.");
            Time.TimeScale = timeScaleAtShow;
        });
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() =>
        {
            Log.Info("App open ad failed to open full screen content with error : " + error);
            Time.TimeScale = timeScaleAtShow;
        });
    }

    /// <summary>
    /// Runs the work at once when already on the main thread or when Awake has set no dispatcher,
    /// and otherwise queues it.
    /// </summary>
    private void OnMainThread(Action work)
    {
        if (mainThread is null || mainThread.IsMainThread)
        {
            work();
            return;
        }

        mainThread.Post(() =>
        {
            // The manager may be destroyed between posting and running; its work is then dropped.
            if (this.IsAlive())
            {
                work();
            }
        });
    }
}
