/*
 * Draws the reward calendar from currentDay, the stored tempDay counter and the stored prize
 * records, without changing any of them. SetUI is the full redraw: it calls SetCardUI for the
 * state of each card, then lays the rider and bike prizes over cards 3 and 7. SetCardUI works in
 * layers, first locking all cards, then marking the claimed ones and finally opening the waiting
 * one, so later steps rely on overwriting earlier ones.
 */
using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Rewards;

// Drawing the seven cards: claimed, locked, the one waiting, and the prize pictures of cards 3 and 7.
public sealed partial class DailyRewards
{
    public const string RiderPrizeText = "Rider 2";
    public const string BikePrizeText = "Bike 2";

    public void SetCardUI()
    {
        bikeRewardImage?.SetActive(false);
        charRewardImage?.SetActive(false);
        // A full reset, so ticks, blur and a clickable button from an earlier draw do not survive.
        for (var i = 0; i < rewardCards.Length; i++)
        {
            var card = rewardCards[i];
            card.button.Interactable = false;
            card.tickIcon.SetActive(false);
            card.lockIcon.SetActive(true);
            card.bgImage.Sprite = card.bgLocked;
            card.blurImage.SetActive(false);
            card.rewardText.Text = CountText(i);
        }

        // The waiting card has index currentDay - 1 and those before it are claimed: on day 3,
        // cards 0 and 1.
        for (var i = 0; i < currentDay - 1 && i < rewardCards.Length; i++)
        {
            DrawClaimed(i);
        }

        // Math.Max keeps the index from being -1 when currentDay is 0.
        for (var i = Math.Max(currentDay - 1, 0); i < rewardCards.Length; i++)
        {
            var card = rewardCards[i];
            card.lockIcon.SetActive(true);
            card.rewardText.Text = CountText(i);
            card.bgImage.Sprite = card.bgLocked;
        }

        var t = PlayerPrefs.GetInt(tempDay, 1);
        if (IsRewardAvailable())
        {
            // Must follow the locking loop, which also covers this card.
            DrawAvailable(currentDay - 1, t);
            if (t == 8)
            {
                // At 8 the coins return to cards 3 and 7, whose coin images an earlier DrawPrize
                // may have hidden.
                bikeRewardImage?.SetActive(false);
                charRewardImage?.SetActive(false);
                ShowCoinImage(2);
                ShowCoinImage(6);
            }
        }
        else if (t > 1 && t % DaysInCalendar == 1)
        {
            // The counter stands just past a whole pass, as 8 does after seven days, and nothing
            // is waiting, so the full calendar shows as claimed. A counter of 1 is kept out
            // because it gives the same remainder.
            for (var i = 0; i < rewardCards.Length; i++)
            {
                DrawClaimed(i);
            }
        }
    }

    public void SetUI()
    {
        timerText?.GameObject.SetActive(false);
        // Comes first because it hides both prize pictures and writes plain counts, which would
        // undo DrawPrize.
        SetCardUI();
        // DrawPrize indexes cards 2 and 6 without a check, so a shorter calendar stops here.
        if (rewardCards.Length < DaysInCalendar)
        {
            return;
        }

        var t = PlayerPrefs.GetInt(tempDay, 1);
        if (t <= DaysInCalendar)
        {
            // Up to day 3 the rider shows while still locked. From day 4 the stored record
            // decides, since by then the unlock state no longer tells what that card gave.
            var riderPrize = (t <= 3 && !StaticVariables.IsUnlockedItem("Character", PrizeCharacterIndex))
                || (t >= 4 && PlayerPrefs.GetString(day3Reward, string.Empty) == "character");
            DrawPrize(2, riderPrize, RiderPrizeText, charRewardImage);
            DrawPrize(6, !StaticVariables.IsUnlockedItem("Bike", PrizeBikeIndex), BikePrizeText, bikeRewardImage);
        }
        else if (t == 8 && !IsRewardAvailable())
        {
            // Both prize days are over at 8, so both cards follow the stored records.
            DrawPrize(6, PlayerPrefs.GetString(day7Reward, string.Empty) == "bike", BikePrizeText, bikeRewardImage);
            DrawPrize(2, PlayerPrefs.GetString(day3Reward, string.Empty) == "character", RiderPrizeText, charRewardImage);
        }
    }

    private void DrawClaimed(int i)
    {
        var card = rewardCards[i];
        card.lockIcon.SetActive(false);
        card.tickIcon.SetActive(true);
        card.rewardText.Text = CountText(i);
        card.bgImage.Sprite = card.bgClaimed;
        card.blurImage.SetActive(true);
    }

    private void DrawAvailable(int i, int t)
    {
        // A currentDay of 0 arrives as -1 and one past the last card as too large; neither opens a
        // card.
        if (i < 0 || i >= rewardCards.Length)
        {
            return;
        }

        var card = rewardCards[i];
        if (card.button.GameObject.GetComponent<TweenAnimation>() is { } attention)
        {
            attention.Enabled = true;
        }

        card.button.Interactable = true;
        card.lockIcon.SetActive(false);
        card.bgImage.Sprite = card.bgAvailable;
        card.blurImage.SetActive(false);
        // The prize text depends on the counter t, not on the card index, so above 7 the coin
        // count is shown.
        card.rewardText.Text = t == 3 && !StaticVariables.IsUnlockedItem("Character", PrizeCharacterIndex) ? RiderPrizeText
            : t == 7 && !StaticVariables.IsUnlockedItem("Bike", PrizeBikeIndex) ? BikePrizeText
            : CountText(i);
    }

    /// <summary>
    /// The coin image and the prize picture are opposites; setting both each time lets a redraw
    /// switch either way.
    /// </summary>
    private void DrawPrize(int i, bool prize, string prizeText, GameObject? picture)
    {
        var card = rewardCards[i];
        card.rewardImage.GameObject.SetActive(!prize);
        card.rewardText.Text = prize ? prizeText : CountText(i);
        picture?.SetActive(prize);
    }

    private void ShowCoinImage(int i)
    {
        // Checked here because SetCardUI, unlike SetUI, also runs its course with fewer than seven
        // cards.
        if (i < rewardCards.Length)
        {
            rewardCards[i].rewardImage.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// A card without a matching reward item gets an empty text instead of an index error.
    /// </summary>
    private string CountText(int i) => i < rewardItems.Length ? rewardItems[i].count.ToString(CultureInfo.InvariantCulture) : string.Empty;
}
