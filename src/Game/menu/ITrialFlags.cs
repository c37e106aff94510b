namespace ThrottleRidge.Game.Menu;

/// <summary>The one-level trials of the garage and of a locked level.</summary>
public interface ITrialFlags
{
    /// <summary>`BikeSelection.isTrying`.</summary>
    bool BikeTrying { get; set; }

    /// <summary>`CharacterSelection.isTrying`.</summary>
    bool CharacterTrying { get; set; }

    /// <summary>`MenuUI.isTryingLevel`.</summary>
    bool LevelTrying { get; }
}
