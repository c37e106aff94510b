/*
 * Checks how a DirtyRegion gathers the areas of a picture that need drawing again. Float
 * rectangles go in through Add, and whole-pixel rectangles cut to the 1280 by 720 picture come out
 * of Rectangles. The constructor's Reset sets that size before a test adds anything.
 */
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI.Drawing;

public sealed class DirtyRegionTests
{
    private readonly DirtyRegion region = new();

    public DirtyRegionTests() => region.Reset(1280, 720);

    [Fact]
    public void Add_TouchingRectangles_JoinIntoOne_FarOnesStayApart()
    {
        // The first ends at x = 110, exactly where the second begins, so sharing an edge is enough
        // to join them: 100 + 50 = 150 wide.
        region.Add(new UiRect(10f, 10f, 100f, 40f));
        region.Add(new UiRect(110f, 10f, 50f, 40f));
        region.Add(new UiRect(1000f, 600f, 80f, 40f));

        Assert.Equal([new PixelRect(10, 10, 150, 40), new PixelRect(1000, 600, 80, 40)], region.Rectangles);
    }

    /// <summary>
    /// Left and top round down, right and bottom round up. In the last row 10.6 + 5.2 = 15.8
    /// becomes 16, and 16 - 10 gives 6.
    /// </summary>
    [Theory]
    [InlineData(-20f, -20f, 50f, 50f, 0, 0, 30, 30)]
    [InlineData(1270.5f, 700.2f, 40f, 40f, 1270, 700, 10, 20)]
    [InlineData(10.6f, 20.4f, 5.2f, 5.2f, 10, 20, 6, 6)]
    public void Add_WidensToWholePixels_AndCutsToThePicture(float x, float y, float w, float h, int px, int py, int pw, int ph) =>
        Assert.Equal([new PixelRect(px, py, pw, ph)], AddOne(new UiRect(x, y, w, h)));

    [Theory]
    [InlineData(2000f, 100f, 10f, 10f)]
    [InlineData(100f, 100f, 0f, 10f)]
    public void Add_NothingInsideThePicture_AddsNothing(float x, float y, float w, float h) => Assert.Empty(AddOne(new UiRect(x, y, w, h)));

    [Fact]
    public void Add_ManyScatteredRectangles_KeepsFewThatStillCoverEveryOne()
    {
        var added = new List<UiRect>();
        for (var i = 0; i < 20; i++)
        {
            // The remainders scatter the areas yet keep them inside the picture (at most 1199 + 30
            // and 679 + 20), so cutting cannot upset the cover check below.
            var area = new UiRect((i * 137) % 1200, (i * 91) % 680, 30f, 20f);
            added.Add(area);
            region.Add(area);
        }

        Assert.InRange(region.Rectangles.Count, 1, DirtyRegion.MaxRectangles);
        foreach (var area in added)
        {
            Assert.Contains(region.Rectangles, r => r.X <= area.X && r.Y <= area.Y && r.Right >= area.X + area.Width && r.Bottom >= area.Y + area.Height);
        }
    }

    private IReadOnlyList<PixelRect> AddOne(UiRect area)
    {
        region.Add(area);
        return region.Rectangles;
    }
}
