/*
 * Shows, hides and creates the banner adverts. A show call looks up the view field for its type,
 * then either works with the view held there or builds, stores and loads a new one. Hiding acts on
 * a whole group and keeps the views for later. Adapter start-up also calls the request methods, so
 * a view may already exist before a screen first asks for it. Both show calls do nothing while
 * consent is pending.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;

namespace ThrottleRidge.Game.Services;

// Banners: each view is created hidden on its first request and kept for the run; show requests after that
// show or leave it. The smart banners ask the banner placement first.
public sealed partial class AdSourceManager
{
    /// <summary>Where square banners sit, in density-independent pixels from the top-left corner.</summary>
    public const int SquareBannerX = 50;

    public const int SquareBannerY = 80;

    /// <summary>
    /// A call that finds no view only creates one, and creation ends with Hide. For SmartBanner1
    /// the first call builds the view and the next one shows it.
    /// </summary>
    public void SmartBannershow(SmartBannerType type)
    {
        if (ConsentPending)
        {
            return;
        }

        // The reference can outlive its object, so it is tested for null and for life before the
        // placement is asked. Without a living coordinator no banner is created or shown.
        if (AdAndAnalyticsManager.instance is not { } coordinator || !coordinator.IsAlive() || !coordinator.ShowBannerCheck())
        {
            return;
        }

        var view = SmartView(type);
        if (view is null)
        {
            RequestSmartBanner(type);
        }
        else
        {
            view.Show();
        }
    }

    public void SmartHideBanner()
    {
        BannerViewsmartBaner1?.Hide();
        BannerViewsmartBaner2?.Hide();
    }

    public void SquareBannershow(SquareBannerType type)
    {
        if (ConsentPending)
        {
            return;
        }

        var view = SquareView(type);
        // Win and Fail have their own state flags, read only once a view exists. With
        // state_SquareBannerWin false, the first Win call still creates the hidden view and a
        // later call leaves it hidden.
        switch (type)
        {
            case SquareBannerType.Win:
            case SquareBannerType.Fail:
                if (view is null)
                {
                    RequestSquareBanner(type);
                    return;
                }

                if (type == SquareBannerType.Win ? AdAndAnalyticsManager.state_SquareBannerWin : AdAndAnalyticsManager.state_SquareBannerFail)
                {
                    view.Show();
                }

                break;
            default:
                if (view is null)
                {
                    RequestSquareBanner(type);
                }
                else
                {
                    view.Show();
                }

                break;
        }
    }

    public void SquareHideBanner()
    {
        BannerViewFail_SqBan?.Hide();
        BannerViewPause_SqBan?.Hide();
        BannerViewSettings_SqBan?.Hide();
        BannerViewWin_SqBan?.Hide();
        BannerViewRevive_SqBan?.Hide();
        BannerViewUnlock_SqBan?.Hide();
    }

    /// <summary>
    /// Keeps one view per type. Start-up calls this once for each ready adapter, so with two of
    /// them the second call finds the view and returns.
    /// </summary>
    private void RequestSmartBanner(SmartBannerType type)
    {
        if (type == SmartBannerType.None || SmartView(type) is not null)
        {
            return;
        }

        var view = type == SmartBannerType.SmartBanner1
            ? new BannerView(Network, primaryUnits.smartBanner1, BannerSizeKind.AdaptiveAnchored, AdPosition.Bottom)
            : new BannerView(Network, primaryUnits.smartBanner2, BannerSizeKind.Standard, AdPosition.Top);
        // Stored before loading, so a further request for this type finds it and builds no second
        // view.
        SetSmartView(type, view);
        view.LoadAd(new AdRequest());
        AttachBannerHandlers(view);
        view.Hide();
    }

    private void RequestSquareBanner(SquareBannerType type)
    {
        if (type == SquareBannerType.None || SquareView(type) is not null)
        {
            return;
        }

        // The custom position makes the two offsets count. None was rejected above, so SquareUnit
        // receives a real type.
        var view = new BannerView(Network, SquareUnit(type), BannerSizeKind.MediumRectangle, AdPosition.Custom, SquareBannerX, SquareBannerY);
        SetSquareView(type, view);
        // Attached before the load starts, so an answer raised during LoadAd is logged too.
        AttachBannerHandlers(view);
        view.LoadAd(new AdRequest());
        view.Hide();
    }

    /// <summary>
    /// Call once per view, since a second call would log each event twice. The handlers only write
    /// to the log; no game state depends on them.
    /// </summary>
    private void AttachBannerHandlers(BannerView view)
    {
        view.OnBannerAdLoaded += () => OnMainThread(() => Log.Info("Banner view loaded an ad with response : " + view.ResponseInfo));
        view.OnBannerAdLoadFailed += error => OnMainThread(() => Log.Info("Banner view failed to load an ad with error : " + error));
        view.OnAdPaid += value => OnMainThread(() => Log.Info(Paid("Banner view paid {0} {1}.", value)));
        view.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("Banner view recorded an impression."));
        view.OnAdClicked += () => OnMainThread(() => Log.Info("Banner view was clicked."));
        view.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info("Banner view full screen content opened."));
        view.OnAdFullScreenContentClosed += () => OnMainThread(() => Log.Info("Banner view full screen content closed."));
    }

    /// <summary>
    /// Writes the amount in micros, unconverted: 2500 and USD give "Banner view paid 2500 USD." The
    /// invariant culture keeps the text independent of the device language. The full-screen adverts
    /// use this too.
    /// </summary>
    private static string Paid(string format, AdValue value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value.ValueMicros, value.CurrencyCode);

    /// <summary>
    /// Null means either no view yet or no such type, which is why the request method tests for
    /// None itself.
    /// </summary>
    private BannerView? SmartView(SmartBannerType type) => type switch
    {
        SmartBannerType.SmartBanner1 => BannerViewsmartBaner1,
        SmartBannerType.SmartBanner2 => BannerViewsmartBaner2,
        _ => null,
    };

    private void SetSmartView(SmartBannerType type, BannerView view)
    {
        if (type == SmartBannerType.SmartBanner1)
        {
            BannerViewsmartBaner1 = view;
        }
        else
        {
            BannerViewsmartBaner2 = view;
        }
    }

    /// <summary>
    /// A new type needs an arm here and in SetSquareView, SquareUnit and SquareHideBanner. If the
    /// setter lacked it, this lookup would stay null and each request would build another view.
    /// </summary>
    private BannerView? SquareView(SquareBannerType type) => type switch
    {
        SquareBannerType.Setting => BannerViewSettings_SqBan,
        SquareBannerType.Pasue => BannerViewPause_SqBan,
        SquareBannerType.Win => BannerViewWin_SqBan,
        SquareBannerType.Fail => BannerViewFail_SqBan,
        SquareBannerType.Revive => BannerViewRevive_SqBan,
        SquareBannerType.Unlock_SqBan => BannerViewUnlock_SqBan,
        _ => null,
    };

    private void SetSquareView(SquareBannerType type, BannerView view)
    {
        switch (type)
        {
            case SquareBannerType.Setting:
                BannerViewSettings_SqBan = view;
                break;
            case SquareBannerType.Pasue:
                BannerViewPause_SqBan = view;
                break;
            case SquareBannerType.Win:
                BannerViewWin_SqBan = view;
                break;
            case SquareBannerType.Fail:
                BannerViewFail_SqBan = view;
                break;
            case SquareBannerType.Revive:
                BannerViewRevive_SqBan = view;
                break;
            case SquareBannerType.Unlock_SqBan:
                BannerViewUnlock_SqBan = view;
                break;
        }
    }

    /// <summary>
    /// The last arm serves Unlock_SqBan; None does not get here because RequestSquareBanner returns
    /// first.
    /// </summary>
    private string SquareUnit(SquareBannerType type) => type switch
    {
        SquareBannerType.Setting => primaryUnits.squareSettings,
        SquareBannerType.Pasue => primaryUnits.squarePause,
        SquareBannerType.Win => primaryUnits.squareWin,
        SquareBannerType.Fail => primaryUnits.squareFail,
        SquareBannerType.Revive => primaryUnits.squareRevive,
        _ => primaryUnits.squareUnlock,
    };
}
