/*
 * Answers ray casts and sphere overlaps from Jitter's dynamic tree and maps the shapes found back
 * to their colliders. Each query first goes through PrepareQuery, directly or by way of
 * PrepareRay, which stores the layer mask and brings the world up to date. The tree narrows the
 * candidates, RayCandidate applies mask and trigger rules, and an exact shape test decides. The
 * mask and the scratch list are shared fields, so queries must not overlap in time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>Ray casts and overlaps against the world as it stands (pending collider changes are applied first).</summary>
public sealed partial class PhysicsSystem
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly List<IDynamicTreeProxy> queryScratch = [];
    /// <summary>
    /// Set by PrepareQuery and read by RayCandidate, which receives only a proxy and so cannot be
    /// given the mask directly.
    /// </summary>
    private int queryMask;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        // Normalises the direction in place, so lambda below is a distance in world units and can
        // be used as the hit's distance.
        if (!PrepareRay(origin, ref direction, ref maxDistance, layerMask))
        {
            return false;
        }

        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), rayPre, null, out var proxy, out var normal, out var lambda)
            : world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), maxDistance, rayPre, null, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        hit = new RaycastHit(origin + (direction * lambda), normal.ToNumerics(), lambda, collider);
        return true;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (!PrepareRay(origin, ref direction, ref maxDistance, layerMask))
        {
            return [];
        }

        queryScratch.Clear();
        var jOrigin = origin.ToJ();
        var jDirection = direction.ToJ();
        // This query takes no length limit and no filter, so mask, exact hit and maxDistance are
        // all checked in the loop.
        world.DynamicTree.Query(queryScratch, in jOrigin, in jDirection);
        var nearest = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in queryScratch)
        {
            if (!RayCandidate(proxy) || proxy is not RigidBodyShape shape || !shape.RayCast(in jOrigin, in jDirection, out var normal, out var lambda) ||
                lambda > maxDistance || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
            {
                continue;
            }

            // A collider with several shapes gives one hit, the closest: shapes struck at 5 and
            // then at 3 leave only the hit at 3.
            if (!nearest.TryGetValue(collider, out var best) || lambda < best.Distance)
            {
                nearest[collider] = new RaycastHit(origin + (direction * lambda), normal.ToNumerics(), lambda, collider);
            }
        }

        var hits = nearest.Values.ToArray();
        Array.Sort(hits, static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    internal int OverlapSphere(Vector3 position, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        // Results are already cleared here, so a rejected call returns 0 with an empty list and
        // not with old entries.
        if (!Mathf.IsFinite(position) || !float.IsFinite(radius) || radius < 0f)
        {
            Log.Error($"OverlapSphere at {position} with radius {radius} ignored");
            return 0;
        }

        PrepareQuery(layerMask);
        queryScratch.Clear();
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        world.DynamicTree.Query(queryScratch, in box);
        // A radius of zero is allowed and acts as a point; the tiny minimum keeps the support
        // shape from having no size.
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-6f));
        var identity = JQuaternion.Identity;
        var centre = position.ToJ();
        foreach (var proxy in queryScratch)
        {
            // A collider already added through another of its shapes is skipped before the
            // costlier overlap test.
            if (!RayCandidate(proxy) || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider) || results.Contains(collider))
            {
                continue;
            }

            var orientation = shape.RigidBody.Orientation;
            var bodyPosition = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in centre, in bodyPosition))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    private bool PrepareRay(Vector3 origin, ref Vector3 direction, ref float maxDistance, int layerMask)
    {
        // The squared limit of 1e-12 rejects directions shorter than 1e-6, which cannot be
        // normalised reliably. Positive infinity is accepted as an unlimited ray.
        if (!Mathf.IsFinite(origin) || !Mathf.IsFinite(direction) || direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Log.Error($"Ray cast from {origin} along {direction} (at most {maxDistance}) ignored");
            return false;
        }

        direction = Vector3.Normalize(direction);
        maxDistance = float.IsFinite(maxDistance) ? maxDistance : float.PositiveInfinity;
        PrepareQuery(layerMask);
        return true;
    }

    private void PrepareQuery(int layerMask)
    {
        queryMask = layerMask;
        Flush();
        // Reading transforms can mark shapes as dirty, hence the second Flush. During a step this
        // is left out, because Simulate does its own reading and writing of transforms.
        if (AutoSyncTransforms && !stepping)
        {
            ReadTransforms(0f, forStep: false);
            Flush();
        }
    }

    /// <summary>
    /// The layer number picks one bit of the mask: layer 3 gives 8, so a mask of 12 includes it and
    /// a mask of 4 does not.
    /// </summary>
    private bool RayCandidate(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape.ShapeId, out var collider) &&
        (queryMask & (1 << collider.GameObject.Layer)) != 0 && (QueriesHitTriggers || !collider.IsTrigger);
}
