using System.Numerics;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Run;

// The links of the bike and the in-game garage that are not an actor's own slot yet, filled by the part that
// owns them when it wakes. An empty link is a missing reference; the step that needs it is skipped. The scene
// controllers and the level's actors are reached through their singleton slots (GameRun.Slots.cs).
public sealed partial class GameRun
{
    // What the bike reaches around it.
    public Func<bool>? BikeFlipControls { get; set; }

    public Func<bool, IBikeControlSet?>? BikeControlSet { get; set; }

    public Action<int>? TutorialState { get; set; }

    public Func<bool>? Finished { get; set; }

    public Func<Vector3?>? FinishCameraPosition { get; set; }

    public Func<MotoX?>? LevelBike { get; set; }

    public IStuntPopups? Popups { get; set; }

    public Action<AudioClip, Vector3>? PlayClipAtPoint { get; set; }

    public Func<bool>? BikeSoundOn { get; set; }

    public Func<bool>? LosePanelShown { get; set; }

    // The in-game garage's buttons and the finish they depend on; null means the default behaviour.
    public Func<bool>? GarageFinishCrossed { get; set; }

    public Action? GarageBackButton { get; set; }

    public Action? CharacterBackButton { get; set; }

    public Action? GarageTryLevel { get; set; }

    /// <summary>Whether the game scene's pause panel is on show; null asks the game screen.</summary>
    public Func<bool>? GamePaused { get; set; }
}
