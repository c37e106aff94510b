using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Rewards;

/// <summary>Kind of a daily reward item.</summary>
public enum ItemType
{
    Coin = 0,
    Bike = 1,
    Character = 2,
}

/// <summary>One day of the reward calendar; only <see cref="count"/>, the coins paid that day, is read by the game.</summary>
public sealed class DailyRewardItem
{
    public ItemType itemType;
    public int count;
    public Sprite? icon;
    public int index;
}
