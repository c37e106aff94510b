/*
 * Loads a saved picture through Raylib into a managed array, row by row from the top left, and
 * measures such arrays. Tests call Read for each screenshot, then count its colours or average the
 * channel differences between two. Compared pictures must have the same size, because one index
 * serves both.
 */
using Raylib_cs;

namespace ThrottleRidge.Desktop.Tests;

/// <summary>Reads a saved screenshot back and measures it, so window tests can tell a picture from a blank one.</summary>
internal static unsafe class ScreenshotPixels
{
    public static Raylib_cs.Color[] Read(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        var colours = Raylib.LoadImageColors(image);
        var count = image.Width * image.Height;
        // Copied because the colours lie in native memory that is gone once they are unloaded.
        var copy = new Raylib_cs.Color[count];
        for (var i = 0; i < count; i++)
        {
            copy[i] = colours[i];
        }

        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return copy;
    }

    public static int DistinctColours(Raylib_cs.Color[] pixels) =>
        pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();

    /// <summary>
    /// The result runs from 0 to 255 and leaves alpha out: pixels that differ by 30 in red alone
    /// give 10.
    /// </summary>
    public static double MeanDifference(Raylib_cs.Color[] a, Raylib_cs.Color[] b)
    {
        double sum = 0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
        }

        return sum / (a.Length * 3.0);
    }

    /// <summary>Mean difference of two pictures of <paramref name="width"/> pixels across, inside a rectangle of window pixels.</summary>
    public static double MeanDifference(Raylib_cs.Color[] a, Raylib_cs.Color[] b, int width, ThrottleRidge.Engine.UI.UiRect area)
    {
        double sum = 0;
        var count = 0;
        var height = a.Length / width;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(height, (int)(area.Y + area.Height)); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(width, (int)(area.X + area.Width)); x++)
            {
                var i = (y * width) + x;
                sum += Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
                count++;
            }
        }

        // A rectangle wholly outside the picture counts as no difference.
        return count == 0 ? 0 : sum / (count * 3.0);
    }
}
