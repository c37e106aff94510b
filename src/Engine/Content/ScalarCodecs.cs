/*
 * Converts booleans, numbers, strings, enums and nullable values between JSON and boxed .NET
 * values. Reads refuse an unsuitable JSON kind through context.Fail, which ties the error to its
 * path, while writes expect a boxed value of the codec's own type. Float and double use the number
 * helpers inherited from ValueCodec, so they treat NaN and infinities as the vector codecs do.
 * NullableCodec wraps another codec and adds the null case.
 */
using System.Text.Json;

namespace ThrottleRidge.Engine.Content;

/// <summary>
/// Takes the JSON literals only: 1 or the string "true" is refused.
/// </summary>
internal sealed class BoolCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path) => json.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw context.Fail(path, $"expected true or false, found {Describe(json)}"),
    };

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => writer.WriteBooleanValue((bool)value!);
}

/// <summary>Whole numbers of any built-in integer type, range-checked.</summary>
internal sealed class IntegerCodec(Type type, decimal min, decimal max) : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        // Decimal holds the whole long and ulong ranges exactly, which double does not. The test
        // looks at the value and not the spelling, so 1.0 and 1e3 pass while 1.5 fails. A number
        // too large for decimal, such as 1e40, also fails here.
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDecimal(out var number) || number != decimal.Truncate(number))
        {
            throw context.Fail(path, $"expected a whole number ({type.Name}), found {Describe(json)}");
        }

        // Must come before the conversion, which would throw an OverflowException without a path,
        // for example for 256 as a byte.
        if (number < min || number > max)
        {
            throw context.Fail(path, $"{number} is out of range for {type.Name} ({min} to {max})");
        }

        // The result is boxed as the exact type, a byte for a byte member, and not as a decimal.
        return Convert.ChangeType(number, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        // A ulong above long.MaxValue would overflow ToInt64; the other built-in integer types up
        // to 64 bits fit in a long.
        if (value is ulong big)
        {
            writer.WriteNumberValue(big);
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

/// <summary>
/// ReadFloat refuses a finite number that overflows a float, such as 1e39, but accepts the string
/// "Infinity".
/// </summary>
internal sealed class FloatCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path) => ReadFloat(json, context, path);

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => WriteFloat(writer, (float)value!);
}

/// <summary>
/// Nothing is narrowed here, so 1e39 is an ordinary value.
/// </summary>
internal sealed class DoubleCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path) => ReadNumber(json, context, path, "a number");

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => WriteDouble(writer, (double)value!);
}

internal sealed class StringCodec : ValueCodec
{
    public override object? Read(JsonElement json, ReadContext context, ContentPath path) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Null => null,
        _ => throw context.Fail(path, $"expected a string, found {Describe(json)}"),
    };

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        if (value is string text)
        {
            writer.WriteStringValue(text);
        }
        else
        {
            writer.WriteNullValue();
        }
    }
}

/// <summary>Enums by member name; flag enums as "A, B".</summary>
internal sealed class EnumCodec(Type type) : ValueCodec
{
    private readonly bool isFlags = type.IsDefined(typeof(FlagsAttribute), false);

    public override object? Read(JsonElement json, ReadContext context, ContentPath path)
    {
        var text = json.ValueKind == JsonValueKind.String ? json.GetString() : null;
        // TryParse also accepts numeric text, so "3" and "-1" are turned away first. It also
        // combines lists such as "A, B" for enums that are not flags, hence the IsDefined test.
        // Flag enums skip that test, because a combination need not be a defined member.
        if (text is null || text.Length == 0 || char.IsAsciiDigit(text[0]) || text[0] == '-'
            || !Enum.TryParse(type, text, ignoreCase: false, out var value) || (!isFlags && !Enum.IsDefined(type, value)))
        {
            throw context.Fail(path, $"expected one of {string.Join(", ", Enum.GetNames(type))} ({type.Name}), found {Describe(json)}");
        }

        return value;
    }

    /// <summary>
    /// ToString joins the names of combined flags with a comma, which TryParse splits again.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context) => writer.WriteStringValue(value!.ToString());
}

/// <summary>A nullable value type: null, or the inner type's form.</summary>
internal sealed class NullableCodec(ValueCodec inner) : ValueCodec
{
    /// <summary>
    /// Follows the inner codec, so a nullable record struct is still copied member by member.
    /// </summary>
    public override bool IsPlainValue => inner.IsPlainValue;

    public override object? Read(JsonElement json, ReadContext context, ContentPath path) =>
        json.ValueKind == JsonValueKind.Null ? null : inner.Read(json, context, path);

    public override void Write(Utf8JsonWriter writer, object? value, WriteContext context)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            // A nullable with a value is boxed as its underlying type, so the inner codec can
            // unbox it directly.
            inner.Write(writer, value, context);
        }
    }

    public override object? Copy(object? value, CloneContext context) => value is null ? null : inner.Copy(value, context);

    public override void CollectReferences(object? value, WriteContext context) => inner.CollectReferences(value, context);
}
