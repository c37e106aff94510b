using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Two-bone inverse kinematics for an arm or a leg: turns the upper and lower bones so that the end bone's
/// origin lands on the goal, the middle joint bending towards a given direction. A goal beyond reach gets the
/// chain pointed straight at it; a goal closer than the bones can fold is held at the closest fold.
/// </summary>
internal static class LimbSolver
{
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 goal, Vector3 bendDirection)
    {
        var root = upper.Position;
        var upperLength = Vector3.Distance(root, lower.Position);
        var lowerLength = Vector3.Distance(lower.Position, end.Position);
        var toGoal = goal - root;
        var distance = toGoal.Length();
        if (distance < 1e-6f || upperLength < 1e-6f || lowerLength < 1e-6f)
        {
            return;
        }

        var direction = toGoal / distance;
        var bend = Perpendicular(bendDirection, direction);
        Vector3 middle;
        if (distance >= upperLength + lowerLength)
        {
            middle = root + (direction * upperLength);
        }
        else
        {
            // Law of cosines for the angle at the root between the goal line and the upper bone.
            var folded = Math.Max(distance, MathF.Abs(upperLength - lowerLength) + 1e-5f);
            var cos = Math.Clamp(((upperLength * upperLength) + (folded * folded) - (lowerLength * lowerLength)) / (2f * upperLength * folded), -1f, 1f);
            var sin = MathF.Sqrt(1f - (cos * cos));
            middle = root + (direction * (upperLength * cos)) + (bend * (upperLength * sin));
        }

        upper.Rotation = Rotation.FromToRotation(lower.Position - root, middle - root) * upper.Rotation;
        var joint = lower.Position;
        var reach = distance >= upperLength + lowerLength ? root + (direction * (upperLength + lowerLength)) : goal;
        lower.Rotation = Rotation.FromToRotation(end.Position - joint, reach - joint) * lower.Rotation;
    }

    /// <summary>The unit part of <paramref name="v"/> square to <paramref name="axis"/>; any square direction when there is none.</summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        var p = v - (axis * Vector3.Dot(v, axis));
        if (p.LengthSquared() > 1e-10f)
        {
            return Vector3.Normalize(p);
        }

        var fallback = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(fallback);
    }
}
