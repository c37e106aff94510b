/*
 * Looks up components and objects across the scenes that SceneManager.LiveScenes yields, the
 * active scene before the persistent one. Component searches hand each root to its own
 * GetComponentInChildren or GetComponentsInChildren, while name and tag lookups share FindActive,
 * which walks the transforms itself. Nothing is cached, so every call searches again from the
 * first root.
 */
namespace ThrottleRidge.Engine;

/// <summary>Searches the live scenes, depth first in hierarchy order.</summary>
public static class SceneQuery
{
    /// <summary>The first component of type <typeparamref name="T"/> in the live scenes (active objects unless asked).</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in SceneManager.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static T[] FindObjectsByType<T>(bool includeInactive = false)
        where T : class
    {
        // One list is passed to all the roots, so results keep scene and root order.
        var results = new List<T>();
        foreach (var scene in SceneManager.LiveScenes)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return [.. results];
    }

    /// <summary>
    /// Names compare by exact, case-sensitive equality; when several active objects share the name,
    /// the first in search order is returned.
    /// </summary>
    internal static GameObject? FindGameObject(string name) => FindActive(go => go.Name == name);

    internal static GameObject? FindGameObjectWithTag(string tag) => FindActive(go => go.Tag == tag);

    private static GameObject? FindActive(Func<GameObject, bool> match)
    {
        foreach (var scene in SceneManager.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, match);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static GameObject? FindActive(GameObject gameObject, Func<GameObject, bool> match)
    {
        // An inactive object cuts off its whole branch, so its descendants are not tested either.
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }

        if (match(gameObject))
        {
            return gameObject;
        }

        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindActive(child.GameObject, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
