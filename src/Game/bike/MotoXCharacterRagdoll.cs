using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The rider's ragdoll: at a crash it takes over the riding pose and the bike's speed, puts its bones on the rider
/// layer, announces the crash, and sounds the hits and one cry while the body tumbles.
/// </summary>
public sealed partial class MotoXCharacterRagdoll : Behaviour
{
    /// <summary>The layer of the rider's body and bones.</summary>
    public const int RiderLayer = 8;

    /// <summary>Raised when a crash launches a ragdoll; the level manager answers with the crash camera.</summary>
    public static event Action<MotoXCharacterRagdoll>? RagdollStarted;

    /// <summary>Draws the bones' random kicks; replace it with a seeded one for a reproducible crash.</summary>
    public static Random Random { get; set; } = new(20261223);

    public Transform? root;

    public AudioSource? headAudio;

    public AudioClip[] cries = [];

    public AudioClip[] hits = [];

    public PhysicMaterial? physicMat;

    public bool cryPlayed;

    public bool isCrying;

    public Transform? Root => root;

    /// <summary>Copies the riding pose onto the bones and gives each the bike's speed plus a random kick.</summary>
    public void Initialize(Transform pose, Rigidbody? body)
    {
        var byName = new Dictionary<string, Transform>();
        foreach (var t in pose.GetComponentsInChildren<Transform>())
        {
            byName.TryAdd(t.Name, t);
        }

        foreach (var t in GetComponentsInChildren<Transform>())
        {
            if (!byName.TryGetValue(t.Name, out var source) || t.GetComponentInChildren<Rigidbody>() is null)
            {
                continue;
            }

            if (!ReferenceEquals(source, t))
            {
                t.Position = source.Position;
                t.Rotation = source.Rotation;
            }

            if (t.GetComponent<Rigidbody>() is { } bone && !bone.IsKinematic)
            {
                var carried = body.IsAlive() ? body.GetPointVelocity(t.Position) : Vector3.Zero;
                bone.Velocity = (1.2f * carried) + (2f * RandomUnit());
                bone.AngularVelocity = 10f * RandomUnit();
            }
        }

        GameObject.Name = "Ragdoll";
    }

    /// <summary>Sets the bones up for free fall and raises <see cref="RagdollStarted"/>.</summary>
    public void Launch()
    {
        var boneColliders = new List<Collider>();
        foreach (var bone in GetComponentsInChildren<Rigidbody>())
        {
            if (bone.GetComponent<Collider>() is not { } collider)
            {
                continue;
            }

            // The limbs overlap at the joints and cross the torso in a tumble; the bones never hit each other.
            foreach (var other in boneColliders)
            {
                Physics.IgnoreCollision(collider, other);
            }

            boneColliders.Add(collider);

            if (physicMat is not null)
            {
                collider.Material = physicMat;
            }

            bone.GameObject.Layer = RiderLayer;
            var reporter = bone.GetComponent<MotoXCharacterBone>() ?? bone.GameObject.AddComponent<MotoXCharacterBone>();
            reporter.ragdoll = this;
        }

        RagdollStarted?.Invoke(this);
    }

    private static Vector3 RandomUnit()
    {
        // Uniform on the sphere: uniform height and uniform angle around it.
        var z = (2f * Random.NextSingle()) - 1f;
        var angle = 2f * MathF.PI * Random.NextSingle();
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
