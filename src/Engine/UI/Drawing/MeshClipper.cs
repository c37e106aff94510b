using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Cuts the triangles of a mesh down to convex regions (Sutherland–Hodgman), interpolating colours: this is how
/// fills show part of any shape and how a shine band stays inside its graphic.
/// </summary>
internal static class MeshClipper
{
    [ThreadStatic]
    private static List<UiVertex>? polygon;

    [ThreadStatic]
    private static List<UiVertex>? scratch;

    [ThreadStatic]
    private static List<UiVertex>? originals;

    /// <summary>
    /// Replaces the triangles from <paramref name="firstIndex"/> on by their parts inside the union of
    /// <paramref name="regions"/> (convex, non-overlapping).
    /// </summary>
    public static void Clip(UiMesh mesh, int firstIndex, IReadOnlyList<Vector2[]> regions) =>
        Run(mesh, firstIndex, mesh.Indices.Count, regions, recolor: false, default, 0f);

    /// <summary>
    /// Adds copies of the triangles between <paramref name="firstIndex"/> and <paramref name="indexEnd"/> cut to
    /// <paramref name="region"/>, in <paramref name="color"/> with each vertex's alpha times <paramref name="alphaScale"/>.
    /// </summary>
    public static void Highlight(UiMesh mesh, int firstIndex, int indexEnd, Vector2[] region, Color color, float alphaScale)
    {
        single ??= new Vector2[1][];
        single[0] = region;
        Run(mesh, firstIndex, indexEnd, single, recolor: true, color, alphaScale);
    }

    [ThreadStatic]
    private static Vector2[][]? single;

    private static void Run(UiMesh mesh, int firstIndex, int indexEnd, IReadOnlyList<Vector2[]> regions, bool recolor, Color color, float alphaScale)
    {
        polygon ??= [];
        scratch ??= [];
        originals ??= [];
        originals.Clear();
        for (var i = firstIndex; i < indexEnd; i++)
        {
            originals.Add(mesh.Vertices[mesh.Indices[i]]);
        }

        if (!recolor)
        {
            mesh.Indices.RemoveRange(firstIndex, indexEnd - firstIndex);
        }

        for (var t = 0; t + 2 < originals.Count; t += 3)
        {
            for (var r = 0; r < regions.Count; r++)
            {
                polygon.Clear();
                polygon.Add(originals[t]);
                polygon.Add(originals[t + 1]);
                polygon.Add(originals[t + 2]);
                if (!ClipPolygon(polygon, scratch, regions[r]))
                {
                    continue;
                }

                var first = mesh.Vertices.Count;
                foreach (var v in polygon)
                {
                    mesh.Vertices.Add(recolor ? new UiVertex(v.Position, new Color(color.R, color.G, color.B, v.Color.A * alphaScale)) : v);
                }

                for (var k = 1; k + 1 < polygon.Count; k++)
                {
                    mesh.Triangle(first, first + k, first + k + 1);
                }
            }
        }
    }

    /// <summary>Clips <paramref name="poly"/> in place by a convex region; false when nothing is left.</summary>
    private static bool ClipPolygon(List<UiVertex> poly, List<UiVertex> temp, Vector2[] region)
    {
        var orientation = Orientation(region);
        for (var e = 0; e < region.Length && poly.Count > 0; e++)
        {
            var a = region[e];
            var b = region[(e + 1) % region.Length];
            temp.Clear();
            for (var i = 0; i < poly.Count; i++)
            {
                var p = poly[i];
                var q = poly[(i + 1) % poly.Count];
                var dp = Side(a, b, p.Position) * orientation;
                var dq = Side(a, b, q.Position) * orientation;
                if (dp >= 0f)
                {
                    temp.Add(p);
                }

                if ((dp >= 0f) != (dq >= 0f))
                {
                    var t = dp / (dp - dq);
                    temp.Add(new UiVertex(Vector2.Lerp(p.Position, q.Position, t), Color.Lerp(p.Color, q.Color, t)));
                }
            }

            poly.Clear();
            poly.AddRange(temp);
        }

        return poly.Count >= 3;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static float Orientation(Vector2[] region)
    {
        var area = 0f;
        for (var i = 0; i < region.Length; i++)
        {
            var a = region[i];
            var b = region[(i + 1) % region.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area >= 0f ? 1f : -1f;
    }
}
