/*
 * Runs the end of a won ride in one coroutine, UIWin, and pays the doubled reward in a second one,
 * X2Reward. UIWin first settles the result while the screen is faded: ResultRules turns stars and
 * flips into coins, and stars, best time and coins are stored before its first wait. It then
 * switches the camera, asks for an advert or the rating prompt, opens the finish panel and counts
 * the reward labels up. X2Reward relies on the totalReward that UIWin leaves behind, so it has to
 * run after it.
 */
using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// The win sequence: stars, coins for new stars and flips, the best time, then the win panel and its pop-ups.
public sealed partial class GameUI
{
    /// <summary>
    /// Preference names under which the index of the announced bike or character is stored;
    /// changing the spelling would orphan values already saved.
    /// </summary>
    public const string BikeAnnouncedKey = "BikeAvailablevalue";
    public const string CharacterAnnouncedKey = "charAvailablevalue";

    /// <summary>
    /// Coin parts of this win, copied from ResultRules.Compute; a value above zero also decides
    /// that its label counts up once the panel is open.
    /// </summary>
    public int levelReward;
    public int fFlipsReward;
    public int bFlipsReward;

    /// <summary>The coins paid on this win; the x2 reward pays it once more.</summary>
    public int totalReward;

    /// <summary>
    /// Raised by the lose sequence as well; it covers the screen while panels and camera are
    /// swapped.
    /// </summary>
    public GameObject? blackFade;

    /// <summary>Takes presses until the result panel has settled.</summary>
    public GameObject? clickBlocker;

    public GameObject? confetti;
    public WinPanelStars winPanelStars = new();
    public Label? levelDuration;
    public Label? finalTestTimerText;
    public Label? reviveCountText;
    public Label? frontFlips;
    public Label? backFlips;
    public Label? fFlipsRewardText;
    public Label? bFlipsRewardText;
    public Label? StuntRewardText;
    public Label? levelRewardText;
    public Label? totalCoinsText;
    public GameObject? alreadyEarned;
    public GameObject? x2Button;
    /// <summary>
    /// Stands beside the x2 offer; nextLevelButton2 takes its place once there is nothing left to
    /// double, except on the last level, where neither is shown.
    /// </summary>
    public GameObject? nextLevelButton;
    public GameObject? nextLevelButton2;

    private static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The win sequence, started by the level manager's finish animation (scaled time).</summary>
    public IEnumerator UIWin()
    {
        var manager = GameLinks.GameManager;
        var level = LevelIndex;

        // All stars go dark first, because the loop further down just switches stars on: with 2
        // stars, entries 0 and 1 light up and the rest stay off.
        foreach (var star in winPanelStars.starsFilled)
        {
            star?.SetActive(false);
        }

        blackFade?.SetActive(true);
        SetUIPanelsFalse();

        // Without a manager the star count falls back to the game mode. The result is written back
        // so that the manager holds the same count the panel shows.
        var stars = ResultRules.StarsForWin(level, manager?.starsEarned ?? StarsOfMode());
        if (manager is not null)
        {
            manager.starsEarned = stars;
        }

        for (var i = 0; i < stars && i < winPanelStars.starsFilled.Length; i++)
        {
            winPanelStars.starsFilled[i]?.SetActive(true);
        }

        SetText(reviveCountText, "no. of revives : " + (manager?.reviveCount ?? 0));
        // Both times are copied as text from the riding display, whereas the best time below is
        // judged on the manager's numeric timer.
        SetText(finalTestTimerText, testTimerText?.Text ?? string.Empty);
        SetText(levelDuration, timerText?.Text ?? string.Empty);

        var front = FlipCalculator.noOfFrontFlips;
        var back = FlipCalculator.noOfBackFlips;
        // Compute needs the stars and reward stored by earlier wins, so it must run before
        // SetLevelStars and SetRewardEarnedInLevel overwrite them further down.
        var reward = ResultRules.Compute(stars, StaticVariables.GetLevelStars(level), StaticVariables.levelWinReward[level], StaticVariables.GetRewardEarnedInLevel(level), front, back);
        fFlipsReward = reward.FrontFlipsReward;
        bFlipsReward = reward.BackFlipsReward;
        SetText(frontFlips, "x" + front);
        SetText(backFlips, "x" + back);
        SetText(fFlipsRewardText, fFlipsReward.ToString(Invariant));
        SetText(bFlipsRewardText, bFlipsReward.ToString(Invariant));
        SetText(StuntRewardText, reward.StuntReward.ToString(Invariant));
        // With no stunt coins, the object two levels above the label is hidden, not just the
        // label's icon.
        if (reward.StuntReward == 0)
        {
            StuntRewardText?.Transform.Parent?.Parent?.GameObject.SetActive(false);
            SetText(StuntRewardText, ResultRules.NothingEarned);
        }

        if (fFlipsReward == 0)
        {
            var (count, coins) = ResultRules.FlipLabels(front, 0);
            SetText(frontFlips, count);
            SetText(fFlipsRewardText, coins);
            HideIcon(fFlipsRewardText);
        }

        if (bFlipsReward == 0)
        {
            var (count, coins) = ResultRules.FlipLabels(back, 0);
            SetText(backFlips, count);
            SetText(bFlipsRewardText, coins);
            HideIcon(bFlipsRewardText);
        }

        if (reward.NewStars)
        {
            StaticVariables.SetLevelStars(level, stars);
            alreadyEarned?.SetActive(false);
            levelReward = reward.LevelReward;
            SetText(levelRewardText, ResultRules.RewardLabel(levelReward));
            if (levelReward < 1)
            {
                HideIcon(levelRewardText);
            }

            StaticVariables.SetRewardEarnedInLevel(level, levelReward);
        }
        else
        {
            alreadyEarned?.SetActive(true);
            SetText(levelRewardText, ResultRules.NothingEarned);
            HideIcon(levelRewardText);
        }

        totalReward = reward.Total;
        SetText(totalCoinsText, totalReward.ToString(Invariant));

        var time = manager?.timer ?? 0f;
        // Storing and announcing are separate answers: a time can be saved while the new-best
        // badge stays hidden.
        var (storeTime, announce) = ResultRules.BestTime(StaticVariables.GetBestTimeForLevel(level, StaticVariables.gameMode), time);
        if (storeTime)
        {
            newBestTime?.SetActive(announce);
            StaticVariables.SetBestTimeForLevel(level, time);
        }

        if (totalReward == 0)
        {
            SetText(totalCoinsText, ResultRules.NothingEarned);
            HideIcon(totalCoinsText);
            x2Button?.SetActive(false);
            nextLevelButton?.SetActive(false);
            nextLevelButton2?.SetActive(!IsLastLevel);
        }

        // The credit comes before SetCoinsUI, which reads the balance at the moment of the call as
        // the figure its labels count to.
        StaticVariables.CreditCoins(totalReward);
        SetCoinsUI(StaticVariables.currentCoins);

        var modeName = StaticVariables.gameMode.ToString();
        AdAndAnalyticsManager.EarnVirtualCurrency("Coins", totalReward, "Gameplay", "Win");
        AdAndAnalyticsManager.LevelWin(modeName, "World" + (StaticVariables.CurrentWorldIndex + 1), totalReward, level + 1, manager?.SelectedBikeName ?? string.Empty);
        yield return new WaitForSeconds(1f);

        mainCam?.SetActive(false);
        GameLinks.EndPoint?.finishCam?.SetActive(true);
        var showRateUs = false;
        // Comparing with true makes a missing manager count as no first win, which is also why the
        // manager can be used unchecked inside the branch.
        var firstWin = manager?.is1stTimePlay == true;
        if (firstWin)
        {
            manager!.is1stTimePlay = false;
            showRateUs = Coordinator?.Show_RateUs() == true;
        }

        // The interstitial is left out in just one case: a first win for which the rating prompt
        // was granted, so the two do not compete.
        if (!firstWin || !showRateUs)
        {
            Coordinator?.ShowInterstitial_Play2Win();
        }

        yield return new WaitForSeconds(1f);

        blackFade?.SetActive(false);
        finishPanel?.SetActive(true);
        AdUnits?.SquareBannershow(SquareBannerType.Win);
        toModesPanelFrom = ToModesPanelFrom.Win;
        AdAndAnalyticsManager.TrackPage("Win");
        currentPanel = finishPanel;
        // Zero amounts are skipped because CounterAnim would overwrite their "nothing earned"
        // text. The rows start after 0.5 s and run for 1 s, so the total, delayed by 1.5 s, starts
        // as they finish.
        if (levelReward > 0)
        {
            CounterAnim(levelRewardText, levelReward, 0, 0.5f);
        }

        if (fFlipsReward > 0)
        {
            CounterAnim(fFlipsRewardText, fFlipsReward, 0, 0.5f);
        }

        if (bFlipsReward > 0)
        {
            CounterAnim(bFlipsRewardText, bFlipsReward, 0, 0.5f);
        }

        if (totalReward > 0)
        {
            CounterAnim(totalCoinsText, totalReward, 0, 1.5f);
        }

        yield return new WaitForSeconds(1f);

        if (!showRateUs)
        {
            AnnounceAffordableItem();
        }

        // Added to the second already waited, this frees the panel for presses 2 s after it opens,
        // 2.5 s on Medium and 3 s on Hard.
        yield return new WaitForSeconds(StaticVariables.gameMode switch
        {
            GameMode.Medium => 1.5f,
            GameMode.Hard => 2f,
            _ => 1f,
        });

        clickBlocker?.SetActive(false);
        if (showRateUs)
        {
            AdUnits?.SquareHideBanner();
            rateUsPanel?.SetActive(true);
        }

        yield return new WaitForSeconds(3f);
        confetti?.SetActive(false);
    }

    /// <summary>A counting label: "0" at once, then from <paramref name="from"/> to <paramref name="toValue"/> in 1 s after <paramref name="delay"/> s, on real time.</summary>
    public void CounterAnim(Label? text, int toValue, int from, float delay)
    {
        if (!text.IsAlive())
        {
            return;
        }

        // Stops a count still running on this label, so two tweens do not write to it in turn.
        // SetTarget below ties the new tween to the label, which is what lets this call find it.
        Tween.Kill(text);
        text.Text = "0";
        var shown = from;
        Tween.ToInt(() => shown, v =>
        {
            shown = v;
            text.Text = v.ToString(Invariant);
        }, toValue, 1f).SetDelay(delay).SetUpdate(isIndependentUpdate: true).SetTarget(text);
    }

    /// <summary>Pays the win reward a second time after the x2 advert.</summary>
    public IEnumerator X2Reward()
    {
        yield return new WaitForSeconds(1f);
        x2Button?.SetActive(false);
        nextLevelButton?.SetActive(false);
        nextLevelButton2?.SetActive(!IsLastLevel);
        // With a totalReward of 150 the label counts from 150 to 300, while the balance is
        // credited with another 150.
        CounterAnim(totalCoinsText, 2 * totalReward, totalReward, 0.5f);
        StaticVariables.CreditCoins(totalReward);
        SetCoinsUI(StaticVariables.currentCoins);
    }

    /// <summary>
    /// The mode's enum value plus one, so the mode with value 0 gives one star.
    /// </summary>
    private static int StarsOfMode() => (int)StaticVariables.gameMode + 1;

    private void AnnounceAffordableItem()
    {
        // At most one pop-up opens per call and the bike goes first. A character waiting at the
        // same time keeps its flag set, and with state_ItemAvailable off both flags stay as they
        // are.
        if (BikeAvailableCheck && AdAndAnalyticsManager.state_ItemAvailable)
        {
            confetti?.SetActive(false);
            AdUnits?.SquareHideBanner();
            PlayerPrefs.SetInt(BikeAnnouncedKey, tempBikeIndex);
            charAvailable?.SetActive(false);
            bikeAvailable?.SetActive(true);
            BikeAvailableCheck = false;
        }
        else if (charAvailableCheck && AdAndAnalyticsManager.state_ItemAvailable)
        {
            confetti?.SetActive(false);
            AdUnits?.SquareHideBanner();
            PlayerPrefs.SetInt(CharacterAnnouncedKey, tempCharIndex);
            bikeAvailable?.SetActive(false);
            charAvailable?.SetActive(true);
            charAvailableCheck = false;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }

    /// <summary>A reward label's first child is its coin icon; rows that earned nothing hide it.</summary>
    private static void HideIcon(Label? label)
    {
        // The child count is checked first because GetChild(0) needs a child to return.
        if (label.IsAlive() && label.Transform.ChildCount > 0)
        {
            label.Transform.GetChild(0).GameObject.SetActive(false);
        }
    }
}
