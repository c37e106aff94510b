using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>The kind of stunt a frame in the air completed.</summary>
public enum FlipKind
{
    None = 0,
    Front = 1,
    Back = 2,
}

/// <summary>
/// Counts pitch rotation while both wheels are off the ground. A flip takes 240 degrees of net rotation about
/// world x (positive = nose down, a front flip), and is counted only at a frame where the x component of the bike's
/// rotation quaternion is not negative; each count restarts the measurement.
/// </summary>
public sealed class FlipMeter
{
    /// <summary>Net pitch rotation, in degrees, that counts as a flip.</summary>
    public const float FlipDegrees = 240f;

    public bool flipStarted;

    public Vector3 lastPoint;

    public float totalRotation;

    /// <summary>The signed pitch angle in degrees from one flattened forward axis to the next (about world +x).</summary>
    public static float PitchStep(Vector3 last, Vector3 current)
    {
        var angle = VectorMath.Angle(last, current);
        var crossX = (current.Z * last.Y) - (current.Y * last.Z);
        return crossX < 0f ? -angle : angle;
    }

    /// <summary>One frame of the measurement; returns the flip counted in it, if any.</summary>
    public FlipKind Check(bool grounded, Vector3 forward, Quaternion rotation)
    {
        if (grounded)
        {
            flipStarted = false;
            return FlipKind.None;
        }

        var current = forward with { X = 0f };
        if (!flipStarted)
        {
            flipStarted = true;
            totalRotation = 0f;
            lastPoint = current;
        }

        totalRotation += PitchStep(lastPoint, current);
        lastPoint = current;

        FlipKind kind;
        if (totalRotation > FlipDegrees && rotation.X >= 0f)
        {
            kind = FlipKind.Front;
        }
        else if (totalRotation < -FlipDegrees && rotation.X >= 0f)
        {
            kind = FlipKind.Back;
        }
        else
        {
            return FlipKind.None;
        }

        totalRotation = 0f;
        flipStarted = false;
        return kind;
    }
}
