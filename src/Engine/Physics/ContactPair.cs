using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

internal readonly record struct PairKey(int Low, int High)
{
    public static PairKey Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}

internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}

internal readonly record struct ContactEvent(ContactEventKind Kind, bool IsTrigger, ContactPair Pair);

/// <summary>Two colliders touching (or overlapping, for triggers), as tracked from step to step.</summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 4;

    private Collision? stayA;
    private Collision? stayB;

    public ContactPair(Collider a, Collider b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }

        A = a;
        B = b;
        ObjectA = a.GameObject;
        ObjectB = b.GameObject;
        BodyObjectA = a.Owner?.GameObject;
        BodyObjectB = b.Owner?.GameObject;
    }

    /// <summary>The collider with the lower id; <see cref="B"/> has the higher.</summary>
    public Collider A { get; }

    public Collider B { get; }

    public GameObject ObjectA { get; }

    public GameObject ObjectB { get; }

    public GameObject? BodyObjectA { get; }

    public GameObject? BodyObjectB { get; }

    public int Stamp { get; set; }

    public Vector3 VelocityA { get; set; }

    public Vector3 VelocityB { get; set; }

    public int PointCount { get; set; }

    public Vector3[] Points { get; } = new Vector3[MaxPoints];

    /// <summary>Contact normals pointing from A toward B.</summary>
    public Vector3[] Normals { get; } = new Vector3[MaxPoints];

    public float[] Separations { get; } = new float[MaxPoints];

    public bool Involves(Collider collider) => A == collider || B == collider;

    public bool Awake => IsAwake(A) || IsAwake(B);

    /// <summary>
    /// Whether a missing report means the pair has parted: some body in it was awake for the whole of the last
    /// two steps. A body that has just woken is not tested by the narrow phase in its first step.
    /// </summary>
    public bool AbsenceMeansParted => Settled(A) || Settled(B);

    public Collision MakeCollision(bool forA)
    {
        var contacts = new ContactPoint[PointCount];
        FillContacts(forA, contacts);
        return new Collision(forA ? A : B, forA ? B : A, RelativeVelocity(forA), contacts);
    }

    /// <summary>This step's collision for one side, in the object the pair keeps for its stay callbacks.</summary>
    public Collision StayCollision(bool forA)
    {
        ref var kept = ref forA ? ref stayA : ref stayB;
        kept ??= new Collision(forA ? A : B, forA ? B : A, MaxPoints);
        FillContacts(forA, kept.Refill(RelativeVelocity(forA), PointCount));
        return kept;
    }

    private void FillContacts(bool forA, Span<ContactPoint> contacts)
    {
        var self = forA ? A : B;
        var other = forA ? B : A;
        for (var i = 0; i < contacts.Length; i++)
        {
            contacts[i] = new ContactPoint(Points[i], forA ? -Normals[i] : Normals[i], Separations[i], self, other);
        }
    }

    private Vector3 RelativeVelocity(bool forA) => forA ? VelocityB - VelocityA : VelocityA - VelocityB;

    private static bool IsAwake(Collider collider) => collider.Owner?.Native is { IsActive: true };

    private static bool Settled(Collider collider) => collider.Owner is { AwakeSteps: >= 2 };
}
