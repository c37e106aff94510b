using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>The axis a 2D profile is pushed along.</summary>
public enum ExtrudeAxis
{
    /// <summary>Profile (x, y) maps to world (z, y): level cross-sections seen from the camera's side.</summary>
    X,

    /// <summary>Profile (x, y) maps to world (x, z).</summary>
    Y,

    /// <summary>Profile (x, y) maps to world (x, y).</summary>
    Z,
}

public static partial class MeshBuilder
{
    /// <summary>
    /// A prism: the polygon <paramref name="profile"/> (either winding, simple, not self-crossing) pushed
    /// <paramref name="length"/> metres along <paramref name="axis"/>, centred on it, with flat sides and, if
    /// asked, capped ends (concave profiles are triangulated by ear clipping).
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> profile, float length, ExtrudeAxis axis = ExtrudeAxis.X, bool caps = true)
    {
        if (profile.Length < 3)
        {
            Log.Warning($"Extruded mesh needs at least 3 profile points, got {profile.Length}; made an empty mesh");
            return new Mesh("Extrusion");
        }

        var points = profile.ToArray();
        if (SignedArea(points) < 0f)
        {
            Array.Reverse(points);
        }

        var w = new MeshWriter();
        var half = length * 0.5f;
        var along = Map(Vector2.Zero, 1f, axis);
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // Counter-clockwise profile: the outside is to the right of each edge.
            var outward2 = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var outward = Map(outward2, 0f, axis);
            w.Quad(Map(p, -half, axis), Map(q, -half, axis), Map(q, half, axis), Map(p, half, axis), outward);
        }

        if (caps)
        {
            var triangles = Triangulate(points);
            Cap(w, points, triangles, half, along, axis);
            Cap(w, points, triangles, -half, -along, axis);
        }

        return w.ToMesh("Extrusion");
    }

    private static void Cap(MeshWriter w, Vector2[] points, List<int> triangles, float offset, Vector3 normal, ExtrudeAxis axis)
    {
        var first = w.Count;
        foreach (var p in points)
        {
            w.Add(Map(p, offset, axis), normal, p);
        }

        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            w.Triangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }

    private static Vector3 Map(Vector2 p, float along, ExtrudeAxis axis) => axis switch
    {
        ExtrudeAxis.X => new Vector3(along, p.Y, p.X),
        ExtrudeAxis.Y => new Vector3(p.X, along, p.Y),
        _ => new Vector3(p.X, p.Y, along),
    };

    private static float SignedArea(Vector2[] points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        return area * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon; O(n²), fine for hand-made profiles.</summary>
    internal static List<int> Triangulate(Vector2[] points)
    {
        var remaining = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>((points.Length - 2) * 3);
        var guard = points.Length * points.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c))
                {
                    continue;
                }

                triangles.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                break;
            }
        }

        if (remaining.Count == 3)
        {
            triangles.AddRange(remaining);
        }

        return triangles;
    }

    private static bool IsEar(Vector2[] points, List<int> remaining, int a, int b, int c)
    {
        var (pa, pb, pc) = (points[a], points[b], points[c]);
        if (Cross(pb - pa, pc - pa) <= 1e-9f)
        {
            return false;
        }

        foreach (var other in remaining)
        {
            if (other != a && other != b && other != c && InTriangle(points[other], pa, pb, pc))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
