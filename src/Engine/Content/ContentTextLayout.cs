/*
 * Parses compact JSON again and writes it into one StringBuilder that is passed through the whole
 * recursion. Append chooses by value kind: objects and arrays go to their own methods, which call
 * Append one level deeper, and other values are copied as raw text. The caller writes the indent
 * before a nested element and the separator after it, so a nested value never ends its own output
 * with a newline.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Lays out compact JSON for people: two-space indents, arrays of plain values (vectors, keys, number lists)
/// on one line, and one-key objects such as <c>{ "ref": "#wheel" }</c> on one line.
/// </summary>
internal static class ContentTextLayout
{
    /// <summary>Escapes only what JSON requires, so names with accents or quotes stay readable.</summary>
    public static JavaScriptEncoder Encoder => JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Format(ReadOnlyMemory<byte> compactJson)
    {
        using var document = JsonDocument.Parse(compactJson);
        var text = new StringBuilder();
        Append(text, document.RootElement, 0);
        return text.Append('\n').ToString();
    }

    private static bool IsPlain(JsonElement e) => e.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array);

    private static void Append(StringBuilder text, JsonElement element, int depth)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                AppendObject(text, element, depth);
                break;
            case JsonValueKind.Array:
                AppendArray(text, element, depth);
                break;
            default:
                text.Append(element.GetRawText());
                break;
        }
    }

    private static void AppendObject(StringBuilder text, JsonElement element, int depth)
    {
        var properties = element.EnumerateObject().ToList();
        if (properties.Count == 0)
        {
            text.Append("{}");
            return;
        }

        // A lone object or array does not qualify, so {"a":[1]} is spread over three lines.
        if (properties.Count == 1 && IsPlain(properties[0].Value))
        {
            text.Append("{ ").Append(Name(properties[0])).Append(properties[0].Value.GetRawText()).Append(" }");
            return;
        }

        text.Append("{\n");
        for (var i = 0; i < properties.Count; i++)
        {
            Indent(text, depth + 1).Append(Name(properties[i]));
            Append(text, properties[i].Value, depth + 1);
            text.Append(i < properties.Count - 1 ? ",\n" : "\n");
        }

        Indent(text, depth).Append('}');
    }

    private static void AppendArray(StringBuilder text, JsonElement element, int depth)
    {
        var items = element.EnumerateArray().ToList();
        // All is true for an empty list, so an empty array comes out as [] here. A single nested
        // object or array is enough to put each item on its own line.
        if (items.All(IsPlain))
        {
            text.Append('[').AppendJoin(", ", items.Select(i => i.GetRawText())).Append(']');
            return;
        }

        text.Append("[\n");
        for (var i = 0; i < items.Count; i++)
        {
            // Indent returns the same builder, so the spaces are in place before the item is
            // appended.
            Append(Indent(text, depth + 1), items[i], depth + 1);
            text.Append(i < items.Count - 1 ? ",\n" : "\n");
        }

        Indent(text, depth).Append(']');
    }

    /// <summary>
    /// The parsed name comes back unescaped and must be escaped again before it is quoted; values
    /// taken with GetRawText still carry their escapes.
    /// </summary>
    private static string Name(JsonProperty property) => $"\"{JsonEncodedText.Encode(property.Name, Encoder)}\": ";

    private static StringBuilder Indent(StringBuilder text, int depth) => text.Append(' ', depth * 2);
}
