using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A collision as one side sees it: the other collider, its body and object, the relative velocity and the
/// contact points. Made fresh for each callback; keeping it is safe.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider thisCollider, Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's object, or the other collider's object when it has no body.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other side's velocity minus this side's, taken before the step resolved the contact (m/s).</summary>
    public Vector3 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint> Contacts { get; }

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];
}
