using System.Numerics;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Run;

// How the parts of the game reach each other: slots typed by the interface the reader uses, filled by the part
// that owns them when it wakes. An empty link is a missing reference; the step that needs it is skipped. The
// registries (`SceneControllers`, `GameLinks`, `BikeLinks`, `LevelLinks`, `GameGarage`) are fronts over these.
public sealed partial class GameRun
{
    // Scene controllers, as the profile and the services call them "if they exist".
    public IMenuScreen? MenuScreen { get; set; }

    public IGameScreen? GameScreen { get; set; }

    public IGarageSelector? BikeSelector { get; set; }

    public IGarageSelector? CharacterSelector { get; set; }

    public IDailyRewardsScreen? DailyRewardsScreen { get; set; }

    // The level's actors, as the game screen reaches them.
    public IGameManager? LevelManager { get; set; }

    public IFinishLine? FinishLine { get; set; }

    public IStartLine? StartLine { get; set; }

    public ICheckpointRecord? Checkpoints { get; set; }

    public IMusicPlayer? Music { get; set; }

    public ITrialFlags? Trials { get; set; }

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

    /// <summary>The sound manager's clips by name, for the level's checkpoints and finish.</summary>
    public Action<string>? PlayLevelSound { get; set; }

    // The in-game garage's buttons and the finish they depend on; null means the default behaviour.
    public Func<bool>? GarageFinishCrossed { get; set; }

    public Action? GarageBackButton { get; set; }

    public Action? CharacterBackButton { get; set; }

    public Action? GarageTryLevel { get; set; }

    /// <summary>Whether the game scene's pause panel is on show; null asks the game screen.</summary>
    public Func<bool>? GamePaused { get; set; }
}
