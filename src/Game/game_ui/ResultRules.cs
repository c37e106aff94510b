namespace ThrottleRidge.Game.GameUi;

/// <summary>The coins of one win, before they are paid.</summary>
/// <param name="NewStars">The win raised the level's stored stars.</param>
/// <param name="LevelReward">Coins for the new stars (0 when there are none).</param>
/// <param name="FrontFlipsReward">Coins for the front flips.</param>
/// <param name="BackFlipsReward">Coins for the back flips.</param>
public readonly record struct WinReward(bool NewStars, int LevelReward, int FrontFlipsReward, int BackFlipsReward)
{
    /// <summary>Front and back flips together: the stunt row of the win panel.</summary>
    public int StuntReward => FrontFlipsReward + BackFlipsReward;

    public int Total => (NewStars ? LevelReward : 0) + FrontFlipsReward + BackFlipsReward;
}

/// <summary>The arithmetic and the label rules of the result screens.</summary>
public static class ResultRules
{
    /// <summary>A row that earned nothing.</summary>
    public const string NothingEarned = "---";

    /// <summary>The count label of a flip kind with no flips.</summary>
    public const string NoFlips = "--";

    /// <summary>The first level always gives three stars; the others give the mode's stars.</summary>
    public static int StarsForWin(int levelIndex, int starsEarned) => levelIndex == 0 ? 3 : starsEarned;

    /// <summary>
    /// Coins for reaching <paramref name="stars"/> on a level of base reward <paramref name="baseReward"/> (W)
    /// that has paid <paramref name="earnedBefore"/> (E) so far, in integer arithmetic: 1 star (3W)/6, 2 stars
    /// (3W)/2 − E, 3 stars 3W − E. The earned sum thus reaches 3W/6, 3W/2 and 3W whatever order the modes are won in.
    /// </summary>
    public static int LevelRewardForStars(int stars, int baseReward, int earnedBefore) => stars switch
    {
        1 => baseReward * 3 / 6,
        2 => (baseReward * 3 / 2) - earnedBefore,
        3 => (baseReward * 3) - earnedBefore,
        _ => 0,
    };

    public static WinReward Compute(int starsEarned, int storedStars, int baseReward, int earnedBefore, int frontFlips, int backFlips)
    {
        var newStars = storedStars < starsEarned;
        var levelReward = newStars ? LevelRewardForStars(starsEarned, baseReward, earnedBefore) : 0;
        return new WinReward(newStars, levelReward, frontFlips * StaticVariables.frontFlipReward, backFlips * StaticVariables.backFlipReward);
    }

    /// <summary>A reward label: the number, or "---" below 1.</summary>
    public static string RewardLabel(int coins) => coins < 1 ? NothingEarned : coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The count and reward labels of one flip kind: "x" + count and the coins, or "--" and "---".</summary>
    public static (string Count, string Reward) FlipLabels(int flips, int reward) =>
        reward == 0 ? (NoFlips, NothingEarned) : ("x" + flips, reward.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Whether a ride of <paramref name="time"/> s becomes the stored best time <paramref name="best"/> (0: none
    /// yet), and whether the panel says so: a first time is stored quietly, only a faster later one is announced.
    /// </summary>
    public static (bool Store, bool AnnounceNewBest) BestTime(float best, float time)
    {
        var store = best > time || best == 0f;
        return (store, store && best != 0f);
    }

    /// <summary>The lose page's analytics name: from an expired revive offer the wait is 0.</summary>
    public static string LosePageName(float waitTime) => waitTime != 0f ? "Lose" : "Lose(FromRevive)";

    /// <summary>Seconds the revive offer waits for an answer.</summary>
    public const float ReviveSeconds = 5f;
}

/// <summary>
/// The revive offer's count-down, advanced once per physics step: the label shows the whole seconds left plus
/// one (5 … 1), and reads "0" once the time is up.
/// </summary>
public sealed class ReviveCountdown
{
    private int lastWhole = (int)ResultRules.ReviveSeconds;

    public float Remaining { get; private set; } = ResultRules.ReviveSeconds;

    public string Label { get; private set; } = ((int)ResultRules.ReviveSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Remaining time as a fraction of the whole offer, for the ring fill.</summary>
    public float Fill => Remaining / ResultRules.ReviveSeconds;

    public bool Expired { get; private set; }

    /// <summary>One physics step of <paramref name="step"/> seconds; true when the shown second changed (the label pulses).</summary>
    public bool Step(float step)
    {
        if (Expired)
        {
            return false;
        }

        if (Remaining <= 0f)
        {
            Expired = true;
            Label = "0";
            return false;
        }

        Remaining -= step;
        var whole = (int)Remaining;
        Label = (whole + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (whole == lastWhole)
        {
            return false;
        }

        lastWhole = whole;
        return true;
    }
}
