namespace ThrottleRidge.Engine.UI;

/// <summary>Measures text for wrapping and best fit. Sizes and widths are in the same unit (canvas units).</summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> at font size <paramref name="size"/>, in the bold or the regular face.</summary>
    float Measure(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>Distance between baselines at <paramref name="size"/>, before the label's line spacing.</summary>
    float LineHeight(float size);
}

/// <summary>Without a window: every character advances half the size, lines are 1.2 sizes apart.</summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public static HeadlessFontMetrics Instance { get; } = new();

    public float Measure(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size * 0.5f;

    public float LineHeight(float size) => size * 1.2f;
}

/// <summary>
/// The metrics the current engine lays texts out with: the desktop sets the real font's, tests keep the
/// headless ones. See <see cref="FontState"/>.
/// </summary>
public static class UiFonts
{
    /// <summary>Grows whenever <see cref="Metrics"/> changes, so cached layouts know to redo themselves.</summary>
    public static int Version => EngineContext.Current.Fonts.Version;

    public static IFontMetrics Metrics
    {
        get => EngineContext.Current.Fonts.Metrics;
        set => EngineContext.Current.Fonts.Metrics = value;
    }
}

/// <summary>One engine's font metrics and their version.</summary>
public sealed class FontState
{
    private IFontMetrics metrics = HeadlessFontMetrics.Instance;

    public int Version { get; private set; }

    public IFontMetrics Metrics
    {
        get => metrics;
        set
        {
            metrics = value ?? HeadlessFontMetrics.Instance;
            Version++;
        }
    }
}

/// <summary>Metrics bound to one weight, as a text is laid out with.</summary>
public readonly record struct FontFace(IFontMetrics Metrics, bool Bold)
{
    public float Measure(ReadOnlySpan<char> text, float size) => Metrics.Measure(text, size, Bold);

    public float LineHeight(float size) => Metrics.LineHeight(size);
}
