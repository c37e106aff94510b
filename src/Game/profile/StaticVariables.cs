using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Game.Profile;

/// <summary>
/// The player's stored profile and the game's fixed economy tables. Every property reads or writes the
/// preference store when it is used (nothing is cached); the lower-case statics carry the current run's
/// choices from scene to scene (they live on <see cref="GameRun"/>).
/// </summary>
public static partial class StaticVariables
{
    public const string menuSceneName = "Menu";
    public const string loadingSceneName = "Loading";
    public const string gameSceneName = "Game";

    /// <summary>Coins paid per front flip at the end of a level.</summary>
    public const int frontFlipReward = 100;

    /// <summary>Coins paid per back flip at the end of a level.</summary>
    public const int backFlipReward = 100;

    public static readonly int totalLevels = 100;

    /// <summary>Key name of the progression counter that "HighestUnlockedLevel" follows.</summary>
    public static readonly string TempHighestLevel = "TempCurrentLevel";

    /// <summary>Key name of the level after the last earlier level won again.</summary>
    public static readonly string TempSelectedLevel = "TempSelectedLevel";

    public static GameMode gameMode
    {
        get => GameRun.Current.GameMode;
        set => GameRun.Current.GameMode = value;
    }

    public static string sceneToLoad
    {
        get => GameRun.Current.SceneToLoad;
        set => GameRun.Current.SceneToLoad = value;
    }

    /// <summary>The balance just before the latest credit or purchase; coin counters animate from it.</summary>
    public static int currentCoins
    {
        get => GameRun.Current.CurrentCoins;
        set => GameRun.Current.CurrentCoins = value;
    }

    public static int Coins
    {
        get => PlayerPrefs.GetInt(ProfileKeys.Coins, 4000);
        set
        {
            PlayerPrefs.SetInt(ProfileKeys.Coins, value);
            SceneControllers.RefreshAffordableItems();
        }
    }

    /// <summary>
    /// Pays <paramref name="amount"/> coins: keeps the old balance in <see cref="currentCoins"/> for the counters, then
    /// adds the credit. The balance saturates at <see cref="int.MaxValue"/> instead of wrapping negative, and a
    /// negative credit pays nothing: no reward can take coins away.
    /// </summary>
    public static void CreditCoins(int amount)
    {
        var balance = Coins;
        currentCoins = balance;
        Coins = (int)Math.Min((long)balance + Math.Max(amount, 0), int.MaxValue);
    }

    public static int SelectedBikeIndex
    {
        get => PlayerPrefs.GetInt(ProfileKeys.CurrentBikeIndex, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.CurrentBikeIndex, value);
    }

    public static int SelectedCharacterIndex
    {
        get => PlayerPrefs.GetInt(ProfileKeys.CurrentCharacterIndex, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.CurrentCharacterIndex, value);
    }

    public static int SelectedLevelIndex
    {
        get => PlayerPrefs.GetInt(ProfileKeys.CurrentLevelIndex, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.CurrentLevelIndex, value);
    }

    public static int CurrentWorldIndex
    {
        get => PlayerPrefs.GetInt(ProfileKeys.CurrentWorldIndex, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.CurrentWorldIndex, value);
    }

    public static int HighestUnlockedLevelIndex
    {
        get => PlayerPrefs.GetInt(ProfileKeys.HighestUnlockedLevel, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.HighestUnlockedLevel, value);
    }

    public static int LevelsCompleted
    {
        get => PlayerPrefs.GetInt(ProfileKeys.LevelsCompleted, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.LevelsCompleted, value);
    }

    public static int QualitySettings
    {
        get => PlayerPrefs.GetInt(ProfileKeys.QualitySettings, 1);
        set => PlayerPrefs.SetInt(ProfileKeys.QualitySettings, value);
    }

    public static int RateUsPopUpShowCount
    {
        get => PlayerPrefs.GetInt(ProfileKeys.RateUsCounter, 0);
        set => PlayerPrefs.SetInt(ProfileKeys.RateUsCounter, value);
    }

    /// <summary>Sound volume, 0.0 to 1.0.</summary>
    public static float Volume
    {
        get => PlayerPrefs.GetFloat(ProfileKeys.Volume, 1f);
        set => PlayerPrefs.SetFloat(ProfileKeys.Volume, value);
    }

    public static bool SoundOn
    {
        get => GetBool(ProfileKeys.SoundOn, true);
        set => SetBool(ProfileKeys.SoundOn, value);
    }

    public static bool MusicOn
    {
        get => GetBool(ProfileKeys.MusicOn, true);
        set => SetBool(ProfileKeys.MusicOn, value);
    }

    public static bool FlipControls
    {
        get => GetBool(ProfileKeys.FlipControls, false);
        set => SetBool(ProfileKeys.FlipControls, value);
    }

    /// <summary>Whether the best run's ghost rides beside the player.</summary>
    public static bool GhostOn
    {
        get => GetBool(ProfileKeys.Ghost, true);
        set => SetBool(ProfileKeys.Ghost, value);
    }

    public static bool IsTutorialShown
    {
        get => GetBool(ProfileKeys.IsTutorialShown, false);
        set => SetBool(ProfileKeys.IsTutorialShown, value);
    }

    public static bool RateUsClicked
    {
        get => GetBool(ProfileKeys.RateUsClicked, false);
        set => SetBool(ProfileKeys.RateUsClicked, value);
    }

    /// <summary>Stores 1 or 0 under <paramref name="name"/>; false when the store failed (the failure is logged).</summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            PlayerPrefs.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Profile: storing {name} failed ({e.Message})");
            return false;
        }
    }

    /// <summary>True only when the stored integer is exactly 1.</summary>
    private static bool GetBool(string name, bool defaultValue) => PlayerPrefs.GetInt(name, defaultValue ? 1 : 0) == 1;
}
