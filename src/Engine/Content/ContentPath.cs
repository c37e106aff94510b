/*
 * Records a position in a JSON document as a chain of immutable nodes, each pointing to its
 * parent. Indexing a path makes a new node and leaves the old one unchanged, so siblings can share
 * one parent. ToString walks the chain, from the root down.
 */
using System.Text;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// A JSON path into a content file, built as the loader walks it and turned into text only when an error needs
/// it (<c>$.children[2].components[0].fields.power</c>).
/// </summary>
internal sealed class ContentPath
{
    private readonly ContentPath? parent;
    /// <summary>
    /// A step holds either a key or an index: a null key marks an array element, and a step with a
    /// key has index -1.
    /// </summary>
    private readonly string? key;
    private readonly int index;

    private ContentPath(ContentPath? parent, string? key, int index)
    {
        this.parent = parent;
        this.key = key;
        this.index = index;
    }

    public static ContentPath Root { get; } = new(null, null, -1);

    public ContentPath this[string member] => new(this, member, -1);

    public ContentPath this[int element] => new(this, null, element);

    public override string ToString()
    {
        var builder = new StringBuilder();
        Append(builder);
        return builder.ToString();
    }

    private void Append(StringBuilder builder)
    {
        if (parent is null)
        {
            builder.Append('$');
            return;
        }

        parent.Append(builder);
        if (key is null)
        {
            builder.Append('[').Append(index).Append(']');
        }
        else if (IsPlainName(key))
        {
            builder.Append('.').Append(key);
        }
        else
        {
            builder.Append("['").Append(key.Replace("'", "\\'", StringComparison.Ordinal)).Append("']");
        }
    }

    /// <summary>
    /// Names such as "my-key", "2nd" or "" fail here and are written in brackets, as in
    /// $['my-key'].
    /// </summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0 && !char.IsAsciiDigit(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
