using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Switches its object's animator on whenever anything enters the volume.</summary>
public sealed class AnimatorEnabler : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }
}
