/*
 * Simulates full-screen adverts from load request to close, with a common base for three kinds
 * that differ in overlay kind, countdown length and whether watching earns a reward. A static Load
 * queues the answer on the network, which later passes the callback either a new advert or an
 * error. Show then goes through ShowOverlay, which puts an overlay on the network's list and
 * raises the events. The network's overlay list is the shared state that decides whether an advert
 * is on show and whether another may start. An instance gets one show attempt, so callers load a
 * new one each time.
 */
namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>
/// A loaded full-screen advert: shown once, over the game, with a count-down and a close button. Its life
/// callbacks run on the main thread, the paid callback on a worker thread.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo response;
    private bool used;
    private bool destroyed;

    private protected FullScreenAd(SimulatedAdNetwork network, string unitId, ResponseInfo response)
    {
        Network = network;
        UnitId = unitId;
        this.response = response;
    }

    /// <summary>
    /// Raised on a pool thread when WorkerThreadCallbacks is on, otherwise inside the show call
    /// before it returns.
    /// </summary>
    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public string UnitId { get; }

    /// <summary>The overlay while the advert is on show.</summary>
    public AdOverlay? Overlay { get; private set; }

    private protected SimulatedAdNetwork Network { get; }

    private protected abstract AdOverlayKind Kind { get; }

    /// <summary>
    /// Read when the advert is shown, so a change of network settings after loading still applies.
    /// </summary>
    private protected abstract double Seconds { get; }

    public ResponseInfo GetResponseInfo() => response;

    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    public bool CanShowAd() => !used && !destroyed;

    /// <summary>On the screen now: shown and not closed yet.</summary>
    public bool IsOnShow => Overlay is { } overlay && Network.Overlays.Contains(overlay);

    public void Destroy()
    {
        // Blocks later shows even if the advert was never shown. Taking down a visible overlay
        // here does not raise OnAdFullScreenContentClosed.
        destroyed = true;
        if (Overlay is { } overlay)
        {
            overlay.Visible = false;
            Network.RemoveOverlay(overlay);
        }
    }

    private protected void ShowOverlay(Action? countdownEnded)
    {
        if (!CanShowAd())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(4, destroyed ? "The ad was destroyed." : "The ad has already been shown."));
            return;
        }

        // Set before the checks below, so a show refused with code 2 or 0 also spends the advert,
        // and the next attempt reports code 4.
        used = true;
        if (Network.FullScreen is not null)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(2, "Another full-screen ad is showing."));
            return;
        }

        if (Network.ShowFails())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(0, "The ad failed to show."));
            return;
        }

        // Visible must be true because the network's FullScreen skips hidden overlays. The click
        // lambda reads the event when it runs, so handlers added after the show are still called.
        var overlay = new AdOverlay(Kind, UnitId, Seconds, Closed, () => OnAdClicked?.Invoke()) { Visible = true };
        if (countdownEnded is not null)
        {
            overlay.CountdownEnded += countdownEnded;
        }

        // The overlay is stored and listed before the events are raised, so an opened handler
        // already finds IsOnShow true.
        Overlay = overlay;
        Network.AddOverlay(overlay);
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        var value = Network.NextPaidValue();
        Network.Deliver(() => OnAdPaid?.Invoke(value), Network.Settings.WorkerThreadCallbacks);
    }

    private void Closed(AdOverlay overlay)
    {
        // Removed before the event, so this overlay no longer blocks a closed handler that shows
        // another advert. Overlay keeps its value, which is why IsOnShow checks the network's
        // list.
        Network.RemoveOverlay(overlay);
        OnAdFullScreenContentClosed?.Invoke();
    }

    /// <summary>Answers a load request after the latency: an advert, or an error (no fill, empty unit).</summary>
    private protected static void Load<T>(SimulatedAdNetwork network, string unitId, AdRequest request, Func<ResponseInfo, T> create, Action<T?, AdError?> onLoaded)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        var empty = unitId.Length == 0;
        // Decided at request time, not on delivery; an empty unit skips the random draw, so it
        // does not shift the seeded sequence.
        var fills = !empty && network.Fills();
        network.Schedule(() =>
        {
            if (!fills)
            {
                onLoaded(null, empty ? new AdError(1, "Invalid request: the ad unit identifier is empty.") : new AdError(3, "No fill."));
                return;
            }

            // Response numbers are taken only for filled requests: a failed load between two
            // successes leaves them as sim-1 and sim-2.
            onLoaded(create(network.NextResponse()), null);
        }, offMainThread: true);
    }
}

public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(SimulatedAdNetwork network, string unitId, ResponseInfo response)
        : base(network, unitId, response)
    {
    }

    private protected override AdOverlayKind Kind => AdOverlayKind.Interstitial;

    private protected override double Seconds => Network.Settings.InterstitialSeconds;

    public static void Load(SimulatedAdNetwork network, string unitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        Load(network, unitId, request, response => new InterstitialAd(network, unitId, response), onLoaded);

    public void Show() => ShowOverlay(null);
}

public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(SimulatedAdNetwork network, string unitId, ResponseInfo response)
        : base(network, unitId, response)
    {
    }

    private protected override AdOverlayKind Kind => AdOverlayKind.Rewarded;

    private protected override double Seconds => Network.Settings.RewardedSeconds;

    public static void Load(SimulatedAdNetwork network, string unitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        Load(network, unitId, request, response => new RewardedAd(network, unitId, response), onLoaded);

    /// <summary>Shows the advert; <paramref name="onEarned"/> runs only if it is watched to the end.</summary>
    public void Show(Action<Reward> onEarned) => ShowOverlay(() => onEarned(new Reward("coins", 1)));
}

public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(SimulatedAdNetwork network, string unitId, ResponseInfo response)
        : base(network, unitId, response)
    {
    }

    private protected override AdOverlayKind Kind => AdOverlayKind.AppOpen;

    /// <summary>
    /// Shares the interstitial's countdown setting, so changing that alters both kinds.
    /// </summary>
    private protected override double Seconds => Network.Settings.InterstitialSeconds;

    public static void Load(SimulatedAdNetwork network, string unitId, AdRequest request, Action<AppOpenAd?, AdError?> onLoaded) =>
        Load(network, unitId, request, response => new AppOpenAd(network, unitId, response), onLoaded);

    public void Show() => ShowOverlay(null);
}
