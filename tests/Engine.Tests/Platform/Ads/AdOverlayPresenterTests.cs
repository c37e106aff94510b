/*
 * Drives the ad overlays as a player would, through pointer input on the drawn buttons, and checks
 * that the presenter's views follow the simulated network's state. The constructor ties one
 * presenter to one network inside a headless host. Frames must run after each load or input before
 * its effect can be read.
 */
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.Platform.Ads;

public sealed class AdOverlayPresenterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SimulatedAdNetwork network;
    private readonly AdOverlayPresenter presenter;

    public AdOverlayPresenterTests()
    {
        // With zero latency and no worker threads, load callbacks arrive within the frames the
        // test runs, so results can be read straight afterwards.
        network = host.AddSystem(new SimulatedAdNetwork(new SimulatedAdSettings { LoadLatencySeconds = 0, WorkerThreadCallbacks = false, InterstitialSeconds = 2, ConsentRequired = true }));
        presenter = AdOverlayPresenter.For(network);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each pointer change gets a frame of its own, so the UI sees hover, press and release as
    /// separate states; done within one frame, the press could go unseen.
    /// </summary>
    private void Tap(RectTransform target)
    {
        host.Input.MovePointer(target.ScreenRect.Center);
        host.RunFrame();
        host.Input.PressPointer();
        host.RunFrame();
        host.Input.ReleasePointer();
        host.RunFrame();
    }

    [Fact]
    public void Interstitial_CloseButtonWorksOnlyAfterTheCountdown()
    {
        InterstitialAd? ad = null;
        InterstitialAd.Load(network, "unit", new AdRequest(), (loaded, _) => ad = loaded);
        host.RunFrame();
        var closed = 0;
        ad!.OnAdFullScreenContentClosed += () => closed++;

        ad.Show();
        host.RunFrame();
        var view = presenter.ViewOf(ad.Overlay!)!.Value;
        Assert.True(view.Root.ActiveInHierarchy);
        Assert.Equal("Close in 2 s", view.Countdown!.Text);
        Assert.False(view.Close!.Interactable);
        // The tap lands on the button while it is still disabled, so the closed count must stay at
        // zero.
        Tap(view.Close.GetComponent<RectTransform>()!);
        Assert.Equal(0, closed);

        // Passes the 2 s countdown set in the constructor.
        host.RunSeconds(2.1f);
        Assert.True(view.Close.Interactable);
        Tap(view.Close.GetComponent<RectTransform>()!);

        Assert.Equal(1, closed);
        // Closing also removes the view, so the presenter no longer knows the overlay.
        Assert.Null(presenter.ViewOf(ad.Overlay!));
    }

    [Fact]
    public void Banner_IsALabelledCardShownAndHiddenWithItsView()
    {
        var banner = new BannerView(network, "unit", BannerSizeKind.MediumRectangle, AdPosition.Custom, 50, 80);
        banner.LoadAd(new AdRequest());
        host.RunFrames(2);

        var view = presenter.ViewOf(banner.Overlay)!.Value;
        Assert.True(view.Root.ActiveSelf);
        Assert.Contains(view.Root.GetComponentsInChildren<Label>(), l => l.Text == "Advertisement");

        banner.Hide();
        host.RunFrame();
        // The view fetched before hiding is checked again: its root is switched off.
        Assert.False(view.Root.ActiveSelf);
    }

    [Fact]
    public void ConsentForm_AcceptButtonAnswersTheForm()
    {
        network.Consent.RequestConsentInfoUpdate(_ => network.Consent.LoadAndShowConsentFormIfRequired(_ => { }));
        host.RunFrames(2);
        var form = network.FullScreen!;
        // The button is found by its object's name, so renaming it in the presenter breaks this
        // lookup.
        var accept = presenter.ViewOf(form)!.Value.Root.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Accept");

        Tap(accept.GetComponent<RectTransform>()!);

        Assert.Equal(ConsentStatus.Obtained, network.Consent.Status);
        Assert.True(network.Consent.Personalised);
    }
}
