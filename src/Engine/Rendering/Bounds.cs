/*
 * Fits axis-aligned boxes to point sets and refits them under a transform. Nothing orders the
 * corners: a box with Min above Max on some axis contains no point.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners, in metres.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            // No points give a zero-size box at the origin, not an empty one.
            return default;
        }

        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    /// <summary>The box around this one after <paramref name="transform"/> (rotation grows it, as is usual for AABBs).</summary>
    public Bounds Transformed(Matrix4x4 transform)
    {
        var center = Vector3.Transform(Center, transform);
        var e = Extents;
        // Each matrix row is where a box axis lands; absolute values add up the farthest reach
        // without visiting eight corners. A quarter turn about y takes extents (2, 1, 0.5) to
        // (0.5, 1, 2).
        var x = new Vector3(MathF.Abs(transform.M11), MathF.Abs(transform.M12), MathF.Abs(transform.M13)) * e.X;
        var y = new Vector3(MathF.Abs(transform.M21), MathF.Abs(transform.M22), MathF.Abs(transform.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(transform.M31), MathF.Abs(transform.M32), MathF.Abs(transform.M33)) * e.Z;
        var extents = x + y + z;
        return new Bounds(center - extents, center + extents);
    }

    /// <summary>
    /// Faces count as inside, so even a flat box can contain points.
    /// </summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
