using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Services;

// Whether an advert placement fires now: a placement fires on every N-th occasion of a run while the device is
// online and the placement is switched on. The screens call the entry points at their screen changes.
public sealed partial class AdAndAnalyticsManager
{
    /// <summary>Preference key of the splash placement's occasion count, which survives restarts.</summary>
    public const string SplashCounterKey = "lc_splash2Hom";

    /// <summary>Whether placement <paramref name="name"/> may fire now. Counts nothing.</summary>
    public bool CheckAdPlacementState(string name)
    {
        if (!GameDevice.IsInternetReachable)
        {
            return false;
        }

        switch (name)
        {
            case "RateUsPopUp":
                return StaticVariables.RateUsPopUpShowCount >= counter_RateUsPopUp && state_RateUsPopUp;
            case "SkipLevelBtn":
                return lc_SkipLevelBtn >= counter_SkipLevelBtn && state_SkipLevelBtn;
        }

        if (!state_AllAds)
        {
            return false;
        }

        if (name == "splash2Home")
        {
            return PlayerPrefs.GetInt(SplashCounterKey, 0) >= counter_splash2Home && state_splash2Home;
        }

        if (name != "BannerWorldsPage" && localCounters.TryGetValue(name, out var count) && Placements.TryGet(name, out var placement))
        {
            return count >= placement.Threshold && placement.State;
        }

        return false;
    }

    /// <summary>Shows a standard interstitial now, without any check, and reports it under <paramref name="placementName"/>.</summary>
    public static void ShowInterstitialAd(string placementName)
    {
        if (AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.ShowInterstitial(InterstitialTypes.DefaultInt);
        }

        GameServices.Current.Progression.NewAdEvent(AdAction.Show, AdKind.Interstitial, mediation, placementName);
    }

    public void ShowInterstitial_Play2Win() => ShowSpecial("Play2Win", InterstitialTypes.WinFail, "GameplayToWin");

    public void ShowInterstitial_Play2Fail() => ShowSpecial("Play2Fail", InterstitialTypes.DefaultInt, "GameplayToFail");

    public void ShowInterstitial_ModeToPlayinMenuScene() => CountAndShow("Mode2Play");

    public void ShowInterstitial_ToMode() => CountAndShow("ToMode");

    public void ShowInterstitial_WinTo() => CountAndShow("GameWinTo");

    public void ShowInterstitial_FailTo() => CountAndShow("GameOverTo");

    public void ShowInterstitial_PauseTo() => CountAndShow("PauseTo");

    public void ShowInterstitial_HomeToDailyRewards() => CountAndShow("Home2DRewards");

    public void ShowInterstitial_DailyRewardsToHome() => CountAndShow("DRewards2Home");

    public void ShowInterstitial_HomeToBike() => CountAndShow("Home2Bike");

    public void ShowInterstitial_BikeToHome() => CountAndShow("Bike2Home");

    public void ShowInterstitial_HomeToCharacter() => CountAndShow("Home2Char");

    public void ShowInterstitial_CharacterToHome() => CountAndShow("Char2Home");

    public void ShowInterstitial_CharToBike() => CountAndShow("Char2Bike");

    public void ShowInterstitial_BikeToChar() => CountAndShow("Bike2Char");

    public void ShowInterstitial_HomeToPProfile() => CountAndShow("Home2PProfile");

    public void ShowInterstitial_ProfileToHome() => CountAndShow("PProfile2Home");

    public void ShowInterstitial_HomeToWorld() => CountAndShow("Home2World");

    public void ShowInterstitial_WorldToHome() => CountAndShow("World2Home");

    public void ShowInterstitial_WorldToLevels() => CountAndShow("World2Level");

    public void ShowInterstitial_LevelsToWorld() => CountAndShow("Level2World");

    public void ShowInterstitial_HomeToSettings() => CountAndShow("Home2Settings");

    public void ShowInterstitial_SettingsToHome() => CountAndShow("Settings2Home");

    /// <summary>The start-up scene is ready to open the menu. The count is stored, so it survives restarts.</summary>
    public void ShowInterstitial_splash2Home()
    {
        // A missing count reads as 1 here, so a fresh install stores 2 at its first occasion.
        PlayerPrefs.SetInt(SplashCounterKey, PlayerPrefs.GetInt(SplashCounterKey, 1) + 1);
        if (CheckAdPlacementState("splash2Home"))
        {
            PlayerPrefs.SetInt(SplashCounterKey, 0);
            if (AdSourceManager.instance.IsAlive())
            {
                AdSourceManager.instance.ShowInterstitial(InterstitialTypes.Splash2Home);
            }

            GameServices.Current.Progression.NewAdEvent(AdAction.Show, AdKind.Interstitial, mediation, "SplashToHome");
        }
    }

    /// <summary>Counts one banner occasion; true when a banner may be shown.</summary>
    public bool ShowBannerCheck() => CountAndCheck("NeedBanner");

    /// <summary>Counts one return to the app; true when an app-open advert may be shown.</summary>
    public bool AppOpenAdCheck() => CountAndCheck("ApOpenAd");

    /// <summary>The win screen asks whether to show the rate-us prompt.</summary>
    public bool Show_RateUs()
    {
        var completed = StaticVariables.LevelsCompleted;
        if (completed == levelToStartFrom)
        {
            return true;
        }

        if (completed <= levelToStartFrom || StaticVariables.RateUsClicked)
        {
            return false;
        }

        StaticVariables.RateUsPopUpShowCount++;
        if (CheckAdPlacementState("RateUsPopUp"))
        {
            StaticVariables.RateUsPopUpShowCount = 0;
            return true;
        }

        return false;
    }

    /// <summary>The lose screen opens: may switch its skip-level button on.</summary>
    public void Show_SkipLevelBtn()
    {
        lc_SkipLevelBtn++;
        if (CheckAdPlacementState("SkipLevelBtn"))
        {
            lc_SkipLevelBtn = 0;
            SceneControllers.Game?.SkipBtnSwitch(true);
        }
    }

    private void CountAndShow(string key)
    {
        if (CountAndCheck(key))
        {
            ShowInterstitialAd(buttonName);
        }
    }

    private void ShowSpecial(string key, InterstitialTypes kind, string placementName)
    {
        if (!CountAndCheck(key))
        {
            return;
        }

        if (AdSourceManager.instance.IsAlive())
        {
            AdSourceManager.instance.ShowInterstitial(kind);
        }

        GameServices.Current.Progression.NewAdEvent(AdAction.Show, AdKind.Interstitial, mediation, placementName);
    }

    /// <summary>Adds one occasion; when the placement fires, its count restarts at 0.</summary>
    private bool CountAndCheck(string key)
    {
        localCounters[key]++;
        if (!CheckAdPlacementState(key))
        {
            return false;
        }

        localCounters[key] = 0;
        return true;
    }
}
