namespace ThrottleRidge.Engine;

/// <summary>
/// A hierarchy of root objects. Only live scenes (the active one and the one kept across loads) run their
/// objects' lifecycle; objects built into a scene that is still loading, or held as templates, stay asleep
/// until the scene goes live.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, bool isLive)
    {
        Name = name;
        IsLive = isLive;
    }

    public string Name { get; }

    /// <summary>Whether objects in this scene are awake and receive their callbacks.</summary>
    public bool IsLive { get; private set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<GameObject> GetRootGameObjects() => [.. roots];

    internal List<GameObject> Roots => roots;

    /// <summary>A scene that never goes live, for templates and staging copies.</summary>
    public static Scene CreateDormant(string name) => new(name, false);

    internal void AddRoot(GameObject gameObject)
    {
        roots.Add(gameObject);
        gameObject.Transform.SetScene(this);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        roots.Remove(gameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    internal void GoLive()
    {
        IsLive = true;
        foreach (var root in roots.ToArray())
        {
            root.RefreshActivation();
        }
    }

    internal void GoDormant() => IsLive = false;

    public override string ToString() => Name;
}
