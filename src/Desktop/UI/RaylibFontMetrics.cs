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

    /// <summary>UTF-8 of the text being measured, kept between calls: labels are measured again whenever they change.</summary>
    private byte[] utf8 = new byte[256];

    public unsafe float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }

        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[needed];
        }

        var written = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
        fixed (byte* chars = utf8)
        {
            return Raylib.MeasureTextEx(bold ? this.bold : regular, (sbyte*)chars, ReferenceSize, 0f).X * size / ReferenceSize;
        }
    }

    public float LineHeight(float size) => size * 1.2f;
}
