using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props;

/// <summary>
/// The push of an explosion: every body with a collider within the radius gets an explosion force for one physics
/// step, falling to zero at the radius, with no lift. A body with several colliders in range is pushed once per
/// collider, so the bike and rider (many colliders) are thrown harder than a loose crate.
/// </summary>
public static class Blast
{
    /// <summary>
    /// Pushes the bodies with a collider within <paramref name="radius"/> of <paramref name="queryCentre"/> away from
    /// <paramref name="centre"/>; with <paramref name="wakeKinematic"/> kinematic bodies are made dynamic first (a
    /// kinematic body ignores forces). Returns the number of pushes.
    /// </summary>
    public static int Push(Vector3 centre, float radius, float force, bool wakeKinematic, Vector3 queryCentre)
    {
        var pushed = 0;
        foreach (var collider in Physics.OverlapSphere(queryCentre, radius))
        {
            if (!collider.IsAlive() || collider.AttachedRigidbody is not { } body)
            {
                continue;
            }

            if (wakeKinematic)
            {
                body.IsKinematic = false;
            }

            body.AddExplosionForce(force, centre, radius);
            pushed++;
        }

        return pushed;
    }

    public static int Push(Vector3 centre, float radius, float force, bool wakeKinematic) => Push(centre, radius, force, wakeKinematic, centre);
}
