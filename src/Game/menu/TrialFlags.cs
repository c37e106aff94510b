namespace ThrottleRidge.Game.Menu;

/// <summary>The one-level trial flags of the garage and of a locked level, as the game screen reads them.</summary>
public sealed class TrialFlags : ITrialFlags
{
    public static readonly TrialFlags Instance = new();

    public bool BikeTrying
    {
        get => BikeSelection.isTrying;
        set => BikeSelection.isTrying = value;
    }

    public bool CharacterTrying
    {
        get => CharacterSelection.isTrying;
        set => CharacterSelection.isTrying = value;
    }

    public bool LevelTrying => MenuUI.isTryingLevel;
}
