/*
 * Checks single UI elements: images and their meshes, colour effects, scroll views, labels,
 * toggles and the shine component. The base fixture provides the canvas, the host, the UI system
 * and the helpers for boxes and clicks. Drawing tests change an element, build the draw list by
 * hand and then read its items or turn them into a mesh. Input tests place the pointer first and
 * run frames so that the element can react. Expected scroll positions follow from content size
 * minus view size.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class ElementTests : UiFixture
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void FillAmount_IsClampedToUnitRange(float set, float expected)
    {
        var image = Box(Canvas, "Bar", 0f, 0f);

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0.25f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0f, 0f)]
    public void FilledImage_DrawsTheFilledShareOfItsArea(FillMethod method, FillOrigin origin, float amount, float share)
    {
        var image = Box(Canvas, "Bar", 100f, 100f, 400f);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        // Dividing by the area of the same image when full cancels its size and most of the effect
        // of soft edges, which leaves only the filled share.
        var full = Area(image, 1f);
        var filled = Area(image, amount);

        Assert.Equal(share, filled / full, 2);
    }

    [Theory]
    [InlineData("lock", "lock", false)]
    [InlineData("", "", false)]
    [InlineData("no-such-icon", "rounded", true)]
    public void SpriteName_SwapsByName_UnknownNamesLogAndFallBack(string name, string expected, bool logs)
    {
        var image = Box(Canvas, "Icon", 0f, 0f);
        // Starting from another sprite shows that the name really swaps it. An unknown name must
        // end on the rounded sprite and appear in the log.
        image.Sprite = Sprites.Star;
        using var log = Log.Capture();

        image.SpriteName = name;

        Assert.Equal(expected, image.SpriteName);
        Assert.Equal(logs, log.Contains(name) && name.Length > 0);
    }

    [Theory]
    [InlineData(400f, 60f)]
    [InlineData(60f, 60f)]
    [InlineData(60f, 300f)]
    public void PillAndCircleMeshes_StayWithinHalfAPixelOfTheirRectangle(float width, float height)
    {
        // The three sizes give a wide, a square and a tall box, so corner shapes are tested
        // against either side being the shorter. The limit of 0.6 is half a pixel plus a little
        // for rounding.
        foreach (var sprite in new[] { Sprites.Pill, Sprites.Circle, Sprites.Rounded })
        {
            var image = Ui.Image(Canvas, sprite.Name, Vector2.Zero, new Vector2(300f, 300f), new Vector2(width, height), Color.White, sprite);
            System.DrawList.Build();
            var mesh = new UiMesh();
            UiMeshBuilder.Append(mesh, System.DrawList.Items.Single(i => i.Graphic == image));
            var bounds = image.RectTransform.ScreenRect;

            foreach (var v in mesh.Vertices)
            {
                Assert.InRange(v.Position.X, bounds.X - 0.6f, bounds.Max.X + 0.6f);
                Assert.InRange(v.Position.Y, bounds.Y - 0.6f, bounds.Max.Y + 0.6f);
            }

            // Removed at once, so the next sprite's draw list is built without this image.
            EngineObject.DestroyImmediate(image.GameObject);
        }
    }

    [Fact]
    public void Greyscale_WithSubtract_WashesOutAndDarkensWholeSubtree()
    {
        var card = Box(Canvas, "Card", 100f, 100f);
        card.Color = Color.FromHex("#ff2020");
        var icon = Box(card, "Icon", 0f, 0f, 20f);
        icon.Color = Color.FromHex("#20ff20");
        // The effect sits on the card only; the icon has none of its own and must get it through
        // its parent.
        var effect = card.GameObject.AddComponent<UiEffect>();
        effect.Mode = EffectMode.Greyscale;
        effect.ColorMode = ColorMode.Subtract;
        effect.EffectFactor = 0.7f;

        System.DrawList.Build();
        var items = System.DrawList.Items;
        var red = items.Single(i => i.Graphic == card).Shade(card.Color);
        var green = items.Single(i => i.Graphic == icon).Shade(icon.Color);

        var lum = UiEffect.Luminance(card.Color);
        // Red is blended 70 % of the way to the card's luminance and then darkened by 0.25. The
        // blend leaves 30 % of the spread between channels, so the card's gap of about 0.87
        // between red and green shrinks to about 0.26, under the 0.4 limit. The same holds for the
        // green icon.
        Assert.Equal(float.Lerp(1f, lum, 0.7f) - 0.25f, red.R, 3);
        Assert.True(red.R - red.G < 0.4f);
        Assert.True(green.G < 0.75f && green.G - green.R < 0.4f);
    }

    [Theory]
    [InlineData(EffectMode.Greyscale, ColorMode.Multiply, 1f, 0.299f)]
    [InlineData(EffectMode.None, ColorMode.Fill, 1f, 1f)]
    [InlineData(EffectMode.Negative, ColorMode.Multiply, 1f, 0f)]
    [InlineData(EffectMode.Greyscale, ColorMode.Multiply, 0f, 1f)]
    public void UiEffect_Apply_OnPureRed(EffectMode mode, ColorMode colorMode, float factor, float expectedRed)
    {
        var effect = Box(Canvas, "Card", 0f, 0f).GameObject.AddComponent<UiEffect>();
        effect.Mode = mode;
        effect.ColorMode = colorMode;
        effect.EffectFactor = factor;
        // At 0 the colour part has no say, so the Multiply rows measure Mode alone: greyscale
        // turns pure red into its luminance of 0.299, and negative gives 1 - 1 = 0.
        effect.ColorFactor = colorMode == ColorMode.Fill ? 1f : 0f;

        Assert.Equal(expectedRed, effect.Apply(Color.Red).R, 3);
    }

    [Fact]
    public void ScrollRect_SnapTo_CentresChildAndClampsAtEnds()
    {
        var scroll = Ui.ScrollView(Canvas, "Levels", Vector2.Zero, new Vector2(100f, 100f), new Vector2(500f, 200f), new Vector2(2000f, 200f));
        scroll.Vertical = false;
        // ToList creates the ten cards once; a lazy query would create new ones each time it was
        // read.
        var cards = Enumerable.Range(0, 10).Select(i => Ui.Rect(scroll.Content!, "Card" + i, new Vector2(0f, 1f), new Vector2(i * 200f, 0f), new Vector2(200f, 200f))).ToList();
        foreach (var card in cards)
        {
            // With the pivot at the top left, a card's position is its left edge, so card i covers
            // i x 200 to i x 200 + 200.
            card.Pivot = new Vector2(0f, 1f);
        }

        // Card 5 has its centre at 1100 and half the view is 250, so the content moves by 850,
        // inside the range of 2000 - 500 = 1500.
        scroll.SnapTo(cards[5]);
        var viewCenter = scroll.GetComponent<RectTransform>()!.CanvasRect.Center.X;
        Assert.Equal(viewCenter, cards[5].CanvasRect.Center.X, 2);

        // Centring the last card would take 1900 - 250 = 1650, so it stops at 1500. The first card
        // would need -150 and stops at 0.
        scroll.SnapTo(cards[9]);
        Assert.Equal(-1500f, scroll.Content!.AnchoredPosition.X, 2);
        Assert.Equal(1f, scroll.NormalizedPosition.X, 3);

        // This snap is animated over 0.3 s, so the position is read only after 0.5 s.
        scroll.SnapTo(cards[0], 0.3f);
        Host.RunSeconds(0.5f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ScrollRect_WheelAndFling_StayInsideBounds()
    {
        var scroll = Ui.ScrollView(Canvas, "List", Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 400f), new Vector2(400f, 1200f));
        scroll.Horizontal = false;
        // The pointer must be over the view before the wheel turns, as the scroll is meant for
        // what lies under it.
        Host.Input.MovePointer(CenterOf(scroll));

        Host.Input.Scroll(-3f);
        Host.RunSeconds(0.5f);
        // Three notches move the list 270, or 90 each. Fifty more would go far past the end, so
        // the list stops at 1200 - 400 = 800.
        Assert.Equal(270f, scroll.Content!.AnchoredPosition.Y, 1);

        Host.Input.Scroll(-50f);
        Host.RunSeconds(1f);
        Assert.Equal(800f, scroll.Content.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void ScrollRect_Fling_KeepsGlidingAfterRelease_ThenRestsInsideBounds(ScrollMovement movement)
    {
        var scroll = Ui.ScrollView(Canvas, "List", Vector2.Zero, new Vector2(100f, 100f), new Vector2(400f, 400f), new Vector2(400f, 1200f));
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var start = CenterOf(scroll);
        Host.Input.MovePointer(start);
        Host.Input.PressPointer();
        Host.RunFrame();
        // A frame runs after each 40 unit step, so the drag has a speed that the release can pass
        // on as inertia.
        for (var i = 1; i <= 6; i++)
        {
            Host.Input.MovePointer(start - new Vector2(0f, i * 40f));
            Host.RunFrame();
        }

        Host.Input.ReleasePointer();
        Host.RunFrame();
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        Host.RunFrames(5);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 5f, "inertia carries the list on");

        Host.RunSeconds(4f);
        // Four seconds are enough for the glide to die out. Velocity must be exactly zero, not
        // just small, and the list must rest between 0 and 800 for both movement types.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 0f, 800f);
    }

    [Fact]
    public void Label_BestFitAndWrap_FitTheBox()
    {
        var label = Ui.Label(Canvas, "Title", "Ride the ridge", 100f, Vector2.Zero, Vector2.Zero, new Vector2(300f, 200f));
        label.BestFit = true;
        label.MaxSize = 100f;

        var fit = label.Layout();
        Assert.True(fit.Width <= 300f);
        // This size depends on the font's glyph widths, so it changes if the font does.
        Assert.Equal(42f, fit.FontSize);

        // Best fit is switched off so that the size of 50 set below decides where the line breaks.
        label.BestFit = false;
        label.Wrap = true;
        label.FontSize = 50f;
        var wrapped = label.Layout();
        Assert.Equal(["Ride the", "ridge"], wrapped.Lines);
    }

    [Fact]
    public void Toggle_Click_FlipsAndHidesCheckmark()
    {
        var toggle = Ui.Toggle(Canvas, "Sound", "Sound", Vector2.Zero, new Vector2(100f, 100f), isOn: true);
        var changes = new List<bool>();
        // Added after the toggle was created as on, so the list holds only what the click causes.
        toggle.OnValueChanged.AddListener(changes.Add);

        Click(CenterOf(toggle.TargetGraphic!));

        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void Shine_Removed_NoLongerDrawn()
    {
        var button = Box(Canvas, "Ad", 100f, 100f);
        var shine = button.GameObject.AddComponent<Shine>();
        Host.RunSeconds(0.3f);
        System.DrawList.Build();
        Assert.Same(shine, System.DrawList.Items.Single(i => i.Graphic == button).Shine);

        EngineObject.Destroy(shine);
        // Destroy is followed by a frame before the list is rebuilt, as the removal isn't expected
        // to show at once.
        Host.RunFrame();
        System.DrawList.Build();

        Assert.Null(System.DrawList.Items.Single(i => i.Graphic == button).Shine);
    }

    /// <summary>
    /// Returns the visible area of the image's mesh at a given fill, adding up its triangles
    /// weighted by alpha. It leaves FillAmount changed. Single throws unless the image has exactly
    /// one draw item, so an image filled to 0 must still be listed.
    /// </summary>
    private float Area(Image image, float amount)
    {
        image.FillAmount = amount;
        System.DrawList.Build();
        var mesh = new UiMesh();
        UiMeshBuilder.Append(mesh, System.DrawList.Items.Single(i => i.Graphic == image));
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            // Alpha runs evenly across a triangle, so the mean of its corners gives its share of
            // cover. Corners with alpha 1, 1 and 0 count for two thirds of the area, which is how
            // soft edges are included.
            var weight = (a.Color.A + b.Color.A + c.Color.A) / 3f;
            // The cross product of two sides is twice the triangle's area, with a sign that
            // depends on winding; Abs below makes both windings count alike. Corners (0,0), (10,0)
            // and (0,10) give 100, so an area of 50.
            var cross = ((b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y)) - ((b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X));
            area += MathF.Abs(cross) * 0.5f * weight;
        }

        return area;
    }
}
