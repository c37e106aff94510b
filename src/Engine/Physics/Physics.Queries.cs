using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

public static partial class Physics
{
    /// <summary>Whether a ray from <paramref name="origin"/> along <paramref name="direction"/> hits a collider on the masked layers within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>The nearest hit of a ray; the direction need not be normalised, distances are in world units.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>Every collider a ray hits (the nearest point of each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsSystem.Current.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>The colliders on the masked layers that touch or lie inside a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        PhysicsSystem.Current.OverlapSphere(position, radius, layerMask, results);
        return [.. results];
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, int)"/>, into a list the caller keeps; returns the count.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return PhysicsSystem.Current.OverlapSphere(position, radius, layerMask, results);
    }
}
