using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Platform.Ads;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Callbacks stay off worker threads, so they run while the host advances and the captured
    /// locals can be read without locking. The fixed 3 s and 4 s lengths are what the timings in
    /// the tests are measured against.
    /// </summary>
    private SimulatedAdNetwork Network(double fillRate = 1, double showFailureRate = 0, double latency = 0.5, bool consent = false) =>
        host.AddSystem(new SimulatedAdNetwork(new SimulatedAdSettings
        {
            FillRate = fillRate,
            ShowFailureRate = showFailureRate,
            LoadLatencySeconds = latency,
            ConsentRequired = consent,
            WorkerThreadCallbacks = false,
            InterstitialSeconds = 3,
            RewardedSeconds = 4,
        }));

    [Fact]
    public void Load_AnswersAfterTheLatency()
    {
        var network = Network(latency: 0.5);
        InterstitialAd? loaded = null;

        InterstitialAd.Load(network, "unit", new AdRequest(), (ad, _) => loaded = ad);
        // 0.4 s is short of the 0.5 s latency, and the further 0.2 s brings the total to 0.6 s,
        // past it.
        host.RunSeconds(0.4f);
        Assert.Null(loaded);
        host.RunSeconds(0.2f);

        Assert.NotNull(loaded);
        Assert.True(loaded.CanShowAd());
    }

    /// <summary>
    /// Rates of 0 and 1 leave nothing to chance, so the exact count can be asserted; a rate in
    /// between would make the test random.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 50)]
    public void Load_FillsAtTheConfiguredRate(double fillRate, int expectedFills)
    {
        var network = Network(fillRate: fillRate, latency: 0);
        var fills = 0;
        var errors = new List<AdError>();

        for (var i = 0; i < 50; i++)
        {
            RewardedAd.Load(network, "unit", new AdRequest(), (ad, error) =>
            {
                // A callback carries either an ad or an error, so a null ad counts as no fill.
                fills += ad is null ? 0 : 1;
                if (error is not null)
                {
                    errors.Add(error);
                }
            });
        }

        host.RunFrame();
        Assert.Equal(expectedFills, fills);
        Assert.All(errors, e => Assert.Equal("No fill.", e.Message));
    }

    [Fact]
    public void Load_EmptyUnit_FailsWithAClearError()
    {
        var network = Network(latency: 0);
        AdError? failure = null;

        // The load call itself does not throw for an empty unit; the error comes through the
        // callback like any other failure.
        AppOpenAd.Load(network, string.Empty, new AdRequest(), (_, error) => failure = error);
        host.RunFrame();

        Assert.Contains("identifier is empty", failure!.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two ads are shown one after the other: the first is closed at 3.9 s of its 4 s and earns
    /// nothing, the second runs 4.1 s and earns. Both raise the closed event, hence one reward and
    /// two closes.
    /// </summary>
    [Fact]
    public void Rewarded_GrantsOnlyWhenWatchedToTheEnd()
    {
        var network = Network(latency: 0);
        var ads = new List<RewardedAd>();
        RewardedAd.Load(network, "unit", new AdRequest(), (ad, _) => ads.Add(ad!));
        RewardedAd.Load(network, "unit", new AdRequest(), (ad, _) => ads.Add(ad!));
        host.RunFrame();
        var earned = 0;
        var closed = 0;
        foreach (var ad in ads)
        {
            ad.OnAdFullScreenContentClosed += () => closed++;
        }

        ads[0].Show(_ => earned++);
        host.RunSeconds(3.9f);
        // Closing early is permitted; it only costs the reward.
        Assert.True(network.FullScreen!.CloseAllowed);
        network.FullScreen.Close();
        ads[1].Show(_ => earned++);
        host.RunSeconds(4.1f);
        Assert.True(network.FullScreen!.Watched);
        network.FullScreen.Close();

        Assert.Equal((1, 2), (earned, closed));
        // An ad is spent once shown, even if it was closed before the end.
        Assert.False(ads[0].CanShowAd());
    }

    [Fact]
    public void Show_FailureRateOne_ReportsFailedAndShowsNothing()
    {
        var network = Network(showFailureRate: 1, latency: 0);
        InterstitialAd? loaded = null;
        InterstitialAd.Load(network, "unit", new AdRequest(), (ad, _) => loaded = ad);
        host.RunFrame();
        AdError? failure = null;
        loaded!.OnAdFullScreenContentFailed += e => failure = e;

        loaded.Show();

        // No frame runs after the call, so the failure must be reported from within Show itself.
        Assert.NotNull(failure);
        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void Consent_Required_ShowsTheFormUntilAnswered()
    {
        var network = Network(latency: 0, consent: true);
        var dismissed = false;

        network.Consent.RequestConsentInfoUpdate(_ => network.Consent.LoadAndShowConsentFormIfRequired(_ => dismissed = true));
        host.RunFrame();
        // While the form is open the status stays Required and ads may not be requested.
        Assert.Equal(ConsentStatus.Required, network.Consent.Status);
        Assert.Equal(AdOverlayKind.ConsentForm, network.FullScreen!.Kind);
        Assert.False(network.Consent.CanRequestAds);

        network.Consent.Answer(personalised: true);

        // Answering runs the dismissal callback and clears the overlay at once, without a further
        // frame.
        Assert.True(dismissed);
        Assert.Equal(ConsentStatus.Obtained, network.Consent.Status);
        Assert.Null(network.FullScreen);
    }

    [Fact]
    public void Consent_NotRequired_DismissesAtOnce()
    {
        var network = Network(latency: 0);
        var dismissed = false;

        // With no consent needed the same call sequence still invokes the dismissal callback, so
        // callers can continue from it in both cases.
        network.Consent.RequestConsentInfoUpdate(_ => network.Consent.LoadAndShowConsentFormIfRequired(_ => dismissed = true));
        host.RunFrame();

        Assert.True(dismissed);
        Assert.True(network.Consent.CanRequestAds);
    }

    [Fact]
    public void WorkerThreadAnswers_ArriveOffTheMainThread()
    {
        var network = host.AddSystem(new SimulatedAdNetwork(new SimulatedAdSettings { LoadLatencySeconds = 0, WorkerThreadCallbacks = true }));
        using var answered = new ManualResetEventSlim();
        var answeredOn = 0;

        InterstitialAd.Load(network, "unit", new AdRequest(), (_, _) =>
        {
            answeredOn = Environment.CurrentManagedThreadId;
            answered.Set();
        });
        host.RunFrame();

        // The main thread blocks here instead of awaiting: handed back to the pool, it could pick up the answer
        // itself and carry the same thread id, as a game's main thread never would.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(5)), "the answer arrives");
        Assert.NotEqual(Environment.CurrentManagedThreadId, answeredOn);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 3f)]
    public void FullScreenAdvert_OnShow_HoldsGameTimeOnlyWhenTheAppIsAskedToPause(bool pauseApp, float gameSecondsUnderTheAdvert)
    {
        var network = Network(latency: 0);
        network.SetAppPauseOnBackground(pauseApp);
        InterstitialAd? ad = null;
        InterstitialAd.Load(network, "unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunFrame();
        var realWaitDone = false;
        var runner = new GameObject("Waiter").AddComponent<WaitRunner>();
        host.RunFrame();

        ad!.Show();
        host.RunFrame();
        var gameTime = Time.Elapsed;
        runner.StartCoroutine(WaitReal(1f, () => realWaitDone = true));
        host.RunSeconds(3f);

        Assert.Equal(gameSecondsUnderTheAdvert, Time.Elapsed - gameTime, 1);
        Assert.True(realWaitDone);
        Assert.True(network.FullScreen!.Close());
        host.RunFrames(2);
        var afterClose = Time.Elapsed;
        host.RunSeconds(1f);
        Assert.Equal(1f, Time.Elapsed - afterClose, 1);
    }

    private static System.Collections.IEnumerator WaitReal(float seconds, Action done)
    {
        yield return new WaitForSecondsRealtime(seconds);
        done();
    }

    private sealed class WaitRunner : Behaviour;

    [Fact]
    public void Answers_DrawnOnManyThreadsAtOnce_KeepDistinctResponsesAndLivelyValues()
    {
        var network = Network();
        const int PerThread = 20000;

        var drawn = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).SelectMany(_ =>
        {
            var mine = new List<(string Id, long Value)>(PerThread);
            for (var i = 0; i < PerThread; i++)
            {
                mine.Add((network.NextResponse().ResponseId, network.NextPaidValue().ValueMicros));
            }

            return mine;
        }).ToList();

        Assert.Equal(drawn.Count, drawn.Select(d => d.Id).Distinct().Count());
        var lastValues = drawn.TakeLast(1000).Select(d => d.Value).Distinct().Count();
        Assert.True(lastValues > 100, $"the values collapsed to {lastValues} distinct ones");
    }
}
