using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Forces and torques. Everything added before a step acts in that step (in whichever frame it was added), so
/// a force in <see cref="ForceMode.Force"/> changes the velocity by F / m · dt. Kinematic bodies ignore them.
/// Non-finite values are logged and dropped; each step's velocity change is capped.
/// </summary>
public sealed partial class Rigidbody
{
    /// <summary>Adds a force (or acceleration, impulse, velocity change) through the centre of mass, in world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accept(force, nameof(AddForce)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                PendingImpulse += force;
                break;
            case ForceMode.VelocityChange:
                PendingVelocityChange += force;
                break;
            default:
                PendingForce += force;
                break;
        }

        MarkPending();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Adds a torque about world axes (N·m, or rad/s² for acceleration, rad/s for velocity change).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accept(torque, nameof(AddTorque)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                PendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                PendingAngularVelocityChange += torque;
                break;
            default:
                PendingTorque += torque;
                break;
        }

        MarkPending();
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque about the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>Adds a force at a world point: the force through the centre of mass plus the torque it makes about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accept(force, nameof(AddForceAtPosition)) || !Accept(position, nameof(AddForceAtPosition)))
        {
            return;
        }

        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/>: <paramref name="explosionForce"/> scaled by
    /// 1 − d / <paramref name="explosionRadius"/>, where d is the distance to the nearest point of the body's
    /// collider bounds (its centre of mass without colliders); nothing beyond the radius; a radius of 0 means
    /// full force at any distance. The push points from the explosion, lowered by
    /// <paramref name="upwardsModifier"/> along world y, to the centre of mass (straight up when they meet).
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || !float.IsFinite(upwardsModifier) || !Mathf.IsFinite(explosionPosition))
        {
            Log.Error($"Rigidbody '{Name}': AddExplosionForce with non-finite values ignored");
            return;
        }

        var centre = WorldCenterOfMass;
        var distance = NearestDistance(explosionPosition, centre);
        var scale = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius)
            {
                return;
            }

            scale = 1f - (distance / explosionRadius);
        }

        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var direction = centre - origin;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (explosionForce * scale), mode);
    }

    /// <summary>Turns the gathered forces into velocity changes for a step of <paramref name="dt"/> seconds.</summary>
    internal void ApplyPending(float dt)
    {
        var native = Native;
        if (native is null || !HasPending)
        {
            ClearPending();
            return;
        }

        if (isKinematic)
        {
            ClearPending();
            return;
        }

        var inverseMass = 1f / mass;
        var dv = (PendingForce * (inverseMass * dt)) + (PendingAcceleration * dt) + (PendingImpulse * inverseMass) + PendingVelocityChange;
        var angularImpulse = (PendingTorque * dt) + PendingAngularImpulse;
        var dw = InverseInertiaTimes(angularImpulse) + (PendingAngularAcceleration * dt) + PendingAngularVelocityChange;
        ClearPending();

        if (dv.LengthSquared() > MaxSpeed * MaxSpeed)
        {
            Log.RateLimited("rigidbody-force", TimeSpan.FromSeconds(5), LogLevel.Warning, $"Rigidbody '{Name}': a velocity change of {dv.Length()} m/s in one step was clamped to {MaxSpeed}");
            dv = Vector3.Normalize(dv) * MaxSpeed;
        }

        var newVelocity = MaskLinear(ClampSpeed(native.Velocity.ToNumerics() + dv));
        var newSpin = MaskAngular(VectorMath.ClampMagnitude(native.AngularVelocity.ToNumerics() + dw, maxAngularVelocity));
        if (!Mathf.IsFinite(newVelocity) || !Mathf.IsFinite(newSpin))
        {
            Log.Error($"Rigidbody '{Name}': forces gave a non-finite velocity; dropped");
            return;
        }

        native.Velocity = newVelocity.ToJ();
        native.AngularVelocity = newSpin.ToJ();
        if (!native.IsActive)
        {
            native.SetActivationState(true);
        }
    }

    private Vector3 InverseInertiaTimes(Vector3 worldVector)
    {
        if (Native is not { } native)
        {
            return Vector3.Zero;
        }

        var rotation = native.Orientation.ToNumerics();
        var local = Quaternion.Inverse(rotation).Rotate(worldVector);
        var inverse = native.InverseInertia;
        return rotation.Rotate(JitterMath.Multiply(inverse, local));
    }

    private float NearestDistance(Vector3 point, Vector3 centre)
    {
        if (Colliders.Count == 0)
        {
            return Vector3.Distance(point, centre);
        }

        var best = float.MaxValue;
        foreach (var collider in Colliders)
        {
            if (collider.Shapes.Count == 0)
            {
                continue;
            }

            var bounds = collider.Bounds;
            best = MathF.Min(best, Vector3.Distance(point, bounds.ClosestPoint(point)));
        }

        return best == float.MaxValue ? Vector3.Distance(point, centre) : best;
    }

    private bool Accept(Vector3 value, string what)
    {
        if (Mathf.IsFinite(value))
        {
            return true;
        }

        Log.RateLimited("rigidbody-nan-" + what, TimeSpan.FromSeconds(5), LogLevel.Error, $"Rigidbody '{Name}': {what} with non-finite {value} ignored");
        return false;
    }

    private void MarkPending()
    {
        HasPending = true;
        Touch();
    }
}
