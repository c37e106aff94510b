using Raylib_cs;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop.UI;

/// <summary>Measures with the real faces (at a reference size, scaled), so wrapping and best fit match what is drawn.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private const int ReferenceSize = 64;
    private readonly Font bold;
    private readonly Font regular;

    public RaylibFontMetrics(UiFontCache fonts)
    {
        bold = fonts.Get(bold: true, ReferenceSize).Font;
        regular = fonts.Get(bold: false, ReferenceSize).Font;
    }

    public float Measure(ReadOnlySpan<char> text, float size, bool bold) =>
        text.IsEmpty ? 0f : Raylib.MeasureTextEx(bold ? this.bold : regular, text.ToString(), ReferenceSize, 0f).X * size / ReferenceSize;

    public float LineHeight(float size) => size * 1.2f;
}
