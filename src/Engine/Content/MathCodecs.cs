/*
 * Converts vectors, rotations, colours, animation keys and curves between JSON and boxed engine
 * values. Array forms are read through the inherited ReadFloats, which checks the length before
 * any index is used and extends the path with the element's position. Array output goes through
 * VectorCodec.WriteFloats, which the other codecs here share, so NaN and infinities take one form
 * throughout. CurveCodec passes each key to a KeyframeCodec and is the one codec here whose values
 * are not plain, so it supplies its own Copy.
 */
using System.Numerics;
using System.Text.Json;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Content;

/// <summary>Vector2, Vector3 and Vector4 as arrays of 2, 3 or 4 numbers.</summary>
internal sealed class VectorCodec(int size) : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        // ReadFloats accepts exactly the given length, so the indexes below stay in range.
        var v = ReadFloats(json, context, path, $"an array of {size} numbers", size);
        return size switch
        {
            2 => new Vector2(v[0], v[1]),
            3 => new Vector3(v[0], v[1], v[2]),
            _ => new Vector4(v[0], v[1], v[2], v[3]),
        };
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        // Widening to Vector4 gives the three types one write path. The zero padding never reaches
        // the file, because the size cuts it off: Vector2(1, 2) becomes (1, 2, 0, 0) and is
        // written as [1, 2]. A null or any other type fails in the cast.
        var v = value switch
        {
            Vector2 v2 => new Vector4(v2, 0f, 0f),
            Vector3 v3 => new Vector4(v3, 0f),
            _ => (Vector4)value!,
        };
        WriteFloats(writer, [v.X, v.Y, v.Z, v.W], size);
    }

    /// <summary>
    /// The count may be smaller than the span, and the rest is then left out; a larger count would
    /// run past the end and throw.
    /// </summary>
    internal static void WriteFloats(Utf8JsonWriter writer, ReadOnlySpan<float> values, int count)
    {
        writer.WriteStartArray();
        for (var i = 0; i < count; i++)
        {
            WriteFloat(writer, values[i]);
        }

        writer.WriteEndArray();
    }
}

/// <summary>
/// A rotation: [x, y, z] Euler degrees in the engine's order (z, then x, then y), or an [x, y, z, w]
/// quaternion. Written as a quaternion, which is exact.
/// </summary>
internal sealed class QuaternionCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path) => ReadRotation(json, context, path);

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        var q = (Quaternion)value!;
        VectorCodec.WriteFloats(writer, [q.X, q.Y, q.Z, q.W], 4);
    }

    internal static Quaternion ReadRotation(JsonElement json, ReadContext context, ContentPath path)
    {
        var v = ReadFloats(json, context, path, "[x, y, z] Euler degrees or an [x, y, z, w] quaternion", 3, 4);
        // The length alone decides the meaning: [0, 90, 0] is taken as degrees, [0, 0, 0, 1] as
        // quaternion components, passed on without normalising them here.
        return v.Length == 3 ? Rotation.Euler(v[0], v[1], v[2]) : new Quaternion(v[0], v[1], v[2], v[3]);
    }
}

/// <summary>A colour as "#rrggbb", "#rrggbbaa", [r, g, b] or [r, g, b, a] with channels from 0 to 1.</summary>
internal sealed class ColorCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        // A string is tried as hex and nothing else, so a bad one fails here with a message about
        // hex instead of reaching the array check.
        if (json.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(json.GetString(), out var parsed)
                ? parsed
                : throw context.Fail(path, $"expected a colour \"#rrggbb\" or \"#rrggbbaa\", found {Describe(json)}");
        }

        var v = ReadFloats(json, context, path, "a colour \"#rrggbb[aa]\" or [r, g, b, a]", 3, 4);
        // Three channels mean an opaque colour, so alpha becomes 1. The channels are not
        // range-checked here.
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        var c = (Color)value!;
        // Hex is used only if IsExactInHex agrees; otherwise the four channels are written as
        // floats, alpha included, which Read also accepts.
        if (c.IsExactInHex())
        {
            writer.WriteStringValue(c.ToHex());
        }
        else
        {
            VectorCodec.WriteFloats(writer, [c.R, c.G, c.B, c.A], 4);
        }
    }
}

/// <summary>A key as [time, value], [time, value, inTangent, outTangent] or an object with those names.</summary>
internal sealed class KeyframeCodec : ValueCodec
{
    /// <summary>
    /// The order is a rule: a name's index here is its slot in the parts array and so its position
    /// among the Keyframe arguments.
    /// </summary>
    private static readonly string[] Names = ["time", "value", "inTangent", "outTangent"];

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            // Slots start at 0, so an absent name counts as 0: {"time": 2} gives (2, 0, 0, 0). If
            // a name is repeated, the last one wins.
            var parts = new float[4];
            foreach (var property in json.EnumerateObject())
            {
                var index = Array.IndexOf(Names, property.Name);
                if (index < 0)
                {
                    throw context.Fail(path[property.Name], $"unknown key field '{property.Name}' (a key has {string.Join(", ", Names)})");
                }

                parts[index] = ReadFloat(property.Value, context, path[property.Name]);
            }

            return new Keyframe(parts[0], parts[1], parts[2], parts[3]);
        }

        // Two or four numbers are accepted, so a key with just one tangent is refused.
        var v = ReadFloats(json, context, path, "a key [time, value] or [time, value, inTangent, outTangent]", 2, 4);
        return v.Length == 2 ? new Keyframe(v[0], v[1]) : new Keyframe(v[0], v[1], v[2], v[3]);
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        var k = (Keyframe)value!;
        // Negative zero equals 0f, so the sign needs its own test. A tangent of -0 therefore
        // forces the four-number form, which keeps the sign.
        var flat = k.InTangent == 0f && k.OutTangent == 0f && !float.IsNegative(k.InTangent) && !float.IsNegative(k.OutTangent);
        VectorCodec.WriteFloats(writer, [k.Time, k.Value, k.InTangent, k.OutTangent], flat ? 2 : 4);
    }
}

/// <summary>An animation curve as {"keys": [key, ...]}; copies get their own keys.</summary>
internal sealed class CurveCodec : ValueCodec
{
    private static readonly KeyframeCodec Keys = new();

    /// <summary>
    /// A false value tells callers such as RecordCodec.Copy to call Copy instead of handing over
    /// the same curve.
    /// </summary>
    public override bool IsPlainValue => false;

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            throw context.Fail(path, $"expected a curve {{\"keys\": [...]}}, found {Describe(json)}");
        }

        // A curve object without "keys" gives an empty curve. The list sits outside the loop, so
        // if "keys" appears twice both arrays are added in order.
        var keys = new List<Keyframe>();
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name != "keys")
            {
                throw context.Fail(path[property.Name], $"unknown curve field '{property.Name}' (a curve has only \"keys\")");
            }

            if (property.Value.ValueKind != JsonValueKind.Array)
            {
                throw context.Fail(path["keys"], $"expected an array of keys, found {Describe(property.Value)}");
            }

            var i = 0;
            foreach (var key in property.Value.EnumerateArray())
            {
                keys.Add((Keyframe)Keys.Read(key, context, path["keys"][i++])!);
            }
        }

        return new AnimationCurve([.. keys]);
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        if (value is not AnimationCurve curve)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var key in curve.Keys)
        {
            Keys.Write(writer, key, context);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// The spread fills a new array, so the copy's constructor is not handed the key collection of
    /// the source curve.
    /// </summary>
    public override object? Copy(object? value, CloneContext context) => value is AnimationCurve curve ? new AnimationCurve([.. curve.Keys]) : null;
}
