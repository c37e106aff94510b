using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// Moving between the riding display, the pause panel and the exits of the scene.
public sealed partial class GameUI
{
    /// <summary>Preference flag of the app-open advert: 0 while the pause panel is up.</summary>
    public const string PauseAppOpenKey = "pasuepageAppopen";

    public void UIGameplay()
    {
        inGamePanel?.SetActive(true);
        currentPanel = inGamePanel;
        toModesPanelFrom = ToModesPanelFrom.Gameplay;
        if (LevelProgress.instance.IsAlive())
        {
            StartCoroutine(LevelProgress.instance.Progress());
        }

        AdAndAnalyticsManager.TrackPage("GamePlay");
    }

    /// <summary>Opens the pause panel and freezes the ride (time scale 0).</summary>
    public void UIPause()
    {
        GameLinks.Music?.PauseMusic();
        var manager = GameLinks.GameManager;
        if (manager is null)
        {
            GameLinks.Missing("GameManager", nameof(UIPause));
        }
        else
        {
            manager.EngineSound?.SetActive(false);
            manager.paused = true;
        }

        SetUIPanelsFalse();
        pausePanel?.SetActive(true);
        PlayerPrefs.SetInt(PauseAppOpenKey, 0);
        manager?.ShowObjeOverlay?.SetActive(false);
        currentPanel = pausePanel;
        toModesPanelFrom = ToModesPanelFrom.Pause;

        // A brake or lean held at the pause must not act after it; the gas keeps its state.
        foreach (var button in mobileButtons)
        {
            if (button.IsAlive())
            {
                button.Release();
            }
        }

        Time.TimeScale = 0f;
        AdAndAnalyticsManager.TrackPage("Pause");
    }

    public void Resume()
    {
        var manager = GameLinks.GameManager;
        if (IsOverlayLevel)
        {
            manager?.ShowObjeOverlay?.SetActive(true);
        }

        if (manager is not null)
        {
            manager.paused = false;
        }

        SetUIPanelsFalse();
        UIGameplay();
        Time.TimeScale = 1f;
        manager?.EngineSound?.SetActive(true);
        GameLinks.Music?.ResumeMusic();
    }

    /// <summary>Reloads the level from its start; <paramref name="adindex"/> names the screen it was asked from (1 win, 2 lose, 3 pause, 4 riding).</summary>
    public void Restart(int adindex)
    {
        GameLinks.Checkpoints.Clear();
        AdUnits?.SquareHideBanner();
        var ads = Coordinator;
        switch (adindex)
        {
            case 1:
                toModesPanelFrom = ToModesPanelFrom.Win;
                ads?.ShowInterstitial_WinTo();
                break;
            case 2:
                toModesPanelFrom = ToModesPanelFrom.Lose;
                ads?.ShowInterstitial_FailTo();
                break;
            case 3:
                toModesPanelFrom = ToModesPanelFrom.Pause;
                ads?.ShowInterstitial_PauseTo();
                break;
            case 4:
                toModesPanelFrom = ToModesPanelFrom.Gameplay;
                ads?.ShowInterstitial_PauseTo();
                break;
            default:
                RequestLeavingInterstitial();
                break;
        }

        Time.TimeScale = 1f;
        LoadThroughLoading(SceneManager.ActiveScene.Name, nameof(Restart));
    }

    /// <summary>Back to the menu; <paramref name="adIndex"/> 1, 2, 3 asks the win, fail or pause interstitial first.</summary>
    public void Menu(int adIndex)
    {
        // A bike or rider tried for this level is given back on the way out, from pause too.
        GameLinks.Trials.BikeTrying = false;
        GameLinks.Trials.CharacterTrying = false;

        Time.TimeScale = 1f;
        AdUnits?.SquareHideBanner();
        AdUnits?.SmartBannershow(SmartBannerType.SmartBanner1);
        var ads = Coordinator;
        switch (adIndex)
        {
            case 3:
                ads?.ShowInterstitial_PauseTo();
                break;
            case 2:
                ads?.ShowInterstitial_FailTo();
                break;
            case 1:
                ads?.ShowInterstitial_WinTo();
                break;
        }

        // Leaving a result panel counts its own occasion as well, even when adIndex named the same one.
        if (toModesPanelFrom == ToModesPanelFrom.Win)
        {
            ads?.ShowInterstitial_WinTo();
        }
        else if (toModesPanelFrom == ToModesPanelFrom.Lose)
        {
            ads?.ShowInterstitial_FailTo();
        }

        LoadThroughLoading("Menu", nameof(Menu));
    }

    /// <summary>Returns from the mode panel to the panel shown before it, and to the level played.</summary>
    public void Back()
    {
        AppOpenAdManager.appOPenAd = false;
        StaticVariables.SelectedLevelIndex = playedLevelIndex;
        SetUIPanelsFalse();
        lastOpenedPanel?.SetActive(true);
        if (lastOpenedPanel is null)
        {
            return;
        }

        if (lastOpenedPanel == bikesPanel)
        {
            UIBike(0);
            return;
        }

        if (lastOpenedPanel == charactersPanel)
        {
            UICharacter(0);
            return;
        }

        if (lastOpenedPanel == revivePanel)
        {
            if (IsOverlayLevel)
            {
                GameLinks.GameManager?.ShowObjeOverlay?.SetActive(true);
            }

            Time.TimeScale = 1f;
            return;
        }

        if (lastOpenedPanel == finishPanel || lastOpenedPanel == losePanel)
        {
            AdUnits?.SquareBannershow(SquareBannerType.Win);
        }
    }

    /// <summary>While <paramref name="flag"/> is set the menu opens on the worlds page.</summary>
    public void ToWorldsPage(bool flag)
    {
        if (GameLinks.GameManager is { } manager)
        {
            manager.ToLevelsPage = flag;
        }
        else
        {
            GameLinks.Missing("GameManager", nameof(ToWorldsPage));
        }
    }

    public void SetUIPanelsFalse()
    {
        foreach (var panel in UIPanels)
        {
            panel?.SetActive(false);
        }
    }

    /// <summary>Remembers the last panel of the list that is shown; keeps the old one when none is.</summary>
    public void SetLastPanel()
    {
        foreach (var panel in UIPanels)
        {
            if (panel.IsAlive() && panel.ActiveInHierarchy)
            {
                lastOpenedPanel = panel;
            }
        }
    }

    /// <summary>Shows the control layout the mirrored-controls setting chooses.</summary>
    public void SetControls()
    {
        var mirrored = StaticVariables.FlipControls;
        flipControls.normalControls?.GameObject.SetActive(!mirrored);
        flipControls.flippedControls?.GameObject.SetActive(mirrored);
        if (flipControls.onOffText is not null)
        {
            flipControls.onOffText.Text = mirrored ? "on" : "off";
        }

        flipControls.onButton?.SetActive(mirrored);
        flipControls.offButton?.SetActive(!mirrored);
    }

    public void FlipControls()
    {
        StaticVariables.FlipControls = !StaticVariables.FlipControls;
        SetControls();
    }

    /// <summary>Toggles the follow camera between the dynamic view and the far view.</summary>
    public void SwitchCam()
    {
        if (GameLinks.GameManager is not { } manager)
        {
            GameLinks.Missing("GameManager", nameof(SwitchCam));
            return;
        }

        MotoX.camMode = MotoX.camMode == CamMode.dynamic ? CamMode.far : CamMode.dynamic;
        manager.ChangeCamMode(MotoX.camMode);
    }

    /// <summary>Every coin label shows <paramref name="value"/>, then counts to the balance in 1 s after 0.9 s, on real time.</summary>
    public void SetCoinsUI(int value)
    {
        var balance = StaticVariables.Coins;
        foreach (var label in coinText)
        {
            if (!label.IsAlive())
            {
                continue;
            }

            Tween.Kill(label);
            label.TweenCount(value, balance, 1f).SetDelay(0.9f).SetUpdate(isIndependentUpdate: true);
        }
    }

    private void RequestLeavingInterstitial()
    {
        var ads = Coordinator;
        switch (toModesPanelFrom)
        {
            case ToModesPanelFrom.Win:
                ads?.ShowInterstitial_WinTo();
                break;
            case ToModesPanelFrom.Lose:
                ads?.ShowInterstitial_FailTo();
                break;
            default:
                ads?.ShowInterstitial_PauseTo();
                break;
        }
    }

    private static void LoadThroughLoading(string sceneName, string step)
    {
        if (GameLinks.GameManager is { } manager)
        {
            manager.LoadScene(sceneName);
        }
        else
        {
            GameLinks.Missing("GameManager", step);
        }
    }

    /// <summary>The few restarts that skip the loading scene.</summary>
    private static void ReloadDirectly(string sceneName)
    {
        if (SceneManager.IsRegistered(sceneName))
        {
            SceneManager.LoadScene(sceneName);
        }
        else
        {
            Log.Info("GameUI: scene \"" + sceneName + "\" is not registered, reload skipped");
        }
    }
}
