/*
 * Runs the advert code against a simulated network: banners, interstitials, rewarded and app-open
 * adverts, the consent gate, and the layout scripts that make room for banners. Most tests call
 * StartAds, which adds the AdSourceManager and runs four frames so that the start-up adverts are
 * loaded, then show an advert, run host time, close its overlay and read flags, log lines and
 * events. Requests complete on a later frame, so a test runs one between asking for an advert and
 * using it. The switches, thresholds and held adverts are static, and tests set the ones they rely
 * on before the step that reads them.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Services;

public sealed class AdSourceManagerTests : IDisposable
{
    private readonly GameTestContext game;
    /// <summary>
    /// As a field initializer this runs before the constructor body, so messages logged while the
    /// context is built are captured too.
    /// </summary>
    private readonly LogCapture log = Log.Capture();
    private readonly AdAndAnalyticsManager coordinator;

    public AdSourceManagerTests()
        : this(GameTestContext.DefaultSettings())
    {
    }

    private AdSourceManagerTests(GameSettings settings)
    {
        game = new GameTestContext(settings);
        // The coordinator is created without being started; tests call it directly when they need
        // the rewarded flow.
        coordinator = game.CreateCoordinator(start: false);
        game.OpenAnalyticsGate();
    }

    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    private SimulatedAdNetwork Network => game.Services.Ads;

    /// <summary>
    /// Returns once four frames have run, enough for the network to start and the start-up requests
    /// to be answered. If consent is pending, the component is returned with the network still not
    /// started.
    /// </summary>
    private AdSourceManager StartAds()
    {
        var ads = new GameObject("Ads").AddComponent<AdSourceManager>();
        game.Host.RunFrames(4);
        return ads;
    }

    [Fact]
    public void Start_RequestsTheStartUpUnitsInOrderForEachReadyAdapter()
    {
        // The adapter has to be in place before the network starts. It is logged as not ready and
        // adds no requests, so the list below is one set of five, from the single ready adapter.
        Network.Adapters["Sleepy"] = new AdapterStatus(AdapterState.NotReady, "asleep");

        StartAds();

        var lines = log.Lines.Select(l => l.Message).ToList();
        Assert.Contains("Adapter: Sleepy not ready.", lines);
        var loading = lines.Where(l => l.StartsWith("Loading the", StringComparison.Ordinal)).ToList();
        // The order is part of the check. The three interstitial lines match the three
        // interstitial fields tested below.
        Assert.Equal(["Loading the interstitial ad.", "Loading the rewarded ad.", "Loading the interstitial ad.", "Loading the app open ad.", "Loading the interstitial ad."], loading);
        Assert.Contains("Adapter: SimulatedAds is initialized.", lines);
        Assert.NotNull(AdSourceManager.interstitial);
        Assert.NotNull(AdSourceManager.interstitialSplash);
        Assert.NotNull(AdSourceManager.interstitialWinAndFail);
        Assert.NotNull(AdSourceManager.rewardedAd);
        Assert.NotNull(AppOpenAdManager.instance!.appOpenAd);
    }

    [Fact]
    public void SmartBanner_FirstShowCreatesItHidden_AndThresholdTwoShowsEverySecondRequest()
    {
        var ads = StartAds();
        var banner = ads.BannerViewsmartBaner1!;
        // Start-up has already created and loaded the banner, but it stays hidden until enough
        // requests have come.
        Assert.False(banner.Overlay.Visible);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Banner view loaded an ad with response : ResponseId: sim-", StringComparison.Ordinal));

        // With a threshold of two, the first request only counts and the second shows the banner.
        // The third starts a new count and must leave the visible banner alone.
        AdAndAnalyticsManager.counter_NeedBanner = 2;
        ads.SmartBannershow(SmartBannerType.SmartBanner1);
        Assert.False(banner.Overlay.Visible);
        ads.SmartBannershow(SmartBannerType.SmartBanner1);
        Assert.True(banner.IsShowingAd);
        ads.SmartBannershow(SmartBannerType.SmartBanner1);
        Assert.True(banner.Overlay.Visible);

        ads.SmartHideBanner();
        Assert.False(banner.Overlay.Visible);
        Assert.Equal(BannerSizeKind.AdaptiveAnchored, banner.Overlay.Size);
        Assert.Equal(AdPosition.Bottom, banner.Overlay.Position);
    }

    [Fact]
    public void SquareBanner_FailSwitchedOff_IsCreatedHiddenAndNeverShown()
    {
        var ads = StartAds();
        AdAndAnalyticsManager.state_SquareBannerFail = false;

        ads.SquareBannershow(SquareBannerType.Fail);
        game.Host.RunFrame();
        // The first call creates the view and the frame lets it load, so only the switch can keep
        // this second call from showing it.
        ads.SquareBannershow(SquareBannerType.Fail);

        var view = ads.BannerViewFail_SqBan!;
        Assert.False(view.Overlay.Visible);
        Assert.Equal((50, 80, BannerSizeKind.MediumRectangle), (view.Overlay.X, view.Overlay.Y, view.Overlay.Size));

        // The win banner has its own switch, still on, which shows that the fail switch does not
        // block both.
        ads.SquareBannershow(SquareBannerType.Win);
        Assert.True(ads.BannerViewWin_SqBan!.Overlay.Visible);
        ads.SquareHideBanner();
        Assert.False(ads.BannerViewWin_SqBan.Overlay.Visible);
    }

    [Fact]
    public void Interstitial_SecondRequestDestroysTheHeldOne()
    {
        var ads = StartAds();
        var held = AdSourceManager.interstitial!;

        ads.RequestInterstitial(InterstitialTypes.DefaultInt);

        // The old advert is destroyed as soon as the request is made, and the field stays null
        // until a frame delivers the new one. Code that shows an interstitial has to allow for
        // that gap.
        Assert.Null(AdSourceManager.interstitial);
        Assert.False(held.CanShowAd());
        game.Host.RunFrame();
        Assert.NotSame(held, AdSourceManager.interstitial);
        Assert.True(AdSourceManager.interstitial!.CanShowAd());
    }

    /// <summary>The adverts are the game's own cards: tips with the player's bindings, the next world, the next bike.</summary>
    [Fact]
    public void Adverts_ShowTheGamesOwnCards_NamingTheBoundKeys()
    {
        var ads = StartAds();
        // The key is changed after the adverts were loaded, so the cards must take key names from
        // the current bindings, not from those in force at loading.
        PlayerControls.Current.Bindings.Rebind(RideAction.LeanBack, Key.J);
        ads.SmartBannershow(SmartBannerType.SmartBanner1);
        ads.ShowInterstitial(InterstitialTypes.DefaultInt);
        game.Host.RunFrames(2);

        var texts = new List<string>();
        // Only visible overlays count, since the network also holds loaded banners that nobody
        // sees.
        foreach (var overlay in Network.Overlays.Where(o => o.Visible))
        {
            var view = AdOverlayPresenter.For(Network).ViewOf(overlay)!.Value.Root;
            texts.AddRange(view.GetComponentsInChildren<Label>().Select(l => l.Text));
        }

        Assert.DoesNotContain(texts, t => t.Contains("Simulated", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Contains("J / D-pad Left", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.StartsWith("Next: ", StringComparison.Ordinal) || t.StartsWith("In the garage", StringComparison.Ordinal));
    }

    [Fact]
    public void Interstitial_ShowsWithACountdown_ClosesAfterIt_AndIsNotReloadedAtOnce()
    {
        var ads = StartAds();

        ads.ShowInterstitial(InterstitialTypes.DefaultInt);

        var overlay = Network.FullScreen!;
        Assert.Equal(AdOverlayKind.Interstitial, overlay.Kind);
        Assert.True(AdSourceManager.AppOpenAdControlWithInterstitialAds);
        Assert.True(log.Contains("Showing interstitial ad."));
        // Close returns false while the countdown runs, and the overlay stays. After 1.1 seconds
        // it is allowed.
        Assert.False(overlay.Close());
        game.Host.RunSeconds(1.1f);
        Assert.True(overlay.CloseAllowed);
        Assert.True(overlay.Close());

        Assert.False(AdSourceManager.AppOpenAdControlWithInterstitialAds);
        Assert.Equal("DefaultInt", Assert.Single(game.Events("InterstitialAd_closed")).Parameters["placement"]);
        // The used advert stays in the field but can no longer be shown. No replacement was
        // requested on closing, so the next attempt only logs that none is ready.
        Assert.False(AdSourceManager.interstitial!.CanShowAd());

        ads.ShowInterstitial(InterstitialTypes.DefaultInt);
        Assert.True(log.Contains("Interstitial ad is not ready yet."));
        Assert.Null(Network.FullScreen);
    }

    [Fact]
    public void SplashInterstitial_NotReady_LetsTheStartUpSceneGoOn()
    {
        // StartAds is not used here: no frame has run, so the splash advert cannot be loaded yet.
        var ads = new GameObject("Ads").AddComponent<AdSourceManager>();

        ads.ShowInterstitial(InterstitialTypes.Splash2Home);

        // The key is written even though nothing was shown; without it the start-up scene would
        // wait for an advert that never opens.
        Assert.Equal(1, PlayerPrefs.GetInt(AdSourceManager.TempFirstSceneLoadingKey, 0));
        Assert.False(ads.IsSplashInterstitialdAvailable());
        game.Host.RunFrames(2);
        Assert.True(ads.IsSplashInterstitialdAvailable());
    }

    [Fact]
    public void InitializeAdNetwork_AskedAgainByTheConsentAnswer_StartsTheNetworkOnce()
    {
        var ads = StartAds();

        // The consent answer calls this again on a running network. A second start would log the
        // adapter twice and repeat the start-up requests.
        ads.InitializeAdNetwork();
        game.Host.RunFrames(4);

        Assert.Single(log.Lines, l => l.Message == "Adapter: " + SimulatedAdNetwork.AdapterName + " is initialized.");
    }

    [Fact]
    public void ConsentPending_ShowsNoAdvertAndDoesNotStartTheNetwork()
    {
        // Here 1 stands for consent still unanswered. It must be stored before StartAds, because
        // the component reads it when it starts.
        PlayerPrefs.SetInt(AdSourceManager.GdprAceptKey, 1);

        var ads = StartAds();
        ads.ShowInterstitial(InterstitialTypes.DefaultInt);
        ads.SquareBannershow(SquareBannerType.Win);

        Assert.False(Network.IsInitialized);
        Assert.Empty(Network.Overlays);
        // A refused show must not leave this flag set, since it holds back app-open adverts.
        Assert.False(AdSourceManager.AppOpenAdControlWithInterstitialAds);
    }

    [Fact]
    public void TryBike_TwiceAfterTheAdvertWasUsed_FirstToastsAndLoadsSecondShowsAndGrants()
    {
        var ads = StartAds();
        var bikes = new FakeSelector();
        GameRun.Current.BikeSelection = bikes;
        var tryBike = new GameObject("TryBike").AddComponent<SetAdRewardType>();
        tryBike.type = RewardType.TryBike;
        // Shows and closes the preloaded advert directly, past the coordinator, so that the next
        // request finds none ready.
        AdSourceManager.rewardedAd!.Show(_ => { });
        Network.FullScreen!.Close();
        // Read after that set-up, so the check below measures only what the coordinator adds.
        var releases = bikes.Releases;

        // With no advert ready, the player gets a toast, the selector is released, the flag stays
        // off and a load begins. The frame further down completes that load for the second try.
        coordinator.ShowRewardedAd(tryBike);
        Assert.Equal(["Rewarded Video Not Available!!!"], game.Toasts);
        Assert.Equal(releases + 1, bikes.Releases);
        Assert.False(AdSourceManager.AppOpenAdControlWithrewardedAds);

        game.Host.RunFrame();
        coordinator.ShowRewardedAd(tryBike);
        Assert.Equal(AdOverlayKind.Rewarded, Network.FullScreen!.Kind);
        Assert.True(AdSourceManager.AppOpenAdControlWithrewardedAds);
        // After 2.05 seconds the advert counts as watched, but the trial is not granted yet; it
        // arrives within the next quarter second.
        game.Host.RunSeconds(2.05f);
        Assert.True(Network.FullScreen!.Watched);
        Assert.Equal(0, bikes.Trials);
        game.Host.RunSeconds(0.25f);

        Assert.Equal(1, bikes.Trials);
        Assert.Equal(RewardType.None, coordinator.rewardType);
        Assert.False(AdSourceManager.AppOpenAdControlWithrewardedAds);
    }

    [Fact]
    public void RewardedRevive_ClosedEarly_GrantsNothingAndReportsTheCloseTwice()
    {
        var ads = StartAds();
        var screen = new FakeGameScreen();
        GameRun.Current.GameUI = screen;
        // The revive advert is not among the start-up requests, so it is asked for here and needs
        // a frame to load.
        ads.RequestRewardedAd(RewardedAdType.ReviveRew);
        game.Host.RunFrame();
        var revive = new GameObject("Revive").AddComponent<SetAdRewardType>();
        revive.type = RewardType.Revive;
        new GameObject("ReviveButton").AddComponent<ButtonAnalytics>().buttonName = "B";
        GameRun.Current.GameUI = screen;
        // These two names end up in the reports: "B" in the first close event, "Revive/B" as the
        // placement in the progression event.
        AdAndAnalyticsManager.Tempbuttonname = "B";
        AdAndAnalyticsManager.buttonName = "Revive/B";

        coordinator.ShowRewardedAd(revive);
        Assert.True(log.Contains("Revive AD"));
        // One second is short of the two or so needed for the reward. A rewarded advert can still
        // be closed by then, unlike an interstitial in its countdown.
        game.Host.RunSeconds(1f);
        Assert.True(Network.FullScreen!.Close());
        game.Host.RunSeconds(1f);

        Assert.DoesNotContain("Revive:ad", screen.Calls);
        // One close gives two events, first under the button's name and then under the advert
        // type; the order is checked as well.
        Assert.Equal(["B", "ReviveRew"], game.Events("RewardedAd_Closed").Select(e => (string)e.Parameters["placement"]));
        var close = game.Progression("ad").Last();
        Assert.Equal(("Close", "RewardedVideo", "Revive/B"), ((string)close.Parameters["action"], (string)close.Parameters["adType"], (string)close.Parameters["placement"]));
        // The type is reset to None by a grant, and none was made, so Revive remains.
        Assert.Equal(RewardType.Revive, coordinator.rewardType);
    }

    [Fact]
    public void RewardedRevive_LevelReloadedBehindTheAdvert_LeavesItOnShowSoItsCloseArrives()
    {
        var ads = StartAds();
        GameRun.Current.GameUI = new FakeGameScreen();
        ads.RequestRewardedAd(RewardedAdType.ReviveRew);
        game.Host.RunFrame();
        var revive = new GameObject("Revive").AddComponent<SetAdRewardType>();
        revive.type = RewardType.Revive;
        coordinator.ShowRewardedAd(revive);
        // Long enough for the reward to be earned, with the advert still open on screen.
        game.Host.RunSeconds(2.5f);

        // The revive's reload starts the level again, which asks for the next revive advert.
        ads.RequestRewardedAd(RewardedAdType.ReviveRew);
        game.Host.RunFrame();

        // A new request normally destroys the held advert, as the interstitial test shows. Doing
        // so here would remove the overlay and lose its close callback.
        Assert.NotNull(Network.FullScreen);
        Assert.True(Network.FullScreen!.Close());
        game.Host.RunFrame();
        Assert.True(log.Contains("Rewarded ad full screen content closed."));
        Assert.True(AdSourceManager.reviveAd!.CanShowAd());
    }

    [Fact]
    public void AppOpen_PauseWhileAnInterstitialShows_SchedulesNothing()
    {
        var ads = StartAds();
        // The feature is switched on so that only the interstitial on show can be what holds the
        // app-open advert back.
        AdAndAnalyticsManager.state_AppOpenAd = true;
        ads.ShowInterstitial(InterstitialTypes.DefaultInt);

        AppOpenAdManager.Instance.OnApplicationPause(true);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(AdOverlayKind.Interstitial, Network.FullScreen!.Kind);
    }

    /// <summary>
    /// A scale of 0 covers a player who left while the game was paused; it must not come back
    /// running.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AppOpen_ThresholdOne_ReturnAfterLeavingShowsTheAdvertAndKeepsTheTimeScale(float timeScale)
    {
        StartAds();
        AdAndAnalyticsManager.state_AppOpenAd = true;
        Time.TimeScale = timeScale;

        AppOpenAdManager.Instance.OnWindowFocus(false);
        game.Host.RunSeconds(0.5f);
        // Leaving alone shows nothing, however long the wait; the advert belongs to the return and
        // appears a moment after it.
        Assert.Null(Network.FullScreen);

        AppOpenAdManager.Instance.OnWindowFocus(true);
        Assert.Equal(timeScale, Time.TimeScale);
        game.Host.RunSeconds(0.2f);
        var advert = Network.FullScreen!;
        Assert.Equal(AdOverlayKind.AppOpen, advert.Kind);

        // The scale is changed while the advert is up, so the final check proves that closing
        // restores the earlier value. In the 1f case it goes from 0 back to 1.
        Time.TimeScale = 0;
        game.Host.RunSeconds(1.1f);
        advert.Close();
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Fact]
    public void AppOpen_ThresholdTwo_ResumeThatPassesResetsTheCountAndShowsNothing()
    {
        StartAds();
        AdAndAnalyticsManager.state_AppOpenAd = true;
        AdAndAnalyticsManager.counter_AppOpenAd = 2;

        AppOpenAdManager.Instance.OnApplicationPause(true);
        AppOpenAdManager.Instance.OnApplicationPause(false);
        game.Host.RunSeconds(0.3f);

        Assert.Null(Network.FullScreen);
        // One leave and return falls short of two, and the resume puts the count back to zero. The
        // second round therefore starts afresh and shows nothing either.
        Assert.Equal(0, coordinator.lc_AppOpenAd);
        AppOpenAdManager.Instance.OnApplicationPause(true);
        AppOpenAdManager.Instance.OnApplicationPause(false);
        game.Host.RunSeconds(0.3f);
        Assert.Null(Network.FullScreen);
    }

    [Fact]
    public void BannerShowUIHidde_HidesUnlessThePanelIsMarkedShowAndOnline()
    {
        var ads = StartAds();
        var banner = ads.BannerViewsmartBaner1!;
        var panel = new GameObject("Panel");
        // The panel is inactive while the control is added and set up, so its enable step runs
        // only once bannerControl has its value.
        panel.SetActive(false);
        var control = panel.AddComponent<BannerShowUIHidde>();
        control.bannerControl = BannerShowUIHidde.BannerControl.show;

        // The banner is made visible first; otherwise a hide could not be told from a banner that
        // was never shown.
        banner.Show();
        panel.SetActive(true);
        Assert.True(banner.Overlay.Visible);

        panel.SetActive(false);
        // Enabling the panel again runs the check a second time. Being offline hides the banner
        // even though the control is still marked show.
        game.Online = false;
        panel.SetActive(true);
        Assert.False(banner.Overlay.Visible);
    }

    [Fact]
    public void SquareBannerUi_ShiftsContentWhenTheBannerIsOn()
    {
        var screen = new GameObject("Win");
        // Kept inactive until the objects and the switch are set, because the layout is applied
        // when the screen is activated.
        screen.SetActive(false);
        var layout = screen.AddComponent<SquareBannerUi>();
        layout.WinOject = new GameObject("WinContent");
        layout.WinOject.AddComponent<RectTransform>();
        layout.FailObject = new GameObject("FailContent");
        AdAndAnalyticsManager.state_SquareBannerFail = false;

        screen.SetActive(true);

        // The win content moves 445 units to the right to make room for its banner. The fail
        // banner is switched off, so its content stays at 0; it has no RectTransform and is read
        // through its plain Transform.
        Assert.Equal(new System.Numerics.Vector2(445f, 0f), layout.WinOject.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(0f, layout.FailObject.Transform.LocalPosition.X);
    }
}
