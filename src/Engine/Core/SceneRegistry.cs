/*
 * Turns registered builders into scenes and swaps the finished one in for the active scene.
 * LoadNow runs a builder to its end in one go, or leaves the name in pendingLoad during a frame
 * for ApplyPendingLoad to take up. LoadAsync queues an operation, which repeated AdvanceLoading
 * calls carry forward by at most one builder step each. Both paths build into a dormant scene and
 * finish in Activate; a builder that throws leaves the current scene in place.
 */
namespace ThrottleRidge.Engine;

/// <summary>The scenes of one engine context: registered builders, the active and persistent scenes, and loading.</summary>
internal sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> queued = new();
    private readonly EngineContext context;
    /// <summary>
    /// Set from dequeuing until activation or failure. While it is set, null loadingSteps means the
    /// scene is fully built and waits only for permission to activate.
    /// </summary>
    private SceneLoadOperation? loading;
    private Scene? loadingScene;
    private IEnumerator<float>? loadingSteps;
    private string? pendingLoad;

    public SceneRegistry(EngineContext context)
    {
        this.context = context;
        Active = new Scene("Untitled", true);
        Persistent = new Scene("DontDestroyOnLoad", true);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>Where new objects go: the scene being built during a build step, else the active scene.</summary>
    public Scene SceneForNewObjects => buildTarget ?? Active;

    /// <summary>
    /// Non-null only while builder code runs, so objects created between two steps go to the active
    /// scene.
    /// </summary>
    private Scene? buildTarget;

    public IEnumerable<Scene> LiveScenes
    {
        get
        {
            yield return Active;
            yield return Persistent;
        }
    }

    public event Action<Scene>? SceneLoaded;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Registering a name again replaces its builder, and a load still in the queue will use the
    /// replacement.
    /// </summary>
    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public void LoadNow(string name)
    {
        if (context.Loop.InFrame)
        {
            // A later call in the same frame overwrites this name, so only the last request is
            // loaded.
            pendingLoad = name;
            return;
        }

        LoadImmediately(name);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; nothing was loaded");
            // The operation completes before the caller receives it, so a Completed handler added
            // afterwards is not called; IsDone and Failed tell the outcome.
            operation.Complete(failed: true);
            return operation;
        }

        queued.Enqueue(operation);
        return operation;
    }

    /// <summary>Builds one chunk of the scene being loaded, or activates it once it is built and allowed.</summary>
    public void AdvanceLoading()
    {
        // One operation runs at a time: a built scene held back by AllowSceneActivation also holds
        // up those queued behind it.
        if (loading is null)
        {
            if (!queued.TryDequeue(out var next))
            {
                return;
            }

            loading = next;
            loadingScene = new Scene(next.SceneName, false);
            loadingSteps = StartBuild(builders[next.SceneName], loadingScene);
            if (loadingSteps is null)
            {
                Fail();
                return;
            }
        }

        if (loadingSteps is not null)
        {
            if (!BuildStep(loadingSteps, loadingScene!, out var progress))
            {
                Fail();
                return;
            }

            if (progress is { } value)
            {
                // A yielded 0.5 shows as 0.45. Even after a yielded 1, another call must find the
                // builder exhausted before the scene counts as built.
                loading.Progress = Math.Clamp(value, 0f, 1f) * 0.9f;
                return;
            }

            loadingSteps.Dispose();
            loadingSteps = null;
            loading.Progress = 0.9f;
        }

        if (loading.AllowSceneActivation)
        {
            var operation = loading;
            var scene = loadingScene!;
            // Cleared before activation so that handlers run with no load in progress, and an
            // exception from one cannot make the next call activate this scene again.
            loading = null;
            loadingScene = null;
            Activate(scene);
            operation.Complete(failed: false);
        }
    }

    public void ApplyPendingLoad()
    {
        if (pendingLoad is null)
        {
            return;
        }

        var name = pendingLoad;
        // Cleared first, so a name stored by LoadNow during this load is kept for the next call.
        pendingLoad = null;
        LoadImmediately(name);
    }

    private void LoadImmediately(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered; nothing was loaded");
            return;
        }

        var scene = new Scene(name, false);
        using var steps = StartBuild(builder, scene);
        while (steps is not null)
        {
            if (!BuildStep(steps, scene, out var progress))
            {
                return;
            }

            if (progress is null)
            {
                break;
            }
        }

        if (steps is not null)
        {
            Activate(scene);
        }
    }

    /// <summary>
    /// An iterator builder runs none of its body here, only in BuildStep; any other builder does
    /// its work in this call, so it needs the build target and the catch too.
    /// </summary>
    private IEnumerator<float>? StartBuild(SceneBuilder builder, Scene scene)
    {
        buildTarget = scene;
        try
        {
            return builder(scene).GetEnumerator();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{scene.Name}'");
            return null;
        }
        finally
        {
            buildTarget = null;
        }
    }

    /// <summary>Runs one chunk of a builder; false when it threw. <paramref name="progress"/> is null at the end.</summary>
    private bool BuildStep(IEnumerator<float> steps, Scene scene, out float? progress)
    {
        buildTarget = scene;
        try
        {
            progress = steps.MoveNext() ? steps.Current : null;
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{scene.Name}'");
            progress = null;
            return false;
        }
        finally
        {
            buildTarget = null;
        }
    }

    /// <summary>
    /// Drops the partly built scene without it ever going live; disposing the steps runs the
    /// builder's pending finally blocks.
    /// </summary>
    private void Fail()
    {
        var operation = loading!;
        Log.Error($"Scene '{operation.SceneName}' failed to build; the current scene stays");
        loadingSteps?.Dispose();
        loading = null;
        loadingScene = null;
        loadingSteps = null;
        operation.Complete(failed: true);
    }

    /// <summary>
    /// The order matters: Active changes and the scene clock restarts before GoLive, so waking
    /// objects create new ones in the new scene and read 0 from Time.SinceSceneLoad.
    /// </summary>
    private void Activate(Scene scene)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray())
        {
            context.Lifecycle.DestroyNow(root);
        }

        old.GoDormant();
        foreach (var system in context.Systems)
        {
            // Guarded one by one, so a system that throws does not stop the others or the swap.
            try
            {
                system.SceneUnloaded(old);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{system.GetType().Name}.SceneUnloaded");
            }
        }

        Active = scene;
        context.Time.MarkSceneLoad();
        scene.GoLive();
        SceneLoaded?.Invoke(scene);
    }

    public void MoveToPersistent(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            Log.Warning($"'{gameObject.Name}' is kept across scene loads only as a root; moving it to the root");
            gameObject.Transform.SetParent(null);
        }

        MoveRoot(gameObject, Persistent);
    }

    public void MoveRoot(GameObject gameObject, Scene scene)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null);
        }

        // Must precede AddRoot, which changes the object's scene. Moving within one scene puts the
        // object last: A in [A, B] gives [B, A].
        gameObject.Scene.RemoveRoot(gameObject);
        scene.AddRoot(gameObject);
        gameObject.RefreshActivation();
    }
}
