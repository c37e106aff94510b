using ThrottleRidge.Desktop;
using ThrottleRidge.Desktop.Audio;
using ThrottleRidge.Desktop.CommandLine;
using ThrottleRidge.Desktop.Samples;
using ThrottleRidge.Desktop.UI;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Props.Sandbox;

namespace ThrottleRidge.App;

/// <summary>The executable: reads the command line, picks the backends and runs the frame loop.</summary>
internal static class Program
{
    private const int HeadlessDefaultFrames = 60;

    /// <summary>When the process entered <see cref="Main"/>: the start-up measurement counts from here.</summary>
    private static long startTimestamp;

    private static int Main(string[] args)
    {
        startTimestamp = System.Diagnostics.Stopwatch.GetTimestamp();
        var options = CommandLineOptions.Parse(args);
        if (options.Help)
        {
            Console.Out.Write(CommandLineOptions.HelpText);
            return 0;
        }

        var errors = options.Errors.Concat(OptionCheck.Problems(args, options)).ToList();
        if (errors.Count > 0)
        {
            foreach (var error in errors)
            {
                Log.Error(error);
            }

            Log.Error("Usage: ThrottleRidge [options]; run with --help to see the options");
            return 2;
        }

        // The player's progress: opened before anything can read or write it, closed last.
        using var profile = PreferenceStore.Open(options.Get("profile") ?? ProfileFolder.Default);
        try
        {
            if (options.Headless)
            {
                return RunHeadless(options, profile);
            }

            if (options.BenchLevelSeconds is { } levelSeconds)
            {
                return RunLevelBenchmark(levelSeconds, options, profile);
            }

            return options.BenchRenderSeconds is { } seconds ? RunRenderBenchmark(seconds, options, profile) : RunWindow(options, profile);
        }
        catch (WindowUnavailableException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Throttle Ridge");
            return 1;
        }
    }

    private static void RegisterScenes()
    {
        DemoScene.Register();
        RenderBenchmarkScene.Register();
        UiGallery.Register();
        MenuSideScenes.Register();
        GameScene.Register();
        BikeSandbox.Register();
        PropsSandboxScene.Register();
    }

    private static bool LoadScene(CommandLineOptions options)
    {
        if (options.Get("replay") is { } replayFile)
        {
            return WatchReplay(replayFile);
        }

        var playLevel = GameSceneOptions.Apply(options.Get("level"), options.Get("mode"));
        // The game starts where a player starts: the start-up scene, then the menu.
        var name = options.Scene ?? (playLevel ? GameScene.Name : StartupScene.Name);
        if (!SceneManager.IsRegistered(name))
        {
            Log.Error($"No scene named '{name}'; the scenes are {StartupScene.Name}, {StaticVariables.menuSceneName}, {GameScene.Name}, {GameScene.TestCourseName}, {BikeSandbox.Name}, {PropsSandboxScene.Name}, {DemoScene.Name}, {UiGallery.SceneName} and {RenderBenchmarkScene.Name}");
            return false;
        }

        SceneManager.LoadScene(name);
        return true;
    }

    /// <summary>--replay FILE: the game scene plays the ride of the file; a broken file or a changed level is refused with the reason.</summary>
    private static bool WatchReplay(string file)
    {
        var session = RideSession.Current;
        if (ReplayOpening.Read(file, session, out var refusal) is not { } ride)
        {
            Log.Error(refusal ?? "Replay refused");
            return false;
        }

        ReplayOpening.Watch(new ReplayRequest(ride, Path.GetFileNameWithoutExtension(file), ExitToMenu: true), session);
        SceneManager.LoadScene(GameScene.Name);
        return true;
    }

    /// <summary>With --headless, a replay rides to its end one physics step a frame and reports where it finished.</summary>
    private static int RideReplayHeadless(HeadlessHost host)
    {
        // The ride's steps, then a few seconds for a crash to play out.
        const int afterTheRide = 200;
        // Frames without a step before the ride counts as stuck (something held the ride still), not ridden.
        const int stillFrames = 3000;
        host.RunFrame();
        var director = GameManager.instance?.ride;
        var limit = (director?.Watched?.Ride.Steps.Count ?? 0) + afterTheRide;
        var (lastStep, still) = (-1, 0);
        while (director is { ReplayOver: false } && director.StepIndex < limit)
        {
            host.RunFrame();
            (lastStep, still) = director.StepIndex == lastStep ? (lastStep, still + 1) : (director.StepIndex, 0);
            if (still >= stillFrames)
            {
                Console.Out.WriteLine(FormattableString.Invariant($"Replay did not finish: the ride stood still at step {lastStep} for {stillFrames} frames"));
                return 1;
            }
        }

        if (director is { ReplayFinishStep: > 0 and var step } && director.Watched is { } watched)
        {
            Console.Out.WriteLine(FormattableString.Invariant($"Replay finished at step {step}, ride time {GameManager.FormatTime(watched.Ride.RideTime(step))}, level timer {GameManager.FormatTime(GameManager.instance?.timer ?? 0f)}"));
            return 0;
        }

        Console.Out.WriteLine(FormattableString.Invariant($"Replay did not finish: {(director?.Crashed == true ? "the rider crashed" : "the ride ran out")} after {director?.StepIndex ?? 0} steps"));
        return 1;
    }

    /// <summary>
    /// What every run does once its engine exists: the quality level asked for, the player's profile as the
    /// preference store, the game run's links to the real device, and the game's services (the run closes them
    /// with the engine).
    /// </summary>
    private static GameServices StartRun(EngineContext context, CommandLineOptions options, PreferenceStore profile)
    {
        if (options.Quality is { } quality)
        {
            context.Quality.SetLevel(quality);
        }

        context.Preferences.Use(profile);
        MenuUI.Opened += options.Headless ? ReportHeadlessStartUp : ReportStartUpTime;
        MenuUI.DeveloperControls = options.Extra.ContainsKey("developer");
        return GameServices.ConfigureFromOptions(options.Extra.ToDictionary(o => o.Key, o => (string?)o.Value));
    }

    /// <summary>
    /// A quality asked for on the command line of a played run becomes the player's setting: the start-up scene
    /// applies the stored setting, and the settings page shows it.
    /// </summary>
    private static void KeepQualityOption(CommandLineOptions options, PreferenceStore profile)
    {
        if (options.Quality is { } quality)
        {
            profile.SetInt(ProfileKeys.QualitySettings, quality);
            profile.SetInt(SetQualitySettings.FirstRunKey, 1);
        }
    }

    /// <summary>The level a first start picks from the device's memory, as the start-up scene will store it.</summary>
    private static int FirstRunQuality() => SetQualitySettings.LevelForMemory(Engine.Platform.Device.SystemMemoryMegabytes);

    /// <summary>The quality level chosen in the settings, or null on a first start (the start-up scene picks one then).</summary>
    private static int? StoredQuality(PreferenceStore profile) =>
        profile.HasKey(ProfileKeys.QualitySettings) ? Math.Clamp(profile.GetInt(ProfileKeys.QualitySettings, 1), 0, QualitySettings.All.Count - 1) : null;

    /// <summary>No window, no GPU: the scene runs frame by frame on a manual clock at 60 frames per second.</summary>
    private static int RunHeadless(CommandLineOptions options, PreferenceStore profile)
    {
        // A replay rides one physics step a frame, as the level tool does.
        var replay = options.Get("replay") is not null;
        using var host = replay ? new HeadlessHost(RideRecording.StepSeconds) : new HeadlessHost();
        using var services = StartRun(host.Context, options, profile);
        KeepQualityOption(options, profile);
        var backend = new NullRenderBackend();
        PhysicsSystem.Install(host.Context);
        host.AddSystem(new UiSystem());
        if (!replay)
        {
            // A ridden replay is seen by no one: building the render list every step was a third of its time.
            host.AddSystem(new RenderSystem(backend));
        }

        RegisterScenes();
        if (!LoadScene(options))
        {
            return 2;
        }

        if (replay)
        {
            return RideReplayHeadless(host);
        }

        var frames = options.Frames ?? HeadlessDefaultFrames;
        host.RunFrames(frames);
        Log.Info($"Headless run: {frames} frames, {Time.Elapsed:0.00} s of game time, {backend.LastItemCount} meshes and {backend.LastParticleCount} particles in the last frame");
        return 0;
    }

    private static int RunWindow(CommandLineOptions options, PreferenceStore profile)
    {
        // The window opens where and as large as it was when the game last closed, at the quality last chosen.
        var windowOptions = new WindowOptions { Fullscreen = options.Fullscreen, QualityLevel = options.Quality ?? StoredQuality(profile) ?? FirstRunQuality(), RenderScale = options.RenderScale };
        var placement = WindowPlacement.Load(profile);
        using var host = new DesktopHost(placement?.Apply(windowOptions) ?? windowOptions, AddGameSystems);
        using var services = StartRun(host.Context, options, profile);
        KeepQualityOption(options, profile);
        using var interfaceLayer = new UiScreenLayer(Path.Combine(Resources.ContentRoot, "fonts"));
        host.AddLayer(interfaceLayer);
        host.AddLayer(new SavingNoticeLayer(host.Text, PlayerPrefs.Current));
        host.FocusChanged += OnFocusChanged;
        host.Overlay.BodyCount = () => host.Context.GetSystem<PhysicsSystem>()?.Bodies.Count ?? 0;
        RegisterScenes();
        if (!LoadScene(options))
        {
            return 2;
        }

        if (SceneManager.ActiveScene.Name == DemoScene.Name)
        {
            host.AddLayer(new DemoHud(host.Text, "Throttle Ridge", "F3 timings   F4 debug view   P pause   N step   F11 fullscreen"));
        }

        host.Overlay.Visible = options.Overlay;
        var frames = options.Frames ?? (options.Screenshot is null ? null : 3);
        host.Run(frames, options.Screenshot);
        host.Placement.Save(profile);
        return 0;
    }

    /// <summary>
    /// One line when the first menu takes input: the time since the process entered <see cref="Main"/>, and that time
    /// without the start-up scene's own 2 s "Please Wait..." hold (game time on the engine clock).
    /// </summary>
    private static void ReportStartUpTime()
    {
        MenuUI.Opened -= ReportStartUpTime;
        var total = System.Diagnostics.Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;
        Log.Info($"Start-up: the menu takes input {total:0.000} s after start; {total - InitAds.HoldSeconds:0.000} s without the start-up scene's {InitAds.HoldSeconds:0} s hold");
    }

    /// <summary>
    /// Without a window the frames run on a manual clock, faster than real time, so the start-up scene's hold is not
    /// part of the wall time and is not taken from it.
    /// </summary>
    private static void ReportHeadlessStartUp()
    {
        MenuUI.Opened -= ReportHeadlessStartUp;
        var total = System.Diagnostics.Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;
        Log.Info($"Start-up (headless): the menu takes input {total:0.000} s of wall time after start, {Time.RealtimeSinceStartup:0.00} s on the frame clock");
    }

    /// <summary>Leaving the window pauses a ride; coming back may show the app-open advert.</summary>
    private static void OnFocusChanged(bool focused)
    {
        Engine.Platform.Device.NotifyFocus(focused);
        if (AppOpenAdManager.instance.IsAlive())
        {
            AppOpenAdManager.instance.OnWindowFocus(focused);
        }
    }

    /// <summary>The systems a windowed run adds before rendering: physics, sound on the real device, the interface.</summary>
    private static void AddGameSystems(EngineContext context)
    {
        PhysicsSystem.Install(context);
        context.AddSystem(new AudioSystem(RaylibAudioBackend.Create()));
        context.AddSystem(new UiSystem());
    }

    private static int RunRenderBenchmark(double seconds, CommandLineOptions options, PreferenceStore profile)
    {
        using var host = new DesktopHost(new WindowOptions { Fullscreen = options.Fullscreen, Resizable = false, QualityLevel = options.Quality, Uncapped = true, RenderScale = options.RenderScale });
        using var services = StartRun(host.Context, options, profile);
        var result = RenderBenchmark.Run(host, seconds);
        Console.Out.WriteLine(result.Summary);
        return 0;
    }

    /// <summary>The game scene on the level from --level (and --mode), the bike standing at the start, uncapped.</summary>
    private static int RunLevelBenchmark(double seconds, CommandLineOptions options, PreferenceStore profile)
    {
        if (options.Get("level") is not { } level)
        {
            Log.Error("--bench-level needs --level N");
            return 2;
        }

        using var host = new DesktopHost(new WindowOptions { Fullscreen = options.Fullscreen, Resizable = false, QualityLevel = options.Quality, Uncapped = true, RenderScale = options.RenderScale }, AddGameSystems);
        using var services = StartRun(host.Context, options, profile);
        using var interfaceLayer = new UiScreenLayer(Path.Combine(Resources.ContentRoot, "fonts"));
        host.AddLayer(interfaceLayer);
        host.Overlay.Visible = options.Overlay;
        RegisterScenes();
        if (!LoadScene(options))
        {
            return 2;
        }

        var mode = options.Get("mode") ?? "easy";
        var result = RenderBenchmark.Measure(host, $"level benchmark (level {level} {mode})", seconds);
        Console.Out.WriteLine(result.Summary);
        return 0;
    }
}
