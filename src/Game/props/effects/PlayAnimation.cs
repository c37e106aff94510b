using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// Plays another object's animation the first time anything enters the volume; its own collider goes with that
/// entry, so it fires once. It holds the animation back as its object wakes, before the animation could autoplay.
/// </summary>
public sealed class PlayAnimation : Behaviour
{
    public GameObject? objectToAnimate;

    [ContentIgnore]
    public LegacyAnimation? anim;

    private bool played;

    protected override void Awake()
    {
        anim = objectToAnimate?.GetComponent<LegacyAnimation>();
        if (anim is not null)
        {
            anim.PlayAutomatically = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (played)
        {
            return;
        }

        played = true;
        if (GetComponent<Collider>() is { } own)
        {
            Destroy(own);
        }

        anim?.Play();
    }
}
