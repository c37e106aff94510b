namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// The directional light (the sun): it shines along its transform's forward axis with <see cref="Color"/> ×
/// <see cref="Intensity"/>. The first enabled light lights the scene; others are ignored.
/// </summary>
public sealed class Light : Behaviour
{
    private RenderRegistry? registry;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Whether it casts shadows on quality levels that have them.</summary>
    public bool Shadows { get; set; } = true;

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        if (!registry.Lights.Contains(this))
        {
            registry.Lights.Add(this);
        }
    }

    protected internal override void OnDisable() => registry?.Lights.Remove(this);
}
