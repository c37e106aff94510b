namespace ThrottleRidge.Engine;

/// <summary>
/// A scene being loaded in the background. Progress climbs from 0 to 0.9 while the scene is built; it waits
/// there while <see cref="AllowSceneActivation"/> is false, then the scene replaces the current one and
/// progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>True when the scene could not be loaded (unknown name or a builder that threw).</summary>
    public bool Failed { get; internal set; }

    /// <summary>When false, a fully built scene waits at 0.9 instead of replacing the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once on the main thread when the operation is done, failed or not.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(bool failed)
    {
        Failed = failed;
        IsDone = true;
        if (!failed)
        {
            Progress = 1f;
        }

        Completed?.Invoke(this);
    }
}

/// <summary>Builds a scene's objects into <c>scene</c>, yielding its own progress (0..1) after each chunk of work.</summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
