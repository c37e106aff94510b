/*
 * Checks that a window's size, position and full-screen state survive a save and a load, and that
 * stored numbers no window can have are dropped with a log line. xUnit builds the class anew for
 * each test, so each starts with an empty in-memory store.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.OpenInMemory();

    public void Dispose() => store.Dispose();

    [Fact]
    public void SaveThenLoad_GivesTheSamePlacement_AndOpensTheWindowSo()
    {
        // The negative Y must come back as well: a position above the main screen's top is valid.
        new WindowPlacement(1600, 900, 120, -40, Fullscreen: true).Save(store);

        var loaded = WindowPlacement.Load(store);

        Assert.Equal(new WindowPlacement(1600, 900, 120, -40, true), loaded);
        var options = loaded!.Apply(new WindowOptions());
        Assert.Equal((1600, 900, 120, -40, true), (options.Width, options.Height, options.X, options.Y, options.Fullscreen));
    }

    /// <summary>
    /// A bad size rejects the whole placement, while a bad position costs only the position and
    /// keeps the size.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, false, "not one a window can have")]
    [InlineData(1280, 100000, 0, 0, false, "not one a window can have")]
    [InlineData(1280, 720, 999999, 5, true, "off any screen")]
    public void Load_ValuesNoWindowCanHave_AreLoggedAndLeftOut(int width, int height, int x, int y, bool sizeKept, string logged)
    {
        store.SetInt(WindowPlacement.WidthKey, width);
        store.SetInt(WindowPlacement.HeightKey, height);
        store.SetInt(WindowPlacement.XKey, x);
        store.SetInt(WindowPlacement.YKey, y);
        using var log = Log.Capture();

        var loaded = WindowPlacement.Load(store);

        Assert.Equal(sizeKept, loaded is not null);
        // Also holds when the placement itself is null, so it fits each row.
        Assert.Null(loaded?.X);
        Assert.True(log.Contains(logged));
    }

    [Fact]
    public void Load_FirstStart_IsNull() => Assert.Null(WindowPlacement.Load(store));
}
