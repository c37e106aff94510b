using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Whether two shapes overlap, for trigger pairs, which need a yes or no and never a contact. Jitter's narrow phase
/// finds the penetration depth, normal and points, and a bike wholly inside a large volume is its most expensive
/// case (about 13 µs a pair a step); here the world bounds are compared first and then the shapes themselves by a
/// closed-form test for every pair of boxes, spheres and capsules (the only shapes colliders make). Other shapes fall
/// back to Jitter's boolean overlap test. Touching counts as overlapping.
/// </summary>
internal static class TriggerOverlap
{
    private const float ParallelSlack = 1e-6f;

    public static bool Test(RigidBodyShape a, RigidBodyShape b)
    {
        var boxA = a.WorldBoundingBox;
        var boxB = b.WorldBoundingBox;
        if (boxA.Max.X < boxB.Min.X || boxB.Max.X < boxA.Min.X ||
            boxA.Max.Y < boxB.Min.Y || boxB.Max.Y < boxA.Min.Y ||
            boxA.Max.Z < boxB.Min.Z || boxB.Max.Z < boxA.Min.Z)
        {
            return false;
        }

        if (!Solid.TryDescribe(a, out var first) || !Solid.TryDescribe(b, out var second))
        {
            var bodyA = a.RigidBody;
            var bodyB = b.RigidBody;
            var orientationA = bodyA.Orientation;
            var orientationB = bodyB.Orientation;
            var positionA = bodyA.Position;
            var positionB = bodyB.Position;
            return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
        }

        if (first.Kind > second.Kind)
        {
            (first, second) = (second, first);
        }

        return (first.Kind, second.Kind) switch
        {
            (SolidKind.Sphere, SolidKind.Sphere) =>
                Vector3.DistanceSquared(first.Centre, second.Centre) <= Square(first.Radius + second.Radius),
            (SolidKind.Sphere, SolidKind.Capsule) =>
                SegmentPointDistanceSquared(second, first.Centre) <= Square(first.Radius + second.Radius),
            (SolidKind.Sphere, _) => BoxPointDistanceSquared(second, first.Centre) <= Square(first.Radius),
            (SolidKind.Capsule, SolidKind.Capsule) => SegmentsDistanceSquared(first, second) <= Square(first.Radius + second.Radius),
            (SolidKind.Capsule, _) => BoxSegmentDistanceSquared(second, first) <= Square(first.Radius),
            _ => BoxesOverlap(first, second),
        };
    }

    private static float Square(float x) => x * x;

    private static Vector3 ToBoxFrame(in Solid box, Vector3 point)
    {
        var d = point - box.Centre;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    private static float BoxPointDistanceSquared(in Solid box, Vector3 point)
    {
        var local = ToBoxFrame(box, point);
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfSize, Vector3.Zero);
        return outside.LengthSquared();
    }

    private static float SegmentPointDistanceSquared(in Solid capsule, Vector3 point)
    {
        var along = Math.Clamp(Vector3.Dot(point - capsule.Centre, capsule.AxisY), -capsule.HalfLength, capsule.HalfLength);
        return Vector3.DistanceSquared(point, capsule.Centre + (capsule.AxisY * along));
    }

    /// <summary>Closest distance between the two capsules' core segments (clamped closest points of the two lines).</summary>
    private static float SegmentsDistanceSquared(in Solid p, in Solid q)
    {
        var r = p.Centre - q.Centre;
        var b = Vector3.Dot(p.AxisY, q.AxisY);
        var c = Vector3.Dot(p.AxisY, r);
        var f = Vector3.Dot(q.AxisY, r);
        var denominator = 1f - (b * b);

        // s and t run along p's and q's unit axes from their centres.
        var s = denominator > ParallelSlack ? Math.Clamp(((b * f) - c) / denominator, -p.HalfLength, p.HalfLength) : 0f;
        var t = Math.Clamp((b * s) + f, -q.HalfLength, q.HalfLength);
        s = Math.Clamp((b * t) - c, -p.HalfLength, p.HalfLength);
        return Vector3.DistanceSquared(p.Centre + (p.AxisY * s), q.Centre + (q.AxisY * t));
    }

    /// <summary>
    /// Closest distance between a box and a capsule's core segment. In the box's frame the squared distance from a
    /// point of the segment to the box is a sum over the axes of the part outside the box squared: quadratic between
    /// the points where the segment crosses a face plane, so each such piece is minimised exactly.
    /// </summary>
    private static float BoxSegmentDistanceSquared(in Solid box, in Solid capsule)
    {
        var start = ToBoxFrame(box, capsule.Centre - (capsule.AxisY * capsule.HalfLength));
        var end = ToBoxFrame(box, capsule.Centre + (capsule.AxisY * capsule.HalfLength));
        var direction = end - start;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                continue;
            }

            foreach (var plane in (ReadOnlySpan<float>)[box.HalfSize[axis], -box.HalfSize[axis]])
            {
                var t = (plane - start[axis]) / d;
                if (t > 0f && t < 1f)
                {
                    cuts[count++] = t;
                }
            }
        }

        cuts[..count].Sort();
        var best = float.MaxValue;
        for (var i = 0; i + 1 < count; i++)
        {
            best = MathF.Min(best, PieceMinimum(box.HalfSize, start, direction, cuts[i], cuts[i + 1]));
            if (best <= 0f)
            {
                return 0f;
            }
        }

        return best;
    }

    /// <summary>The least squared distance to the box over the segment between two cuts, where no axis changes side.</summary>
    private static float PieceMinimum(Vector3 half, Vector3 start, Vector3 direction, float from, float to)
    {
        var middle = start + (direction * ((from + to) * 0.5f));
        float slope = 0f, curvature = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var m = middle[axis];
            var h = half[axis];
            if (m > h || m < -h)
            {
                var offset = start[axis] - (m > h ? h : -h);
                slope += offset * direction[axis];
                curvature += direction[axis] * direction[axis];
            }
        }

        var t = curvature > 0f ? Math.Clamp(-slope / curvature, from, to) : from;
        var point = start + (direction * t);
        return Vector3.Max(Vector3.Abs(point) - half, Vector3.Zero).LengthSquared();
    }

    /// <summary>Separating axis test of two oriented boxes: their 3 + 3 face axes and 9 edge cross products.</summary>
    private static bool BoxesOverlap(in Solid a, in Solid b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> rotation = stackalloc float[9];
        Span<float> absolute = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                rotation[(i * 3) + j] = Vector3.Dot(axesA[i], axesB[j]);
                absolute[(i * 3) + j] = MathF.Abs(rotation[(i * 3) + j]) + ParallelSlack;
            }
        }

        var d = b.Centre - a.Centre;
        var t = new Vector3(Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ));
        var ha = a.HalfSize;
        var hb = b.HalfSize;
        for (var i = 0; i < 3; i++)
        {
            var ra = ha[i];
            var rb = (hb.X * absolute[i * 3]) + (hb.Y * absolute[(i * 3) + 1]) + (hb.Z * absolute[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ra + rb)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (ha.X * absolute[j]) + (ha.Y * absolute[3 + j]) + (ha.Z * absolute[6 + j]);
            var rb = hb[j];
            var projected = (t.X * rotation[j]) + (t.Y * rotation[3 + j]) + (t.Z * rotation[6 + j]);
            if (MathF.Abs(projected) > ra + rb)
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = (ha[i1] * absolute[(i2 * 3) + j]) + (ha[i2] * absolute[(i1 * 3) + j]);
                var rb = (hb[j1] * absolute[(i * 3) + j2]) + (hb[j2] * absolute[(i * 3) + j1]);
                var projected = (t[i2] * rotation[(i1 * 3) + j]) - (t[i1] * rotation[(i2 * 3) + j]);
                if (MathF.Abs(projected) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private enum SolidKind
    {
        Sphere,
        Capsule,
        Box,
    }

    /// <summary>A shape placed in the world: its centre and unit axes, with the box's half size or the capsule's half length along y.</summary>
    private readonly record struct Solid(SolidKind Kind, Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfSize, float Radius, float HalfLength)
    {
        public static bool TryDescribe(RigidBodyShape shape, out Solid solid)
        {
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var inner = shape;
            var offset = JVector.Zero;
            var turn = JMatrix.Identity;
            if (shape is TransformedShape placed)
            {
                inner = placed.OriginalShape;
                offset = placed.Translation;
                turn = placed.Transformation;
            }

            var centre = (body.Position + JVector.Transform(offset, orientation)).ToNumerics();
            Vector3 Axis(JVector local) => JVector.Transform(JVector.Transform(local, turn), orientation).ToNumerics();
            switch (inner)
            {
                case SphereShape sphere:
                    solid = new Solid(SolidKind.Sphere, centre, default, default, default, default, sphere.Radius, 0f);
                    return true;
                case CapsuleShape capsule:
                    solid = new Solid(SolidKind.Capsule, centre, default, Axis(JVector.UnitY), default, default, capsule.Radius, capsule.Length * 0.5f);
                    return true;
                case BoxShape box:
                    solid = new Solid(SolidKind.Box, centre, Axis(JVector.UnitX), Axis(JVector.UnitY), Axis(JVector.UnitZ), box.Size.ToNumerics() * 0.5f, 0f, 0f);
                    return true;
                default:
                    solid = default;
                    return false;
            }
        }
    }
}
