using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Members of types files cannot express (meshes, audio clips, delegates): never read or written, and carried
/// over unchanged by Instantiate, so the copy shares the original's instance as conventional engines do.
/// </summary>
internal sealed class SharedReferenceCodec : ValueCodec
{
    public static SharedReferenceCodec Instance { get; } = new();

    public override object? Read(JsonElement json, ReadContext context, ContentPath path) =>
        throw new InvalidOperationException("files do not hold shared-reference members");

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) =>
        throw new InvalidOperationException("files do not hold shared-reference members");
}
