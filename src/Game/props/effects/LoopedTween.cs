using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>How the loop behaviours take their tween: the one named, else the scene tween on their own object, built if need be.</summary>
internal static class LoopedTween
{
    public static Tween? Take(Behaviour owner, TweenAnimation? named)
    {
        var scene = named ?? owner.GetComponent<TweenAnimation>();
        if (!scene.IsAlive())
        {
            return null;
        }

        var tween = scene.Tween is { IsActive: true } made ? made : scene.CreateTween();
        if (tween is null)
        {
            return null;
        }

        tween.SetAutoKill(false);
        tween.Pause();
        return tween;
    }
}
