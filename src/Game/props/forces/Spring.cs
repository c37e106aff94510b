using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// A spring pad, good for one launch per level load: whatever enters fires it (its animation plays); only a bike
/// wheel gets the push, an explosion-like kick from a metre behind the pad that throws everything within five
/// metres up and forward along the course. A rider's limb touching it first spends it without a push. A pad given
/// no animation of its own pops its looks up and back (<see cref="SpringPop"/>).
/// </summary>
public sealed class Spring : Behaviour
{
    public const float Reach = 5f;

    public int force = 1800;

    [ContentIgnore]
    public Transform? tr;

    /// <summary>The parent of the last collider that entered.</summary>
    [ContentIgnore]
    public Transform? bike;

    [ContentIgnore]
    public LegacyAnimation? anim;

    private bool fired;

    protected override void Start()
    {
        tr = Transform;
        anim = GetComponent<LegacyAnimation>() ?? SpringPop.Attach(GameObject);
        if (anim is not null)
        {
            anim.PlayAutomatically = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (fired)
        {
            return;
        }

        fired = true;
        anim?.Play();
        PropSounds.PlayAt(PropSounds.Named(SoundNames.Spring), Transform.Position);

        // The part is held by the pad through the kick, then goes back under the parent it had: sending it to the top
        // of the scene would tear a rider's limb out of the rider.
        bike = other.Transform.Parent;
        var formerParent = bike?.Parent;
        bike?.SetParent(Transform, true);
        if (other.GameObject.Layer == PropLayers.BikePart)
        {
            var centre = Transform.Position;
            Blast.Push(centre + new Vector3(0f, 0f, -1f), Reach, force, wakeKinematic: true, queryCentre: centre);
        }

        bike?.SetParent(formerParent, true);
        Destroy(this);
    }
}
