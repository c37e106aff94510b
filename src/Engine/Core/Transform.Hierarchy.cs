/*
 * Keeps the parent and child links of transforms and the order of siblings. A transform with a
 * parent sits in that parent's children list, and one without sits in its scene's root list, so
 * reparenting and reordering must update the right list. SetParent changes the links and the
 * scene, then the local values, the cached world pose and the activation, in that order.
 */
namespace ThrottleRidge.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var current = this;
            while (current.Parent is not null)
            {
                current = current.Parent;
            }

            return current;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in order; changes when the hierarchy does.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndexOf(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        var siblings = Parent.children;
        // Removing first shortens the list before the clamp: moving A in A, B, C to index 5 clamps
        // to 2 and gives B, C, A.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Counts a transform as a child of itself, which is how SetParent also rejects parenting a
    /// transform to itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Body/Head").</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform. Each step takes the first match and does not go
        // back, so with two children named Body only the first is searched for Head.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world pose is kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"Cannot parent '{Name}' under its own descendant '{parent.Name}'");
            return;
        }

        // World values are read before the links change, since a stale cache would afterwards be
        // recomputed from the new parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            SetScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            // The fields are set directly so that one MarkDirty covers all three. World (5, 0, 0)
            // under an unrotated parent at (2, 0, 0) with scale 2 becomes local (1.5, 0, 0).
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Inverse(parent.Rotation) * rotation);
            localScale = parent is null ? scale : SafeDivide(scale, parent.LossyScale);
        }

        MarkDirty();
        GameObject.RefreshActivation();
    }

    internal void SetScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
        {
            child.SetScene(scene);
        }
    }

    /// <summary>
    /// Only takes the object out of the list that holds it; Parent keeps its value.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }
}
