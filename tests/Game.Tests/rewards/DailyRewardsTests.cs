/*
 * Exercises the seven-card daily reward: claims, the 24-hour wait, the doubling offer, the two
 * prize cards and the day count across a year's end. Each test starts from a new GameTestContext
 * with the panel built and one frame run, then moves the manual clock, runs host frames or
 * seconds, and reads the panel, StaticVariables and PlayerPrefs. Moving the clock alone changes
 * what IsRewardAvailable answers, while buttons, icons and the timer text are read after a frame
 * has refreshed them. ClaimDays carries a test through several claims, one day apart.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Tests.Rewards;

public sealed class DailyRewardsTests : IDisposable
{
    private readonly GameTestContext context = new();
    private readonly ManualTimeProvider clock;
    private readonly DailyRewards rewards;

    public DailyRewardsTests()
    {
        clock = context.Clock;
        var canvas = Ui.Canvas("Menu");
        rewards = DailyRewardsPanel.Build(canvas, new GameObject("Notice"), null);
        // A fixed seed makes whatever the panel draws from this generator the same on each run.
        rewards.random = new Random(1);
        // One frame runs before the test body, so a test may read the first card's button straight
        // away.
        context.Host.RunFrame();
    }

    public void Dispose() => context.Dispose();

    [Fact]
    public void ClaimReward_FreshProfile_PaysDayOneAndStartsTheCountdown()
    {
        Assert.True(rewards.IsRewardAvailable());
        Assert.Equal(1, rewards.currentDay);
        Assert.True(rewards.rewardCards[0].button.Interactable);

        rewards.ClaimReward();
        // One second off the 24-hour wait gives the 23:59:59 expected below; the frame then
        // refreshes the text.
        clock.Advance(TimeSpan.FromSeconds(1));
        context.Host.RunFrame();

        Assert.Equal(4000 + DailyRewardsPanel.DayCoins[0], StaticVariables.Coins);
        // The profile starts with 4000 coins, and currentCoins still holds that balance from
        // before the claim while Coins already includes the payment.
        Assert.Equal(4000, StaticVariables.currentCoins);
        // Both keys hold the number of the next day to claim, so they read 2 after the first
        // claim. They part after day seven: this one wraps to 1, tempDay goes on to 8.
        Assert.Equal(2, PlayerPrefs.GetInt(DailyRewards.LastRewardIndexKey, 1));
        Assert.Equal(2, PlayerPrefs.GetInt(DailyRewards.tempDay, 1));
        Assert.False(rewards.IsRewardAvailable());
        Assert.Equal("23:59:59", rewards.timerText!.Text);
        Assert.False(rewards.notification!.ActiveSelf);
        Assert.True(rewards.rewardCards[0].tickIcon.ActiveSelf);
        Assert.False(rewards.rewardCards[1].button.Interactable);
    }

    [Fact]
    public void DoubleRewardButton_WhileTheCountdownRunsAfterAClaim_ShowsUntilPressedAndGoesWhenTheNextRewardComes()
    {
        context.Host.RunFrame();
        Assert.False(rewards.doubleRewardButton!.ActiveSelf);

        rewards.ClaimReward();
        context.Host.RunSeconds(5f);
        Assert.True(rewards.doubleRewardButton.ActiveSelf);

        // No advert can show here (no menu to ask): the press leaves the offer standing.
        rewards.doubleRewardButton.GetComponent<Button>()!.OnClick.Invoke();
        context.Host.RunFrame();
        Assert.True(rewards.doubleRewardButton.ActiveSelf);

        // The end of the wait withdraws the offer even though it was not taken.
        clock.Advance(TimeSpan.FromDays(1));
        context.Host.RunFrame();
        Assert.False(rewards.doubleRewardButton.ActiveSelf);
    }

    [Fact]
    public void X2Reward_MenuRebuiltAfterThePaidDoubling_IsNotOfferedOrPaidAgainInThatWait()
    {
        rewards.ClaimReward();
        context.Host.RunSeconds(5f);
        // Starting the coroutine directly stands for a doubling whose advert has been watched; it
        // pays the first card a second time.
        rewards.StartCoroutine(rewards.X2Reward());
        context.Host.RunSeconds(5f);
        var doubled = StaticVariables.Coins;
        Assert.Equal(4000 + (2 * DailyRewardsPanel.DayCoins[0]), doubled);

        // Destroying the panel leaves only stored and static state for the rebuilt one, so the
        // record of the paid doubling has to outlive the component.
        EngineObject.DestroyImmediate(rewards.GameObject);
        var rebuilt = DailyRewardsPanel.Build(Ui.Canvas("Menu again"), new GameObject("Notice"), null);
        context.Host.RunSeconds(1f);
        Assert.False(rebuilt.doubleRewardButton!.ActiveSelf);

        // This goes round the hidden button: the coroutine itself must refuse to pay twice in one
        // wait.
        rebuilt.StartCoroutine(rebuilt.X2Reward());
        context.Host.RunSeconds(5f);
        Assert.Equal(doubled, StaticVariables.Coins);

        // A new claim starts a new wait, and with it the doubling is on offer again.
        clock.Advance(TimeSpan.FromDays(1));
        rebuilt.ClaimReward();
        context.Host.RunSeconds(5f);
        Assert.True(rebuilt.doubleRewardButton.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClaimButton_NextRewardComesWhileTheMenuStaysOpen_ReturnsAndPaysTheNextCard(bool pressTheCard)
    {
        rewards.ClaimReward();
        context.Host.RunSeconds(5f);
        Assert.False(rewards.claimButton!.ActiveSelf);

        clock.Advance(TimeSpan.FromDays(1));
        context.Host.RunFrame();
        Assert.True(rewards.claimButton.ActiveSelf);

        var before = StaticVariables.Coins;
        // Cards are indexed from zero, so card 1 is day two. Both buttons must lead to the same
        // claim: DayCoins[1] paid and the stored index moved from 2 to 3.
        var button = pressTheCard ? rewards.rewardCards[1].button : rewards.claimButton.GetComponent<Button>()!;
        button.OnClick.Invoke();
        context.Host.RunFrame();

        Assert.Equal(before + DailyRewardsPanel.DayCoins[1], StaticVariables.Coins);
        Assert.Equal(3, PlayerPrefs.GetInt(DailyRewards.LastRewardIndexKey, 1));
    }

    /// <summary>
    /// tempDay names the next day, so 4 means day three was just claimed and 8 means day seven was.
    /// With 5 the prize day is already one claim back, and the button stays hidden although
    /// "character" is stored.
    /// </summary>
    [Theory]
    [InlineData(4, "character", true)]
    [InlineData(4, "coins", false)]
    [InlineData(8, "bike", true)]
    [InlineData(5, "character", false)]
    public void PrizeButton_AfterThePrizeClaim_ShowsAndSelectsThePrize(int tempDay, string paid, bool shown)
    {
        PlayerPrefs.SetInt(DailyRewards.tempDay, tempDay);
        PlayerPrefs.SetString(tempDay == 8 ? DailyRewards.day7Reward : DailyRewards.day3Reward, paid);
        // Stamping the claim with the current time puts the panel inside the wait that follows a
        // claim.
        PlayerPrefs.SetString(DailyRewards.LastRewardTimeKey, clock.GetLocalNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture));

        context.Host.RunFrame();
        Assert.Equal(shown, rewards.prizeButton!.ActiveSelf);
        if (shown)
        {
            rewards.prizeButton.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(1, tempDay == 8 ? StaticVariables.SelectedBikeIndex : StaticVariables.SelectedCharacterIndex);
        }
    }

    [Fact]
    public void CoinAnimation_AfterAClaim_FliesTenCoinsThenRemovesThem()
    {
        rewards.ClaimReward();
        // After 1.1 seconds all ten coins are in the list and the blocker is up; three seconds
        // later both must be gone, or the menu would stay covered.
        context.Host.RunSeconds(1.1f);
        Assert.Equal(10, rewards.coinList.Count);
        Assert.True(rewards.clickBlocker!.ActiveSelf);

        context.Host.RunSeconds(3f);
        Assert.Empty(rewards.coinList);
        Assert.False(rewards.clickBlocker.ActiveSelf);
    }

    /// <summary>
    /// The limit is inclusive: 24 × 3600 = 86400 seconds opens the reward, one second less does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(86400, true)]
    [InlineData(86399, false)]
    public void IsRewardAvailable_SinceLastClaim_OpensAtExactlyTheRewardTime(int seconds, bool expected)
    {
        rewards.ClaimReward();
        clock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(expected, rewards.IsRewardAvailable());
    }

    [Fact]
    public void IsRewardAvailable_FiveDaysAway_OffersTheNextCardInOrder()
    {
        // Two claims make card three the next. Days missed neither skip a card nor send the player
        // back to card one.
        ClaimDays(2);
        clock.Advance(TimeSpan.FromDays(5));

        Assert.True(rewards.IsRewardAvailable());
        Assert.Equal(3, rewards.currentDay);
    }

    [Fact]
    public void ClaimReward_FirstPass_GrantsRiderOnThirdAndBikeOnSeventh()
    {
        ClaimDays(3);
        Assert.True(StaticVariables.IsUnlockedItem("Character", 1));
        Assert.Equal(1, StaticVariables.SelectedCharacterIndex);
        Assert.Equal("character", PlayerPrefs.GetString(DailyRewards.day3Reward, string.Empty));

        // Four more claims carry on from the third and end on the seventh.
        ClaimDays(4);
        Assert.True(StaticVariables.IsUnlockedItem("Bike", 1));
        Assert.Equal(1, StaticVariables.SelectedBikeIndex);
        Assert.Equal("bike", PlayerPrefs.GetString(DailyRewards.day7Reward, string.Empty));
        // Days three and seven gave items here, so their coin amounts, at indexes 2 and 6, are
        // taken off the full sum.
        Assert.Equal(4000 + DailyRewardsPanel.DayCoins.Sum() - DailyRewardsPanel.DayCoins[2] - DailyRewardsPanel.DayCoins[6], StaticVariables.Coins);
    }

    [Fact]
    public void ClaimReward_PrizesAlreadyOwned_PaysCoinsAndAllCardsShowClaimed()
    {
        // Owning both prizes beforehand turns the two prize days into coin days, so the full sum
        // is paid.
        StaticVariables.UnlockItem("Character", 1, 0);
        StaticVariables.UnlockItem("Bike", 1, 0);

        ClaimDays(7);

        Assert.Equal("coins", PlayerPrefs.GetString(DailyRewards.day3Reward, string.Empty));
        Assert.Equal("coins", PlayerPrefs.GetString(DailyRewards.day7Reward, string.Empty));
        Assert.Equal(4000 + DailyRewardsPanel.DayCoins.Sum(), StaticVariables.Coins);
        // The index has wrapped from 7 to 1, yet all seven cards must still show as claimed during
        // the wait.
        Assert.Equal(1, PlayerPrefs.GetInt(DailyRewards.LastRewardIndexKey, 1));
        context.Host.RunFrame();
        Assert.All(rewards.rewardCards, card => Assert.True(card.tickIcon.ActiveSelf));
    }

    [Fact]
    public void ClaimReward_EighthClaim_IsCardOnePaidInCoins()
    {
        ClaimDays(7);
        var before = StaticVariables.Coins;

        ClaimDays(1);

        Assert.Equal(before + DailyRewardsPanel.DayCoins[0], StaticVariables.Coins);
        Assert.Equal(2, PlayerPrefs.GetInt(DailyRewards.LastRewardIndexKey, 1));
        // tempDay does not wrap: eight claims leave it at 9, while the card index is back at 2.
        Assert.Equal(9, PlayerPrefs.GetInt(DailyRewards.tempDay, 1));
    }

    [Fact]
    public void X2Reward_AfterTheSeventhClaim_PaysCardSevenAgain()
    {
        // With the bike owned, day seven pays coins, which gives the doubling an amount to repeat.
        // It must pay card seven although the stored index has already wrapped to 1.
        StaticVariables.UnlockItem("Bike", 1, 0);
        ClaimDays(7);
        var before = StaticVariables.Coins;

        rewards.StartCoroutine(rewards.X2Reward());
        context.Host.RunSeconds(1.2f);

        Assert.Equal(before + DailyRewardsPanel.DayCoins[6], StaticVariables.Coins);
    }

    [Fact]
    public void IsRewardAvailable_UnreadableStoredTime_CountsAsNeverClaimed()
    {
        PlayerPrefs.SetString(DailyRewards.LastRewardTimeKey, "yesterday-ish");

        Assert.True(rewards.IsRewardAvailable());
    }

    /// <summary>
    /// When the stored day is later in the year than today, the previous year's length is added. 10
    /// March 2026 is day 69, and 69 - 60 = 9; 1 January 2026 gives 365 - 360 + 1 = 6; 3 January
    /// 2025 follows a leap year, so 366 - 366 + 3 = 3.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 10, 60, 9)]
    [InlineData(2026, 1, 2, 365, 2)]
    [InlineData(2025, 1, 3, 366, 3)]
    [InlineData(2026, 1, 1, 360, 6)]
    public void GetDayCount_AcrossTheTurnOfTheYear_CountsDaysSinceTheStoredDay(int year, int month, int day, int storedDay, int expected)
    {
        clock.Now = new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero);

        Assert.Equal(expected, rewards.GetDayCount(storedDay));
    }

    [Fact]
    public void DateUpadte_FirstCompletedPass_StoresTheDayAfterToday()
    {
        ClaimDays(7);

        Assert.Equal(1, PlayerPrefs.GetInt(rewards.iSDailyTaskFristLoading, 0));
        Assert.Equal(clock.GetLocalNow().DayOfYear + 1, PlayerPrefs.GetInt(rewards.totalNumberDaysInYear, 0));
    }

    /// <summary>
    /// Waits a day before each claim unless no claim time is stored, so a fresh profile claims at
    /// once: ClaimDays(7) makes seven claims over six days. The clock is left at the last claim,
    /// inside its wait, and a later call continues from there.
    /// </summary>
    private void ClaimDays(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (PlayerPrefs.GetString(DailyRewards.LastRewardTimeKey, string.Empty).Length > 0)
            {
                clock.Advance(TimeSpan.FromDays(1));
            }

            Assert.True(rewards.IsRewardAvailable());
            rewards.ClaimReward();
            context.Host.RunFrame();
        }
    }
}
