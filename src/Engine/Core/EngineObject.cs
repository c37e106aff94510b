using System.Diagnostics.CodeAnalysis;

namespace ThrottleRidge.Engine;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components. An object stays present until
/// it is destroyed at the end of the frame in which <see cref="Destroy(EngineObject?, float)"/> was called; from
/// then on it counts as absent. Test presence with <see cref="EngineObjectExtensions.IsAlive"/> everywhere.
/// </summary>
public abstract partial class EngineObject
{
    private string name = string.Empty;

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>True once the object has been torn down; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a Destroy call and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Destroys a game object (with its whole subtree) or a component at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of scaled time. Absent or already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (!target.IsAlive())
        {
            return;
        }

        EngineContext.Current.Lifecycle.RequestDestroy(target, delaySeconds);
    }

    /// <summary>Destroys at once instead of at the end of the frame; for tools and tear-down.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive())
        {
            return;
        }

        EngineContext.Current.Lifecycle.DestroyNow(target);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        SceneManager.MoveToPersistent(gameObject);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The one presence test of the engine: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
