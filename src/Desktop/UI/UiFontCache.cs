using Raylib_cs;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop.UI;

/// <summary>
/// The shipped TTF faces, rasterised per pixel size so text stays crisp at every window size. Sizes are grouped
/// into steps of about a tenth; a text is drawn from the nearest step at or above its size, so a pulsing label
/// does not load a face every frame. Call only on the window's thread, after the window opened.
/// </summary>
public sealed class UiFontCache : IDisposable
{
    private static readonly int[] Steps =
        [8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 20, 22, 24, 26, 28, 30, 33, 36, 40, 44, 48, 53, 58, 64, 70, 77, 85, 94, 104, 115, 128, 142, 158, 176, 196];

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(bool Bold, int Size), Font> faces = [];
    private readonly string boldPath;
    private readonly string regularPath;

    public UiFontCache(string fontsFolder)
    {
        boldPath = Path.Combine(fontsFolder, "Roboto-Bold.ttf");
        regularPath = Path.Combine(fontsFolder, "Roboto-Medium.ttf");
        if (!File.Exists(boldPath) || !File.Exists(regularPath))
        {
            Log.Error($"Interface fonts missing in '{fontsFolder}'; text falls back to the built-in bitmap font");
        }
    }

    /// <summary>A face for drawing at <paramref name="pixelSize"/>, and the size it was rasterised at.</summary>
    public (Font Font, int BaseSize) Get(bool bold, float pixelSize)
    {
        var step = Steps[^1];
        foreach (var s in Steps)
        {
            if (s >= pixelSize - 0.25f)
            {
                step = s;
                break;
            }
        }

        if (faces.TryGetValue((bold, step), out var font))
        {
            return (font, step);
        }

        var path = bold ? boldPath : regularPath;
        font = File.Exists(path) ? Raylib.LoadFontEx(path, step, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        if (font.Texture.Id == 0)
        {
            Log.Error($"Font '{path}' could not be loaded at {step} px; using the built-in bitmap font");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        faces[(bold, step)] = font;
        return (font, step);
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in faces.Values)
        {
            if (font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }
        }

        faces.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }
}
