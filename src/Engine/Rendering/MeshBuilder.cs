using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Procedural low-poly meshes, centred on their bounding box unless said otherwise, sizes in metres. Keep segment
/// counts low: the software renderer pays per vertex.
/// </summary>
public static partial class MeshBuilder
{
    public static Mesh Box(Vector3 size)
    {
        var w = new MeshWriter();
        var h = size * 0.5f;
        Face(w, new Vector3(h.X, 0, 0), Vector3.UnitX, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0));
        Face(w, new Vector3(-h.X, 0, 0), -Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(w, new Vector3(0, h.Y, 0), Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z));
        Face(w, new Vector3(0, -h.Y, 0), -Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(w, new Vector3(0, 0, h.Z), Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(w, new Vector3(0, 0, -h.Z), -Vector3.UnitZ, new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0));
        return w.ToMesh("Box");
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>
    /// A ramp: a box of <paramref name="size"/> cut diagonally, low edge at −z on the bottom, high edge at +z on
    /// the top, with a vertical back face at +z.
    /// </summary>
    public static Mesh Wedge(Vector3 size)
    {
        var w = new MeshWriter();
        var h = size * 0.5f;
        var lowLeft = new Vector3(-h.X, -h.Y, -h.Z);
        var lowRight = new Vector3(h.X, -h.Y, -h.Z);
        var backLeft = new Vector3(-h.X, -h.Y, h.Z);
        var backRight = new Vector3(h.X, -h.Y, h.Z);
        var topLeft = new Vector3(-h.X, h.Y, h.Z);
        var topRight = new Vector3(h.X, h.Y, h.Z);
        var slopeNormal = Vector3.Normalize(new Vector3(0, size.Z, -size.Y));
        w.Quad(lowLeft, lowRight, topRight, topLeft, slopeNormal);
        w.Quad(lowLeft, backLeft, backRight, lowRight, -Vector3.UnitY);
        w.Quad(backLeft, topLeft, topRight, backRight, Vector3.UnitZ);
        w.FlatTriangle(lowLeft, topLeft, backLeft, -Vector3.UnitX);
        w.FlatTriangle(lowRight, backRight, topRight, Vector3.UnitX);
        return w.ToMesh("Wedge");
    }

    /// <summary>A cylinder along y, centred, with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(segments, 3);
        var w = new MeshWriter();
        var half = height * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (Ring(i, segments), Ring(i + 1, segments));
            var i0 = w.Add((a * radius) + new Vector3(0, -half, 0), a);
            w.Add((b * radius) + new Vector3(0, -half, 0), b);
            w.Add((b * radius) + new Vector3(0, half, 0), b);
            w.Add((a * radius) + new Vector3(0, half, 0), a);
            w.Triangle(i0, i0 + 1, i0 + 2);
            w.Triangle(i0, i0 + 2, i0 + 3);
        }

        Disc(w, radius, half, Vector3.UnitY, segments);
        Disc(w, radius, -half, -Vector3.UnitY, segments);
        return w.ToMesh("Cylinder");
    }

    public static Mesh Sphere(float radius, int rings = 8, int segments = 12)
    {
        var w = new MeshWriter();
        Lathe(w, rings, segments, ring =>
        {
            var polar = MathF.PI * ring / rings;
            var (sin, cos) = (MathF.Sin(polar), MathF.Cos(polar));
            return (sin * radius, cos * radius, new Vector2(sin, cos));
        });
        return w.ToMesh("Sphere");
    }

    /// <summary>A capsule along y, centred; <paramref name="height"/> includes both round ends (at least 2 × radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 4)
    {
        var straight = Math.Max(height - (2f * radius), 0f) * 0.5f;
        capRings = Math.Max(capRings, 1);
        var rings = (capRings * 2) + 1;
        var w = new MeshWriter();
        Lathe(w, rings, segments, ring =>
        {
            // Rings 0..capRings walk the top cap, the rest the bottom; the band between them is the straight part.
            var top = ring <= capRings;
            var polar = MathF.PI * 0.5f * (top ? ring : ring - 1) / capRings;
            var sin = MathF.Sin(polar);
            var cos = MathF.Cos(polar);
            return (sin * radius, (cos * radius) + (top ? straight : -straight), new Vector2(sin, cos));
        });
        return w.ToMesh("Capsule");
    }

    /// <summary>A ring lying in the xz plane around y: <paramref name="majorRadius"/> to the tube's centre.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 16, int sides = 8)
    {
        segments = Math.Max(segments, 3);
        sides = Math.Max(sides, 3);
        var w = new MeshWriter();
        for (var i = 0; i <= segments; i++)
        {
            var around = Ring(i, segments);
            for (var j = 0; j <= sides; j++)
            {
                var angle = 2f * MathF.PI * j / sides;
                var normal = (around * MathF.Cos(angle)) + new Vector3(0, MathF.Sin(angle), 0);
                w.Add((around * majorRadius) + (normal * minorRadius), normal, new Vector2((float)i / segments, (float)j / sides));
            }
        }

        Grid(w, 0, segments, sides);
        return w.ToMesh("Torus");
    }

    private static void Face(MeshWriter w, Vector3 center, Vector3 normal, Vector3 u, Vector3 v) =>
        w.Quad(center - u - v, center + u - v, center + u + v, center - u + v, normal);

    private static Vector3 Ring(int i, int segments)
    {
        var angle = 2f * MathF.PI * (i % segments) / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    private static void Disc(MeshWriter w, float radius, float y, Vector3 normal, int segments)
    {
        var center = w.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i < segments; i++)
        {
            w.Add((Ring(i, segments) * radius) + new Vector3(0, y, 0), normal);
        }

        for (var i = 0; i < segments; i++)
        {
            w.Triangle(center, center + 1 + i, center + 1 + ((i + 1) % segments));
        }
    }

    /// <summary>A surface of revolution about y: <paramref name="profile"/> gives radius, height and the 2D normal per ring.</summary>
    private static void Lathe(MeshWriter w, int rings, int segments, Func<int, (float Radius, float Y, Vector2 Normal)> profile)
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var first = w.Count;
        for (var ring = 0; ring <= rings; ring++)
        {
            var (radius, y, n) = profile(ring);
            for (var i = 0; i <= segments; i++)
            {
                var around = Ring(i, segments);
                var normal = Vector3.Normalize((around * n.X) + new Vector3(0, n.Y, 0));
                w.Add((around * radius) + new Vector3(0, y, 0), normal, new Vector2((float)i / segments, (float)ring / rings));
            }
        }

        Grid(w, first, rings, segments);
    }

    /// <summary>Triangles between consecutive rows of a (rows+1)×(columns+1) vertex grid; degenerate ones at poles are skipped.</summary>
    private static void Grid(MeshWriter w, int first, int rows, int columns)
    {
        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var a = first + (r * stride) + c;
                var b = a + 1;
                var d = a + stride;
                var e = d + 1;
                w.TriangleUnlessDegenerate(a, d, e);
                w.TriangleUnlessDegenerate(a, e, b);
            }
        }
    }
}
