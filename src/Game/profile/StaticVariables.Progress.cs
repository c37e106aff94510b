using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Profile;

public static partial class StaticVariables
{
    /// <summary>A world holds at most this many stars (10 levels × 3).</summary>
    public const int MaxWorldStars = 30;

    public static bool IsUnlockedItem(string item, int index) => PlayerPrefs.GetInt(item + index, 0) == 1;

    /// <summary>
    /// Buys or grants item+index for <paramref name="price"/> coins (0 for grants). False, with nothing changed,
    /// when it is already unlocked or the balance is below the price.
    /// </summary>
    public static bool UnlockItem(string item, int index, int price)
    {
        if (IsUnlockedItem(item, index))
        {
            return false;
        }

        if (Coins < price)
        {
            return false;
        }

        // The item and its price are one booking: a crash between them must not give the item away. Should the
        // disk refuse the commit, the item stays bought for this session, the whole booking is retried in the
        // background and the window says progress is not being saved.
        using (var booking = PlayerPrefs.BeginBooking())
        {
            SetBool(item + index, true);

            // Written even for a free grant, so every unlock refreshes the affordable-item notices.
            Coins -= price;
            booking.Commit();
        }

        if (item == "World")
        {
            AdAndAnalyticsManager.WorldUnlocked("World" + index, Coins);
        }

        if (price > 0)
        {
            AdAndAnalyticsManager.SpendVirtualCurrency("Coins", price, item + index, string.Empty);
        }

        return true;
    }

    /// <summary>An item never marked is new.</summary>
    public static bool IsNewItem(string item, int index) => PlayerPrefs.GetInt(item + index, 1) == 1;

    public static void SetNotNewItem(string item, int index)
    {
        if (IsNewItem(item, index))
        {
            SetBool(item + index, false);
        }
    }

    public static bool IsLevelFinished() => PlayerPrefs.GetInt(ProfileKeys.LevelFinished(SelectedLevelIndex), 0) == 1;

    /// <summary>Marks the selected level won; counts it in <see cref="LevelsCompleted"/> the first time only.</summary>
    public static void SetLevelFinished()
    {
        var key = ProfileKeys.LevelFinished(SelectedLevelIndex);
        if (PlayerPrefs.GetInt(key, 0) != 1)
        {
            using var booking = PlayerPrefs.BeginBooking();
            SetBool(key, true);
            LevelsCompleted++;
            booking.Commit();
        }
    }

    public static int GetLevelStars(int levelIndex) => PlayerPrefs.GetInt(ProfileKeys.LevelStars(levelIndex), 0);

    /// <summary>Keeps the best star count of a level and adds any improvement to its world's total.</summary>
    public static void SetLevelStars(int levelIndex, int value)
    {
        var best = GetLevelStars(levelIndex);
        if (best < value)
        {
            // A world's total must always equal the sum of its levels' stars, so both change in one commit.
            using var booking = PlayerPrefs.BeginBooking();
            PlayerPrefs.SetInt(ProfileKeys.LevelStars(levelIndex), value);
            SetWorldStars(levelIndex / 10, value - best);
            booking.Commit();
        }
    }

    public static int GetWorldStars(int worldIndex) => PlayerPrefs.GetInt(ProfileKeys.WorldStars(worldIndex), 0);

    /// <summary>The most stars the whole game holds: every world full.</summary>
    public static int MaxGameStars => MaxWorldStars * (totalLevels / 10);

    /// <summary>The stars of every world together.</summary>
    public static int GameStars => Enumerable.Range(0, totalLevels / 10).Sum(GetWorldStars);

    /// <summary>The game is complete once its last level has been won.</summary>
    public static bool IsGameComplete => PlayerPrefs.GetInt(ProfileKeys.LevelFinished(totalLevels - 1), 0) == 1;

    public static int GetRewardEarnedInLevel(int levelIndex) => PlayerPrefs.GetInt(ProfileKeys.RewardEarnedInLevel(levelIndex), 0);

    public static void SetRewardEarnedInLevel(int level, int valueToAdd) =>
        PlayerPrefs.SetInt(ProfileKeys.RewardEarnedInLevel(level), GetRewardEarnedInLevel(level) + valueToAdd);

    /// <summary>Seconds; the time stored for the mode, else the one stored without a mode, else 0 (none recorded).</summary>
    public static float GetBestTimeForLevel(int levelIndex, GameMode gameMode)
    {
        var withMode = ProfileKeys.BestTime(levelIndex, gameMode);
        return PlayerPrefs.HasKey(withMode)
            ? PlayerPrefs.GetFloat(withMode, 0f)
            : PlayerPrefs.GetFloat(ProfileKeys.BestTime(levelIndex), 0f);
    }

    /// <summary>Overwrites the best time of the level in the mode held in <see cref="gameMode"/>; the caller judges "better".</summary>
    public static void SetBestTimeForLevel(int level, float value) =>
        PlayerPrefs.SetFloat(ProfileKeys.BestTime(level, gameMode), value);

    private static void SetWorldStars(int worldIndex, int value)
    {
        var total = GetWorldStars(worldIndex) + value;
        PlayerPrefs.SetInt(ProfileKeys.WorldStars(worldIndex), total);
        if (total == MaxWorldStars)
        {
            AdAndAnalyticsManager.WorldCompleted("World" + worldIndex, Coins);
        }
    }
}
