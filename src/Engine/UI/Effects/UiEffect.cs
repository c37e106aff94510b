namespace ThrottleRidge.Engine.UI;

public enum EffectMode
{
    None,

    /// <summary>Blends towards the colour's luminance by <see cref="UiEffect.EffectFactor"/>.</summary>
    Greyscale,

    Sepia,

    Negative,
}

/// <summary>How <see cref="UiEffect.EffectColor"/> is combined after the effect, weighted by <see cref="UiEffect.ColorFactor"/>.</summary>
public enum ColorMode
{
    Multiply,

    /// <summary>Replaces the colour (keeping alpha).</summary>
    Fill,

    Add,

    /// <summary>Takes the effect colour away: with the default white this darkens.</summary>
    Subtract,
}

/// <summary>
/// A colour effect on this object's graphics and every graphic below it (the nearest effect above a graphic
/// wins). Locked cards use greyscale with subtract: washed out and darkened.
/// </summary>
public sealed class UiEffect : Behaviour
{
    private float effectFactor = 1f;
    private float colorFactor = 0.25f;

    public EffectMode Mode { get; set; } = EffectMode.Greyscale;

    /// <summary>0 leaves colours as they are, 1 applies the effect fully.</summary>
    public float EffectFactor
    {
        get => effectFactor;
        set => effectFactor = float.IsFinite(value) ? Mathf.Clamp01(value) : effectFactor;
    }

    public ColorMode ColorMode { get; set; } = ColorMode.Multiply;

    public Color EffectColor { get; set; } = Color.White;

    public float ColorFactor
    {
        get => colorFactor;
        set => colorFactor = float.IsFinite(value) ? Mathf.Clamp01(value) : colorFactor;
    }

    /// <summary>Perceived brightness of a colour (Rec. 601 weights).</summary>
    public static float Luminance(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    /// <summary>The colour a graphic below this effect is drawn with; alpha is kept.</summary>
    public Color Apply(Color c)
    {
        var r = c.R;
        var g = c.G;
        var b = c.B;
        switch (Mode)
        {
            case EffectMode.Greyscale:
                var lum = Luminance(c);
                (r, g, b) = (float.Lerp(r, lum, effectFactor), float.Lerp(g, lum, effectFactor), float.Lerp(b, lum, effectFactor));
                break;
            case EffectMode.Sepia:
                var sr = (0.393f * r) + (0.769f * g) + (0.189f * b);
                var sg = (0.349f * r) + (0.686f * g) + (0.168f * b);
                var sb = (0.272f * r) + (0.534f * g) + (0.131f * b);
                (r, g, b) = (float.Lerp(r, sr, effectFactor), float.Lerp(g, sg, effectFactor), float.Lerp(b, sb, effectFactor));
                break;
            case EffectMode.Negative:
                (r, g, b) = (float.Lerp(r, 1f - r, effectFactor), float.Lerp(g, 1f - g, effectFactor), float.Lerp(b, 1f - b, effectFactor));
                break;
        }

        var e = EffectColor;
        var k = colorFactor;
        (r, g, b) = ColorMode switch
        {
            ColorMode.Fill => (float.Lerp(r, e.R, k), float.Lerp(g, e.G, k), float.Lerp(b, e.B, k)),
            ColorMode.Add => (r + (e.R * k), g + (e.G * k), b + (e.B * k)),
            ColorMode.Subtract => (r - (e.R * k), g - (e.G * k), b - (e.B * k)),
            _ => (r * float.Lerp(1f, e.R, k), g * float.Lerp(1f, e.G, k), b * float.Lerp(1f, e.B, k)),
        };

        return new Color(Mathf.Clamp01(r), Mathf.Clamp01(g), Mathf.Clamp01(b), c.A);
    }
}
