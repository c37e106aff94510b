/*
 * Names the PlayerPrefs entries through which StaticVariables reads and writes the profile.
 * Changing a string or a composite format makes values already saved under the old name read as
 * their defaults.
 */
namespace ThrottleRidge.Game.Profile;

/// <summary>Preference keys of the profile; composite keys are prefix + decimal index (+ suffix).</summary>
public static class ProfileKeys
{
    public const string Coins = "Coins";
    public const string CurrentBikeIndex = "CurrentBikeIndex";
    public const string CurrentCharacterIndex = "CurrentCharacterIndex";
    public const string CurrentLevelIndex = "CurrentLevelIndex";
    public const string CurrentWorldIndex = "CurrentWorldIndex";
    public const string HighestUnlockedLevel = "HighestUnlockedLevel";
    public const string LevelsCompleted = "LevelsCompleted";
    public const string SoundOn = "SoundOn";
    public const string MusicOn = "MusicOn";
    public const string Volume = "Volume";
    public const string FlipControls = "FlipControls";
    public const string Ghost = "Ghost";
    public const string QualitySettings = "QualitySettings";
    public const string IsTutorialShown = "IsTutorialShown";
    public const string RateUsCounter = "RateUsCounter";
    public const string RateUsClicked = "RateUsClicked";

    /// <summary>
    /// Takes the zero-based index: 99 gives "Level99Finished", which IsGameComplete reads.
    /// </summary>
    public static string LevelFinished(int level) => "Level" + level + "Finished";

    public static string LevelStars(int level) => "LevelStars" + level;

    /// <summary>
    /// The world is the level index / 10, so levels 20 to 29 add to "WorldStars2".
    /// </summary>
    public static string WorldStars(int world) => "WorldStars" + world;

    public static string RewardEarnedInLevel(int level) => "RewardEarnedInLevel" + level;

    /// <summary>
    /// GetBestTimeForLevel falls back to this key when the mode's own is absent.
    /// </summary>
    public static string BestTime(int level) => "BestTimeForLevel" + level;

    /// <summary>
    /// The mode is appended by its enum name, as in "BestTimeForLevel4Hard", so renaming a GameMode
    /// member loses its stored times.
    /// </summary>
    public static string BestTime(int level, GameMode mode) => "BestTimeForLevel" + level + mode;
}
