/*
 * Copies vectors and quaternions component by component between the two libraries, and adds
 * finiteness checks and small calculations used with Jitter's types.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter's math types (same axes, same rotation sense).</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// The symmetric matrix is read through its upper triangle only, so M12, M13 and M23 each serve
    /// two rows.
    /// </summary>
    public static Vector3 Multiply(in JSymmetricMatrix m, Vector3 v) => new(
        (m.M11 * v.X) + (m.M12 * v.Y) + (m.M13 * v.Z),
        (m.M12 * v.X) + (m.M22 * v.Y) + (m.M23 * v.Z),
        (m.M13 * v.X) + (m.M23 * v.Y) + (m.M33 * v.Z));

    /// <summary>The angular velocity (radians per second) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float seconds)
    {
        // The rotation still to be made after from, in the frame both are given in; seconds must
        // not be zero, as the angle is divided by it.
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way, so 270 degrees becomes 90 the other way.
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        // With almost no rotation the axis is undefined and the division below would blow up.
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        // A quarter turn has sinHalf and W both 0.707, giving 1.57 rad; over 0.5 seconds that is
        // 3.14 rad/s.
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / seconds);
    }
}
