namespace ThrottleRidge.Game.Menu;

/// <summary>The `SoundManager` as the game screen and the level reach it: the music, and the level's sounds by clip name.</summary>
public interface ISoundManager
{
    void PauseMusic();

    void ResumeMusic();

    /// <summary>Plays one of the manager's clips by its field name ("checkpointClip", "woohooClip", "winClip", "buttonSound"); other names play nothing.</summary>
    void PlayNamed(string clipName);
}
