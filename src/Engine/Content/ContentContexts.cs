namespace ThrottleRidge.Engine.Content;

/// <summary>What the loader knows while it reads one file: its name and the local ids of its objects.</summary>
internal sealed class ReadContext(string source)
{
    public string Source { get; } = source;

    public Dictionary<string, GameObject> Ids { get; } = new(StringComparer.Ordinal);

    public ContentException Fail(ContentPath path, string reason) => new(Source, path.ToString(), reason);
}

/// <summary>What the writer knows while it saves one tree: which objects are inside it and their local ids.</summary>
internal sealed class WriteContext(string source)
{
    /// <summary>Records nested deeper than this are taken for a cycle.</summary>
    public const int MaxDepth = 64;

    public string Source { get; } = source;

    public HashSet<EngineObject> InTree { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Objects of the tree that something refers to, in the order first met.</summary>
    public List<GameObject> Referenced { get; } = [];

    public Dictionary<GameObject, string> Ids { get; } = new(ReferenceEqualityComparer.Instance);

    public int Depth { get; set; }
}

/// <summary>The originals of a tree being copied and their copies, for remapping references inside it.</summary>
internal sealed class CloneContext
{
    public Dictionary<EngineObject, EngineObject> Copies { get; } = new(ReferenceEqualityComparer.Instance);

    public int Depth { get; set; }

    /// <summary>The copy of an object inside the tree, or the object itself when it lies outside.</summary>
    public object? Remap(object? value) => value is EngineObject original && Copies.TryGetValue(original, out var copy) ? copy : value;
}
