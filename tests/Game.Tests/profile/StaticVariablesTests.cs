/*
 * Pins down the rules of the player's saved progress: coins, unlocked items, stars, best times,
 * finished levels and rewards. StaticVariables is static and keeps its values under PlayerPrefs
 * keys, so the tests either go through its methods or write and read the keys directly to fix the
 * stored format. Each test owns a GameTestContext, disposed afterwards, which also exposes the
 * analytics events that purchases and progress send. Tests about events open the analytics gate
 * before they act.
 */
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Tests.Profile;

public sealed class StaticVariablesTests : IDisposable
{
    private readonly GameTestContext game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FreshProfile_ReadsTheDefaults()
    {
        Assert.Equal(4000, StaticVariables.Coins);
        Assert.Equal(0, StaticVariables.SelectedBikeIndex);
        Assert.Equal(0, StaticVariables.SelectedCharacterIndex);
        Assert.Equal(0, StaticVariables.SelectedLevelIndex);
        Assert.True(StaticVariables.SoundOn);
        Assert.True(StaticVariables.MusicOn);
        Assert.Equal(1f, StaticVariables.Volume);
        Assert.Equal(1, StaticVariables.QualitySettings);
        Assert.False(StaticVariables.FlipControls);
        Assert.Equal(0, StaticVariables.GetLevelStars(0));
        Assert.Equal(0f, StaticVariables.GetBestTimeForLevel(0, GameMode.Easy));
        // Nothing is stored for these items yet, so an item without a record counts as new.
        Assert.True(StaticVariables.IsNewItem("IsLevelNew", 57));
        Assert.True(StaticVariables.IsNewItem("IsWorldNew", 9));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void StoredBoolean_IsTrueOnlyForOne(int stored, bool expected)
    {
        // Writes the raw integers behind three different readers. Item keys are the prefix
        // followed directly by the index, as in "Bike3", and 1 is the sole value here that reads
        // as true; 2 and -1 do not.
        PlayerPrefs.SetInt("SoundOn", stored);
        PlayerPrefs.SetInt("Bike3", stored);
        PlayerPrefs.SetInt("IsLevelNew4", stored);

        Assert.Equal(expected, StaticVariables.SoundOn);
        Assert.Equal(expected, StaticVariables.IsUnlockedItem("Bike", 3));
        Assert.Equal(expected, StaticVariables.IsNewItem("IsLevelNew", 4));
    }

    /// <summary>
    /// The rows stand on both sides of the limit: a balance equal to the price buys and leaves 0,
    /// one coin less buys nothing and leaves 3999 untouched. A price of 0 works with an empty
    /// purse.
    /// </summary>
    [Theory]
    [InlineData(4000, 4000, true, 0)]
    [InlineData(3999, 4000, false, 3999)]
    [InlineData(5000, 4000, true, 1000)]
    [InlineData(0, 0, true, 0)]
    public void UnlockItem_ComparesBalanceWithPrice(int balance, int price, bool unlocked, int balanceAfter)
    {
        StaticVariables.Coins = balance;

        Assert.Equal(unlocked, StaticVariables.UnlockItem("Bike", 2, price));
        Assert.Equal(unlocked, StaticVariables.IsUnlockedItem("Bike", 2));
        Assert.Equal(balanceAfter, StaticVariables.Coins);
    }

    [Fact]
    public void UnlockItem_AlreadyOwned_ReturnsFalseAndTakesNothingEvenWhenFree()
    {
        // The first call makes the item owned at no cost. With 9000 coins the later refusals can
        // only come from ownership, not from a lack of money.
        Assert.True(StaticVariables.UnlockItem("Character", 0, 0));
        StaticVariables.Coins = 9000;

        Assert.False(StaticVariables.UnlockItem("Character", 0, 0));
        Assert.False(StaticVariables.UnlockItem("Character", 0, 500));
        Assert.Equal(9000, StaticVariables.Coins);
    }

    [Fact]
    public void UnlockItem_Purchase_ReportsSpendAndRefreshesTheOpenScreen()
    {
        game.OpenAnalyticsGate();
        var menu = new FakeMenuScreen();
        GameRun.Current.MenuUI = menu;

        // The fresh balance of 4000 covers this price. The free level that follows must add no
        // spend event, yet it still counts as the second refresh of the open menu.
        StaticVariables.UnlockItem("Bike", 1, 1000);
        StaticVariables.UnlockItem("Level", 11, 0);

        var spend = Assert.Single(game.Events("spend_virtual_currency"));
        Assert.Equal("Coins", spend.Parameters["virtual_currency_name"]);
        Assert.Equal(1000, spend.Parameters["value"]);
        Assert.Equal("Bike1", spend.Parameters["item_name"]);
        Assert.Equal(2, menu.AffordableChecks);
    }

    [Fact]
    public void UnlockItem_World_ReportsTheWorldWithTheNewBalance()
    {
        game.OpenAnalyticsGate();
        StaticVariables.Coins = 700;

        StaticVariables.UnlockItem("World", 3, 200);

        var unlocked = Assert.Single(game.Events("level_start"));
        Assert.Equal("World3", unlocked.Parameters["Current_World"]);
        // The event carries the balance after payment: 700 - 200 = 500.
        Assert.Equal(500, unlocked.Parameters["currency"]);
        Assert.Equal("Unlocked", game.Services.Analytics.UserPropertiesSnapshot()["World_Progress"]);
    }

    [Fact]
    public void SetLevelStars_OnlyRises_AndTheWorldTotalIsTheSumOfBests()
    {
        // Ten levels make a world, so levels 12 and 15 belong to world 1 and level 3 to world 0.
        // Level 12 keeps its best of 3 although 2 is set last, which gives world 1 a total of 3 +
        // 2 = 5.
        StaticVariables.SetLevelStars(12, 1);
        StaticVariables.SetLevelStars(12, 3);
        StaticVariables.SetLevelStars(12, 2);
        StaticVariables.SetLevelStars(15, 2);
        StaticVariables.SetLevelStars(3, 3);

        Assert.Equal(3, StaticVariables.GetLevelStars(12));
        Assert.Equal(5, StaticVariables.GetWorldStars(1));
        Assert.Equal(3, StaticVariables.GetWorldStars(0));
    }

    [Fact]
    public void SetLevelStars_WorldReachingThirty_ReportsCompletedOnce()
    {
        game.OpenAnalyticsGate();
        // Nine levels with 3 stars and the last with 2 give 29, one short of the 30 that completes
        // world 2.
        for (var level = 20; level < 30; level++)
        {
            StaticVariables.SetLevelStars(level, level == 29 ? 2 : 3);
        }

        Assert.Empty(game.Progression("progression"));
        // This call lifts the total to 30 and sends the event. The two repeats below raise no
        // best, so they must not send it again.
        StaticVariables.SetLevelStars(29, 3);
        StaticVariables.SetLevelStars(29, 3);
        StaticVariables.SetLevelStars(25, 3);

        Assert.Equal(30, StaticVariables.GetWorldStars(2));
        var completed = Assert.Single(game.Progression("progression"));
        Assert.Equal("World2", completed.Parameters["progression1"]);
        Assert.Equal("Completed", game.Services.Analytics.UserPropertiesSnapshot()["World_Progress"]);
    }

    [Theory]
    [InlineData(true, true, 41.5f)]
    [InlineData(false, true, 57.25f)]
    [InlineData(false, false, 0f)]
    public void GetBestTimeForLevel_PrefersTheModeKeyThenTheKeyWithoutMode(bool withMode, bool withoutMode, float expected)
    {
        // The value with the mode in its key wins when both exist; the key without a mode serves
        // as fallback, and with neither the result is 0.
        if (withMode)
        {
            PlayerPrefs.SetFloat("BestTimeForLevel5Hard", 41.5f);
        }

        if (withoutMode)
        {
            PlayerPrefs.SetFloat("BestTimeForLevel5", 57.25f);
        }

        // Present in each row as a decoy: a time for Easy must not leak into the answer for Hard.
        PlayerPrefs.SetFloat("BestTimeForLevel5Easy", 12f);

        Assert.Equal(expected, StaticVariables.GetBestTimeForLevel(5, GameMode.Hard));
    }

    [Fact]
    public void SetBestTimeForLevel_StoresUnderTheRunsMode()
    {
        // The setter takes no mode argument but reads this static field, so it has to be set
        // before the time is stored.
        StaticVariables.gameMode = GameMode.Medium;

        StaticVariables.SetBestTimeForLevel(8, 33.5f);

        Assert.Equal(33.5f, PlayerPrefs.GetFloat("BestTimeForLevel8Medium", 0f));
        Assert.Equal(33.5f, StaticVariables.GetBestTimeForLevel(8, GameMode.Medium));
        Assert.Equal(0f, StaticVariables.GetBestTimeForLevel(8, GameMode.Easy));
    }

    [Fact]
    public void SetLevelFinished_CountsEachLevelOnce()
    {
        StaticVariables.SelectedLevelIndex = 7;
        // Finishing acts on the selected level. Level 7 is finished twice and counted once, so
        // with level 8 the total is 2.
        StaticVariables.SetLevelFinished();
        StaticVariables.SetLevelFinished();
        StaticVariables.SelectedLevelIndex = 8;
        StaticVariables.SetLevelFinished();

        Assert.Equal(2, StaticVariables.LevelsCompleted);
        Assert.Equal(1, PlayerPrefs.GetInt("Level7Finished", 0));
        Assert.True(StaticVariables.IsLevelFinished());
    }

    [Fact]
    public void RewardEarnedInLevel_Adds()
    {
        StaticVariables.SetRewardEarnedInLevel(4, 175);
        StaticVariables.SetRewardEarnedInLevel(4, 100);

        Assert.Equal(275, StaticVariables.GetRewardEarnedInLevel(4));
    }

    /// <summary>
    /// The rows sit at both ends of four stretches: levels 0 to 9, 10 to 19, 20 to 29 and 30 to 99.
    /// Between their ends the first grows by 35 a level on average (175 + 9 × 35 = 490), the others
    /// by 70 (2100 + 69 × 70 = 6930).
    /// </summary>
    [Theory]
    [InlineData(0, 175)]
    [InlineData(9, 490)]
    [InlineData(10, 560)]
    [InlineData(19, 1190)]
    [InlineData(20, 1295)]
    [InlineData(29, 1925)]
    [InlineData(30, 2100)]
    [InlineData(99, 6930)]
    public void LevelWinReward_FollowsThePiecewiseRule(int level, int reward) =>
        Assert.Equal(reward, StaticVariables.levelWinReward[level]);

    [Fact]
    public void PriceTables_HaveTwentyEntriesWithFreeFirstItems()
    {
        Assert.Equal(20, StaticVariables.bikePrices.Length);
        Assert.Equal(20, StaticVariables.characterPrices.Length);
        // The first ten prices are fixed one by one and the remaining ten share a single price;
        // index 0 is free.
        Assert.Equal<int>([0, 11240, 12980, 14320, 15920, 17460, 19000, 22540, 24080, 26650], StaticVariables.bikePrices[..10]);
        Assert.All(StaticVariables.bikePrices[10..], p => Assert.Equal(30000, p));
        Assert.Equal<int>([0, 8000, 10000, 12000, 14000, 16000, 18000, 20000, 22000], StaticVariables.characterPrices[..9]);
        Assert.All(StaticVariables.characterPrices[9..], p => Assert.Equal(25000, p));
    }

    [Fact]
    public void SetNotNewItem_MarksOnlyThatItem()
    {
        StaticVariables.SetNotNewItem("IsWorldNew", 2);

        Assert.False(StaticVariables.IsNewItem("IsWorldNew", 2));
        Assert.True(StaticVariables.IsNewItem("IsWorldNew", 3));
        // Reading with a default of 1 shows that a 0 was really written, not merely that the key
        // is missing.
        Assert.Equal(0, PlayerPrefs.GetInt("IsWorldNew2", 1));
    }

    /// <summary>
    /// A plain addition in the second row would pass the largest int, as 2147483000 + 1000 exceeds
    /// 2147483647, so the balance stops at that limit. A negative credit leaves the balance as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(30500, 2147483647, 2147483647)]
    [InlineData(2147483000, 1000, 2147483647)]
    [InlineData(30500, -2000, 30500)]
    [InlineData(0, 525, 525)]
    public void CreditCoins_AnyCredit_SaturatesAndNeverTakesCoins(int balance, int credit, int expected)
    {
        StaticVariables.Coins = balance;

        StaticVariables.CreditCoins(credit);

        Assert.Equal(expected, StaticVariables.Coins);
        // After a credit, currentCoins holds the balance from before it, not the new one.
        Assert.Equal(balance, StaticVariables.currentCoins);
    }
}
