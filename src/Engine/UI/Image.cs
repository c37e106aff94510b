namespace ThrottleRidge.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/> is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A clock hand sweeping from <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}

/// <summary>Where a fill starts: for horizontal fills left or right, for vertical ones bottom or top, for radial ones the clock position.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A plain (optionally rounded) rectangle or a vector sprite, tinted by <see cref="Graphic.Color"/>. Filled images
/// draw only a fraction of themselves, for progress bars, count-downs and stat bars.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The shape to draw; null draws a plain rectangle with <see cref="CornerRadius"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite by its name in the built-in set (for content files); empty for a plain rectangle.</summary>
    public string SpriteName
    {
        get => Sprite?.Name ?? string.Empty;
        set
        {
            if (value == SpriteName)
            {
                return;
            }

            Sprite = string.IsNullOrEmpty(value) ? null : Sprites.Get(value);
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The drawn fraction, clamped to 0..1; only used when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Mathf.Clamp01(value) : fillAmount;
    }

    /// <summary>Corner radius in canvas units for plain rectangles and sprites that take one; 0 gives square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Darkens towards the bottom edge by this fraction (0 flat, 0.3 a soft vertical gradient).</summary>
    public float Gradient { get; set; }

    /// <summary>Keeps a sprite's own proportions inside the rectangle (icons); plain rectangles ignore it.</summary>
    public bool PreserveAspect { get; set; } = true;
}
