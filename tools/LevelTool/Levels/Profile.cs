using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>Polylines in the riding plane: points are (z, y) in metres, z growing along the course.</summary>
internal static class Profile
{
    /// <summary>Segments steeper than this stay sharp (steps and walls are corners, not curves).</summary>
    private const float SteepSlope = 3f;

    /// <summary>
    /// Rounds every corner whose two segments are both rideable with a curve about <paramref name="radius"/> metres
    /// long on each side (less where a segment is short), sampled every few degrees, so no wheel meets a kink.
    /// </summary>
    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, float radius)
    {
        var result = new List<Vector2>(points.Count * 3) { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var c = points[i + 1];
            var inLength = Vector2.Distance(a, b);
            var outLength = Vector2.Distance(b, c);
            if (inLength < 1e-3f || outLength < 1e-3f)
            {
                continue;
            }

            var d1 = (b - a) / inLength;
            var d2 = (c - b) / outLength;
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
            if (turn < 0.035f || Steep(d1) || Steep(d2))
            {
                result.Add(b);
                continue;
            }

            var reach = MathF.Min(radius, 0.45f * MathF.Min(inLength, outLength));
            var from = b - (d1 * reach);
            var to = b + (d2 * reach);
            var steps = Math.Max(2, (int)MathF.Ceiling(turn / (6f * MathF.PI / 180f)));
            for (var k = 0; k <= steps; k++)
            {
                var t = k / (float)steps;
                var u = 1f - t;
                result.Add((u * u * from) + (2f * u * t * b) + (t * t * to));
            }
        }

        result.Add(points[^1]);
        return result;
    }

    /// <summary>The points with runs of nearly straight segments joined, for fewer collider boxes.</summary>
    public static List<Vector2> Simplify(IReadOnlyList<Vector2> points)
    {
        var result = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count - 1; i++)
        {
            var a = result[^1];
            var b = points[i];
            var c = points[i + 1];
            var d1 = Vector2.Normalize(b - a);
            var d2 = Vector2.Normalize(c - b);
            if (Vector2.Dot(d1, d2) < 0.99995f)
            {
                result.Add(b);
            }
        }

        result.Add(points[^1]);
        return result;
    }

    /// <summary>The height of the polyline at <paramref name="z"/> (clamped to its ends).</summary>
    public static float HeightAt(IReadOnlyList<Vector2> points, float z)
    {
        if (z <= points[0].X)
        {
            return points[0].Y;
        }

        for (var i = 1; i < points.Count; i++)
        {
            if (z <= points[i].X)
            {
                var a = points[i - 1];
                var b = points[i];
                var span = b.X - a.X;
                return span < 1e-4f ? b.Y : a.Y + ((b.Y - a.Y) * (z - a.X) / span);
            }
        }

        return points[^1].Y;
    }

    private static bool Steep(Vector2 direction) => MathF.Abs(direction.Y) > SteepSlope * MathF.Abs(direction.X);
}
