using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// After a crash: the revive offer with its five-second count-down, the lose sequence and the lose panel's buttons.
public sealed partial class GameUI
{
    /// <summary>Preference (its name held by the level manager): 1 skips the opening gas prompt at the next start.</summary>
    public const string FirstTutorialKey = "fristtutoria";

    public Label? reviveTimerText;
    public Image? reviveTimerFill;
    public GameObject? reviveWithCoinsButton;

    /// <summary>The offline coin button that replaces both when no advert can be watched.</summary>
    public GameObject? reviveWithCoinsButton2;

    public GameObject? reviveWithAdButton;
    public GameObject? skipButton;
    public GameObject? retryButton;
    public GameObject? retryButton2;

    private Coroutine? reviveCountdown;

    /// <summary>The revive offer after a crash while a checkpoint record exists.</summary>
    public IEnumerator UIRevive()
    {
        var manager = GameLinks.GameManager;
        if (manager is not null)
        {
            manager.paused = true;
        }

        yield return new WaitForSeconds(3f);

        manager = GameLinks.GameManager;
        manager?.BikeObject?.SetActive(false);
        SetUIPanelsFalse();
        if (LevelIndex == 0)
        {
            // The first level revives for free at once, and the reload starts without the gas prompt.
            PlayerPrefs.SetInt(FirstTutorialKey, 1);
            LoadThroughLoading(GameLinks.Checkpoints.CurrentScene, nameof(UIRevive));
        }
        else
        {
            revivePanel?.SetActive(true);
        }

        currentPanel = revivePanel;
        if (!GameDevice.IsInternetReachable)
        {
            reviveWithCoinsButton2?.SetActive(true);
            reviveWithAdButton?.SetActive(false);
            reviveWithCoinsButton?.SetActive(false);
        }

        AdAndAnalyticsManager.TrackPage("Revive");
        var run = StartCoroutine(CountDownRevive());
        reviveCountdown = run;
        yield return run;
    }

    /// <summary>Respawns at the checkpoint: "coins" pays the revive price (refused when short), "ad" is free.</summary>
    public void Revive(string type)
    {
        if (type == "coins")
        {
            var price = AdAndAnalyticsManager.reviveAmount;
            if (StaticVariables.Coins < price)
            {
                return;
            }

            StaticVariables.Coins -= price;
            AdAndAnalyticsManager.SpendVirtualCurrency("Coins", price, "Revive", string.Empty);
        }

        // The answer is in: the offer must not run out into the lose sequence while the scene reloads.
        if (reviveCountdown is not null)
        {
            StopCoroutine(reviveCountdown);
            reviveCountdown = null;
        }

        LoadThroughLoading(GameLinks.Checkpoints.CurrentScene, nameof(Revive));
    }

    /// <summary>The lose sequence; <paramref name="waitTime"/> 0 when it follows an expired revive offer.</summary>
    public IEnumerator UILose(float waitTime)
    {
        Time.TimeScale = 1f;
        var manager = GameLinks.GameManager;
        var level = LevelIndex;
        AdAndAnalyticsManager.LevelFail(StaticVariables.gameMode.ToString(), "World" + (StaticVariables.CurrentWorldIndex + 1), StaticVariables.Coins, level + 1, manager?.SelectedBikeName ?? string.Empty);
        yield return new WaitForSeconds(1f);

        GameLinks.Trials.BikeTrying = false;
        GameLinks.Trials.CharacterTrying = false;
        if (GameLinks.Trials.LevelTrying)
        {
            Menu(2);
        }

        blackFade?.SetActive(true);
        yield return new WaitForSeconds(waitTime);

        if (level + 1 == StaticVariables.totalLevels)
        {
            SkipBtnSwitch(false);
        }
        else if (level == StaticVariables.HighestUnlockedLevelIndex)
        {
            Coordinator?.Show_SkipLevelBtn();
        }

        GameLinks.GameManager?.BikeObject?.SetActive(false);
        SetUIPanelsFalse();
        if (level == 0)
        {
            ReloadDirectly(SceneManager.ActiveScene.Name);
            currentPanel = losePanel;
            AdAndAnalyticsManager.TrackPage(ResultRules.LosePageName(waitTime));
            yield break;
        }

        Coordinator?.ShowInterstitial_Play2Fail();
        yield return new WaitForSeconds(1f);

        blackFade?.SetActive(false);
        GameLinks.GameManager?.ShowObjeOverlay?.SetActive(false);
        AdUnits?.SmartHideBanner();
        losePanel?.SetActive(true);
        AdUnits?.SquareBannershow(SquareBannerType.Win);
        toModesPanelFrom = ToModesPanelFrom.Lose;
        currentPanel = losePanel;
        AdAndAnalyticsManager.TrackPage(ResultRules.LosePageName(waitTime));
    }

    /// <summary>The lose panel's layout: skip and retry, or the single wide retry.</summary>
    public void SkipBtnSwitch(bool on)
    {
        skipButton?.SetActive(on);
        retryButton?.SetActive(on);
        retryButton2?.SetActive(!on);
    }

    /// <summary>After the skip advert paid: unlock and start the next level.</summary>
    public void SkipLevel()
    {
        AdUnits?.SquareHideBanner();
        var manager = GameLinks.GameManager;
        if (manager is null)
        {
            GameLinks.Missing("GameManager", nameof(SkipLevel));
        }

        manager?.UnlockNextLevel();
        GameLinks.Checkpoints.Clear();
        StaticVariables.SelectedLevelIndex = NextLevelIndex;
        Time.TimeScale = 1f;
        LoadThroughLoading("Game", nameof(SkipLevel));
    }

    /// <summary>Asks a rewarded advert; the garage's browse buttons stay still while a try advert runs.</summary>
    public void WatchRewardedAd(SetAdRewardType type)
    {
        if (GameDevice.IsInternetReachable && type.type is RewardType.TryBike or RewardType.TryCharacter)
        {
            SceneControllers.BikeSelection?.SetBrowseButtonsInteractable(false);
            SceneControllers.CharacterSelection?.SetBrowseButtonsInteractable(false);
        }

        if (Coordinator is { } ads)
        {
            ads.ShowRewardedAd(type);
        }
        else
        {
            GameLinks.Missing("AdAndAnalyticsManager", nameof(WatchRewardedAd));
        }
    }

    private IEnumerator CountDownRevive()
    {
        var countdown = new ReviveCountdown();
        SetText(reviveTimerText, countdown.Label);
        if (reviveTimerFill.IsAlive())
        {
            reviveTimerFill.FillAmount = countdown.Fill;
        }

        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var changed = countdown.Step(Time.FixedDeltaTime);
            SetText(reviveTimerText, countdown.Label);
            if (countdown.Expired)
            {
                reviveCountdown = null;
                StartCoroutine(UILose(0f));
                SetUIPanelsFalse();
                yield break;
            }

            if (reviveTimerFill.IsAlive())
            {
                reviveTimerFill.FillAmount = countdown.Fill;
            }

            if (changed)
            {
                PulseRevive();
            }
        }
    }

    /// <summary>Restarts the pulse tweens set up on the count-down label and on its parent.</summary>
    private void PulseRevive()
    {
        if (!reviveTimerText.IsAlive())
        {
            return;
        }

        reviveTimerText.GetComponent<TweenAnimation>()?.Restart();
        reviveTimerText.Transform.Parent?.GameObject.GetComponent<TweenAnimation>()?.Restart();
    }
}
