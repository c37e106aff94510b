using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>
/// Pieces of a riding course along +z, built from few large static boxes on the default layer: a flat run, a
/// slope, a kicker, a drop and a wall.
/// </summary>
internal static class TestCourse
{
    /// <summary>A flat run whose top lies at <paramref name="top"/>, from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static BoxCollider Flat(float fromZ, float toZ, float top = 0f) =>
        Box("Flat", new Vector3(0f, top - 1f, (fromZ + toZ) / 2f), new Vector3(20f, 2f, toZ - fromZ), Quaternion.Identity);

    /// <summary>
    /// A slope rising at <paramref name="degrees"/> from (<paramref name="startZ"/>, <paramref name="baseHeight"/>) by
    /// <paramref name="height"/>, with a plateau at its top. Returns the z where the plateau begins.
    /// </summary>
    public static float Slope(float startZ, float degrees, float height, float baseHeight = 0f, float plateau = 20f)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var run = height / MathF.Tan(radians);
        var length = height / MathF.Sin(radians);
        const float thickness = 1f;

        // The ramp's top face passes through the foot and the crest; its box centre sits half a thickness below.
        var rotation = Rotation.AngleAxis(-degrees, Vector3.UnitX);
        var middle = new Vector3(0f, baseHeight + (height / 2f), startZ + (run / 2f));
        var centre = middle - (rotation.Rotate(Vector3.UnitY) * (thickness / 2f));
        Box("Slope", centre, new Vector3(20f, thickness, length + 0.02f), rotation);
        var crest = startZ + run;
        Flat(crest, crest + plateau, baseHeight + height);

        // Fill under the plateau so the crest has no gap.
        Box("SlopeFill", new Vector3(0f, baseHeight + ((height - 1f) / 2f), crest + (plateau / 2f)), new Vector3(20f, height - 1f, plateau), Quaternion.Identity);
        return crest;
    }

    /// <summary>
    /// A kicker <paramref name="height"/> high that curves up from the flat to <paramref name="degrees"/> at its lip,
    /// built from short straight pieces, and ends in the air. Returns the z of the lip.
    /// </summary>
    public static float Kicker(float startZ, float degrees, float height, int pieces = 8)
    {
        // Piece i rises at (i + 1) / pieces of the lip angle; all pieces have the same length.
        var rise = 0f;
        for (var i = 0; i < pieces; i++)
        {
            rise += MathF.Sin((i + 1f) / pieces * degrees * Mathf.Deg2Rad);
        }

        var length = height / rise;
        var point = new Vector3(0f, 0f, startZ);
        for (var i = 0; i < pieces; i++)
        {
            var angle = (i + 1f) / pieces * degrees;
            var rotation = Rotation.AngleAxis(-angle, Vector3.UnitX);
            var along = rotation.Rotate(Vector3.UnitZ);
            var middle = point + (along * (length / 2f));
            Box("Kicker", middle - (rotation.Rotate(Vector3.UnitY) * 0.25f), new Vector3(20f, 0.5f, length + 0.02f), rotation);
            point += along * length;
        }

        return point.Z;
    }

    /// <summary>A wall across the course whose near face is at <paramref name="z"/>.</summary>
    public static void Wall(float z, float height) =>
        Box("Wall", new Vector3(0f, height / 2f, z + 0.5f), new Vector3(20f, height, 1f), Quaternion.Identity);

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var piece = new GameObject(name);
        piece.Transform.Position = centre;
        piece.Transform.Rotation = rotation;
        var box = piece.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
