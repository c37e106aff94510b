using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's space (metres, x right, y up, z forward). Triangles wind counter-clockwise
/// seen from the side their normal points to, so (b − a) × (c − a) points out of the surface. Vertex colours,
/// when present, multiply the material colour; merged level geometry keeps its pieces' colours that way and
/// draws in one call. A renderer uploads a mesh once and again only after <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            Bounds = Bounds.FromPoints(value);
            Version++;
        }
    }

    /// <summary>One normal per vertex (unit length); recomputed by <see cref="RecalculateNormals"/> when missing.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Optional: one colour per vertex, or empty.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Optional: one texture coordinate per vertex, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            indices = value;
            Version++;
        }
    }

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Grows whenever vertices or indices are replaced, so backends know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(vertices);
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
        Version++;
    }
}
