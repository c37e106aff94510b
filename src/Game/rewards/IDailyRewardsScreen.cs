using System.Collections;

namespace ThrottleRidge.Game.Rewards;

/// <summary>The daily-reward calendar (`DailyRewards`).</summary>
public interface IDailyRewardsScreen
{
    IEnumerator X2Reward();
}
