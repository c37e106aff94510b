using System.Collections;
using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A collision as one side sees it: the other collider, its body and object, the relative velocity and the
/// contact points. Enter and exit callbacks get a fresh one; keeping it is safe. A stay callback's collision is
/// the pair's own, refilled at every step the two keep touching (stays come every step, and a fresh object each
/// time would be garbage every frame): read it during the callback and copy what you keep.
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

    /// <summary>An empty collision to be refilled, holding up to <paramref name="capacity"/> contact points.</summary>
    internal Collision(Collider thisCollider, Collider other, int capacity)
        : this(thisCollider, other, Vector3.Zero, [])
    {
        Contacts = new ContactList(capacity);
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
    public Vector3 RelativeVelocity { get; private set; }

    public IReadOnlyList<ContactPoint> Contacts { get; }

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>
    /// Takes this step's velocity into a collision made with the capacity constructor and hands back room for
    /// <paramref name="count"/> contact points, to be filled before the callback.
    /// </summary>
    internal Span<ContactPoint> Refill(Vector3 relativeVelocity, int count)
    {
        RelativeVelocity = relativeVelocity;
        return ((ContactList)Contacts).Resize(count);
    }

    /// <summary>Contact points in a buffer kept from step to step.</summary>
    private sealed class ContactList(int capacity) : IReadOnlyList<ContactPoint>
    {
        private readonly ContactPoint[] points = new ContactPoint[capacity];

        public int Count { get; private set; }

        public ContactPoint this[int index] => (uint)index < (uint)Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public Span<ContactPoint> Resize(int count)
        {
            Count = count;
            return points.AsSpan(0, count);
        }

        public IEnumerator<ContactPoint> GetEnumerator()
        {
            for (var i = 0; i < Count; i++)
            {
                yield return points[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
