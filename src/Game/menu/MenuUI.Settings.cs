/*
 * Handles the settings page's two switches, its outside links and the rewarded-advert buttons.
 * Each switch changes its value in StaticVariables first and then calls SetControls, which redraws
 * both switches from there.
 */
using System.Collections;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Menu;

// The settings page's mirrored-controls switch, the rate-us and privacy links, and the rewarded-advert buttons.
public sealed partial class MenuUI
{
    public void SetControls()
    {
        var on = StaticVariables.FlipControls;
        if (flipControls.onOffText is not null)
        {
            flipControls.onOffText.Text = on ? "on" : "off";
        }

        flipControls.onButton?.SetActive(on);
        flipControls.offButton?.SetActive(!on);
        var ghost = StaticVariables.GhostOn;
        if (ghostSwitch.onOffText is not null)
        {
            ghostSwitch.onOffText.Text = ghost ? "on" : "off";
        }

        ghostSwitch.onButton?.SetActive(ghost);
        ghostSwitch.offButton?.SetActive(!ghost);
    }

    public void FlipControls()
    {
        // The stored value has to change before the redraw, since SetControls takes no argument
        // and reads it back.
        StaticVariables.FlipControls = !StaticVariables.FlipControls;
        SetControls();
    }

    /// <summary>The "Ghost" switch: whether the best run's ghost rides beside the player.</summary>
    public void ToggleGhost()
    {
        StaticVariables.GhostOn = !StaticVariables.GhostOn;
        SetControls();
    }

    /// <summary>
    /// The iterator does nothing until StartCoroutine runs it; the store page then opens 0.3
    /// seconds later.
    /// </summary>
    public void RateUs() => StartCoroutine(OpenStorePage());

    public void PrivacyPolicy()
    {
        if (!GameDevice.IsInternetReachable)
        {
            GameDevice.ShowToast("No Internet!");
            return;
        }

        // The flag stays true until UIHome, Back or the next menu start clears it.
        AppOpenAdManager.appOPenAd = true;
        MenuPlatform.OpenUrl(GameServices.Current.Settings.Store.PrivacyPolicyUrl);
    }

    public void WatchRewardedAd(SetAdRewardType type)
    {
        // The pattern covers both reward types before the && applies, so both need a connection.
        // Offline, the browse buttons are left alone but the advert call below is still made.
        if (GameDevice.IsInternetReachable && type.type is RewardType.TryBike or RewardType.TryCharacter)
        {
            SceneControllers.BikeSelection?.SetBrowseButtonsInteractable(false);
            SceneControllers.CharacterSelection?.SetBrowseButtonsInteractable(false);
        }

        Ads?.ShowRewardedAd(type);
    }

    private static IEnumerator OpenStorePage()
    {
        yield return new WaitForSeconds(0.3f);
        MenuPlatform.OpenUrl(GameServices.Current.Settings.Store.StoreUrl);
    }
}
