using System.Numerics;
using System.Text.Unicode;
using Raylib_cs;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop;

/// <summary>
/// Draws text with a TTF font loaded large and filtered (the default bitmap font looks poor scaled). Text is
/// built in a reused UTF-8 buffer so per-frame labels with numbers allocate nothing.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    /// <summary>Fonts tried in order: one shipped under content/fonts, then the system's DejaVu Sans.</summary>
    private static readonly string[] SystemFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    private readonly byte[] buffer = new byte[512];
    private readonly bool owned;
    private int length;

    public TextRenderer(int loadSize = 48)
    {
        var path = FindFont();
        if (path is not null)
        {
            Font = Raylib.LoadFontEx(path, loadSize, null, 0);
            owned = Font.Texture.Id != 0;
        }

        if (!owned)
        {
            Log.Warning("No TTF font found; using raylib's bitmap font");
            Font = Raylib.GetFontDefault();
            return;
        }

        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    /// <summary>Starts a new line of text in the buffer.</summary>
    public TextRenderer Begin()
    {
        length = 0;
        return this;
    }

    public TextRenderer Append(string text)
    {
        // Text beyond the buffer is cut off rather than thrown about: this runs inside the frame.
        Utf8.FromUtf16(text, buffer.AsSpan(length, buffer.Length - length - 1), out _, out var written);
        length += written;
        return this;
    }

    /// <summary>Appends a number in invariant format, for example "0.00".</summary>
    public TextRenderer Append(double value, string format)
    {
        if (value.TryFormat(buffer.AsSpan(length, buffer.Length - length - 1), out var written, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            length += written;
        }

        return this;
    }

    public TextRenderer Append(int value)
    {
        if (value.TryFormat(buffer.AsSpan(length, buffer.Length - length - 1), out var written, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            length += written;
        }

        return this;
    }

    /// <summary>Draws the buffered text with its top-left corner at <paramref name="position"/>, size in pixels.</summary>
    public void Draw(Vector2 position, float size, Raylib_cs.Color color)
    {
        buffer[length] = 0;
        fixed (byte* text = buffer)
        {
            Raylib.DrawTextEx(Font, (sbyte*)text, position, size, size / 24f, color);
        }
    }

    /// <summary>Width and height of the buffered text at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(float size)
    {
        buffer[length] = 0;
        fixed (byte* text = buffer)
        {
            return Raylib.MeasureTextEx(Font, (sbyte*)text, size, size / 24f);
        }
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static string? FindFont()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (Directory.Exists(shipped))
        {
            var files = Directory.GetFiles(shipped, "*.ttf");
            Array.Sort(files, StringComparer.Ordinal);
            if (files.Length > 0)
            {
                return files[0];
            }
        }

        return SystemFonts.FirstOrDefault(File.Exists);
    }
}
