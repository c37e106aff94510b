namespace ThrottleRidge.Game.Menu;

/// <summary>The music source of the `SoundManager`.</summary>
public interface IMusicPlayer
{
    void PauseMusic();

    void ResumeMusic();
}
