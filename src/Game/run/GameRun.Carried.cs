
namespace ThrottleRidge.Game.Run;

// The values that survive scene loads: what the player chose, the attempt in progress and its counters, the
// try-outs. Each starts as a fresh start of the game has it.
public sealed partial class GameRun
{
    private bool bikeAvailableCheck;
    private bool characterAvailableCheck;

    public GameMode GameMode { get; set; } = GameMode.Easy;

    /// <summary>The scene the loading scene goes on to.</summary>
    public string SceneToLoad { get; set; } = StaticVariables.menuSceneName;

    /// <summary>The balance just before the latest credit or purchase; coin counters animate from it.</summary>
    public int CurrentCoins { get; set; }

    /// <summary>
    /// The menu's next start opens on the worlds page. One value: the game scene writes it (a win that unlocks a
    /// world, a button asking for the worlds page) and the menu reads it, under either class's name.
    /// </summary>
    public bool ToLevelsPage { get; set; }

    /// <summary>Total riding time of the attempt, across revives.</summary>
    public float TestTimer { get; set; }

    /// <summary>Respawns at a checkpoint in this attempt.</summary>
    public int ReviveCount { get; set; }

    public int CheckpointsCrossed { get; set; }

    public CheckPointData? LastCheckPointData { get; set; }

    public int FrontFlips { get; set; }

    public int BackFlips { get; set; }

    public CamMode CamMode { get; set; } = CamMode.dynamic;

    /// <summary>An affordable bike (rider) was found that the win panel has not announced yet (by reference: the check fills it).</summary>
    public ref bool BikeAvailableCheck => ref bikeAvailableCheck;

    public ref bool CharacterAvailableCheck => ref characterAvailableCheck;

    /// <summary>A bike is being tried for one level.</summary>
    public bool BikeTrying { get; set; }

    /// <summary>The garage's bike on show before a try-out started.</summary>
    public int TempBikeIndex { get; set; }

    public bool CharacterTrying { get; set; }

    public int TempCharacterIndex { get; set; }

    /// <summary>A locked level is being tried after a rewarded advert.</summary>
    public bool LevelTrying { get; set; }

    /// <summary>The developer controls of the settings page are shown (<c>--developer</c>).</summary>
    public bool DeveloperControls { get; set; }

    /// <summary>The version string the home page shows.</summary>
    public string AppVersion { get; set; } = typeof(GameRun).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>The camera areas with a weight above 0, in the order they were entered.</summary>
    public List<CameraArea> CameraAreas { get; } = [];
}
