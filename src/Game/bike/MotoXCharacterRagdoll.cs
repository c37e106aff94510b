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

    /// <summary>
    /// Metres a bone must travel in one step before it uses continuous collision. The bones' own thickness (5.5 cm
    /// for a forearm) would switch it on at under 3 m/s, for most of a tumble, where it is the largest part of the
    /// crash step's cost. Slower than 10 m/s a bone moves at most 0.2 m a step, which the course's ground and walls
    /// (boxes far thicker than that) still stop without it.
    /// </summary>
    public const float BoneContinuousCollisionDistance = 0.2f;

    /// <summary>Raised when a crash launches a ragdoll; the level manager answers with the crash camera.</summary>
    public static event Action<MotoXCharacterRagdoll>? RagdollStarted
    {
        add => GameRun.Current.RagdollStarted += value;
        remove => GameRun.Current.RagdollStarted -= value;
    }

    /// <summary>Draws the hit sounds and the cry; replace it with a seeded one for a reproducible run.</summary>
    public static Random Random
    {
        get => GameRun.Current.RagdollRandom;
        set => GameRun.Current.RagdollRandom = value;
    }

    /// <summary>Seed of the bones' random kicks, drawn afresh at every crash: the same ride crashes the same way.</summary>
    public static int KickSeed
    {
        get => GameRun.Current.RagdollKickSeed;
        set => GameRun.Current.RagdollKickSeed = value;
    }

    public Transform? root;

    public AudioSource? headAudio;

    public AudioClip[] cries = [];

    public AudioClip[] hits = [];

    public PhysicMaterial? physicMat;

    public bool cryPlayed;

    public bool isCrying;

    public Transform? Root => root;

    /// <summary>
    /// The hand-over from the riding pose: every bone of this ragdoll whose name an active object under
    /// <paramref name="pose"/> carries takes that object's world pose, and each bone body gets 1.2 times the
    /// velocity of <paramref name="body"/> at its new place (the rider body's spin included) plus a random kick of
    /// 2 m/s, and a random spin of 10 rad/s. The bones count although they still hang hidden under the ragdoll root
    /// (it is shown after the launch): they are the ones that fall, and hidden they are not in the name map, so the
    /// rider's pose markers of the same names are the only sources.
    /// </summary>
    public void Initialize(Transform pose, Rigidbody? body)
    {
        var kicks = new Random(KickSeed);
        var byName = new Dictionary<string, Transform>();
        foreach (var t in pose.GetComponentsInChildren<Transform>())
        {
            byName.TryAdd(t.Name, t);
        }

        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (!byName.TryGetValue(t.Name, out var source) || !CarriesBody(t))
            {
                continue;
            }

            // An active bone may be its own source (a ragdoll built on the riding rig itself): it keeps its pose.
            if (!ReferenceEquals(source, t))
            {
                t.SetPositionAndRotation(source.Position, source.Rotation);
            }

            if (t.GetComponent<Rigidbody>() is { } bone && !bone.IsKinematic)
            {
                var carried = body.IsAlive() ? body.GetPointVelocity(t.Position) : Vector3.Zero;
                bone.Velocity = (1.2f * carried) + (2f * RandomUnit(kicks));
                bone.AngularVelocity = 10f * RandomUnit(kicks);
            }
        }

        GameObject.Name = "Ragdoll";
    }

    /// <summary>
    /// Sets the bones up for free fall (this ragdoll's material, the rider layer, a hit reporter, no hits between
    /// bones, continuous collision only when fast) and raises <see cref="RagdollStarted"/>. Hidden bones under the ragdoll root are set up too.
    /// </summary>
    public void Launch()
    {
        var boneColliders = new List<Collider>();

        // The legs straddle the frame's box when he is thrown: he leaves it instead of being shot out of it.
        var frame = GetComponent<MotoXCharacter>()?.motoX is { } bike && bike.IsAlive() ? bike.GameObject.GetComponents<Collider>() : [];
        foreach (var bone in GetComponentsInChildren<Rigidbody>(includeInactive: true))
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
            foreach (var part in frame)
            {
                Physics.IgnoreCollision(collider, part);
            }

            if (physicMat is not null)
            {
                collider.Material = physicMat;
            }

            bone.ContinuousCollisionDistance = BoneContinuousCollisionDistance;
            bone.GameObject.Layer = RiderLayer;
            var reporter = bone.GetComponent<MotoXCharacterBone>() ?? bone.GameObject.AddComponent<MotoXCharacterBone>();
            reporter.ragdoll = this;
        }

        GameRun.Current.RaiseRagdollStarted(this);
    }

    private static bool CarriesBody(Transform t) => t.GetComponentsInChildren<Rigidbody>(includeInactive: true).Length > 0;

    private static Vector3 RandomUnit(Random random)
    {
        // Uniform on the sphere: uniform height and uniform angle around it.
        var z = (2f * random.NextSingle()) - 1f;
        var angle = 2f * MathF.PI * random.NextSingle();
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }
}
