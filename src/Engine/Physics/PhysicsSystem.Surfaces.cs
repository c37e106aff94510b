using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Moving surfaces: kinematic belts that run without moving (<see cref="Rigidbody.SurfaceVelocity"/>), and dynamic
/// bodies that sit under a moving kinematic body in the hierarchy (a bike parented to a platform) and ride it.
/// </summary>
public sealed partial class PhysicsSystem
{
    /// <summary>Adds the belt's surface speed to the step's velocity; the shift it causes is taken back after the step.</summary>
    private static void RunSurface(Rigidbody body, JRigidBody native, float dt)
    {
        var surface = body.SurfaceVelocity;
        if (surface == Vector3.Zero)
        {
            body.SurfaceShift = Vector3.Zero;
            return;
        }

        native.Velocity = (native.Velocity.ToNumerics() + surface).ToJ();
        body.SurfaceShift = surface * dt;
        if (!native.IsActive)
        {
            native.SetActivationState(true);
        }
    }

    /// <summary>Puts a belt back where the step's surface speed carried it; the velocity stays for the contacts.</summary>
    private static void TakeBackSurfaceShift(Rigidbody body, JRigidBody native)
    {
        if (body.SurfaceShift == Vector3.Zero)
        {
            return;
        }

        native.Position = (native.Position.ToNumerics() - body.SurfaceShift).ToJ();
        body.SurfaceShift = Vector3.Zero;
    }

    /// <summary>
    /// True when <paramref name="body"/> was moved only because a kinematic ancestor moved it (its pose relative to
    /// that ancestor is the one the last step left). Such a body is not teleported: it is put back where the physics
    /// left it and rides the platform through its contacts, as it would without the parenting. Teleporting it as
    /// well would carry it twice.
    /// </summary>
    private static bool CarriedByKinematicAncestor(Rigidbody body, Vector3 position, Quaternion rotation)
    {
        var carrier = KinematicAncestor(body);
        if (carrier is null || !carrier.HasStepped || !body.HasStepped)
        {
            return false;
        }

        var carrierTransform = carrier.Transform;
        var carrierPosition = carrierTransform.Position;
        var carrierRotation = carrierTransform.Rotation;
        if (Vector3.Distance(carrierPosition, carrier.LastPosition) > TeleportDistance)
        {
            return false;
        }

        var lastInverse = Quaternion.Inverse(carrier.LastRotation);
        var nowInverse = Quaternion.Inverse(carrierRotation);
        var lastOffset = Vector3.Transform(body.LastPosition - carrier.LastPosition, lastInverse);
        var nowOffset = Vector3.Transform(position - carrierPosition, nowInverse);
        if (Vector3.DistanceSquared(lastOffset, nowOffset) > 1e-6f)
        {
            return false;
        }

        return SameRelativeRotation(lastInverse * body.LastRotation, nowInverse * rotation);
    }

    private static Rigidbody? KinematicAncestor(Rigidbody body)
    {
        for (var t = body.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { IsKinematic: true, Native: not null } carrier)
            {
                return carrier;
            }
        }

        return null;
    }

    private static bool SameRelativeRotation(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))) > 1f - 1e-6f;
}
