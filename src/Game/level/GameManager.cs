using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// Runs one attempt at one level in the game scene: lighting, level content, a fresh start or a respawn at the
/// last checkpoint, the rider and bike, the level timer, the crash (revive offer or lose screen), the win
/// bookkeeping and the finish animation. Everything else reaches it through <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : Behaviour, IGameManager
{
    /// <summary>One lighting record per world.</summary>
    public sealed record LightingAndSkybox
    {
        public Color lightColor { get; set; } = Color.White;

        public float lightIntensity { get; set; } = 1f;

        /// <summary>Euler angles of the sun, degrees.</summary>
        public Vector3 lightRotation { get; set; } = new(50f, -30f, 0f);

        public Color ambientColor { get; set; } = new(0.4f, 0.4f, 0.45f, 1f);

        public Color fogColor { get; set; } = new(0.75f, 0.8f, 0.85f, 1f);

        public FogMode fogMode { get; set; } = FogMode.Linear;

        public float fogDensity { get; set; } = 0.01f;

        /// <summary>Fog start (x) and end (y) distances.</summary>
        public Vector2 fogStartEnd { get; set; } = new(60f, 300f);

        public GradientSky? skybox { get; set; }

        public GameObject? extraObject { get; set; }
    }

    /// <summary>Preference key of the first-level tutorial flag.</summary>
    public static readonly string fristtutorial = "fristtutoria";

    public static GameManager? instance
    {
        get => GameRun.Current.GameManager as GameManager;
        set => GameRun.Current.GameManager = value;
    }

    /// <summary>Total riding time of the attempt, across revives; reset only on a fresh start.</summary>
    public static float testTimer
    {
        get => GameRun.Current.TestTimer;
        set => GameRun.Current.TestTimer = value;
    }

    /// <summary>Respawns at a checkpoint in this attempt.</summary>
    public static int reviveCount
    {
        get => GameRun.Current.ReviveCount;
        set => GameRun.Current.ReviveCount = value;
    }

    /// <summary>While set, the next start of the menu opens on the worlds page (the same value as <see cref="MenuFlow.ToLevelsPage"/>).</summary>
    public static bool ToLevelsPage
    {
        get => GameRun.Current.ToLevelsPage;
        set => GameRun.Current.ToLevelsPage = value;
    }

    public BikesSO? bikes;
    public BikersSO? characters;
    public GameObject? garage;
    public Light? directionalLight;
    public LightingAndSkybox[] lightNSkybox = [];
    public GameObject? maincamera;

    /// <summary>Level time of this attempt, seconds; restored from the checkpoint on a respawn.</summary>
    public float timer;

    public bool paused;
    public Vector3 spawnPos;
    public MotoX? moto;
    public int starsEarned = 1;
    public int coinsEarned;
    public GameObject? snowCamFilter;
    public GameObject? ShowObjeOverlay;
    public bool is1stTimePlay = true;

    /// <summary>Records the live ride (splits, best runs, the restart keys) or plays a recorded one; set in the scene.</summary>
    public RideDirector? ride;

    public float Timer { get => timer; set => timer = value; }

    public Label? TimerText => GameUI.instance.IsAlive() ? GameUI.instance.timerText : null;

    public Label? TestTimerText => GameUI.instance.IsAlive() ? GameUI.instance.testTimerText : null;

    public static CheckPointData? LastCheckPoint => CheckPointData.lastCheckPointData;

    bool IGameManager.paused { get => paused; set => paused = value; }

    int IGameManager.starsEarned { get => starsEarned; set => starsEarned = value; }

    float IGameManager.timer => timer;

    int IGameManager.reviveCount => reviveCount;

    bool IGameManager.is1stTimePlay { get => is1stTimePlay; set => is1stTimePlay = value; }

    GameObject? IGameManager.BikeObject => moto.IsAlive() ? moto.GameObject : null;

    GameObject? IGameManager.EngineSound => moto.IsAlive() ? moto.engineSound : null;

    GameObject? IGameManager.ShowObjeOverlay => ShowObjeOverlay;

    bool IGameManager.ToLevelsPage { get => ToLevelsPage; set => ToLevelsPage = value; }

    public string SelectedBikeName => BikeTemplate(BikeIndex)?.Name ?? "Bike " + (BikeIndex + 1);

    public int BikeCount => bikes?.bikes.Count ?? 0;

    public int CharacterCount => characters?.bikers.Count ?? 0;

    private static bool BikeTrying => GameLinks.Trials.BikeTrying;

    private static bool CharacterTrying => GameLinks.Trials.CharacterTrying;

    private int BikeIndex => ride?.Watched is { } watched ? watched.Ride.Bike : BikeTrying ? BikeSelection.tempBikeIndex : StaticVariables.SelectedBikeIndex;

    private int CharacterIndex => ride?.Watched is { } watched ? watched.Ride.Rider : CharacterTrying ? CharacterSelection.tempCharIndex : StaticVariables.SelectedCharacterIndex;

    private bool Watching => ride is { Watching: true };

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnEnable() => MotoXCharacterRagdoll.RagdollStarted += RagdollStarted;

    protected override void OnDisable() => MotoXCharacterRagdoll.RagdollStarted -= RagdollStarted;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (BikeLinks.LevelBike == moto)
        {
            BikeLinks.LevelBike = null;
        }
    }

    /// <summary>Switches the follow camera between the dynamic and the far view; other modes do nothing.</summary>
    public void ChangeCamMode(CamMode mode)
    {
        if (!moto.IsAlive())
        {
            return;
        }

        if (mode == CamMode.far)
        {
            moto.FarCam();
        }
        else if (mode == CamMode.dynamic)
        {
            moto.DynamicCam();
        }
    }

    /// <summary>The in-game garage set and the level's sun take turns: one is on while the other is off.</summary>
    public void ShowGarage(bool shown)
    {
        garage?.SetActive(shown);
        if (directionalLight.IsAlive())
        {
            directionalLight.Enabled = !shown;
        }
    }

    /// <summary>Every scene change of the game goes through the loading scene, which then loads <paramref name="sceneToLoad"/>.</summary>
    public void LoadScene(string sceneToLoad)
    {
        StaticVariables.sceneToLoad = sceneToLoad;
        SceneManager.LoadSceneAsync(StaticVariables.loadingSceneName);
    }

    /// <summary>The label text of a level time: minutes, seconds and hundredths ("00:01.14").</summary>
    public static string FormatTime(float seconds) =>
        // Rounded to milliseconds first: the timer is a float sum of 0.19 steps, and the hundredths truncate.
        TimeSpan.FromMilliseconds(Math.Round(Math.Max(seconds, 0f) * 1000.0)).ToString(@"mm\:ss\.ff", System.Globalization.CultureInfo.InvariantCulture);

    private GameObject? BikeTemplate(int index) => bikes is { } catalog && index >= 0 && index < catalog.bikes.Count ? catalog.bikes[index] : null;

    private GameObject? RiderTemplate(int index) => characters is { } catalog && index >= 0 && index < catalog.bikers.Count ? catalog.bikers[index] : null;
}
