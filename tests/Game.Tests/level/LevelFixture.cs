using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>A fresh run for the level pieces: the interface fixture and a recorder of the level's sounds.</summary>
public class LevelFixture : GameUiFixture
{
    public List<string> Sounds { get; } = [];

    /// <summary>Records the level's sounds by clip name: a stand-in registers as the run's sound manager.</summary>
    public void ListenToSounds() => GameRun.Current.SoundManager = new RecordingSounds(Sounds);

    private sealed class RecordingSounds(List<string> played) : ISoundManager
    {
        public void PauseMusic()
        {
        }

        public void ResumeMusic()
        {
        }

        public void PlayNamed(string clipName) => played.Add(clipName);
    }
}
