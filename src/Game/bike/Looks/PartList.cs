using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike.Looks;

/// <summary>
/// Low-poly parts of one moving piece, in that piece's local space, merged into one mesh with the colours baked
/// into the vertices and drawn by one renderer on the piece. Adds no collider, so the physics never sees it.
/// </summary>
internal sealed class PartList
{
    private readonly List<MeshPart> parts = [];

    public PartList Add(Mesh mesh, Vector3 position, Quaternion rotation, Color colour) => Add(mesh, position, rotation, Vector3.One, colour);

    public PartList Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color colour)
    {
        parts.Add(MeshPart.At(mesh, position, rotation, scale, colour));
        return this;
    }

    public PartList Box(Vector3 size, Vector3 position, Color colour, float pitchDegrees = 0f) =>
        Add(MeshBuilder.Box(size), position, Rotation.AngleAxis(pitchDegrees, Vector3.UnitX), colour);

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public PartList Tube(Vector3 from, Vector3 to, float radius, Color colour, int segments = 8)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return this;
        }

        return Add(MeshBuilder.Cylinder(radius, length, segments), (from + to) / 2f, Rotation.FromToRotation(Vector3.UnitY, along / length), colour);
    }

    /// <summary>A limb with round ends from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public PartList Limb(Vector3 from, Vector3 to, float radius, Color colour)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return this;
        }

        return Add(MeshBuilder.Capsule(radius, length + (2f * radius), 8, 2), (from + to) / 2f, Rotation.FromToRotation(Vector3.UnitY, along / length), colour);
    }

    /// <summary>Adds the merged mesh to <paramref name="target"/>'s object as its renderer.</summary>
    public MeshRenderer? Attach(Transform? target, string name)
    {
        if (target is null || parts.Count == 0)
        {
            return null;
        }

        var renderer = target.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Merge(parts.ToArray(), name);
        renderer.SharedMaterial = new Material(Color.White, name);
        return renderer;
    }
}
