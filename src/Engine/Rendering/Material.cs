namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// How a surface is lit: a base colour (times the mesh's vertex colours and the texture, if any) and an emission
/// colour added after lighting and before fog. Renderers share materials; a renderer that changes its own
/// emission takes a copy first (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material")
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, in linear units (above 1 looks hot). Not fogged away entirely.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public Texture? Texture { get; set; }

    /// <summary>Surfaces that ignore the light: drawn at their colour plus emission (sky props, glowing signs).</summary>
    public bool Unlit { get; set; }

    /// <summary>A separate instance with the same values, for one renderer to change alone.</summary>
    public Material Clone() => new(Name)
    {
        Color = Color,
        EmissionColor = EmissionColor,
        Texture = Texture,
        Unlit = Unlit,
    };

    public override string ToString() => Name;
}
