using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>One piece of a merged mesh: its geometry, where it sits, and the colour baked into its vertices.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform)
        : this(mesh, transform, Color.White)
    {
    }

    /// <summary>A part placed by position, rotation and scale.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);
}

public static partial class MeshBuilder
{
    /// <summary>
    /// Static geometry merged into one mesh (one draw call): vertices moved by each part's transform, normals by
    /// its inverse transpose, colours multiplied by the part's tint. Draw it with a white material.
    /// </summary>
    public static Mesh Merge(ReadOnlySpan<MeshPart> parts, string name = "Merged")
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        var v = 0;
        var k = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = Matrix4x4.Invert(part.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            var mirrored = part.Transform.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh.Vertices[i], part.Transform);
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals[v + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                colors[v + i] = (i < mesh.Colors.Length ? mesh.Colors[i] : Color.White) * part.Tint;
                uvs[v + i] = i < mesh.Uvs.Length ? mesh.Uvs[i] : default;
            }

            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                // A mirroring transform turns the winding inside out; swap two corners to keep faces outward.
                indices[k++] = v + mesh.Indices[i];
                indices[k++] = v + mesh.Indices[mirrored ? i + 2 : i + 1];
                indices[k++] = v + mesh.Indices[mirrored ? i + 1 : i + 2];
            }

            v += mesh.VertexCount;
        }

        return new Mesh(name) { Vertices = vertices, Normals = normals, Colors = colors, Uvs = uvs, Indices = indices };
    }
}
