using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Explosives;

/// <summary>
/// A land mine: whatever touches it sets it off; a part of the bike or the rider is sent <c>Kill</c>, and every body
/// within ten metres is thrown, harder than by a bomb. Kinematic bodies stay kinematic. The blast is heard where
/// the mine lies (a mine that kills should never go off in silence).
/// </summary>
public sealed class LandMine : Behaviour
{
    public const float Force = 1200f;
    public const float Radius = 10f;

    /// <summary>Kept for content that names clips; the blast plays the first, or the synthesised one.</summary>
    public AudioClip[]? explosionClip;

    [ContentIgnore]
    public GameObject? go;

    [ContentIgnore]
    public Transform? tr;

    private bool exploded;

    public bool Exploded => exploded;

    protected override void Start()
    {
        go = GameObject;
        tr = Transform;
        GameObject.Layer = PropLayers.Mine;
        if (GetComponent<Collider>() is { } own)
        {
            own.IsTrigger = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (exploded)
        {
            return;
        }

        exploded = true;
        other.GameObject.SendMessageUpwards("Kill", null, SendMessageOptions.DontRequireReceiver);
        var centre = Transform.Position;
        Blast.Push(centre, Radius, Force, wakeKinematic: false);
        var clip = explosionClip is { Length: > 0 } clips ? clips[0] : null;
        PropSounds.PlayAt(clip ?? PropSounds.Named(SoundNames.Explosion), centre);
        PropEffects.Burst(centre, PropEffects.Fire, 3f);
        Destroy(GameObject);
    }
}
