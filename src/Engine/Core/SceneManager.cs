namespace ThrottleRidge.Engine;

/// <summary>Scenes by name: registration, loading (immediate or in the background) and the kept-across-loads scene.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => EngineContext.Current.Scenes;

    public static Scene ActiveScene => Registry.Active;

    /// <summary>The scene of objects kept across loads.</summary>
    public static Scene PersistentScene => Registry.Persistent;

    public static IEnumerable<Scene> LiveScenes => Registry.LiveScenes;

    internal static Scene SceneForNewObjects => Registry.SceneForNewObjects;

    /// <summary>Raised after a scene has replaced the previous one and its objects are awake.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    public static void Register(string name, SceneBuilder builder) => Registry.Register(name, builder);

    /// <summary>Registers a scene built in one go.</summary>
    public static void Register(string name, Action<Scene> build) => Registry.Register(name, scene => BuildAtOnce(scene, build));

    public static bool IsRegistered(string name) => Registry.IsRegistered(name);

    /// <summary>Replaces the current scene: at the end of the frame when called during one, else at once.</summary>
    public static void LoadScene(string name) => Registry.LoadNow(name);

    /// <summary>Starts building a scene a chunk per frame; see <see cref="SceneLoadOperation"/>.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Registry.LoadAsync(name);

    /// <summary>Moves a root object into another scene; it wakes if that scene is live.</summary>
    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene) => Registry.MoveRoot(gameObject, scene);

    internal static void MoveToPersistent(GameObject gameObject) => Registry.MoveToPersistent(gameObject);

    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }
}
