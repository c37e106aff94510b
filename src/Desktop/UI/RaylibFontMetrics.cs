using Raylib_cs;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop.UI;

/// <summary>Measures with the real bold face (at a reference size, scaled), so wrapping and best fit match what is drawn.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private const int ReferenceSize = 64;
    private readonly Font reference;

    public RaylibFontMetrics(UiFontCache fonts)
    {
        reference = fonts.Get(bold: true, ReferenceSize).Font;
    }

    public float Measure(ReadOnlySpan<char> text, float size) =>
        text.IsEmpty ? 0f : Raylib.MeasureTextEx(reference, text.ToString(), ReferenceSize, 0f).X * size / ReferenceSize;

    public float LineHeight(float size) => size * 1.2f;
}
