
namespace ThrottleRidge.Game.Run;

// The singleton slots, one per actor: each behaviour stores itself in its class's `instance` when it wakes and
// clears it when destroyed; the class's static forwards here. A slot that others reach through an interface is
// typed by it, so `GameUI.instance` and `SceneControllers.Game` read the same slot, and a stand-in (a test's
// screen) registers here as the actor it stands in for. A slot may hold a destroyed behaviour until then, and
// readers check `IsAlive()` as they always did.
public sealed partial class GameRun
{
    /// <summary>The level manager: <c>GameManager.instance</c> and <c>GameLinks.GameManager</c>.</summary>
    public IGameManager? GameManager { get; set; }

    public IStartLine? StartPoint { get; set; }

    public IFinishLine? EndPoint { get; set; }

    /// <summary>The level's bike, registered by whoever spawned it (the level manager, the sandbox): <c>BikeLinks.LevelBike</c>.</summary>
    public MotoX? LevelBike { get; set; }

    /// <summary>The game scene's controller: <c>GameUI.instance</c> and <c>SceneControllers.Game</c>.</summary>
    public IGameScreen? GameUI { get; set; }

    public LevelProgress? LevelProgress { get; set; }

    /// <summary>The menu scene's controller: <c>MenuUI.instance</c> and <c>SceneControllers.Menu</c>.</summary>
    public IMenuScreen? MenuUI { get; set; }

    public MenuManager? MenuManager { get; set; }

    public IGarageSelector? BikeSelection { get; set; }

    public IGarageSelector? CharacterSelection { get; set; }

    public CameraTouchMovementControl? CameraTouchMovementControl { get; set; }

    public IDailyRewardsScreen? DailyRewards { get; set; }

    public GDPRScript? GDPRScript { get; set; }

    public CheckInternet? CheckInternet { get; set; }

    /// <summary>The one slot behind both <c>SoundManager.instance</c> and <c>SoundManager.Instance</c>.</summary>
    public ISoundManager? SoundManager { get; set; }

    public AdAndAnalyticsManager? AdAndAnalyticsManager { get; set; }

    public AdSourceManager? AdSourceManager { get; set; }

    /// <summary>The one slot behind both <c>AppOpenAdManager.instance</c> and <c>AppOpenAdManager.Instance</c>.</summary>
    public AppOpenAdManager? AppOpenAdManager { get; set; }
}
