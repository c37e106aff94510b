namespace ThrottleRidge.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A text drawn with the shipped font. <see cref="FontSize"/> is in canvas units (the height of a line's em box).
/// Wrapping breaks lines at the rectangle's width; best fit shrinks the size until the text fits the rectangle.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? cached;
    private (string Text, float Size, float Width, float Height, bool Wrap, bool Fit, float Min, float Max, float Spacing, bool Bold, int Fonts) cacheKey;

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; }

    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 120f;

    /// <summary>Multiplies the font's natural line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A copy drawn behind the text, offset by <see cref="ShadowOffset"/> canvas units (down-right); clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>Bold weight: the desktop draws with the bold face of the shipped font.</summary>
    public bool Bold { get; set; } = true;

    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The lines as they will be drawn at the current rectangle size.</summary>
    public TextLayout Layout()
    {
        var size = RectTransform.Size;
        var key = (Text ?? string.Empty, FontSize, size.X, size.Y, Wrap, BestFit, MinSize, MaxSize, LineSpacing, Bold, UiFonts.Version);
        if (cached is null || key != cacheKey)
        {
            cacheKey = key;
            var face = new FontFace(UiFonts.Metrics, Bold);
            if (cached is null)
            {
                cached = TextLayout.Create(key.Item1, FontSize, size.X, size.Y, Wrap, BestFit, MinSize, MaxSize, LineSpacing, face);
            }
            else
            {
                cached.Redo(key.Item1, FontSize, size.X, size.Y, Wrap, BestFit, MinSize, MaxSize, LineSpacing, face);
            }
        }

        return cached;
    }
}
