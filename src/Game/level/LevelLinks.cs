namespace ThrottleRidge.Game.Level;

/// <summary>
/// Where the level reaches the game's sound manager, which is not in the game scene yet (a link kept by the run).
/// Null plays nothing; the clip names are the sound manager's: "checkpointClip", "woohooClip", "winClip".
/// </summary>
public static class LevelLinks
{
    public const string CheckpointClip = "checkpointClip";
    public const string WoohooClip = "woohooClip";
    public const string WinClip = "winClip";

    public static Action<string>? PlaySound
    {
        get => GameRun.Current.PlayLevelSound;
        set => GameRun.Current.PlayLevelSound = value;
    }

    public static void Play(string clip) => PlaySound?.Invoke(clip);
}
