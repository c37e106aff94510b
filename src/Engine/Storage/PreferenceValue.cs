using System.Globalization;

namespace ThrottleRidge.Engine.Storage;

/// <summary>The type a preference was written with; stored beside the value in the <c>kind</c> column.</summary>
internal enum PreferenceKind
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>One stored preference: its kind and the payload that kind uses.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Same kind and payload, floats compared bit for bit (so -0 differs from 0 and NaN equals itself).</summary>
    public bool SameAs(PreferenceValue other) =>
        Kind == other.Kind && Int == other.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    /// <summary>
    /// The value as it goes into the database. Floats are written as round-trip text, not REAL:
    /// SQLite turns NaN into NULL and may store -0 as 0, and a player's setting must read back bit for bit.
    /// </summary>
    public object ToDatabase() => Kind switch
    {
        PreferenceKind.Int => Int,
        PreferenceKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? string.Empty,
    };

    /// <summary>Rebuilds a value read from the database; false for an unknown kind or a malformed payload.</summary>
    public static bool TryFromDatabase(long kind, object raw, out PreferenceValue value)
    {
        value = default;
        switch ((PreferenceKind)kind)
        {
            case PreferenceKind.Int when raw is long number && number is >= int.MinValue and <= int.MaxValue:
                value = Of((int)number);
                return true;
            case PreferenceKind.Float when raw is string text
                && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                value = Of(parsed);
                return true;
            case PreferenceKind.String when raw is string text:
                value = Of(text);
                return true;
            default:
                return false;
        }
    }
}
