using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A triangle mesh for static ground (or kinematic props): vertices in local coordinates, three indices per
/// triangle. It takes no part in a body's mass; on a dynamic body it is logged and left out.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];

    /// <summary>Vertices in local coordinates. Setting them (or <see cref="Indices"/>) rebuilds the mesh at the next step.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            ShapeChanged();
        }
    }

    /// <summary>Three vertex indices per triangle; a triangle's front face is the side its vertices turn counter-clockwise (right-hand rule), the only side it collides on.</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            indices = value ?? [];
            ShapeChanged();
        }
    }

    internal override bool HasVolume => false;

    /// <summary>Replaces the mesh. Indices out of range or a count not divisible by three are logged and the mesh is left empty.</summary>
    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> meshIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshIndices);
        if (!IsValid([.. meshVertices], [.. meshIndices]))
        {
            Log.Error($"Mesh collider '{Name}': broken mesh ({meshVertices.Count} vertices, {meshIndices.Count} indices); left empty");
            vertices = [];
            indices = [];
        }
        else
        {
            vertices = [.. meshVertices];
            indices = [.. meshIndices];
        }

        ShapeChanged();
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> output)
    {
        if (indices.Length < 3)
        {
            return;
        }

        if (!IsValid(vertices, indices))
        {
            Log.Error($"Mesh collider '{Name}': broken mesh ({vertices.Length} vertices, {indices.Length} indices); left out");
            return;
        }

        if (Owner is { IsKinematic: false })
        {
            Log.Warning($"Mesh collider '{Name}' is on the dynamic body '{Owner.Name}'; triangle meshes are for static or kinematic bodies and it is left out");
            return;
        }

        var placed = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            placed[i] = (offset + rotation.Rotate(vertices[i] * scale)).ToJ();
        }

        var mesh = TriangleMesh.Create<JVector>(placed, indices, ignoreDegenerated: true);
        output.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    private static bool IsValid(Vector3[] meshVertices, int[] meshIndices)
    {
        if (meshIndices.Length % 3 != 0)
        {
            return false;
        }

        foreach (var index in meshIndices)
        {
            if (index < 0 || index >= meshVertices.Length)
            {
                return false;
            }
        }

        foreach (var vertex in meshVertices)
        {
            if (!Mathf.IsFinite(vertex))
            {
                return false;
            }
        }

        return true;
    }
}
