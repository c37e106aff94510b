/*
 * Builds the gallery's fills, texts, sprite set and scroll list, each on its own panel. Elements
 * that move or change later are handed to the GalleryAnimator, which overwrites their starting
 * values from its first Update; the scroll list instead keeps its state in its button listeners.
 * Positions are taken from the panel's top-left corner with y up, so lower rows have more negative
 * y.
 */
using System.Numerics;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Engine.UI;

public static partial class UiGallery
{
    private static void BuildFills(Canvas canvas, GalleryAnimator animator)
    {
        var panel = Panel(canvas, "Fills", new Vector2(660f, -130f), new Vector2(560f, 420f));
        // The 0.4 shows only until the animator sets the fill.
        animator.Progress = Ui.ProgressBar(panel, "Progress", TopLeft, new Vector2(30f, -80f), new Vector2(500f, 44f), Color.FromHex("#35c46a"), 0.4f);
        string[] stats = ["Speed", "Grip", "Power"];
        for (var i = 0; i < stats.Length; i++)
        {
            Ui.Label(panel, stats[i], stats[i], 26f, TopLeft, new Vector2(30f, -150f - (i * 46f)), new Vector2(120f, 36f), TextAnchor.MiddleLeft, Color.FromHex("#c9d4ea"));
            // Rows are 46 units apart and the fills rise by a quarter: 0.35, 0.6 and 0.85.
            var bar = Ui.ProgressBar(panel, stats[i] + " Bar", TopLeft, new Vector2(150f, -150f - (i * 46f)), new Vector2(220f, 30f), Color.FromHex("#3d8bfd"), 0.35f + (i * 0.25f));
            // ProgressBar returns the filled part, so the track is its parent; that parent must
            // exist and carry an Image.
            bar.Transform.Parent!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        }

        // Three stacked circles make the ring: a dark back, the yellow sweep and a smaller hole on
        // top, leaving a band (140 - 104) / 2 = 18 units wide. The hole must be added after the
        // sweep to cover its middle, and the number after the hole.
        var ring = Ui.Image(panel, "Countdown Back", TopLeft, new Vector2(390f, -150f), new Vector2(140f, 140f), new Color(0f, 0f, 0f, 0.35f), Sprites.Circle);
        var radial = Ui.Image(ring, "Countdown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 140f), Color.FromHex("#ffd23f"), Sprites.Circle);
        // FillAmount has no effect while the type is Simple, the default, and the default method
        // is Horizontal, so both are set for a clock sweep from the top.
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        Ui.Image(ring, "Hole", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104f, 104f), Color.FromHex("#243150"), Sprites.Circle);
        animator.Countdown = radial;
        animator.CountdownText = Ui.Label(ring, "Seconds", "5", 54f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));

        var vertical = Ui.Image(panel, "Fuel", TopLeft, new Vector2(30f, -300f), new Vector2(500f, 90f), Color.FromHex("#ff4d6d"), Sprites.Rounded, 20f);
        vertical.Type = ImageType.Filled;
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillAmount = 0.6f;
        animator.Vertical = vertical;
        Ui.Label(vertical, "Caption", "VERTICAL FILL", 30f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 80f));
    }

    private static void BuildTexts(Canvas canvas, GalleryAnimator animator)
    {
        var panel = Panel(canvas, "Texts", new Vector2(660f, -580f), new Vector2(560f, 450f));
        var wrapped = Ui.Label(panel, "Wrapped", "Wrapped text breaks between words to fit its box, and a very long word like Throttleridgeextraordinaire is cut.", 28f, TopLeft, new Vector2(30f, -70f), new Vector2(500f, 150f), TextAnchor.UpperLeft, Color.FromHex("#dfe6f3"));
        // Labels start unwrapped and bold, so both defaults are switched here.
        wrapped.Wrap = true;
        wrapped.Bold = false;
        var fitBox = Ui.Image(panel, "Fit Box", TopLeft, new Vector2(30f, -235f), new Vector2(240f, 90f), new Color(1f, 1f, 1f, 0.08f), Sprites.Rounded, 14f);
        var best = Ui.Label(fitBox, "Best Fit", "Best fit shrinks me", 60f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 80f));
        best.BestFit = true;
        // Best fit may grow to MaxSize, which defaults to 120; the cap keeps the text at its
        // stated 60 or below.
        best.MaxSize = 60f;
        // Keep this text equal to the animator's starting score, grouped with a space as the
        // animator formats it.
        var big = Ui.Label(panel, "Score", "12 850", 64f, TopLeft, new Vector2(290f, -235f), new Vector2(180f, 90f), TextAnchor.MiddleRight, Color.FromHex("#ffd23f"));
        big.BestFit = true;
        big.MaxSize = 64f;
        var coin = Ui.Image(panel, "Coin Counter", TopLeft, new Vector2(476f, -250f), new Vector2(56f, 56f), Color.White, Sprites.Coin);
        coin.RaycastTarget = false;
        animator.Score = big;
        // Flying coins aim at the centre of this icon; without it LaunchCoin does nothing.
        animator.CoinTarget = coin.RectTransform;
        big.ShadowColor = new Color(0.6f, 0.3f, 0f, 0.8f);
        big.ShadowOffset = new Vector2(0f, -5f);
        string[] corners = ["Left", "Centre", "Right"];
        for (var i = 0; i < 3; i++)
        {
            var box = Ui.Image(panel, corners[i] + " Box", TopLeft, new Vector2(30f + (i * 170f), -345f), new Vector2(155f, 80f), new Color(1f, 1f, 1f, 0.08f), Sprites.Rounded, 12f);
            // Stepping by 4 through the TextAnchor order gives 0 UpperLeft, 4 MiddleCenter and 8
            // LowerRight, so reordering that enum would change these samples.
            Ui.Label(box, corners[i], corners[i], 26f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(135f, 64f), (TextAnchor)(i * 4), Color.FromHex("#c9d4ea")).Bold = false;
        }
    }

    private static void BuildIcons(Canvas canvas, GalleryAnimator animator)
    {
        var panel = Panel(canvas, "Sprite set", new Vector2(1260f, -130f), new Vector2(600f, 420f));
        var i = 0;
        foreach (var sprite in Sprites.All)
        {
            // Eight tiles to a row, 70 units apart: i = 10 falls in column 2, row 1, at (168,
            // -140).
            var tile = Ui.Image(panel, "Tile " + sprite.Name, TopLeft, new Vector2(28f + ((i % 8) * 70f), -70f - ((i / 8) * 70f)), new Vector2(62f, 62f), Color.FromHex("#2c3b5e"), Sprites.Rounded, 14f);
            tile.RaycastTarget = false;
            var spin = sprite == Sprites.Star;
            // The coin is tested first so that it stays white even at an index divisible by 3,
            // where other icons turn yellow.
            var tint = sprite == Sprites.Coin ? Color.White : i % 3 == 0 ? Color.FromHex("#ffd23f") : Color.White;
            var icon = Ui.Image(tile, sprite.Name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(42f, 42f), tint, sprite);
            icon.RaycastTarget = false;
            if (spin)
            {
                // If the set holds no star, Spinner stays null and the animator skips it.
                animator.Spinner = icon.RectTransform;
            }

            i++;
        }
    }

    private static void BuildScroll(Canvas canvas)
    {
        var panel = Panel(canvas, "Scroll view", new Vector2(1260f, -580f), new Vector2(600f, 270f));
        // The content is 12 × 130 + 10 = 1570 wide: the last card ends at 1440 + 120 = 1560,
        // leaving the same 10-unit margin as on the left.
        var scroll = Ui.ScrollView(panel, "Levels", TopLeft, new Vector2(30f, -60f), new Vector2(540f, 150f), new Vector2(12 * 130f + 10f, 150f));
        scroll.Vertical = false;
        var cards = new List<RectTransform>();
        for (var k = 0; k < 12; k++)
        {
            // The first five levels are blue and open; the rest are grey with a lock. An offset of
            // -15 centres a 120-unit card in the 150-unit height.
            var card = Ui.Button(scroll.Content!, "Level " + (k + 1), (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft, new Vector2(10f + (k * 130f), -15f), new Vector2(120f, 120f), Color.FromHex(k < 5 ? "#3d8bfd" : "#4a5b82"), k < 5 ? null : Sprites.Lock);
            if (k >= 5)
            {
                var grey = card.GameObject.AddComponent<UiEffect>();
                grey.ColorMode = ColorMode.Subtract;
                grey.EffectFactor = 0.7f;
            }

            cards.Add(card.RectTransform());
        }

        // Both listeners capture this one variable, and only they change it; dragging the list
        // leaves it as it was.
        var index = 0;
        var left = Ui.Button(panel, "Previous", string.Empty, TopLeft, new Vector2(30f, -220f), new Vector2(90f, 40f), Color.FromHex("#4a5b82"), Sprites.ChevronLeft);
        var right = Ui.Button(panel, "Next", string.Empty, TopLeft, new Vector2(480f, -220f), new Vector2(90f, 40f), Color.FromHex("#4a5b82"), Sprites.ChevronRight);
        // The assignment inside the indexer stores the clamped index and picks the card in one
        // step; at card 0 a press snaps to card 0 again.
        left.OnClick.AddListener(() => scroll.SnapTo(cards[index = Math.Max(index - 1, 0)], 0.3f));
        // Clamped at the last card: from index 11, Min(12, 11) stays 11.
        right.OnClick.AddListener(() => scroll.SnapTo(cards[index = Math.Min(index + 1, cards.Count - 1)], 0.3f));
        Ui.Label(panel, "Hint", "drag, wheel or snap", 24f, TopLeft, new Vector2(140f, -220f), new Vector2(320f, 40f), TextAnchor.MiddleCenter, Color.FromHex("#8fa3c8")).Bold = false;
    }
}
