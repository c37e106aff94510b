using System.Collections.Immutable;

namespace ThrottleRidge.Game.Profile;

public static partial class StaticVariables
{
    /// <summary>Coin price of each bike by catalog index.</summary>
    public static readonly ImmutableArray<int> bikePrices = [0, 11240, 12980, 14320, 15920, 17460, 19000, 22540, 24080, 26650, .. Enumerable.Repeat(30000, 10)];

    /// <summary>Coin price of each rider by catalog index.</summary>
    public static readonly ImmutableArray<int> characterPrices = [0, 8000, 10000, 12000, 14000, 16000, 18000, 20000, 22000, .. Enumerable.Repeat(25000, 11)];

    /// <summary>Base coin reward for winning each level.</summary>
    public static readonly ImmutableArray<int> levelWinReward = [.. BuildLevelWinRewards(100)];

    /// <summary>Piecewise linear in the level index, steeper from the second world on.</summary>
    public static int LevelWinRewardFor(int level) => level switch
    {
        < 10 => 175 + (35 * level),
        < 20 => 560 + (70 * (level - 10)),
        < 30 => 1295 + (70 * (level - 20)),
        _ => 2100 + (70 * (level - 30)),
    };

    private static int[] BuildLevelWinRewards(int count)
    {
        var rewards = new int[count];
        for (var i = 0; i < count; i++)
        {
            rewards[i] = LevelWinRewardFor(i);
        }

        return rewards;
    }
}
