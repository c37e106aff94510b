namespace ThrottleRidge.Game.Level;

/// <summary>
/// The level's sounds, by the sound manager's clip names: "checkpointClip", "woohooClip", "winClip". They play on
/// the sound manager registered in its slot (a stand-in too); with none, one is made and kept across scenes, as
/// for every other sound of the game.
/// </summary>
public static class LevelLinks
{
    public const string CheckpointClip = "checkpointClip";
    public const string WoohooClip = "woohooClip";
    public const string WinClip = "winClip";

    public static void Play(string clip) => (GameLinks.Music ?? SoundManager.Instance).PlayNamed(clip);
}
