/*
 * Covers what happens before the menu appears: the start-up screen's waiting rules, the consent
 * form, the guard against a lost connection, and the offline route to the home page. Tests set the
 * connection and preferences, create the component or scene, then advance simulated seconds and
 * look at the active scene or panel. StartUp builds a small start-up scene with a dummy menu to
 * arrive in. Consent tests first call UseConsent, which swaps the context for one with different
 * settings.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because UseConsent replaces it. Dispose then releases whichever context is
    /// current.
    /// </summary>
    private GameTestContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void InitAds_Offline_WaitsTwoSecondsThenOpensTheMenuAsSoonAsLoaded()
    {
        context.Online = false;
        var init = StartUp();

        // The two runs bracket the two-second wait: at 1.9 seconds the text is still the waiting
        // one, and by 2.2 seconds the menu is active.
        context.Host.RunSeconds(1.9f);
        Assert.Equal("Please Wait...", init.loadinginfo!.Text);

        context.Host.RunSeconds(0.3f);
        Assert.Equal(StaticVariables.menuSceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void InitAds_OnlineSplashOnNoneReady_OpensTheMenuAtTwelveTimerUnits()
    {
        AdAndAnalyticsManager.state_splash2Home = true;
        var init = StartUp();
        context.Host.RunSeconds(2.2f);
        Assert.Equal("Startup", SceneManager.ActiveScene.Name);

        // After 7.7 seconds in total the timer is already above 10, so it runs faster than
        // seconds. The menu is still held back here and opens within the next second.
        context.Host.RunSeconds(5.5f);
        Assert.Equal("Startup", SceneManager.ActiveScene.Name);
        Assert.True(init.Timer > 10f);
        Assert.NotEqual("Please Wait...", init.loadinginfo!.Text);

        context.Host.RunSeconds(1f);
        Assert.Equal(StaticVariables.menuSceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void InitAds_ConsentPending_HoldsTheBarAndRaisesTheMinimumTime()
    {
        // A value of 1 marks the consent form as pending. While it stays so, the timer and the bar
        // remain at zero however long the scene runs.
        PlayerPrefs.SetInt(AdSourceManager.GdprAceptKey, 1);
        var init = StartUp();

        context.Host.RunSeconds(10f);

        Assert.Equal("Startup", SceneManager.ActiveScene.Name);
        Assert.Equal(17f, init.minLoadTime);
        Assert.Equal(0f, init.Timer);
        Assert.Equal(0f, init.loadingBar!.Value);

        PlayerPrefs.SetInt(AdSourceManager.GdprAceptKey, 0);
        // With consent settled and no connection, the menu opens within 0.2 seconds and does not
        // wait out the raised minimum of 17.
        context.Online = false;
        context.Host.RunSeconds(0.2f);
        Assert.Equal(StaticVariables.menuSceneName, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void GDPRScript_Start_StoresWhetherTheFormIsPending(bool required, int expected)
    {
        // Must come before the gate is created, since it disposes the context in which the object
        // would live.
        UseConsent(required);
        var gate = new GameObject("Consent").AddComponent<GDPRScript>();
        // No frame has run yet, so the instance is set while the component is being added and not
        // in Start.
        Assert.Same(gate, GDPRScript.instance);

        context.Host.RunFrames(3);

        Assert.Equal(required ? Engine.Platform.Ads.ConsentStatus.Required : Engine.Platform.Ads.ConsentStatus.NotRequired, GameServices.Current.Ads.Consent.Status);
        // The default of -1 tells a key that was never written from a stored 0, which matters for
        // the row where no consent is required.
        Assert.Equal(expected, PlayerPrefs.GetInt(GDPRScript.GdprAcept, -1));
        Assert.Same(gate, GDPRScript.instance);
    }

    [Fact]
    public void GDPRScript_FormAnswered_ClearsTheKey()
    {
        UseConsent(required: true);
        new GameObject("Consent").AddComponent<GDPRScript>();
        context.Host.RunFrames(3);

        // Refusing personalised adverts still counts as an answer, so the key must drop to 0, just
        // as it would for a finished form.
        GameServices.Current.Ads.Consent.Answer(personalised: false);
        context.Host.RunFrames(2);

        Assert.Equal(0, PlayerPrefs.GetInt(GDPRScript.GdprAcept, -1));
    }

    /// <summary>
    /// The last value is what Retry must restore. With sound on, the stored 0.4 returns; with sound
    /// off, the listener stays at 0 although 0.8 is stored.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, 0.4f)]
    [InlineData(false, 0.8f, 0f)]
    public void CheckInternet_ConnectionLost_BlocksWithinTwoSecondsEvenWhenPausedAndRetryGivesBackThePlayersVolume(bool soundOn, float volume, float restored)
    {
        StaticVariables.SoundOn = soundOn;
        StaticVariables.Volume = volume;
        var guard = MenuScene.BuildNoInternetGuard();
        context.Host.RunFrame();
        // Scaled time is stopped, so the guard can only notice the lost connection within 2.1
        // seconds if it checks in real time.
        Time.TimeScale = 0f;

        context.Online = false;
        context.Host.RunSeconds(2.1f);

        Assert.True(guard.noInternetPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);

        // Still offline, so this attempt must leave the panel up. Only the retry after the
        // connection returns may close it and restart time.
        guard.Retry();
        Assert.True(guard.noInternetPanel.ActiveSelf);

        context.Online = true;
        guard.Retry();
        Assert.False(guard.noInternetPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(restored, AudioListener.Volume, 3);
        // The panel has to sort above the advert banner, or the banner would cover part of the
        // blocking screen.
        Assert.True(guard.noInternetPanel.GetComponent<Canvas>()!.SortingOrder > AdOverlayPresenter.BannerSortingOrder);
    }

    [Fact]
    public void CheckInternet_RetryWhileTheGameIsPaused_RestoresSoundOnly()
    {
        var guard = MenuScene.BuildNoInternetGuard();
        // The pause panel is what separates this case from the previous one: time must stay
        // stopped for the pause, while the volume returns to full.
        GameRun.Current.GameUI = new FakeGameScreen { PausePanelShown = true };
        context.Host.RunFrame();
        Time.TimeScale = 0f;

        guard.Retry();

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void MenuSideScenes_OfflineRun_GoFromStartupToTheMenuHomePage()
    {
        context.Online = false;
        MenuSideScenes.Register();
        context.Host.LoadScene(StartupScene.Name);

        context.Host.RunSeconds(2.5f);

        Assert.Equal(StaticVariables.menuSceneName, SceneManager.ActiveScene.Name);
        Assert.True(MenuUI.instance.IsAlive());
        Assert.True(MenuUI.instance!.homePanel!.ActiveSelf);
        Assert.NotNull(DailyRewards.instance);
        Assert.True(AdAndAnalyticsManager.instance.IsAlive());
    }

    /// <summary>
    /// Registers both scenes before loading, so the switch to the menu has somewhere to go. The
    /// component is created inside the scene callback, so it is fetched by a query once LoadScene
    /// has built the scene. No frame has run when it is returned.
    /// </summary>
    private InitAds StartUp()
    {
        SceneManager.Register(StaticVariables.menuSceneName, _ => new GameObject("Menu"));
        SceneManager.Register("Startup", _ =>
        {
            var init = new GameObject("InitAds").AddComponent<InitAds>();
            init.loadinginfo = Ui.Label(Ui.Canvas("Canvas"), "Info", string.Empty, 30f, default, default, new(600f, 40f));
            init.loadingBar = Ui.Slider(Ui.Canvas("Bar"), "Bar", default, default, 600f, 0f, Color.White);
        });
        context.Host.LoadScene("Startup");
        return SceneQuery.FindFirstObjectByType<InitAds>()!;
    }

    /// <summary>
    /// Disposes the old context before creating the new one, so the two do not overlap. The nested
    /// with expressions copy the settings and change only ConsentRequired, so anything prepared in
    /// the old context must be set again afterwards.
    /// </summary>
    private void UseConsent(bool required)
    {
        context.Dispose();
        var settings = GameTestContext.DefaultSettings();
        context = new GameTestContext(settings with { Ads = settings.Ads with { Simulation = settings.Ads.Simulation with { ConsentRequired = required } } });
    }
}
