namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// An image a material may sample: either pixels held in memory (generated in code) or a file under content/.
/// Backends upload it on first use and again after <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private Color[] pixels = [];

    public Texture(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color[width * height];
    }

    private Texture(string path)
    {
        Path = path;
        Name = path;
    }

    public string Name { get; set; }

    /// <summary>A content path the backend loads from, or null for in-memory pixels.</summary>
    public string? Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major pixels, top row first; empty for file textures.</summary>
    public Color[] Pixels
    {
        get => pixels;
        set
        {
            if (value.Length != Width * Height)
            {
                Log.Error($"Texture '{Name}' needs {Width * Height} pixels, got {value.Length}; kept the old ones");
                return;
            }

            pixels = value;
            Version++;
        }
    }

    public int Version { get; private set; }

    /// <summary>Bilinear filtering when true, nearest pixel when false.</summary>
    public bool Smooth { get; set; } = true;

    public static Texture FromFile(string path) => new(path);

    public void MarkChanged() => Version++;
}
