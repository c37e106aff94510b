/*
 * Books the waiting card's claim, pays the last claim a second time on request, and plays the
 * coins that follow. ClaimReward writes prize, counters and claim time in one booking; ClaimPrize
 * unlocks a rider or bike, while PayCoins credits coins and starts CoinAnimation. X2Reward comes
 * later, works out the claimed card from the already advanced currentDay and ends in the same
 * animation. Coins are credited before they fly, so the animation only shows a payment already
 * made. Both paths raise the click blocker, which CoinAnimation lowers, or ClaimPrize when it
 * unlocks something.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Rewards;

// Claiming a card, the doubled reward after an advert, and the coins flying to the counter (real time, so
// they fly while the game is paused too).
public sealed partial class DailyRewards
{
    public void ClaimReward()
    {
        // The card's prize, the day counter and the claim time are one booking: a crash must not pay twice.
        using var booking = PlayerPrefs.BeginBooking();
        clickBlocker?.SetActive(true);
        notification?.SetActive(false);
        lastRewardTime = Now;
        hasChecked = false;

        // A stored day outside the calendar is pulled to the nearest end: day 0 gives index 0, day
        // 9 gives index 6.
        var cardIndex = Math.Clamp(currentDay, 1, DaysInCalendar) - 1;
        if (cardIndex < rewardCards.Length)
        {
            var button = rewardCards[cardIndex].button;
            if (button.GameObject.GetComponent<TweenAnimation>() is { } attention)
            {
                EngineObject.DestroyImmediate(attention);
            }

            // The animation may have been cut off in mid-turn, so the card is set upright.
            if (button.GameObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.Rotation = 0f;
            }
        }

        // This claim counter is not wrapped here with currentDay: claims 3 and 7 try for a prize,
        // while claim 10, back on the third card, pays coins.
        var t = PlayerPrefs.GetInt(tempDay, 1);
        if (t == 7)
        {
            ClaimPrize("Bike", PrizeBikeIndex, day7Reward, "bike", cardIndex, () => StaticVariables.SelectedBikeIndex = PrizeBikeIndex);
        }
        else if (t == 3)
        {
            ClaimPrize("Character", PrizeCharacterIndex, day3Reward, "character", cardIndex, () => StaticVariables.SelectedCharacterIndex = PrizeCharacterIndex);
        }
        else
        {
            PayCoins(cardIndex);
        }

        PlayerPrefs.SetInt(tempDay, t + 1);
        // Must keep the "O" format that IsRewardAvailable parses exactly. The same text identifies
        // the claim for IsDoubleRewardOffered, so a new time opens a new x2 offer.
        PlayerPrefs.SetString(LastRewardTimeKey, Now.ToString("O", CultureInfo.InvariantCulture));
        SetUI();
        if (currentDay < DaysInCalendar)
        {
            currentDay++;
        }
        else
        {
            currentDay = 1;
            DateUpadte();
        }

        // IsRewardAvailable reloads currentDay from this key, so an advance kept only in the field
        // would be lost.
        PlayerPrefs.SetInt(LastRewardIndexKey, currentDay);
        booking.Commit();
        UpdateTimer();
        RewardNotification();
    }

    /// <summary>Pays the card claimed last once more, after the rewarded advert for a doubled reward.</summary>
    public IEnumerator X2Reward()
    {
        if (!IsDoubleRewardOffered)
        {
            Log.Warning("Daily rewards: the last claim was already doubled; the doubled reward is not paid again");
            yield break;
        }

        doubleRewardButton?.SetActive(false);
        clickBlocker?.SetActive(true);
        yield return new WaitForSecondsRealtime(1f);

        // Asked again after the delay, so a second reward in flight cannot pay it twice.
        if (!IsDoubleRewardOffered)
        {
            yield break;
        }

        // currentDay already points at the next card: 4 gives index 2, and 1, after the wrap,
        // gives index 6. A card that granted a prize pays its coin count here.
        var cardIndex = (currentDay == 1 ? DaysInCalendar : currentDay - 1) - 1;

        // Used up in the same commit as the coins: a crash keeps both or neither.
        using (var booking = PlayerPrefs.BeginBooking())
        {
            PlayerPrefs.SetString(DoubledRewardTimeKey, PlayerPrefs.GetString(LastRewardTimeKey, string.Empty));
            StaticVariables.CreditCoins(CountOf(cardIndex));
            booking.Commit();
        }

        StartCoroutine(CoinAnimation(10, CoinStart(cardIndex)));
    }

    /// <summary>
    /// <paramref name="noOfCoins"/> coins pop out of <paramref name="startPosition"/>, scatter, fly one after the
    /// other to <see cref="coinEndPos"/> and vanish; then the panel returns to the home page.
    /// </summary>
    public IEnumerator CoinAnimation(int noOfCoins, Transform? startPosition)
    {
        // The minimum of 1 keeps the divisions finite. Ten coins give a step of 0.2 s and a gap of
        // 0.05 s, so their tweens overlap.
        var count = Math.Max(noOfCoins, 1);
        var step = 2f / count;
        var gap = 0.5f / count;
        yield return new WaitForSecondsRealtime(0.5f);
        MenuUI.instance?.SetCoinsUI(StaticVariables.currentCoins);

        if (coinSprite is not null && startPosition is not null)
        {
            for (var i = 0; i < noOfCoins; i++)
            {
                var coin = EngineObject.Instantiate(coinSprite, startPosition);
                coin.SetActive(true);
                var rect = coin.GetComponent<RectTransform>();
                var canvasPosition = rect?.CanvasPosition ?? Vector2.Zero;
                // The coin is created under the card only to read its place there; changing the
                // parent this way does not keep that place, so it is set again below.
                coin.Transform.SetParent(Transform, worldPositionStays: false);
                rect?.SetCanvasPosition(canvasPosition + new Vector2(10f, 0f));
                coin.Transform.LocalScale = Vector3.Zero;
                coin.Transform.TweenScale(1f, step).SetUpdate(isIndependentUpdate: true);
                var offset = new Vector3(random.Next(-15, 15), random.Next(-15, 15), 0f);
                coin.Transform.TweenLocalPosition(offset, step).SetRelative().SetUpdate(isIndependentUpdate: true);
                coinList.Add(coin);
                yield return new WaitForSecondsRealtime(gap);
            }

            // The list is enumerated across waits, so it must not change until the loop ends, or
            // the enumerator throws. Each of ten coins leaves about 0.5 s after it appeared, when
            // its 0.2 s scatter is over.
            foreach (var coin in coinList)
            {
                if (coin.GetComponent<RectTransform>() is { } rect && coinEndPos is not null)
                {
                    var end = coinEndPos;
                    Tween.To(() => rect.CanvasPosition, p => rect.SetCanvasPosition(new Vector2(MathF.Round(p.X), MathF.Round(p.Y))), end.CanvasPosition, step)
                        .SetTarget(coin.Transform)
                        .SetUpdate(isIndependentUpdate: true);
                }

                yield return new WaitForSecondsRealtime(gap);
            }
        }

        yield return new WaitForSecondsRealtime(1f);
        DestroyCoins();
        clickBlocker?.SetActive(false);
        MenuUI.instance?.UIHome(5);
    }

    private void ClaimPrize(string item, int index, string key, string prizeName, int cardIndex, Action select)
    {
        // An item already owned is replaced by the card's coins; storing "coins" makes
        // PrizeJustWon false, so the prize button stays hidden.
        if (StaticVariables.IsUnlockedItem(item, index))
        {
            PlayerPrefs.SetString(key, "coins");
            PayCoins(cardIndex);
            return;
        }

        StaticVariables.UnlockItem(item, index, 0);
        PlayerPrefs.SetString(key, prizeName);
        select();
        clickBlocker?.SetActive(false);
        Close();
    }

    private void PayCoins(int cardIndex)
    {
        StaticVariables.CreditCoins(CountOf(cardIndex));
        StartCoroutine(CoinAnimation(10, CoinStart(cardIndex)));
    }

    private int CountOf(int cardIndex) => cardIndex >= 0 && cardIndex < rewardItems.Length ? rewardItems[cardIndex].count : 0;

    /// <summary>
    /// On null, CoinAnimation skips the flight but still lowers the blocker and goes home.
    /// </summary>
    private Transform? CoinStart(int cardIndex) => cardIndex >= 0 && cardIndex < rewardCards.Length ? rewardCards[cardIndex].rewardImage.Transform : null;

    private void DestroyCoins()
    {
        foreach (var coin in coinList)
        {
            if (coin.IsAlive())
            {
                EngineObject.Destroy(coin);
            }
        }

        coinList.Clear();
    }
}
