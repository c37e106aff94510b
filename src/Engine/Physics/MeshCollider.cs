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

    public IReadOnlyList<Vector3> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    internal override bool HasVolume => false;

    /// <summary>Replaces the mesh. Indices out of range or a count not divisible by three are logged and the mesh is left empty.</summary>
    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> meshIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshIndices);
        var valid = meshIndices.Count % 3 == 0;
        for (var i = 0; i < meshIndices.Count && valid; i++)
        {
            valid = meshIndices[i] >= 0 && meshIndices[i] < meshVertices.Count;
        }

        for (var i = 0; i < meshVertices.Count && valid; i++)
        {
            valid = Mathf.IsFinite(meshVertices[i]);
        }

        if (!valid)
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
}
