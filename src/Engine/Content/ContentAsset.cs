namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Base of plain data assets (catalogs, tables, reward cards, time targets): a record whose public fields and
/// read/write properties come from a content file of the form
/// <c>{"formatVersion": 1, "asset": "TypeName", "fields": {...}}</c>. Assets are shared, never copied:
/// every reference to a loaded asset sees the same instance.
/// </summary>
public abstract class ContentAsset
{
    /// <summary>The resource's file name without folder or extension, or what code set.</summary>
    [ContentIgnore]
    public string Name { get; set; } = string.Empty;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
