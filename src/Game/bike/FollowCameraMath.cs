using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>The follow camera's formulas, separate from the sequences that apply them once per physics step.</summary>
public static class FollowCameraMath
{
    /// <summary>Dynamic view: (1, 0.3, 0) normalised, to the +x side of the course and a little above.</summary>
    public static readonly Vector3 DynamicDirection = Vector3.Normalize(new Vector3(1f, 0.3f, 0f));

    /// <summary>Extra yaw of the dynamic view about world up, in degrees.</summary>
    public const float DynamicYaw = 20f;

    /// <summary>Speed (units per second) at which the dynamic camera reaches its widest distance.</summary>
    public const float FullZoomSpeed = 20f;

    /// <summary>Distance the far view settles at, in units.</summary>
    public const float FarDistance = 17f;

    /// <summary>Where the far view looks, relative to the tracked point: a little up and behind.</summary>
    public static readonly Vector3 FarLookOffset = new(0f, 1f, -3f);

    /// <summary>Speed of the tracked point; steps shorter than a millisecond count as one.</summary>
    public static float TrackedSpeed(Vector3 previous, Vector3 current, float dt) =>
        (current - previous).Length() / MathF.Max(dt, 0.001f);

    /// <summary>The dynamic distance the camera wants at a speed: min at rest, max at 20 units per second and above.</summary>
    public static float WantedDistance(float minDistance, float maxDistance, float speed) =>
        minDistance + ((maxDistance - minDistance) * Math.Clamp(speed / FullZoomSpeed, 0f, 1f));

    /// <summary>One step of the dynamic distance towards its wanted value.</summary>
    public static float ApproachDistance(float distance, float wanted, float dt) =>
        distance + ((wanted - distance) * Math.Clamp(2f * dt, 0f, 1f));

    /// <summary>One step of the far distance: 10 % of the way to 17, whatever the speed.</summary>
    public static float ApproachFarDistance(float distance) => distance + ((FarDistance - distance) * 0.1f);

    /// <summary>The dynamic camera's follow factor: at least the leading camera area's lag limit.</summary>
    public static float DynamicFollowFactor(float lagLimit, float dt) => Math.Clamp(MathF.Max(lagLimit, 5f * dt), 0f, 1f);

    /// <summary>
    /// Spherical interpolation of position vectors: the direction seen from the origin turns by
    /// <paramref name="t"/> of the angle between them and the length moves linearly.
    /// </summary>
    public static Vector3 SlerpVector(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        var length = fromLength + ((toLength - fromLength) * t);
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / fromLength;
        var b = to / toLength;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
        {
            return Vector3.Lerp(a, b, t) * length;
        }

        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions: turn about any axis perpendicular to the start.
            axis = Vector3.Cross(MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, a);
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return turn.Rotate(a) * length;
    }

    /// <summary>The dynamic view's wanted rotation: looking from the camera at the tracked point, then yawed 20 degrees.</summary>
    public static Quaternion DynamicLook(Vector3 camera, Vector3 tracked) =>
        Rotation.LookRotation(tracked - camera, Vector3.UnitY) * Rotation.AngleAxis(DynamicYaw, Vector3.UnitY);

    /// <summary>The crash view's camera goal relative to the ragdoll root, or null below the height at which it stops.</summary>
    public static Vector3? CrashGoal(Vector3 ragdoll)
    {
        var goal = new Vector3(ragdoll.X + 3f, ragdoll.Y + 3f, ragdoll.Z - 1f);
        return goal.Y > -75f ? goal : null;
    }
}
