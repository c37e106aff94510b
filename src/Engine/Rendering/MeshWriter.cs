using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>Collects vertices and triangles for the mesh builders; every triangle is wound to face its normals.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int Count => vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle, swapping two corners if needed so it winds counter-clockwise about its normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, normal) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void TriangleUnlessDegenerate(int a, int b, int c)
    {
        if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).LengthSquared() > 1e-14f)
        {
            Triangle(a, b, c);
        }
    }

    /// <summary>A flat quad a-b-c-d going round its edge; split along a–c.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = Add(a, normal, new Vector2(0, 0));
        Add(b, normal, new Vector2(1, 0));
        Add(c, normal, new Vector2(1, 1));
        Add(d, normal, new Vector2(0, 1));
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>A flat triangle with its own vertices and the given normal.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var i = Add(a, normal);
        Add(b, normal);
        Add(c, normal);
        Triangle(i, i + 1, i + 2);
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = [.. vertices],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Indices = [.. indices],
    };
}
