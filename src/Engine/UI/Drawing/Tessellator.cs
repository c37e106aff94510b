/*
 * Fills and strokes outlines by appending vertices and indices to a mesh, and generates the point
 * lists for rounded rectangles, ellipses and arcs. A caller gets a count from Segments, appends an
 * outline to its own list, brings it into window pixels and passes it to FillPolygon or Stroke.
 * Both first drop repeated points from that very list, so it may come back shorter. Edge normals,
 * joined by Miter, then place the vertices on either side of the outline. The class holds no state
 * between calls.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Turns outlines into triangles in window pixels. Every filled edge gets a one-pixel feathered fringe (colour
/// fading to transparent across the edge), which anti-aliases without multisampling.
/// </summary>
internal static class Tessellator
{
    private const float Fringe = 1f;

    /// <summary>Fills a polygon whose points all see its centroid; points are already in window pixels.</summary>
    public static void FillPolygon(UiMesh mesh, List<Vector2> points, List<Color> colors)
    {
        RemoveRepeats(points, colors, closed: true);
        var n = points.Count;
        if (n < 3)
        {
            return;
        }

        // The sign makes the normals point outwards for either winding, so a mirrored or y-flipped
        // outline still fades to the outside.
        var orientation = SignedArea(points) >= 0f ? 1f : -1f;
        var center = Vector2.Zero;
        var centerColor = new Vector4();
        for (var i = 0; i < n; i++)
        {
            center += points[i];
            centerColor += new Vector4(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
        }

        center /= n;
        centerColor /= n;
        // The centre vertex takes the mean position and colour of the outline and is the hub of a
        // triangle fan.
        var c = mesh.Add(center, new Color(centerColor.X, centerColor.Y, centerColor.Z, centerColor.W));
        var first = mesh.Vertices.Count;
        // Each point becomes a pair half a pixel inside and outside the edge: inner ones at first
        // + 2i, transparent outer ones right after. A square thus gives 1 + 8 vertices and 12
        // triangles.
        for (var i = 0; i < n; i++)
        {
            var normal = VertexNormal(points, i, orientation);
            mesh.Add(points[i] - (normal * (Fringe * 0.5f)), colors[i]);
            mesh.Add(points[i] + (normal * (Fringe * 0.5f)), colors[i].WithAlpha(0f));
        }

        for (var i = 0; i < n; i++)
        {
            var inner = first + (2 * i);
            var nextInner = first + (2 * ((i + 1) % n));
            mesh.Triangle(c, inner, nextInner);
            mesh.Triangle(inner, inner + 1, nextInner + 1);
            mesh.Triangle(inner, nextInner + 1, nextInner);
        }
    }

    /// <summary>A line of <paramref name="width"/> pixels through the points, with mitred joins and feathered sides.</summary>
    public static void Stroke(UiMesh mesh, List<Vector2> points, float width, bool closed, Color color)
    {
        RemoveRepeats(points, null, closed);
        var n = points.Count;
        if (n < 2 || width <= 0f)
        {
            return;
        }

        // The feather straddles the nominal edge: at width 4 the solid part reaches 1.5 pixels
        // from the centre line and fades out at 2.5.
        var half = MathF.Max(width - Fringe, 0.5f) * 0.5f;
        // Lines thinner than a pixel keep the minimum core and lose opacity instead, so width 0.5
        // is drawn at half alpha.
        if (width < Fringe)
        {
            color = color.WithAlpha(color.A * width / Fringe);
        }

        var clear = color.WithAlpha(0f);
        var start = mesh.Vertices.Count;
        // Four vertices lie across the line at each point, clear, solid, solid, clear; the loop
        // below joins them to the next point's with three strips of two triangles.
        for (var i = 0; i < n; i++)
        {
            var normal = StrokeNormal(points, i, closed);
            mesh.Add(points[i] + (normal * (half + Fringe)), clear);
            mesh.Add(points[i] + (normal * half), color);
            mesh.Add(points[i] - (normal * half), color);
            mesh.Add(points[i] - (normal * (half + Fringe)), clear);
        }

        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = start + (4 * i);
            var b = start + (4 * ((i + 1) % n));
            for (var k = 0; k < 3; k++)
            {
                mesh.Triangle(a + k, b + k, b + k + 1);
                mesh.Triangle(a + k, b + k + 1, a + k + 1);
            }
        }
    }

    /// <summary>Points of a rounded rectangle (counter-clockwise in a y-up space), radius clamped to half the shorter side.</summary>
    public static void RoundedRect(List<Vector2> into, UiRect rect, float radius, int cornerSegments)
    {
        // A 40 by 20 rectangle with radius 50 gets radius 10; neighbouring arcs then share end
        // points, which RemoveRepeats later drops.
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        if (radius <= 0.001f)
        {
            into.Add(rect.Min);
            into.Add(new Vector2(rect.Max.X, rect.Y));
            into.Add(rect.Max);
            into.Add(new Vector2(rect.X, rect.Max.Y));
            return;
        }

        Corner(into, new Vector2(rect.Max.X - radius, rect.Y + radius), radius, -90f, cornerSegments);
        Corner(into, new Vector2(rect.Max.X - radius, rect.Max.Y - radius), radius, 0f, cornerSegments);
        Corner(into, new Vector2(rect.X + radius, rect.Max.Y - radius), radius, 90f, cornerSegments);
        Corner(into, new Vector2(rect.X + radius, rect.Y + radius), radius, 180f, cornerSegments);
    }

    public static void Ellipse(List<Vector2> into, Vector2 center, Vector2 radii, int segments)
    {
        // The point at a full turn is left out because it would repeat the first.
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            into.Add(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
    }

    public static void Arc(List<Vector2> into, Vector2 center, Vector2 radii, float startDegrees, float endDegrees, int segments)
    {
        // Both ends are included, giving segments + 1 points.
        for (var i = 0; i <= segments; i++)
        {
            var a = float.Lerp(startDegrees, endDegrees, i / (float)segments) * (MathF.PI / 180f);
            into.Add(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }
    }

    /// <summary>
    /// Segments for a curve of <paramref name="pixelRadius"/> spanning <paramref name="degrees"/>: as few as keep
    /// every chord within a third of a pixel of the true curve (the fringe hides the rest).
    /// </summary>
    public static int Segments(float pixelRadius, float degrees)
    {
        const float Tolerance = 0.35f;
        // This also keeps the argument of Acos at 0.5 or more; a radius below 0.175 would give
        // NaN.
        if (pixelRadius <= Tolerance * 2f)
        {
            return 2;
        }

        // A chord's middle lies radius × (1 − cos(half step)) inside the curve, solved here for
        // the tolerance. Radius 10 over 360° gives a half step of 0.265 and 11.8 steps, rounded up
        // to 12.
        var halfStep = MathF.Acos(1f - (Tolerance / pixelRadius));
        var count = MathF.Abs(degrees) * (MathF.PI / 180f) / (2f * halfStep);
        return Math.Clamp((int)MathF.Ceiling(count), 2, 96);
    }

    /// <summary>Drops points that repeat their predecessor (where corner arcs meet): a zero-length edge has no normal.</summary>
    private static void RemoveRepeats(List<Vector2> points, List<Color>? colors, bool closed)
    {
        const float MinDistanceSquared = 1e-6f;
        var kept = 0;
        for (var i = 0; i < points.Count; i++)
        {
            // Comparing with the last kept point, not the last read one, lets a run of tiny steps
            // collapse only while it stays within 0.001 of that point.
            if (kept > 0 && Vector2.DistanceSquared(points[i], points[kept - 1]) < MinDistanceSquared)
            {
                continue;
            }

            points[kept] = points[i];
            if (colors is not null)
            {
                colors[kept] = colors[i];
            }

            kept++;
        }

        if (closed && kept > 1 && Vector2.DistanceSquared(points[kept - 1], points[0]) < MinDistanceSquared)
        {
            kept--;
        }

        points.RemoveRange(kept, points.Count - kept);
        colors?.RemoveRange(kept, colors.Count - kept);
    }

    private static void Corner(List<Vector2> into, Vector2 center, float radius, float fromDegrees, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (90f * i / segments)) * (MathF.PI / 180f);
            into.Add(center + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
    }

    private static float SignedArea(List<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area * 0.5f;
    }

    /// <summary>The outward normal at a corner, lengthened so both edges move by one unit (capped at sharp tips).</summary>
    private static Vector2 VertexNormal(List<Vector2> points, int i, float orientation)
    {
        var n = points.Count;
        var prev = points[(i + n - 1) % n];
        var here = points[i];
        var next = points[(i + 1) % n];
        var e0 = EdgeNormal(prev, here, orientation);
        var e1 = EdgeNormal(here, next, orientation);
        return Miter(e0, e1);
    }

    private static Vector2 StrokeNormal(List<Vector2> points, int i, bool closed)
    {
        var n = points.Count;
        // An open line's end has a single neighbour and takes that edge's normal. The orientation
        // is fixed at 1 because a stroke extends equally to both sides.
        var hasPrev = closed || i > 0;
        var hasNext = closed || i < n - 1;
        var e0 = hasPrev ? EdgeNormal(points[(i + n - 1) % n], points[i], 1f) : Vector2.Zero;
        var e1 = hasNext ? EdgeNormal(points[i], points[(i + 1) % n], 1f) : Vector2.Zero;
        if (!hasPrev)
        {
            return e1;
        }

        return !hasNext ? e0 : Miter(e0, e1);
    }

    private static Vector2 Miter(Vector2 e0, Vector2 e1)
    {
        var sum = e0 + e1;
        // Opposite normals, where the line doubles back, have no bisector.
        if (sum.LengthSquared() < 1e-8f)
        {
            return e1;
        }

        var miter = Vector2.Normalize(sum);
        var cos = Vector2.Dot(miter, e1);
        // Dividing by the cosine keeps both edges at unit distance: a right angle gives 1 / 0.707
        // = 1.41. The floor of 0.5 limits the length to 2.
        return miter / MathF.Max(cos, 0.5f);
    }

    /// <summary>The unit normal of edge a→b pointing out of a polygon of the given orientation (y-down pixels).</summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float orientation)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-6f)
        {
            return Vector2.Zero;
        }

        d /= length;
        // With positive area, an edge along (1, 0) gets (0, −1), which is outward.
        return new Vector2(d.Y, -d.X) * orientation;
    }
}
