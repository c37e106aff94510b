using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>A corner of a drawn triangle: window pixels (origin top left, y down) and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Color Color);

/// <summary>Coloured triangles in window pixels, rebuilt every frame by the interface renderer; reuse one to avoid garbage.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> per triangle.</summary>
    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    internal int Add(Vector2 position, Color color)
    {
        Vertices.Add(new UiVertex(position, color));
        return Vertices.Count - 1;
    }

    internal void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }
}
