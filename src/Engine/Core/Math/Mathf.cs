/*
 * Scalar float math that the rotation and vector helpers build on: clamping, interpolation, angle
 * wrapping and a damped spring. Nothing is stored here; SmoothDamp keeps its state in the velocity
 * its caller passes by reference. Angles are in degrees and wrap through Repeat.
 */
using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>Single-precision helpers with the conventional game meanings.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>
    /// NaN fails both comparisons, so it comes back unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1 (0 when a equals b).</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Returns the target itself once it is within one step, so repeated calls land on it exactly.
    /// A negative maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>Wraps <paramref name="t"/> into [0, length).</summary>
    public static float Repeat(float t, float length)
    {
        // Floor rounds towards negative infinity, so negatives wrap upwards: -30 with length 360
        // gives -30 + 360 = 330.
        var r = t - (MathF.Floor(t / length) * length);
        // Rounding can land exactly on length (a tiny negative t does), which belongs to the next
        // cycle and becomes 0.
        return r >= length ? 0f : Clamp(r, 0f, length);
    }

    /// <summary>Goes 0 → length → 0 as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        // With length 3, t = 4 stays 4 in the doubled cycle of 6 and folds to 3 - |4 - 3| = 2.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest difference between two angles in degrees, in [-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 10 to 350 this gives 340, which becomes -20 below; a half turn stays +180.
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>A critically damped spring towards target; <paramref name="velocity"/> carries state between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // Keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x, the decay over this step.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        var clampedTarget = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = clampedTarget + ((change + temp) * exp);
        // True when the step has passed the target; snapping to it leaves velocity at 0, and the
        // floor on deltaTime avoids 0 / 0.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / MathF.Max(deltaTime, 1e-6f);
        }

        return output;
    }

    /// <summary>
    /// The tolerance is relative, so 1000 and 1000.0005 match. The Epsilon term lets 0 equal 0
    /// under the strict comparison, yet 0 and 1e-7 differ.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
