using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Reads, writes and copies the values of one member type. One codec per type, made once and shared
/// (see <see cref="ValueCodecs.For"/>).
/// </summary>
internal abstract class ValueCodec
{
    /// <summary>Values that need no copying: numbers, strings, vectors, enums, colours.</summary>
    public virtual bool IsPlainValue => true;

    /// <summary>Turns JSON into a value of the type, or throws a <see cref="ContentException"/> naming the path.</summary>
    public abstract object? Read(JsonElement json, ReadContext context, ContentPath path);

    public abstract void Write(Utf8JsonWriter writer, object? value, WriteContext context);

    /// <summary>A copy for an instantiated object: deep for collections and records, remapped for references.</summary>
    public virtual object? Copy(object? value, CloneContext context) => value;

    /// <summary>Adds the objects of the saved tree that <paramref name="value"/> refers to.</summary>
    public virtual void CollectReferences(object? value, WriteContext context)
    {
    }

    protected static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"an array of {json.GetArrayLength()}",
        JsonValueKind.String => $"the string \"{json.GetString()}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => $"the boolean {json.GetRawText()}",
        JsonValueKind.Null => "null",
        _ => json.ValueKind.ToString(),
    };

    /// <summary>A number, or one of the strings "Infinity", "-Infinity", "NaN" (JSON has no literal for them).</summary>
    protected static double ReadNumber(JsonElement json, ReadContext context, ContentPath path, string expected)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var number))
        {
            return number;
        }

        if (json.ValueKind == JsonValueKind.String)
        {
            switch (json.GetString())
            {
                case "Infinity":
                    return double.PositiveInfinity;
                case "-Infinity":
                    return double.NegativeInfinity;
                case "NaN":
                    return double.NaN;
            }
        }

        throw context.Fail(path, $"expected {expected}, found {Describe(json)}");
    }

    protected static float ReadFloat(JsonElement json, ReadContext context, ContentPath path, string expected = "a number")
    {
        var value = ReadNumber(json, context, path, expected);
        var single = (float)value;
        if (float.IsInfinity(single) && !double.IsInfinity(value))
        {
            throw context.Fail(path, $"{json.GetRawText()} is out of range for a float");
        }

        return single;
    }

    protected static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    protected static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    /// <summary>An array of exactly one of the given lengths, as floats.</summary>
    protected static float[] ReadFloats(JsonElement json, ReadContext context, ContentPath path, string what, params int[] lengths)
    {
        if (json.ValueKind != JsonValueKind.Array || !lengths.Contains(json.GetArrayLength()))
        {
            throw context.Fail(path, $"expected {what}, found {Describe(json)}");
        }

        var result = new float[json.GetArrayLength()];
        var i = 0;
        foreach (var element in json.EnumerateArray())
        {
            result[i] = ReadFloat(element, context, path[i]);
            i++;
        }

        return result;
    }
}
