using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>A lift with a door: a bike wheel entering starts both tweens, once.</summary>
public sealed class LiftAnimation : Behaviour
{
    public TweenAnimation? door;

    public TweenAnimation? lift;

    public bool hasStarted;

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasStarted || other.GameObject.Layer != PropLayers.BikePart)
        {
            return;
        }

        hasStarted = true;
        // Stepped with the physics: the lift carries the bike, and a ride must come out the same at any frame rate.
        foreach (var tween in (ReadOnlySpan<TweenAnimation?>)[door, lift])
        {
            tween?.Restart();
            tween?.Tween?.SetUpdate(UpdateType.Fixed);
        }
    }
}
