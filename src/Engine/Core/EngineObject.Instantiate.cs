using System.Numerics;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine;

public abstract partial class EngineObject
{
    /// <summary>The suffix an instantiated copy's root gets on its name ("Bike 1" → "Bike 1(Clone)"); children keep their names.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Copies a template or a live object with its whole tree (see docs/content-format.md, "Instantiating").
    /// The copy is built asleep and complete, then placed under <paramref name="parent"/> (or made a root of the
    /// scene new objects go to), where its behaviours wake top-down. With <paramref name="worldPositionStays"/>
    /// the copy keeps the original's world pose; otherwise it takes the original's local pose under the parent.
    /// Without a parent the copy stands where the original stands in the world.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var source = CheckOriginal(original);
        parent = CheckParent(parent);
        var transform = source.Transform;
        return Place(source, parent, parent is null || worldPositionStays
            ? Relative(parent, transform.Position, transform.Rotation, transform.LossyScale, worldScale: true)
            : (transform.LocalPosition, transform.LocalRotation, transform.LocalScale));
    }

    /// <summary>Copies <paramref name="original"/>'s tree with its root at a world position and rotation (keeping its local scale).</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var source = CheckOriginal(original);
        parent = CheckParent(parent);
        return Place(source, parent, Relative(parent, position, rotation, source.Transform.LocalScale, worldScale: false));
    }

    /// <summary>Copies the tree of <paramref name="original"/>'s object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        return Match(original, Instantiate(original.GameObject, parent, worldPositionStays));
    }

    /// <summary>Copies the tree of <paramref name="original"/>'s object at a world pose and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        return Match(original, Instantiate(original.GameObject, position, rotation, parent));
    }

    private static GameObject CheckOriginal(GameObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        return original.IsAlive() ? original : throw new ArgumentException($"'{original.Name}' was destroyed and cannot be instantiated", nameof(original));
    }

    private static Transform? CheckParent(Transform? parent)
    {
        if (parent is not null && !parent.IsAlive())
        {
            Log.Warning($"Instantiate: the parent '{parent.Name}' was destroyed; the copy becomes a root");
            return null;
        }

        return parent;
    }

    /// <summary>The local pose under <paramref name="parent"/> that gives this world position and rotation.</summary>
    private static (Vector3, Quaternion, Vector3) Relative(Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale, bool worldScale)
    {
        if (parent is null)
        {
            return (position, rotation, scale);
        }

        var parentScale = parent.LossyScale;
        var localScale = !worldScale ? scale : new Vector3(
            parentScale.X == 0f ? 0f : scale.X / parentScale.X,
            parentScale.Y == 0f ? 0f : scale.Y / parentScale.Y,
            parentScale.Z == 0f ? 0f : scale.Z / parentScale.Z);
        return (parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation, localScale);
    }

    private static GameObject Place(GameObject original, Transform? parent, (Vector3 Position, Quaternion Rotation, Vector3 Scale) local)
    {
        var copy = ContentCloner.CloneTree(original, Scene.CreateDormant($"Instantiating {original.Name}"));
        copy.Name = original.Name + CloneSuffix;
        copy.Transform.SetLocalPositionAndRotation(local.Position, local.Rotation);
        copy.Transform.LocalScale = local.Scale;
        if (parent is null)
        {
            SceneManager.MoveGameObjectToScene(copy, SceneManager.SceneForNewObjects);
        }
        else
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        return copy;
    }

    /// <summary>The copy's component in the same place as <paramref name="original"/> (the copy skips destroyed components).</summary>
    private static T Match<T>(T original, GameObject copyRoot)
        where T : Component
    {
        var index = original.GameObject.Components.Where(c => !c.IsDestroyed).ToList().IndexOf(original);
        return (T)copyRoot.Components[index];
    }
}
