
namespace ThrottleRidge.Game.Run;

// The singleton slots: each behaviour stores itself in its class's `instance` when it wakes and clears it when
// destroyed; the class's static forwards here. A slot may hold a destroyed behaviour until then, and readers
// check `IsAlive()` as they always did.
public sealed partial class GameRun
{
    public GameManager? GameManager { get; set; }

    public StartPoint? StartPoint { get; set; }

    public EndPoint? EndPoint { get; set; }

    public GameUI? GameUI { get; set; }

    public LevelProgress? LevelProgress { get; set; }

    public MenuUI? MenuUI { get; set; }

    public MenuManager? MenuManager { get; set; }

    public BikeSelection? BikeSelection { get; set; }

    public CharacterSelection? CharacterSelection { get; set; }

    public CameraTouchMovementControl? CameraTouchMovementControl { get; set; }

    public DailyRewards? DailyRewards { get; set; }

    public GDPRScript? GDPRScript { get; set; }

    public CheckInternet? CheckInternet { get; set; }

    /// <summary>The one slot behind both <c>SoundManager.instance</c> and <c>SoundManager.Instance</c>.</summary>
    public SoundManager? SoundManager { get; set; }

    public AdAndAnalyticsManager? AdAndAnalyticsManager { get; set; }

    public AdSourceManager? AdSourceManager { get; set; }

    /// <summary>The one slot behind both <c>AppOpenAdManager.instance</c> and <c>AppOpenAdManager.Instance</c>.</summary>
    public AppOpenAdManager? AppOpenAdManager { get; set; }
}
