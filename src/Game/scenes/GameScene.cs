using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Bike;
using ThrottleRidge.Game.Level;

namespace ThrottleRidge.Game.Scenes;

/// <summary>
/// The game scene: the sun, the follow camera, the level manager with its lighting table and catalogs, and the
/// in-game interface. The level manager loads the content of the stored level index and spawns rider and bike.
/// Until level files exist, a level without one plays the code-built test course.
/// </summary>
public static class GameScene
{
    public const string Name = StaticVariables.gameSceneName;

    /// <summary>Worlds of the lighting table: one record per world.</summary>
    public const int Worlds = 10;

    /// <summary>Registers the scene, and the game's types with the content loader so its catalogs and templates load.</summary>
    public static void Register()
    {
        ComponentTypes.RegisterAssembly(typeof(GameScene).Assembly);
        SceneManager.Register(Name, Build);
    }

    private static void Build(Scene scene)
    {
        var levelPath = ContentPaths.LevelPath(StaticVariables.SelectedLevelIndex);
        if (!Resources.Exists(levelPath))
        {
            TestLevelBuilder.EnsureRegistered(levelPath);
        }

        var sun = new GameObject("Directional Light").AddComponent<Light>();
        var camera = new GameObject("Main Camera") { Tag = MotoX.MainCameraTag };
        camera.Transform.Position = new Vector3(10f, 2f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 50f;

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.directionalLight = sun;
        manager.maincamera = camera;
        manager.lightNSkybox = WorldLighting.All();
        manager.bikes = Resources.Load<BikesSO>(ContentPaths.BikesCatalog);
        manager.characters = Resources.Load<BikersSO>(ContentPaths.BikersCatalog);

        GameScreenBuilder.Build();
    }
}
