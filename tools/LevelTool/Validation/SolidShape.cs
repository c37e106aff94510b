using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Validation;

/// <summary>A solid collider of a level in world space, reduced to what the spawn checks need: overlap with a ball and a downward ray.</summary>
internal sealed class SolidShape
{
    private readonly Kind kind;
    private readonly Vector3 centre;
    private readonly Quaternion rotation;
    private readonly Vector3 half;
    private readonly Vector3 axis;
    private readonly float radius;

    private SolidShape(string name, Kind kind, Vector3 centre, Quaternion rotation, Vector3 half, Vector3 axis, float radius)
    {
        Name = name;
        this.kind = kind;
        this.centre = centre;
        this.rotation = rotation;
        this.half = half;
        this.axis = axis;
        this.radius = radius;
    }

    private enum Kind
    {
        Box,
        Capsule,
    }

    /// <summary>The collider's object name with its parent's, "Hard/Solids/Solid 4".</summary>
    public string Name { get; }

    /// <summary>The world shape of a box, sphere or capsule collider; null for kinds the checks do not cover (meshes).</summary>
    public static SolidShape? From(Collider collider, string name)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var rotation = transform.Rotation;
        var centre = transform.TransformPoint(collider.Center);
        return collider switch
        {
            BoxCollider box => new SolidShape(name, Kind.Box, centre, rotation, box.Size * scale / 2f, Vector3.Zero, 0f),
            SphereCollider sphere => new SolidShape(name, Kind.Capsule, centre, rotation, Vector3.Zero, Vector3.Zero, sphere.Radius * MaxAbs(scale)),
            CapsuleCollider capsule => Capsule(name, centre, rotation, capsule, scale),
            _ => null,
        };
    }

    /// <summary>Whether a ball of <paramref name="ballRadius"/> at <paramref name="point"/> reaches into the shape.</summary>
    public bool Overlaps(Vector3 point, float ballRadius) => Distance(point) < ballRadius;

    /// <summary>Distance a ray from <paramref name="origin"/> straight down travels before it meets the shape; infinity if it never does.</summary>
    public float DistanceBelow(Vector3 origin)
    {
        if (kind == Kind.Box)
        {
            var inverse = Quaternion.Inverse(rotation);
            var start = inverse.Rotate(origin - centre);
            var direction = inverse.Rotate(-Vector3.UnitY);
            return Slab(start, direction, half);
        }

        // A capsule or ball seen from above: step down in 1 cm steps, which is plenty for a spawn check.
        for (var d = 0f; d < 20f; d += 0.01f)
        {
            if (Distance(origin - new Vector3(0f, d, 0f)) <= 0f)
            {
                return d;
            }
        }

        return float.PositiveInfinity;
    }

    private static SolidShape Capsule(string name, Vector3 centre, Quaternion rotation, CapsuleCollider capsule, Vector3 scale)
    {
        var local = capsule.Direction switch
        {
            0 => Vector3.UnitX,
            2 => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        var radius = capsule.Radius * MaxAbs(scale);
        var length = MathF.Max(0f, (capsule.Height * MathF.Abs(Vector3.Dot(scale, local))) - (2f * radius));
        return new SolidShape(name, Kind.Capsule, centre, rotation, Vector3.Zero, rotation.Rotate(local) * (length / 2f), radius);
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private static float Slab(Vector3 start, Vector3 direction, Vector3 half)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var s = start[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-7f)
            {
                if (s < -half[i] || s > half[i])
                {
                    return float.PositiveInfinity;
                }

                continue;
            }

            var t1 = (-half[i] - s) / d;
            var t2 = (half[i] - s) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        return near <= far ? near : float.PositiveInfinity;
    }

    /// <summary>Signed distance from the point to the shape's surface (negative inside).</summary>
    private float Distance(Vector3 point)
    {
        if (kind == Kind.Box)
        {
            var local = Quaternion.Inverse(rotation).Rotate(point - centre);
            var q = Vector3.Abs(local) - half;
            var outside = Vector3.Max(q, Vector3.Zero).Length();
            var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
            return outside + inside;
        }

        var segment = axis * 2f;
        var from = centre - axis;
        var t = segment.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(point - from, segment) / segment.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + (segment * t)) - radius;
    }
}
