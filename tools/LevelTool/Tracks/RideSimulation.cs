using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Platform.Settings;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Tools.LevelTool.Tracks;

/// <summary>
/// One attempt at a level variant in the real game scene, headless: a frame of 0.02 s is one physics step, a fresh
/// default profile in an in-memory store, the run's statics at their start values, no network. Feed it one input
/// per step; it reports the bike's pose, a crash and the finish. One simulation at a time per process: the game
/// keeps its run state in statics.
/// </summary>
internal sealed class RideSimulation : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>Below the lower of the start and finish heights by this much, the bike has left the course, metres.</summary>
    public const float FellBelow = 40f;

    private static readonly DateTimeOffset SimulatedDay = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);
    private readonly PreferenceStore store;
    private readonly GameServices services;
    private bool ragdollStarted;
    private Rigidbody? frame;

    public RideSimulation(int level, GameMode mode, string? contentRoot = null, Action? buildCourse = null, ReplayRequest? watch = null, bool codeBuiltCourse = false)
    {
        Host = new HeadlessHost(Step);
        PhysicsSystem.Install(Host.Context);
        if (contentRoot is not null)
        {
            Resources.ContentRoot = contentRoot;
        }

        store = PreferenceStore.OpenInMemory();
        PlayerPrefs.Use(store);
        var settings = SettingsLoader.Load(commandLine: new Dictionary<string, string?> { ["offline"] = null });
        services = GameServices.Configure(settings, time: new FixedClock(SimulatedDay), sink: new MemoryAnalyticsSink());

        // A ride to watch instead of a live one: the game scene takes it when it starts.
        RideSession.Current.Pending = watch;
        StaticVariables.SelectedLevelIndex = level - 1;
        StaticVariables.gameMode = mode;
        MotoXCharacterRagdoll.RagdollStarted += OnRagdollStarted;
        GameScene.Register();
        if (buildCourse is null && (codeBuiltCourse || !Resources.Exists(ContentPaths.LevelPath(level - 1))))
        {
            // The game refuses a level without a file; the tool rides the code-built test course in its place, and
            // a track found on that course rides it again whatever file the level has since.
            Log.Info($"Level {level}: riding the code-built test course");
            TestLevelBuilder.EnsureRegistered(ContentPaths.LevelPath(level - 1));
        }

        Host.LoadScene(GameScene.Name);
        if (buildCourse is not null)
        {
            // The course is built into the scene; the level content it stands in for is left empty.
            Resources.Register(ContentPaths.LevelPath(level - 1), new GameObject("Empty level"));
            buildCourse();
        }

        // The scene's first frame starts the manager, which loads the level and spawns the bike; no controls yet.
        Host.RunFrame();

        FinishZ = EndPoint.instance.IsAlive() ? EndPoint.instance.Transform.Position.Z : float.NaN;
        var lowest = MathF.Min(StartPoint.instance.IsAlive() ? StartPoint.instance.Transform.Position.Y : 0f, EndPoint.instance.IsAlive() ? EndPoint.instance.Transform.Position.Y : 0f);
        FloorY = lowest - FellBelow;
    }

    public HeadlessHost Host { get; }

    /// <summary>Steps ridden so far with <see cref="Run"/>, after the scene's first frame.</summary>
    public int StepsRun { get; private set; }

    /// <summary>Where the finish line stands along the course; NaN when the level has none.</summary>
    public float FinishZ { get; }

    /// <summary>The height under which the bike counts as fallen off the course.</summary>
    public float FloorY { get; }

    public MotoX? Bike => GameManager.instance is { moto: { } moto } && moto.IsAlive() ? moto : null;

    public Rigidbody? Frame => frame.IsAlive() ? frame : frame = Bike?.GetComponent<Rigidbody>();

    public MotoXController? Controller => Bike?.GetComponent<MotoXController>() is { } c && c.IsAlive() ? c : null;

    public Vector3 Position => Frame?.Position ?? Vector3.Zero;

    public Vector3 Velocity => Frame?.Velocity ?? Vector3.Zero;

    public Vector3 AngularVelocity => Frame?.AngularVelocity ?? Vector3.Zero;

    /// <summary>The frame's pitch in degrees, positive nose up, −180 to 180.</summary>
    public float Pitch
    {
        get
        {
            if (Frame is not { } body)
            {
                return 0f;
            }

            var forward = body.Rotation.Rotate(Vector3.UnitZ);
            return MathF.Atan2(forward.Y, forward.Z) * Mathf.Rad2Deg;
        }
    }

    public bool RearOnGround => Controller?.rearWheel is { } w && w.IsAlive() && w.inContact;

    public bool FrontOnGround => Controller?.frontWheel is { } w && w.IsAlive() && w.inContact;

    public bool Crashed => ragdollStarted || (Bike?.IsDead ?? false);

    public bool Finished => EndPoint.instance.IsAlive() && EndPoint.instance.finished;

    public bool Fell => Position.Y < FloorY;

    /// <summary>The level timer as the game shows it, seconds.</summary>
    public float LevelTimer => GameManager.instance?.timer ?? 0f;

    /// <summary>Prompts of the first level's tutorial tapped away so far.</summary>
    public int PromptsTapped { get; private set; }

    /// <summary>Holds the step's controls and runs one physics step.</summary>
    public void Run(TrackInput input)
    {
        TapAwayFrozenPrompt();
        TrackPlayer.Apply(Host.Input, input);
        Host.RunFrame();
        StepsRun++;
    }

    public void Dispose()
    {
        MotoXCharacterRagdoll.RagdollStarted -= OnRagdollStarted;
        Host.Dispose();
        services.Dispose();
        store.Dispose();
    }

    /// <summary>
    /// A tutorial prompt freezes the ride (time scale 0) until it is tapped, and keys alone do not end it: the rider
    /// taps it at once, as the opening gas prompt (the throttle button) or the lesson's background.
    /// </summary>
    private void TapAwayFrozenPrompt()
    {
        if (Time.TimeScale > 0f)
        {
            return;
        }

        PromptsTapped++;
        if (GameUI.instance is { } screen && screen.IsAlive())
        {
            if (screen.templooptutorialstate == 0)
            {
                screen.Tutorialoffac();
            }

            if (Time.TimeScale <= 0f)
            {
                screen.TutorialPageOff();
            }
        }

        if (Time.TimeScale <= 0f)
        {
            Log.Warning("Ride: the time scale stayed 0 after tapping the prompt; it is set back to 1");
            Time.TimeScale = 1f;
        }
    }

    private void OnRagdollStarted(MotoXCharacterRagdoll ragdoll) => ragdollStarted = true;

    /// <summary>A wall clock stopped at one moment: the ride never reads real dates.</summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
