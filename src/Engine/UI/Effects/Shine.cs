namespace ThrottleRidge.Engine.UI;

/// <summary>
/// A soft band of light sweeping across the graphic on this object, then resting for <see cref="Interval"/>;
/// it stays inside the graphic's shape. Remove it with <see cref="EngineObject.Destroy"/> or by disabling it.
/// </summary>
public sealed class Shine : Behaviour
{
    private float clock;

    /// <summary>Band width as a fraction of the graphic's width.</summary>
    public float Width { get; set; } = 0.22f;

    /// <summary>Tilt of the band from vertical, degrees.</summary>
    public float Angle { get; set; } = 20f;

    /// <summary>Real seconds one sweep takes.</summary>
    public float Duration { get; set; } = 0.9f;

    /// <summary>Real seconds between sweeps.</summary>
    public float Interval { get; set; } = 1.6f;

    public float Brightness { get; set; } = 0.55f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the band is: 0 just left of the graphic, 1 just past its right edge; negative while resting.</summary>
    public float Location { get; set; } = -1f;

    protected internal override void Update()
    {
        var cycle = MathF.Max(Duration, 0.01f) + MathF.Max(Interval, 0f);
        clock = (clock + Time.UnscaledDeltaTime) % cycle;
        Location = clock <= Duration ? clock / MathF.Max(Duration, 0.01f) : -1f;
    }
}
