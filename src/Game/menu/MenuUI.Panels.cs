/*
 * Switches the menu between its panels and keeps one step of history. A page change first records
 * the panel on show in lastOpenedPanel, then hides the listed panels with the garage and the
 * display copies, then activates the new panel through Open, which also sets currentPanel. That
 * order matters, because SetLastPanel finds its answer by looking at which panels are still
 * active. Back restores the recorded panel and rebuilds the home, bike or character page by
 * calling its opening method with advert index 0.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

// Opening the panels of the menu, and the one step of history that Back returns to.
public sealed partial class MenuUI
{
    public IGarageDisplay? bikeDisplay;
    public IGarageDisplay? characterDisplay;

    /// <summary>Where the rider page puts the camera (the orbit camera is off there).</summary>
    public static readonly Vector3 CharacterCameraPosition = new(-0.365f, 1.45f, 0.328f);

    /// <summary>
    /// The components are x, y, z, w. Their squares add up to about 1, so the value serves as a
    /// rotation without normalising.
    /// </summary>
    public static readonly Quaternion CharacterCameraRotation = new(0.20475f, 0.16985f, -0.0361f, 0.96328f);

    /// <summary>
    /// Panels missing from UIPanels are not touched. The garage and both display copies go as well,
    /// so a page with 3D content must show them after this call, not before it.
    /// </summary>
    public void SetUIPanelsFalse()
    {
        bikeDisplay?.DestroyCopy();
        characterDisplay?.DestroyCopy();
        foreach (var panel in UIPanels)
        {
            panel.SetActive(false);
        }

        garage?.SetActive(false);
    }

    /// <summary>The last panel of <see cref="UIPanels"/> in list order that is on show becomes the target of Back.</summary>
    public void SetLastPanel()
    {
        // When no listed panel is active nothing is assigned, and the earlier target of Back
        // stays.
        foreach (var panel in UIPanels)
        {
            if (panel.ActiveSelf)
            {
                lastOpenedPanel = panel;
            }
        }
    }

    public void UIHome(int adIndex)
    {
        HideSmartBanner();
        AppOpenAdManager.appOPenAd = false;
        SetLastPanel();
        ResetCamera();
        // 1 to 6 stand for the page being left. Other values, such as the 0 passed by Start and
        // Back, show no advert.
        switch (adIndex)
        {
            case 1: Ads?.ShowInterstitial_BikeToHome(); break;
            case 2: Ads?.ShowInterstitial_CharacterToHome(); break;
            case 3: Ads?.ShowInterstitial_ProfileToHome(); break;
            case 4: Ads?.ShowInterstitial_SettingsToHome(); break;
            case 5: Ads?.ShowInterstitial_DailyRewardsToHome(); break;
            case 6: Ads?.ShowInterstitial_WorldToHome(); break;
        }

        SetUIPanelsFalse();
        Open(homePanel);
        garage?.SetActive(true);
        bikeDisplay?.ShowSelected(this);
        characterDisplay?.ShowSelected(this);
        AdAndAnalyticsManager.TrackPage("Home");
    }

    /// <summary>Opens the daily rewards over the panel on show.</summary>
    public void UIDailyRewards()
    {
        Ads?.ShowInterstitial_HomeToDailyRewards();
        HideSmartBanner();
        // Neither SetLastPanel nor SetUIPanelsFalse runs here, so the page underneath stays active
        // and the target of Back is unchanged.
        Open(dailyRewardsPanel);
        AdAndAnalyticsManager.TrackPage("DailyRewards");
    }

    public void UISettings()
    {
        Ads?.ShowInterstitial_HomeToSettings();
        SetLastPanel();
        SetUIPanelsFalse();
        // Both switches are redrawn from the stored settings while the page is still hidden.
        SetControls();
        Open(settingsPanel);
        AdAndAnalyticsManager.TrackPage("Settings");
    }

    public void UIBike(int adIndex)
    {
        SetLastPanel();
        ResetCamera();
        if (adIndex == 2)
        {
            Ads?.ShowInterstitial_CharToBike();
        }
        else if (adIndex == 1)
        {
            Ads?.ShowInterstitial_HomeToBike();
        }

        SetUIPanelsFalse();
        Open(bikePanel);
        garage?.SetActive(true);
        bikeDisplay?.ShowSelected(this);
        bikeDisplay?.RefreshPage();
        AdAndAnalyticsManager.TrackPage("Menu/Bikes");
    }

    public void UICharacter(int adIndex)
    {
        SetLastPanel();
        // With the orbit camera off, a drag cannot swing the view away from the fixed pose set
        // below. ResetCamera turns it on again for the home and bike pages.
        if (orbitCamera is not null)
        {
            orbitCamera.Enabled = false;
        }

        if (cam is not null)
        {
            cam.Position = CharacterCameraPosition;
            cam.Rotation = CharacterCameraRotation;
        }

        if (adIndex == 2)
        {
            Ads?.ShowInterstitial_BikeToChar();
        }
        else if (adIndex == 1)
        {
            Ads?.ShowInterstitial_HomeToCharacter();
        }

        SetUIPanelsFalse();
        Open(characterPanel);
        garage?.SetActive(true);
        characterDisplay?.ShowSelected(this);
        characterDisplay?.RefreshPage();
        AdAndAnalyticsManager.TrackPage("Menu/Characters");
    }

    /// <summary>Back to <see cref="lastOpenedPanel"/>; pages with 3D content or a scroll position are rebuilt.</summary>
    public void Back()
    {
        AppOpenAdManager.appOPenAd = false;
        SetUIPanelsFalse();
        var target = lastOpenedPanel;
        target?.SetActive(true);
        if (target is null)
        {
            return;
        }

        // Among the listed panels only the target is active by now, so SetLastPanel inside these
        // calls records the same panel again, and a second Back leads to the same page.
        if (target == homePanel)
        {
            UIHome(0);
        }
        else if (target == bikePanel)
        {
            UIBike(0);
        }
        else if (target == characterPanel)
        {
            UICharacter(0);
        }
        else if (target == worldPanel)
        {
            // UIWorld is bypassed, so the buttons are not redrawn, and currentPanel has to be set
            // by hand because Open does not run.
            currentPanel = worldPanel;
            SnapToHighlightedWorld();
            ShowSmartBanner();
        }
        else if (target == levelPanel)
        {
            currentPanel = levelPanel;
            SnapToHighestLevelIfInWorld();
            ShowSmartBanner();
        }
    }

    /// <summary>
    /// A null panel changes nothing, so currentPanel keeps its old value.
    /// </summary>
    private void Open(GameObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        panel.SetActive(true);
        currentPanel = panel;
        // A banner component that is switched off stays off; only an enabled one is toggled.
        if (panel.GetComponent<BannerShowUIHidde>() is { } banner && banner.Enabled)
        {
            // Re-run its rule even when the panel was already on show.
            banner.Enabled = false;
            banner.Enabled = true;
        }
    }

    private void ResetCamera()
    {
        if (cam is null)
        {
            return;
        }

        if (orbitCamera is not null)
        {
            orbitCamera.Enabled = false;
        }

        // Start stores this pose before it opens the first page; the rotation is held as Euler
        // angles in degrees.
        cam.Position = camStartPos;
        cam.Rotation = Rotation.Euler(camStartRot);
        if (orbitCamera is not null)
        {
            orbitCamera.Enabled = true;
        }
    }
}
