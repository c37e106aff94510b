using System.Globalization;
using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// A colour as four channels from 0 to 1 (values above 1 are allowed for emission). Alpha 1 is opaque.
/// Content files write it as "#rrggbb" or "#rrggbbaa", or as an [r, g, b, a] array.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Grey => Gray;

    /// <summary>Transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public float Luminance => (0.299f * R) + (0.587f * G) + (0.114f * B);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channel-wise blend from a to b, t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(
            a.R + ((b.R - a.R) * t),
            a.G + ((b.G - a.G) * t),
            a.B + ((b.B - a.B) * t),
            a.A + ((b.A - a.A) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    /// <summary>Makes a colour from 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from a 0xRRGGBB value, as code writes them.</summary>
    public static Color FromHex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (hex digits in either case; the '#' may be left out).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = White;
        var digits = text.AsSpan().StartsWith("#") ? text.AsSpan(1) : text.AsSpan();
        if (digits.Length is not (6 or 8))
        {
            return false;
        }

        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < digits.Length / 2; i++)
        {
            if (!byte.TryParse(digits.Slice(2 * i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return false;
            }
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>Like <see cref="TryParseHex"/>; malformed text logs an error and gives white.</summary>
    public static Color FromHex(string text)
    {
        if (TryParseHex(text, out var color))
        {
            return color;
        }

        Log.Error($"Colour '{text}' is not #rrggbb or #rrggbbaa; using white");
        return White;
    }

    /// <summary>"#rrggbb" when opaque, else "#rrggbbaa"; channels are clamped to 0..1 and rounded to 8 bits.</summary>
    public string ToHex()
    {
        var rgb = $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";
        return ToByte(A) == 255 ? rgb : $"{rgb}{ToByte(A):x2}";
    }

    /// <summary>True when every channel is exactly some n/255, so <see cref="ToHex"/> loses nothing.</summary>
    public bool IsExactInHex() => IsByteExact(R) && IsByteExact(G) && IsByteExact(B) && IsByteExact(A);

    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);

    private static bool IsByteExact(float channel) => channel is >= 0f and <= 1f && ToByte(channel) / 255f == channel;
}
