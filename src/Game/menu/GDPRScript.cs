using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The consent gate, kept for the whole run: asks the advert network whether the player must give consent, shows
/// the form when so, and keeps "GdprAcept" at 1 while the form is pending (adverts and the start-up bar wait).
/// </summary>
public sealed class GDPRScript : Behaviour
{
    public static GDPRScript? instance
    {
        get => GameRun.Current.GDPRScript;
        set => GameRun.Current.GDPRScript = value;
    }

    public static readonly string GdprAcept = AdSourceManager.GdprAceptKey;

    /// <summary>The form loaded last: the network's consent facility, once loaded.</summary>
    public AdConsent? _consentForm;

    private static AdConsent Consent => GameServices.Current.EnsureAdNetworkRunning().Consent;

    protected override void Awake()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        if (instance.IsAlive() && instance != this)
        {
            Destroy(this);
            return;
        }

        instance = this;
    }

    protected override void Start() => GEPRFormLoading();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void GEPRFormLoading() => Consent.RequestConsentInfoUpdate(error => MainThread.Post(() => OnConsentInfoUpdated(error)));

    public void OnConsentInfoUpdated(AdError? error)
    {
        if (error is not null)
        {
            PlayerPrefs.SetInt(GdprAcept, 0);
            return;
        }

        // The simulated network always has a form to load; whether it is shown depends on the status.
        LoadConsentForm();
    }

    public void LoadConsentForm() => OnLoadConsentForm(Consent, null);

    public void OnLoadConsentForm(AdConsent? consentForm, AdError? error)
    {
        if (error is not null || consentForm is null)
        {
            PlayerPrefs.SetInt(GdprAcept, 0);
            return;
        }

        _consentForm = consentForm;
        if (consentForm.Status == ConsentStatus.Required)
        {
            PlayerPrefs.SetInt(GdprAcept, 1);
            consentForm.LoadAndShowConsentFormIfRequired(showError => MainThread.Post(() => OnShowForm(showError)));
            return;
        }

        PlayerPrefs.SetInt(GdprAcept, 0);
        if (AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.InitializeAdNetwork();
            AdSourceManager.instance.SmartBannershow(SmartBannerType.SmartBanner1);
        }
    }

    public void OnShowForm(AdError? error)
    {
        if (error is not null)
        {
            Log.Error("Consent form: " + error);
            PlayerPrefs.SetInt(GdprAcept, 0);
            return;
        }

        LoadConsentForm();
    }
}
