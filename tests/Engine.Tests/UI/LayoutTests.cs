/*
 * Checks that rectangles follow their anchors, their parents and the window size. The tests set up
 * rects on the fixture's canvas, in several cases resize the window, and then read the geometry at
 * once with no frame run, so layout must be current whenever it is read. Canvas coordinates count
 * y up from the lower edge while screen rects count it down from the upper one, which is why the
 * expected values differ in form.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas size is the
    /// window divided by it. For 1024×768 that is 0.5333 rather than 0.7111, which gives 1920×1440
    /// with the spare room in height; 2560×1080 keeps scale 1 and grows in width.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 0.6666667f, 1920f, 1080f)]
    [InlineData(1024, 768, 0.5333333f, 1920f, 1440f)]
    [InlineData(2560, 1080, 1f, 2560f, 1080f)]
    public void Canvas_ExpandScaling_KeepsReferenceVisibleAndProportions(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        Screen.Resize(width, height);

        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, Canvas.Size.X, 1);
        Assert.Equal(canvasHeight, Canvas.Size.Y, 1);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void CornerAnchors_FollowTheWindowEdges(int width, int height)
    {
        var topRight = Ui.Image(Canvas, "Pause", Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 100f), Color.White);
        var bottomLeft = Ui.Image(Canvas, "Gas", Vector2.Zero, new Vector2(20f, 20f), new Vector2(200f, 100f), Color.White);

        Screen.Resize(width, height);

        var scale = Canvas.ScaleFactor;
        var pause = topRight.RectTransform.ScreenRect;
        // Offsets are in canvas units and shrink with the scale: at 1280×720 the 20 becomes 13.33
        // pixels, so the right edge is at 1266.67.
        Assert.Equal(width - (20f * scale), pause.Max.X, 2);
        Assert.Equal(20f * scale, pause.Y, 2);
        Assert.Equal(100f * scale, pause.Width, 2);
        var gas = bottomLeft.RectTransform.ScreenRect;
        Assert.Equal(20f * scale, gas.X, 2);
        Assert.Equal(height - (20f * scale), gas.Max.Y, 2);
    }

    [Fact]
    public void StretchedChild_WithPivotAndNesting_TakesParentSizeMinusInsets()
    {
        var panel = Ui.Image(Canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 400f), Color.White);
        // This pivot puts the panel's upper-left corner on the canvas centre (960, 540), so the
        // panel reaches down to y 140. The inset of 50 then puts Inner's lower-left corner at
        // (1010, 190).
        panel.RectTransform.Pivot = new Vector2(0f, 1f);
        var inner = Ui.Fill(panel, "Inner", Color.White, inset: 50f);

        // The window keeps its 16:9 shape, so the canvas stays 1920×1080 and the expected canvas
        // values hold although the scale changes.
        Screen.Resize(1280, 720);

        var canvasRect = inner.RectTransform.CanvasRect;
        Assert.Equal(new Vector2(700f, 300f), inner.RectTransform.Size);
        Assert.Equal(960f + 50f, canvasRect.X, 2);
        Assert.Equal(540f - 400f + 50f, canvasRect.Y, 2);
        Assert.Equal(300f, canvasRect.Height, 2);
    }

    [Fact]
    public void RotationAndScale_OfParent_ApplyToChildren()
    {
        var parent = Ui.Rect(Canvas, "Parent", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        parent.Rotation = 90f;
        parent.Scale = new Vector2(2f, 2f);
        // The child sits at the middle of the parent's right edge, 100 from its centre. Scale 2
        // makes that 200, and the turn of 90 degrees points it straight up.
        var child = Ui.Rect(parent, "Child", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));

        var p = child.CanvasPosition;

        Assert.Equal(960f, p.X, 2);
        Assert.Equal(540f + 200f, p.Y, 2);
    }

    [Fact]
    public void SetCanvasPosition_InsideOffsetParent_MovesAnchoredPositionToMatch()
    {
        var parent = Ui.Rect(Canvas, "Parent", Vector2.Zero, new Vector2(100f, 100f), new Vector2(300f, 300f));
        var coin = Ui.Rect(parent, "Coin", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));

        coin.SetCanvasPosition(new Vector2(1000f, 500f));

        Assert.Equal(new Vector2(1000f, 500f), coin.CanvasPosition);
        // The parent starts at (100, 100) and is 300 wide, so the coin's anchor is at (250, 250)
        // and (750, 250) is left as its offset.
        Assert.Equal(new Vector2(1000f - 250f, 500f - 250f), coin.AnchoredPosition);
    }

    [Fact]
    public void Resize_RaisesResizedAndLayoutFollowsWithoutRebuilding()
    {
        var bar = Ui.Image(Canvas, "Bar", new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, Color.White);
        // With anchors at both upper corners the width comes from the parent, and SizeDelta only
        // adds to it: 0 in x means full width.
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.SizeDelta = new Vector2(0f, 100f);
        var seen = 0;
        void OnResized(int w, int h) => seen++;
        Screen.Resized += OnResized;
        // The event is static, so a handler left on it would outlive the test and also run on the
        // resize in the fixture's Dispose.
        try
        {
            Screen.Resize(2560, 1080);
        }
        finally
        {
            Screen.Resized -= OnResized;
        }

        Assert.Equal(1, seen);
        Assert.Equal(2560f, bar.RectTransform.ScreenRect.Width, 2);
    }
}
