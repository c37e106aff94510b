using System.Numerics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Where the bike reaches the parts of the game around it: the in-game screen and the level's finish, read from
/// their singleton slots on the run (<see cref="GameRun"/>), and the level's bike, registered by whoever spawned
/// it (the level manager, the sandbox). An empty slot, or a destroyed behaviour in it, is a missing reference and
/// the step that needs it is skipped.
/// </summary>
public static class BikeLinks
{
    /// <summary>The in-game screen (`GameUI.instance`) as the bike reaches it.</summary>
    public static IRiderScreen? Screen => GameRun.Alive(GameRun.Current.GameUI);

    /// <summary>The level's finish line (`EndPoint.instance`).</summary>
    public static IFinishLine? Finish => GameRun.Alive(GameRun.Current.EndPoint);

    /// <summary>The bike the level spawned.</summary>
    public static MotoX? LevelBike
    {
        get => GameRun.Alive(GameRun.Current.LevelBike);
        set => GameRun.Current.LevelBike = value;
    }

    /// <summary>The stunt pop-ups of the in-game screen.</summary>
    public static IStuntPopups? Popups => Screen?.Popups;

    /// <summary>Whether the finish line has been crossed in this level.</summary>
    internal static bool IsFinished => Finish?.finished == true;

    /// <summary>Where the follow camera goes once the finish is reached.</summary>
    internal static Vector3? FinishCameraPosition => Finish?.CameraPosition;

    /// <summary>Whether the in-game lose panel is shown (bone hits go silent then).</summary>
    internal static bool LosePanelShown => Screen?.LosePanelShown == true;
}
