/*
 * Turns a live object tree or data asset into content text in two stages: compact JSON through
 * Utf8JsonWriter, then ContentTextLayout for the line breaks. A tree is walked more than once,
 * because an object may be referenced by a component written before it: the objects are collected
 * first, then the references, then ids are assigned, and only then is anything written. A
 * WriteContext made for each call carries the tree's objects and ids between these steps.
 * WriteFile is separate and only stores finished text.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Saves an object tree or a data asset in the content format. References to objects of the tree become local
/// references (ids are made from object names), references to loaded or registered resources become resource
/// paths, and references to anything else are saved as null with a warning. Reading the text back with
/// <see cref="ContentLoader"/> gives the same tree.
/// </summary>
public static class ContentWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = ContentTextLayout.Encoder };

    public static string Write(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return WriteText(writer => WriteTree(writer, root));
    }

    public static string Write(ContentAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return WriteText(writer => WriteAsset(writer, asset));
    }

    /// <summary>Writes the text to a temporary file first and moves it into place, so a crash never leaves half a file.</summary>
    public static void WriteFile(string filePath, string contentText)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        Directory.CreateDirectory(folder);
        // The temporary file sits beside the target, so the move stays within one folder and
        // replaces the target in one step. A leftover .tmp file from an earlier run is
        // overwritten.
        var temporary = filePath + ".tmp";
        File.WriteAllText(temporary, contentText, new UTF8Encoding(false));
        File.Move(temporary, filePath, overwrite: true);
    }

    private static string WriteText(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        // The inner using ends before the stream is read, because disposing the writer flushes its
        // buffered bytes. Reading the stream earlier could give cut-off JSON.
        using (var writer = new Utf8JsonWriter(stream, Options))
        {
            write(writer);
        }

        return ContentTextLayout.Format(stream.ToArray());
    }

    private static void WriteAsset(Utf8JsonWriter writer, ContentAsset asset)
    {
        // The asset's name goes only to the context and is not written; on reading, the loader
        // names the asset from its defaultName argument or, without one, from its type.
        var context = new WriteContext(asset.Name);
        var type = asset.GetType();
        writer.WriteStartObject();
        writer.WriteNumber("formatVersion", ContentLoader.FormatVersion);
        writer.WriteString("asset", ComponentTypes.NameOf(type));
        writer.WriteStartObject("fields");
        WriteMembers(writer, asset, context);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static void WriteTree(Utf8JsonWriter writer, GameObject root)
    {
        var context = new WriteContext(root.Name);
        var objects = new List<GameObject>();
        Collect(root, objects);
        // The whole tree is registered before any codec sees a reference, so one that points to a
        // later object can still be recognised as local.
        foreach (var gameObject in objects)
        {
            context.InTree.Add(gameObject);
        }

        foreach (var gameObject in objects)
        {
            foreach (var component in gameObject.Components)
            {
                // This filter must match the one in WriteComponents, so that references are
                // collected from exactly the components that will be written.
                if (component is not Transform && !component.IsDestroyed)
                {
                    foreach (var member in ContentModel.Of(component.GetType()))
                    {
                        member.Codec.CollectReferences(member.Get(component), context);
                    }
                }
            }
        }

        // Must run after the reference pass, since only objects that already have an entry in
        // context.Ids get an id, and before WriteObject, which writes those ids.
        AssignIds(objects, context);
        WriteObject(writer, root, context, isRoot: true);
    }

    /// <summary>
    /// Lists a parent before its children, depth first. A destroyed child is skipped with
    /// everything below it, as in WriteObject; the two must agree on which objects belong to the
    /// tree.
    /// </summary>
    private static void Collect(GameObject gameObject, List<GameObject> objects)
    {
        objects.Add(gameObject);
        foreach (var child in gameObject.Transform.Children)
        {
            if (!child.IsDestroyed)
            {
                Collect(child.GameObject, objects);
            }
        }
    }

    /// <summary>Ids for referenced objects, in tree order: the object's name made safe, numbered when taken.</summary>
    private static void AssignIds(List<GameObject> objects, WriteContext context)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var gameObject in objects)
        {
            if (!context.Ids.ContainsKey(gameObject))
            {
                continue;
            }

            // The characters '/', '#', '[' and ']' become '_', so "a/b" gives the stem "a_b". An
            // empty name falls back to "object".
            var stem = new string([.. gameObject.Name.Select(c => c is '/' or '#' or '[' or ']' ? '_' : c)]);
            stem = stem.Length == 0 ? "object" : stem;
            var id = stem;
            // Add returns false for a taken id, so the loop runs until one is free. Objects named
            // "wheel_2", "wheel" and "wheel", in that order, get wheel_2, wheel and wheel_3: the
            // last one finds both wheel and wheel_2 taken.
            for (var n = 2; !taken.Add(id); n++)
            {
                id = $"{stem}_{n}";
            }

            context.Ids[gameObject] = id;
        }
    }

    private static void WriteObject(Utf8JsonWriter writer, GameObject gameObject, WriteContext context, bool isRoot)
    {
        writer.WriteStartObject();
        // The loader checks the version on the root object alone, so children do not repeat it.
        if (isRoot)
        {
            writer.WriteNumber("formatVersion", ContentLoader.FormatVersion);
        }

        writer.WriteString("name", gameObject.Name);
        if (context.Ids.TryGetValue(gameObject, out var id))
        {
            writer.WriteString("id", id);
        }

        // Layer, tag and active state are written only when they differ from 0, "Untagged" and
        // true, so a missing key stands for that value.
        if (gameObject.Layer != 0)
        {
            writer.WriteNumber("layer", gameObject.Layer);
        }

        if (gameObject.Tag != "Untagged")
        {
            writer.WriteString("tag", gameObject.Tag);
        }

        if (!gameObject.ActiveSelf)
        {
            writer.WriteBoolean("active", false);
        }

        WriteTransform(writer, gameObject.Transform);
        WriteComponents(writer, gameObject, context);

        var children = gameObject.Transform.Children.Where(c => !c.IsDestroyed).ToList();
        if (children.Count > 0)
        {
            writer.WriteStartArray("children");
            foreach (var child in children)
            {
                WriteObject(writer, child.GameObject, context, isRoot: false);
            }

            writer.WriteEndArray();
        }

        writer.WriteEndObject();
    }

    private static void WriteTransform(Utf8JsonWriter writer, Transform transform)
    {
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var scale = transform.LocalScale;
        // The comparisons are exact, so even a tiny deviation from the default is saved. With
        // nothing to save, the transform key is left out altogether.
        if (position == Vector3.Zero && rotation == Quaternion.Identity && scale == Vector3.One)
        {
            return;
        }

        writer.WriteStartObject("transform");
        if (position != Vector3.Zero)
        {
            writer.WritePropertyName("position");
            VectorCodec.WriteFloats(writer, [position.X, position.Y, position.Z], 3);
        }

        if (rotation != Quaternion.Identity)
        {
            writer.WritePropertyName("rotation");
            // The array's length tells the two forms apart: three numbers are Euler degrees, four
            // are a quaternion in X, Y, Z, W order.
            if (ExactEuler(rotation) is { } euler)
            {
                VectorCodec.WriteFloats(writer, [euler.X, euler.Y, euler.Z], 3);
            }
            else
            {
                VectorCodec.WriteFloats(writer, [rotation.X, rotation.Y, rotation.Z, rotation.W], 4);
            }
        }

        if (scale != Vector3.One)
        {
            writer.WritePropertyName("scale");
            VectorCodec.WriteFloats(writer, [scale.X, scale.Y, scale.Z], 3);
        }

        writer.WriteEndObject();
    }

    /// <summary>Euler degrees (rounded to 1/1000) that give back exactly this rotation, for readable files; else null.</summary>
    private static Vector3? ExactEuler(Quaternion rotation)
    {
        var euler = Rotation.ToEuler(rotation);
        var rounded = new Vector3(MathF.Round(euler.X, 3), MathF.Round(euler.Y, 3), MathF.Round(euler.Z, 3));
        // An angle that comes back as 29.99999 rounds to 30, and the rounded angles are accepted
        // only if the quaternion rebuilt from them equals the original in all four components.
        // Otherwise null makes the caller write the quaternion, so no precision is lost for the
        // sake of readability.
        return Quaternion.Normalize(Rotation.Euler(rounded)) == rotation ? rounded : null;
    }

    private static void WriteComponents(Utf8JsonWriter writer, GameObject gameObject, WriteContext context)
    {
        // The Transform is left out because WriteTransform saves it under its own key.
        var components = gameObject.Components.Where(c => c is not Transform && !c.IsDestroyed).ToList();
        if (components.Count == 0)
        {
            return;
        }

        writer.WriteStartArray("components");
        foreach (var component in components)
        {
            writer.WriteStartObject();
            writer.WriteString("type", ComponentTypes.NameOf(component.GetType()));
            if (component is Behaviour { Enabled: false })
            {
                writer.WriteBoolean("enabled", false);
            }

            if (ContentModel.Of(component.GetType()).Count > 0)
            {
                writer.WriteStartObject("fields");
                WriteMembers(writer, component, context);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Writes into an object the caller has already opened. The members come from the target's
    /// runtime type, in ContentModel order, and each one is written even when it holds its default
    /// value.
    /// </summary>
    private static void WriteMembers(Utf8JsonWriter writer, object target, WriteContext context)
    {
        foreach (var member in ContentModel.Of(target.GetType()))
        {
            writer.WritePropertyName(member.Name);
            member.Codec.Write(writer, member.Get(target), context);
        }
    }
}
