using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>A fresh run for the level pieces: the interface fixture and a recorder of the level's sounds.</summary>
public class LevelFixture : GameUiFixture
{
    public List<string> Sounds { get; } = [];

    /// <summary>Records the level's sounds by clip name.</summary>
    public void ListenToSounds() => LevelLinks.PlaySound = Sounds.Add;
}

/// <summary>The garage and level try-out flags, set by hand.</summary>
public sealed class FakeTrials : ITrialFlags
{
    public bool BikeTrying { get; set; }

    public bool CharacterTrying { get; set; }

    public bool LevelTrying { get; set; }
}
