/*
 * Holds one banner place and reports its loads, impressions, payments and clicks as events. The
 * constructor registers an overlay with the network, which the interface draws; LoadAd fills the
 * slot later through the network's schedule, while Show and Hide only switch the overlay's
 * visibility. An impression needs both a loaded advert and a visible overlay, so both LoadAd and
 * Show check for it. Destroy is final: later answers and calls to Show are ignored.
 */
namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>A banner slot on the screen: loads one advert per request and is shown or hidden on demand.</summary>
public sealed class BannerView
{
    private readonly SimulatedAdNetwork network;
    private readonly AdOverlay overlay;
    private bool loaded;
    private bool impressionRecorded;
    private bool destroyed;

    public BannerView(SimulatedAdNetwork network, string unitId, BannerSizeKind size, AdPosition position, int x = 0, int y = 0)
    {
        this.network = network;
        UnitId = unitId;
        // The overlay starts visible, so a banner that loads without a call to Show still records
        // its impression.
        overlay = new AdOverlay(AdOverlayKind.Banner, unitId, 0, null, OnClicked) { Size = size, Position = position, X = x, Y = y, Visible = true };
        network.AddOverlay(overlay);
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public string UnitId { get; }

    public AdOverlay Overlay => overlay;

    /// <summary>Shown and holding an advert: what the player sees.</summary>
    public bool IsShowingAd => overlay.Visible && loaded && !destroyed;

    public ResponseInfo? ResponseInfo { get; private set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var empty = UnitId.Length == 0;
        // Whether the request fills is decided now, not when the answer arrives. An empty unit
        // identifier fails without drawing a random number.
        var fills = !empty && network.Fills();
        network.Schedule(() =>
        {
            // The banner may be destroyed while the answer is waiting; then neither the loaded nor
            // the failed event is raised.
            if (destroyed)
            {
                return;
            }

            if (!fills)
            {
                OnBannerAdLoadFailed?.Invoke(empty ? new AdError(1, "Invalid request: the ad unit identifier is empty.") : new AdError(3, "No fill."));
                return;
            }

            // State is set before the event, so its handlers already see IsShowingAd and
            // ResponseInfo updated. With worker callbacks on, they run on a worker thread.
            loaded = true;
            ResponseInfo = network.NextResponse();
            OnBannerAdLoaded?.Invoke();
            RecordImpressionIfSeen();
        }, offMainThread: true);
    }

    public void Show()
    {
        if (destroyed)
        {
            return;
        }

        overlay.Visible = true;
        RecordImpressionIfSeen();
    }

    public void Hide() => overlay.Visible = false;

    public void Destroy()
    {
        destroyed = true;
        overlay.Visible = false;
        network.RemoveOverlay(overlay);
    }

    private void RecordImpressionIfSeen()
    {
        if (impressionRecorded || !loaded || !overlay.Visible)
        {
            return;
        }

        // Set before the events, so a handler that calls Show does not record a second impression.
        impressionRecorded = true;
        OnAdImpressionRecorded?.Invoke();
        var value = network.NextPaidValue();
        network.Deliver(() => OnAdPaid?.Invoke(value), network.Settings.WorkerThreadCallbacks);
    }

    private void OnClicked()
    {
        // Clicks on a slot without an advert are ignored. No page really opens, so opened and
        // closed follow each other at once.
        if (loaded)
        {
            OnAdClicked?.Invoke();
            OnAdFullScreenContentOpened?.Invoke();
            OnAdFullScreenContentClosed?.Invoke();
        }
    }
}
