/*
 * Polls reachability from a coroutine started in Start and, whenever play counts as offline, stops
 * time, silences the listener and raises the panel. The poll only ever freezes: when the
 * connection returns, it is Retry that restores time and volume and hides the panel.
 */
using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Menu;

/// <summary>Freezes and mutes play behind a blocking panel while the internet is unreachable (when the remote switch asks for it).</summary>
public sealed class CheckInternet : Behaviour
{
    public static CheckInternet? instance
    {
        get => GameRun.Current.CheckInternet;
        set => GameRun.Current.CheckInternet = value;
    }

    public GameObject? noInternetPanel;

    /// <summary>
    /// Both must hold: with the remote switch off, an unreachable network never blocks play.
    /// </summary>
    private static bool Offline => !GameDevice.IsInternetReachable && AdAndAnalyticsManager.state_NoInternet;

    protected override void Awake() => instance = this;

    protected override void Start() => StartCoroutine(Check());

    protected override void OnDestroy()
    {
        // A newer copy may already hold the slot, so only the current holder clears it.
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Retry()
    {
        if (Offline)
        {
            return;
        }

        // The retry leaves a paused game paused.
        if (SceneControllers.Game is not { PausePanelShown: true })
        {
            // Also reached in scenes without a game controller, since a null fails the pattern.
            Time.TimeScale = 1f;
        }

        AudioListener.Volume = SoundManager.PlayerVolume;
        noInternetPanel?.SetActive(false);
        if (AdAndAnalyticsManager.instance.IsAlive())
        {
            _ = AdAndAnalyticsManager.instance.InitializeServicesAndStart();
        }
    }

    private IEnumerator Check()
    {
        while (true)
        {
            if (Offline)
            {
                Time.TimeScale = 0f;
                AudioListener.Volume = 0f;
                if (noInternetPanel is not null)
                {
                    noInternetPanel.SetActive(true);
                    if (noInternetPanel.GetComponent<BannerShowUIHidde>() is { Enabled: true } banner)
                    {
                        banner.Enabled = false;
                        banner.Enabled = true;
                    }
                }
            }

            // Counts real seconds because a scaled wait would never end at time scale 0.
            yield return new WaitForSecondsRealtime(2f);
        }
    }
}
