namespace ThrottleRidge.Game.Bike.Controls;

/// <summary>What the player can do with a key or a pad button while riding; each has one key and one pad binding.</summary>
public enum RideAction
{
    Throttle,
    Brake,
    LeanBack,
    LeanForward,
    Jump,
    Pause,
    Restart,
    Camera,

    /// <summary>Back to the last checkpoint crossed.</summary>
    Checkpoint,
}
