using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Plays a scene tween the first time anything enters the volume.</summary>
public sealed class EnableTweenAnimation : Behaviour
{
    public TweenAnimation? anim;

    public bool hasEntered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasEntered)
        {
            return;
        }

        hasEntered = true;
        anim?.Play();
    }
}
