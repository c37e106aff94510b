using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}

/// <summary>One point of a contact, seen from the collider that receives the callback.</summary>
/// <param name="Point">World position (between the two surfaces).</param>
/// <param name="Normal">Unit normal pointing out of the other collider toward this one.</param>
/// <param name="Separation">Signed distance of the surfaces at the point; negative when they overlap.</param>
/// <param name="ThisCollider">The collider of the receiving side.</param>
/// <param name="OtherCollider">The collider it touches.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
