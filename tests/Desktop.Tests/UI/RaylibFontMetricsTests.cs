/*
 * Compares metrics.Measure with Raylib's own measurement of the whole string for plain, accented
 * and very long text, then checks empty input and managed allocation. The host comes first because
 * the fonts can load only once its window is open.
 */
using Raylib_cs;
using ThrottleRidge.Desktop.UI;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop.Tests.UI;

/// <summary>Measuring text with the real faces, in a window (the faces need a graphics context).</summary>
public sealed class RaylibFontMetricsTests
{
    private static readonly WindowOptions Window = new() { KeepWindowOpen = true };

    [WindowFact]
    public void Measure_AsciiAccentedAndLongerThanTheBuffer_MatchesRaylibOnTheWholeString()
    {
        using var host = new DesktopHost(Window);
        using var fonts = new UiFontCache(Path.Combine(Resources.ContentRoot, "fonts"));
        var metrics = new RaylibFontMetrics(fonts);
        var face = fonts.Get(bold: true, 64).Font;
        string[] texts = ["00:01.14", "Größe — señor", string.Concat(Enumerable.Repeat("Level complete! ", 40))];

        foreach (var text in texts)
        {
            // Raylib measures at 64, the size the face was fetched at, and the width is then
            // scaled to 40: 128 would become 80.
            var expected = Raylib.MeasureTextEx(face, text, 64, 0f).X * 40f / 64f;
            Assert.Equal(expected, metrics.Measure(text.AsSpan(), 40f, bold: true), 3);
        }

        Assert.Equal(0f, metrics.Measure([], 40f, bold: true));
        // Warms up first, so one-time allocations fall outside the counted call.
        metrics.Measure("00:01.14", 40f, bold: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        metrics.Measure("00:01.33", 40f, bold: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
