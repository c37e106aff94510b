namespace ThrottleRidge.Engine.Platform.Ads;

public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}

/// <summary>The network's consent information and form.</summary>
public sealed class AdConsent
{
    private readonly SimulatedAdNetwork network;
    private readonly bool required;
    private Action<AdError?>? dismissed;
    private AdOverlay? form;

    internal AdConsent(SimulatedAdNetwork network, bool required)
    {
        this.network = network;
        this.required = required;
    }

    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>Whether the player chose personalised adverts on the form.</summary>
    public bool Personalised { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <summary>Finds out whether consent is needed; <paramref name="onUpdated"/> runs on the main thread after the latency.</summary>
    public void RequestConsentInfoUpdate(Action<AdError?> onUpdated) =>
        network.Schedule(() =>
        {
            if (Status == ConsentStatus.Unknown)
            {
                Status = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
            }

            onUpdated(null);
        }, offMainThread: false);

    /// <summary>Shows the form when consent is required and not yet given; <paramref name="onDismissed"/> runs when it is answered (at once when no form is needed).</summary>
    public void LoadAndShowConsentFormIfRequired(Action<AdError?> onDismissed)
    {
        if (Status != ConsentStatus.Required)
        {
            onDismissed(Status == ConsentStatus.Unknown ? new AdError(5, "Consent information was not requested first.") : null);
            return;
        }

        dismissed = onDismissed;
        form = new AdOverlay(AdOverlayKind.ConsentForm, string.Empty, 0, _ => Answer(false), null) { Visible = true };
        network.AddOverlay(form);
    }

    /// <summary>The player's answer on the form.</summary>
    public void Answer(bool personalised)
    {
        if (form is null)
        {
            return;
        }

        network.RemoveOverlay(form);
        form.Visible = false;
        form = null;
        Personalised = personalised;
        Status = ConsentStatus.Obtained;
        var callback = dismissed;
        dismissed = null;
        callback?.Invoke(null);
    }
}
