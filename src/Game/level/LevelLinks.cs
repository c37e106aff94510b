namespace ThrottleRidge.Game.Level;

/// <summary>
/// Where the level reaches the game's sound manager, which is not in the game scene yet. Null plays nothing; the
/// clip names are the sound manager's: "checkpointClip", "woohooClip", "winClip".
/// </summary>
public static class LevelLinks
{
    public const string CheckpointClip = "checkpointClip";
    public const string WoohooClip = "woohooClip";
    public const string WinClip = "winClip";

    public static Action<string>? PlaySound { get; set; }

    public static void Play(string clip) => PlaySound?.Invoke(clip);

    public static void Reset() => PlaySound = null;
}
