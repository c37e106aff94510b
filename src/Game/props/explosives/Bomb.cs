using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>A bomb: anything entering its volume sets it off, throwing every body near it away; then it is gone.</summary>
public sealed class Bomb : Behaviour
{
    public const float Force = 1000f;

    public float explosionRadius = 5f;

    /// <summary>Played at the camera, so the blast is heard in full wherever the bomb is; the synthesised blast when unset.</summary>
    public AudioClip? explosionClip;

    [ContentIgnore]
    public GameObject? go;

    [ContentIgnore]
    public Transform? tr;

    private bool exploded;

    /// <summary>Whether it has gone off (it is destroyed at the end of that frame).</summary>
    public bool Exploded => exploded;

    protected override void Start()
    {
        go = GameObject;
        tr = Transform;
        explosionClip ??= PropSounds.Named(SoundNames.Explosion);
    }

    protected override void OnTriggerEnter(Collider other) => Explode();

    public void Explode()
    {
        // Several colliders can enter in one step; the bomb goes off once.
        if (exploded)
        {
            return;
        }

        exploded = true;
        var centre = Transform.Position;
        if (explosionClip is not null)
        {
            PropSounds.PlayAt(explosionClip, Camera.Main?.Transform.Position ?? centre);
        }

        Blast.Push(centre, explosionRadius, Force, wakeKinematic: true);
        PropEffects.Burst(centre, PropEffects.Fire, explosionRadius);
        Destroy(GameObject);
    }
}
