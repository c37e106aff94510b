namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>
/// One advert the network puts over the game: where, what, and for full-screen adverts the count-down, whether
/// the close button works and whether the advert was watched to the end. The interface draws it; the player's
/// clicks come back through <see cref="Close"/> and <see cref="Click"/>.
/// </summary>
public sealed class AdOverlay
{
    private readonly Action<AdOverlay>? onClose;
    private readonly Action? onClick;

    internal AdOverlay(AdOverlayKind kind, string unitId, double seconds, Action<AdOverlay>? onClose, Action? onClick)
    {
        Kind = kind;
        UnitId = unitId;
        RemainingSeconds = seconds;
        this.onClose = onClose;
        this.onClick = onClick;
    }

    public AdOverlayKind Kind { get; }

    public string UnitId { get; }

    /// <summary>The advert's label, shown on every advert so nobody takes it for the game.</summary>
    public string Label => Kind == AdOverlayKind.ConsentForm ? "Privacy choices" : "Advertisement";

    public bool Visible { get; internal set; }

    /// <summary>Banners: size and position in density-independent pixels.</summary>
    public BannerSizeKind Size { get; internal init; }

    public AdPosition Position { get; internal init; }

    public int X { get; internal init; }

    public int Y { get; internal init; }

    /// <summary>Full-screen adverts: real seconds left of the count-down.</summary>
    public double RemainingSeconds { get; private set; }

    /// <summary>The close button works: at once for rewarded adverts (closing early forfeits the reward), after the count-down for the others.</summary>
    public bool CloseAllowed => Kind == AdOverlayKind.Rewarded || RemainingSeconds <= 0;

    /// <summary>A rewarded advert ran to the end of its count-down.</summary>
    public bool Watched { get; private set; }

    internal event Action? CountdownEnded;

    /// <summary>The player pressed the close button; false while closing is not allowed yet.</summary>
    public bool Close()
    {
        if (!Visible || !CloseAllowed)
        {
            return false;
        }

        Visible = false;
        onClose?.Invoke(this);
        return true;
    }

    /// <summary>The player clicked the advert itself.</summary>
    public void Click()
    {
        if (Visible)
        {
            onClick?.Invoke();
        }
    }

    internal void Tick(double seconds)
    {
        if (!Visible || RemainingSeconds <= 0)
        {
            return;
        }

        RemainingSeconds = Math.Max(0, RemainingSeconds - seconds);
        if (RemainingSeconds <= 0)
        {
            Watched = Kind == AdOverlayKind.Rewarded;
            CountdownEnded?.Invoke();
        }
    }
}
