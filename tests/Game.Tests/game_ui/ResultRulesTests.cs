/*
 * The result page's arithmetic and wording are checked as plain calls on ResultRules, with no
 * scene or host. Rewards depend on what was stored and earned before, so the sequence test carries
 * both values from one win to the next as a caller would. ReviveCountdown is the one object with
 * state, and it is stepped by hand.
 */
namespace ThrottleRidge.Game.Tests.GameUi;

public sealed class ResultRulesTests
{
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0, 2, 3)]
    [InlineData(5, 1, 1)]
    [InlineData(5, 2, 2)]
    [InlineData(5, 3, 3)]
    public void StarsForWin_TheFirstLevel_AlwaysGivesThree(int level, int modeStars, int expected) =>
        Assert.Equal(expected, ResultRules.StarsForWin(level, modeStars));

    /// <summary>A level of base reward 175 won in a sequence of modes: coins paid each time, and the earned sum after.</summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 525 }, 525)]
    [InlineData(new[] { 1, 3 }, new[] { 87, 438 }, 525)]
    [InlineData(new[] { 2, 3 }, new[] { 262, 263 }, 525)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 87, 175, 263 }, 525)]
    [InlineData(new[] { 1, 3, 2 }, new[] { 87, 438, 0 }, 525)]
    [InlineData(new[] { 2, 1 }, new[] { 262, 0 }, 262)]
    public void LevelReward_ModesWonInOrder_PayUpToThreeTimesTheBase(int[] starsOfEachWin, int[] paid, int earnedAfter)
    {
        const int baseReward = 175;
        var stored = 0;
        var earned = 0;
        for (var i = 0; i < starsOfEachWin.Length; i++)
        {
            var reward = ResultRules.Compute(starsOfEachWin[i], stored, baseReward, earned, 0, 0);
            Assert.Equal(paid[i], reward.Total);
            // Stars and the earned sum move on together, and just for a better win; otherwise a
            // later easier win would lower the stored stars.
            if (reward.NewStars)
            {
                stored = starsOfEachWin[i];
                earned += reward.LevelReward;
            }
        }

        Assert.Equal(earnedAfter, earned);
    }

    [Theory]
    [InlineData(2, 0, 200, 0, 200)]
    [InlineData(0, 1, 0, 100, 100)]
    [InlineData(3, 2, 300, 200, 500)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Compute_Flips_PayAHundredEach(int front, int back, int frontReward, int backReward, int stunt)
    {
        // One star is won with one already stored, so the level part is zero and the total is
        // flips alone: 3 front and 2 back give 300 + 200 = 500.
        var reward = ResultRules.Compute(1, 1, 175, 87, front, back);

        Assert.False(reward.NewStars);
        Assert.Equal((frontReward, backReward, stunt, stunt), (reward.FrontFlipsReward, reward.BackFlipsReward, reward.StuntReward, reward.Total));
    }

    [Theory]
    [InlineData(2, 200, "x2", "200")]
    [InlineData(0, 0, "--", "---")]
    public void FlipLabels_NoFlips_ReadDashes(int flips, int reward, string count, string coins) =>
        Assert.Equal((count, coins), ResultRules.FlipLabels(flips, reward));

    [Theory]
    [InlineData(0, "---")]
    [InlineData(-3, "---")]
    [InlineData(1, "1")]
    [InlineData(438, "438")]
    public void RewardLabel_BelowOne_ReadsNothingEarned(int coins, string text) => Assert.Equal(text, ResultRules.RewardLabel(coins));

    /// <summary>
    /// A best of 0 means no time is stored yet, so the first time is kept without an announcement.
    /// An equal time is not faster and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 42.5f, true, false)]
    [InlineData(50f, 42.5f, true, true)]
    [InlineData(40f, 42.5f, false, false)]
    [InlineData(42.5f, 42.5f, false, false)]
    public void BestTime_FirstStoredQuietly_OnlyAFasterOneAnnounced(float best, float time, bool store, bool announce) =>
        Assert.Equal((store, announce), ResultRules.BestTime(best, time));

    [Theory]
    [InlineData(2f, "Lose")]
    [InlineData(0f, "Lose(FromRevive)")]
    public void LosePageName_FromAnExpiredRevive_IsNamedSo(float wait, string page) => Assert.Equal(page, ResultRules.LosePageName(wait));

    [Fact]
    public void ReviveCountdown_PhysicsSteps_ShowFiveDownToOneThenZero()
    {
        var countdown = new ReviveCountdown();
        var shown = new List<string> { countdown.Label };
        var changes = 0;
        var steps = 0;
        // The limit of 1000 steps ends the loop if the countdown never expires, so the test fails
        // instead of hanging.
        while (!countdown.Expired && steps < 1000)
        {
            changes += countdown.Step(0.02f) ? 1 : 0;
            if (shown[^1] != countdown.Label)
            {
                shown.Add(countdown.Label);
            }

            steps++;
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        // Five seconds in steps of 0.02 make 250 steps, with two more allowed for floating-point
        // rounding. Six labels mean five changes.
        Assert.InRange(steps, 250, 252);
        Assert.Equal(5, changes);
        Assert.True(countdown.Fill <= 0f);
    }
}
