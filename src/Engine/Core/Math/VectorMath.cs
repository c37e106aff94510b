/*
 * Stateless Vector3 operations that give near-zero vectors a defined result where a division would
 * otherwise yield NaN. Angles are unsigned in Angle and take their sign in SignedAngle, while
 * SmoothDamp hands each axis to the scalar spring in Mathf.
 */
using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>Vector helpers missing from System.Numerics.</summary>
public static class VectorMath
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The second test matters when maxDistance is negative, where a zero distance would
        // otherwise reach the division.
        return distance <= maxDistance || distance < 1e-9f ? target : current + (delta / distance * maxDistance);
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var lengthSquared = v.LengthSquared();
        // Comparing squares saves the square root for vectors that need shortening: (3, 4, 0)
        // limited to 2 gives (1.2, 1.6, 0).
        return lengthSquared > maxLength * maxLength ? v / MathF.Sqrt(lengthSquared) * maxLength : v;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var lengthSquared = planeNormal.LengthSquared();
        // Dividing by the squared length lets the normal have any length: (1, 2, 0) against (0, 2,
        // 0) gives (1, 0, 0).
        return lengthSquared < 1e-12f ? v : v - (planeNormal * (Vector3.Dot(v, planeNormal) / lengthSquared));
    }

    /// <summary>The unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // Rounding can push the cosine of parallel vectors just past 1, where Acos returns NaN,
        // hence the clamp.
        return denominator < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from one direction to another, signed by the turn about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // From +x to +y is +90 about +z and -90 about -z. A zero dot product, as for opposite
        // directions, keeps the positive angle.
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : Vector3.Zero;
    }

    /// <summary>Spherical-free smooth damp for positions; <paramref name="velocity"/> carries state between calls.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        // Each axis settles and snaps to its target independently, so one velocity component can
        // drop to 0 while the others continue.
        var result = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
