using ThrottleRidge.Engine;
using ThrottleRidge.Game.Level;
using ThrottleRidge.Game.Scenes;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>A fresh run for the level pieces: the interface fixture plus the level's statics back at their start values.</summary>
public class LevelFixture : GameUiFixture
{
    public LevelFixture() => ResetLevelStatics();

    public List<string> Sounds { get; } = [];

    public static void ResetLevelStatics()
    {
        GameRunState.ResetAttempt();
        Time.TimeScale = 1f;
    }

    /// <summary>Records the level's sounds by clip name.</summary>
    public void ListenToSounds() => LevelLinks.PlaySound = Sounds.Add;

    public override void Dispose()
    {
        ResetLevelStatics();
        base.Dispose();
    }
}

/// <summary>The garage and level try-out flags, set by hand.</summary>
public sealed class FakeTrials : ITrialFlags
{
    public bool BikeTrying { get; set; }

    public bool CharacterTrying { get; set; }

    public bool LevelTrying { get; set; }
}
