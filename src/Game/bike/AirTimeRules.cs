using System.Globalization;

namespace ThrottleRidge.Game.Bike;

/// <summary>The air-time pop-up's rules: when it shows and what its label reads.</summary>
public static class AirTimeRules
{
    /// <summary>Time with both wheels off the ground, in seconds, after which the pop-up shows.</summary>
    public const float ShowAfter = 1.5f;

    private const string Format = "0.0";

    /// <summary>The label: one decimal and an "s", 1.63 s reads "1.6s".</summary>
    public static string Label(float seconds) => seconds.ToString(Format, CultureInfo.InvariantCulture) + "s";

    /// <summary>
    /// The label for <paramref name="seconds"/>, returning <paramref name="previous"/> itself when it already reads
    /// so: the air time counts up every physics step but the label changes only every tenth of a second.
    /// </summary>
    public static string Label(float seconds, string? previous)
    {
        Span<char> text = stackalloc char[24];
        if (!seconds.TryFormat(text, out var written, Format, CultureInfo.InvariantCulture) || written >= text.Length)
        {
            return Label(seconds);
        }

        text[written++] = 's';
        var label = text[..written];
        return previous is not null && label.SequenceEqual(previous) ? previous : new string(label);
    }
}
