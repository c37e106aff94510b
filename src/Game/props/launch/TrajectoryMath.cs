using System.Numerics;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Launch;

/// <summary>The throw that carries a body from one point to another in a given flight time under the world's gravity.</summary>
public static class TrajectoryMath
{
    /// <summary>Horizontal distance, metres, at or below which the throw is straight up.</summary>
    public const float verticalOnlyMin = 0.5f;

    /// <summary>Whether the two points are at most <see cref="verticalOnlyMin"/> apart in the horizontal x–z plane.</summary>
    public static bool TargetTooClose(Vector3 startPoint, Vector3 endPoint)
    {
        var dx = endPoint.X - startPoint.X;
        var dz = endPoint.Z - startPoint.Z;
        return (dx * dx) + (dz * dz) <= verticalOnlyMin * verticalOnlyMin;
    }

    /// <summary>The launch velocity from <paramref name="startPoint"/> to <paramref name="endPoint"/> in <paramref name="time"/> s.</summary>
    public static Vector3 CalculateVelocity(Vector3 startPoint, Vector3 endPoint, float time) =>
        CalculateVelocity(startPoint, endPoint, time, Physics.Gravity.Length());

    /// <summary>The same under gravity of magnitude <paramref name="gravity"/> pointing down.</summary>
    public static Vector3 CalculateVelocity(Vector3 startPoint, Vector3 endPoint, float time, float gravity)
    {
        var y = ((endPoint.Y - startPoint.Y) / time) + (0.5f * gravity * time);
        if (TargetTooClose(startPoint, endPoint))
        {
            return new Vector3(0f, y, 0f);
        }

        return new Vector3((endPoint.X - startPoint.X) / time, y, (endPoint.Z - startPoint.Z) / time);
    }
}
