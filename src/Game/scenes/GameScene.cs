using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Scenes;

/// <summary>
/// The game scene: the sun, the follow camera, the level manager with its lighting table and catalogs, the sound
/// manager, the in-game interface with its garage set, and the screen overlays (the snow filter, which the Frozen
/// Peaks' lighting shows, and the particles of levels 31 to 40).
/// The level manager loads the content of the stored level index and spawns rider and bike. The code-built test
/// course plays only in its own scene, "test-course".
/// </summary>
public static class GameScene
{
    public const string Name = StaticVariables.gameSceneName;

    public const string TestCourseName = "test-course";

    /// <summary>Where the test course is registered as content.</summary>
    public const string TestCoursePath = "Levels/Test course";

    /// <summary>Registers the scene, and the game's types with the content loader so its catalogs and templates load.</summary>
    public static void Register()
    {
        ComponentTypes.RegisterAssembly(typeof(GameScene).Assembly);
        SceneManager.Register(Name, _ => Build(levelPath: null));
        SceneManager.Register(TestCourseName, _ =>
        {
            TestLevelBuilder.EnsureRegistered(TestCoursePath);
            Build(TestCoursePath);
        });
    }

    /// <summary>Builds the game scene around the level content at <paramref name="levelPath"/> (the stored level index when null).</summary>
    public static void Build(string? levelPath)
    {
        var sun = new GameObject("Directional Light").AddComponent<Light>();

        // The bike's follow sequences place this camera; its lens is the bike sandbox's, where the framing was tuned.
        var camera = new GameObject("Main Camera") { Tag = MotoX.MainCameraTag };
        camera.Transform.Position = new Vector3(10f, 2.5f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.FarClipPlane = 400f;

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.ride = manager.GameObject.AddComponent<RideDirector>();
        manager.levelPath = levelPath;
        manager.directionalLight = sun;
        manager.maincamera = camera;
        manager.lightNSkybox = WorldLighting.All();
        (manager.bikes, manager.characters) = Catalogs.Load();

        var sounds = BuildSoundManager();
        var ui = GameScreenBuilder.Build();
        MenuScene.BuildNoInternetGuard();
        manager.garage = InGameGarage.Build(ui);
        manager.snowCamFilter = ScreenOverlays.SnowFilter();
        manager.lightNSkybox[WorldLighting.SnowFilterWorld].extraObject = manager.snowCamFilter;
        manager.ShowObjeOverlay = ScreenOverlays.WorldOverlay();
        sounds.UseGameSounds(SoundManager.Bank);
    }

    /// <summary>The game's sound manager: the world's music (paused with the game) and the level's clips.</summary>
    private static SoundManager BuildSoundManager()
    {
        var go = new GameObject("Sound Manager");
        var music = go.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        music.Loop = true;
        var sounds = go.AddComponent<SoundManager>();
        sounds.music = music;
        return sounds;
    }
}
