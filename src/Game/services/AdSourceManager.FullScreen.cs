/*
 * Loads and shows interstitials and rewarded adverts and reports how they end to the coordinator.
 * A request starts a load whose answer, handed to the main thread, fills a static slot and
 * attaches the handlers. A show call uses the slot if its advert can be shown and otherwise starts
 * a new load. Each show call raises a flag that holds back app-open adverts, and the paths that
 * end the attempt lower it. An earned reward goes through a short delay to the coordinator, which
 * grants it.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

// Interstitials and rewarded adverts: one slot per kind, loaded on request, shown once, requested again after a
// failed show or a show request that found none ready.
public sealed partial class AdSourceManager
{
    public void ShowInterstitial(InterstitialTypes type)
    {
        if (ConsentPending)
        {
            return;
        }

        // Raised before Show, so it is already set when the advert takes the screen. After a
        // successful Show it stays set until the close or failure handler clears it.
        AppOpenAdControlWithInterstitialAds = true;
        var held = InterstitialSlot(type);
        if (held is not null && held.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            held.Show();
            return;
        }

        // Nothing was shown, so no close event will come to lower the flag; it has to happen here.
        AppOpenAdControlWithInterstitialAds = false;
        RequestInterstitial(type);
        // Only the splash kind leaves this marker. It records that this call showed nothing, even
        // though a load has just been requested.
        if (type == InterstitialTypes.Splash2Home)
        {
            PlayerPrefs.SetInt(TempFirstSceneLoadingKey, 1);
        }

        Log.Info("Interstitial ad is not ready yet.");
    }

    /// <summary>A splash interstitial is loaded and can be shown.</summary>
    public bool IsSplashInterstitialdAvailable() => interstitialSplash is not null && interstitialSplash.CanShowAd();

    /// <summary>
    /// Replaces the advert of one kind. DefaultInt and None share the default unit and slot.
    /// </summary>
    public void RequestInterstitial(InterstitialTypes type)
    {
        var unit = type switch
        {
            InterstitialTypes.WinFail => primaryUnits.winFailInterstitial,
            InterstitialTypes.Splash2Home => primaryUnits.splashInterstitial,
            _ => primaryUnits.interstitial,
        };
        // The slot is emptied before the load starts, so a show call made meanwhile finds null and
        // not a destroyed advert.
        if (InterstitialSlot(type) is { } held)
        {
            held.Destroy();
            SetInterstitialSlot(type, null);
        }

        Log.Info("Loading the interstitial ad.");
        InterstitialAd.Load(Network, unit, new AdRequest(), (ad, error) => OnMainThread(() =>
        {
            // A failed load is not retried here. The slot stays empty until the next request for
            // this type.
            if (error is not null || ad is null)
            {
                Log.Info("interstitial ad failed to load an ad with error : " + error);
                return;
            }

            Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            SetInterstitialSlot(type, ad);
            AttachInterstitialHandlers(ad, type);
        }));
    }

    /// <summary>
    /// ReviveRew has its own unit and slot; the other types share the default pair.
    /// </summary>
    public void RequestRewardedAd(RewardedAdType rewardType)
    {
        var revive = rewardType == RewardedAdType.ReviveRew;

        // An advert still on the screen (its reward has reloaded the level behind it) is left to close by itself,
        // so its close events arrive; only one not on show is destroyed.
        if ((revive ? reviveAd : rewardedAd) is { IsOnShow: false } held)
        {
            // The slot keeps this reference until a load succeeds, so users of the slot must ask
            // CanShowAd first, as ShowRewardAd does.
            held.Destroy();
        }

        Log.Info("Loading the rewarded ad.");
        RewardedAd.Load(Network, revive ? primaryUnits.reviveRewarded : primaryUnits.rewarded, new AdRequest(), (ad, error) => OnMainThread(() =>
        {
            if (error is not null || ad is null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }

            Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            if (revive)
            {
                reviveAd = ad;
            }
            else
            {
                rewardedAd = ad;
            }

            AttachRewardedHandlers(ad, rewardType);
        }));
    }

    /// <summary>
    /// The caller gets no result. If nothing is ready, a load starts and the player sees a toast,
    /// but the new advert is not shown when it arrives; the player has to ask again.
    /// </summary>
    public void ShowRewardAd(RewardedAdType rewardtype)
    {
        AppOpenAdControlWithrewardedAds = true;
        var revive = rewardtype == RewardedAdType.ReviveRew;
        Log.Info(revive ? "Revive AD" : "Rewarded AD");
        var ad = revive ? reviveAd : rewardedAd;
        if (ad is null || !ad.CanShowAd())
        {
            RequestRewardedAd(rewardtype);
            AppOpenAdControlWithrewardedAds = false;
            // No advert opens on this path, so no close or failure event would release the
            // buttons.
            SceneControllers.ReleaseGarageButtons();
            GameDevice.ShowToast("Rewarded Video Not Available!!!");
            Log.Info("Rewarded Video Not Available!!!");
            return;
        }

        // The reward value the network passes is ignored; the amount granted comes from
        // RewardAdAmount.
        ad.Show(_ => OnMainThread(EarnedReward));
    }

    /// <summary>
    /// Lowers the flag as soon as the reward is earned, without waiting for the grant. The close
    /// handler lowers it again, which changes nothing.
    /// </summary>
    private void EarnedReward()
    {
        StartCoroutine(GrantAfterDelay());
        AppOpenAdControlWithrewardedAds = false;
    }

    /// <summary>
    /// Waits 0.2 seconds of real time, so a paused or slowed game clock does not hold up the grant.
    /// The coordinator is tested after the wait because it may be destroyed in the meantime; the
    /// reward is then not granted.
    /// </summary>
    private System.Collections.IEnumerator GrantAfterDelay()
    {
        yield return new WaitForSecondsRealtime(0.2f);
        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            AdAndAnalyticsManager.instance.RewardAmount(AdAndAnalyticsManager.RewardAdAmount);
        }
    }

    /// <summary>
    /// The handlers belong to one loaded advert, so each new load attaches its own. The type is
    /// captured to clear up the right slot and is reported by its enum name, such as "WinFail". A
    /// close starts no new load; a failed show does.
    /// </summary>
    private void AttachInterstitialHandlers(InterstitialAd ad, InterstitialTypes type)
    {
        ad.OnAdPaid += value => OnMainThread(() => Log.Info(Paid("Interstitial ad paid {0} {1}.", value)));
        ad.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("Interstitial ad recorded an impression."));
        ad.OnAdClicked += () => OnMainThread(() => Log.Info("Interstitial ad was clicked."));
        ad.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info("Interstitial ad full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => OnMainThread(() =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            AppOpenAdControlWithInterstitialAds = false;
            AdAndAnalyticsManager.IntertialAdClosed(type.ToString());
        });
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() =>
        {
            Log.Info("Interstitial ad failed to open full screen content with error : " + error);
            AppOpenAdControlWithInterstitialAds = false;
            // The failed advert is still in its slot, so this request destroys it before loading
            // the replacement.
            RequestInterstitial(type);
            AdAndAnalyticsManager.IntertialAdLoadFailed(type.ToString());
        });
    }

    private void AttachRewardedHandlers(RewardedAd ad, RewardedAdType type)
    {
        ad.OnAdPaid += value => OnMainThread(() => Log.Info(Paid("Rewarded ad paid {0} {1}.", value)));
        ad.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("Rewarded ad recorded an impression."));
        ad.OnAdClicked += () => OnMainThread(() => Log.Info("Rewarded ad was clicked."));
        ad.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info("Rewarded ad full screen content opened."));
        // Runs on close whether or not a reward was earned; granting belongs to the callback given
        // to Show. The close is reported under two names, first the stored button name and then
        // the unit type, such as "ReviveRew".
        ad.OnAdFullScreenContentClosed += () => OnMainThread(() =>
        {
            AdAndAnalyticsManager.Rewardedclosed(AdAndAnalyticsManager.Tempbuttonname);
            GameServices.Current.Progression.NewAdEvent(AdAction.Close, AdKind.RewardedVideo, AdAndAnalyticsManager.mediation, AdAndAnalyticsManager.buttonName);
            SceneControllers.ReleaseGarageButtons();
            AppOpenAdControlWithrewardedAds = false;
            AdAndAnalyticsManager.Rewardedclosed(type.ToString());
            Log.Info("Rewarded ad full screen content closed.");
        });
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() =>
        {
            // The garage buttons are released here, on close and when no advert is ready, so each
            // of these endings gives them back.
            SceneControllers.ReleaseGarageButtons();
            AdAndAnalyticsManager.RewardedFailed(type.ToString());
            RequestRewardedAd(type);
            AppOpenAdControlWithrewardedAds = false;
            Log.Info("Rewarded ad failed to open full screen content with error : " + error);
        });
    }

    /// <summary>
    /// These arms must match the unit choice in RequestInterstitial and the cases in
    /// SetInterstitialSlot, or an advert loaded for one kind would be kept or shown as another.
    /// </summary>
    private static InterstitialAd? InterstitialSlot(InterstitialTypes type) => type switch
    {
        InterstitialTypes.WinFail => interstitialWinAndFail,
        InterstitialTypes.Splash2Home => interstitialSplash,
        _ => interstitial,
    };

    /// <summary>
    /// Passing null empties the slot, but the advert has to be destroyed by the caller beforehand.
    /// </summary>
    private static void SetInterstitialSlot(InterstitialTypes type, InterstitialAd? ad)
    {
        switch (type)
        {
            case InterstitialTypes.WinFail:
                interstitialWinAndFail = ad;
                break;
            case InterstitialTypes.Splash2Home:
                interstitialSplash = ad;
                break;
            default:
                interstitial = ad;
                break;
        }
    }
}
