using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// Holds a looping tween back, then lets it run <see cref="delay"/> + 0.2 seconds later (staggered swinging
/// platforms). It acts when its object wakes, before the loop's own first frame could start it.
/// </summary>
public sealed class DelayedEnableTweenLoops : Behaviour
{
    public float delay;

    public TweenAnimation? sceneTween;

    public TweenRewindLoopInterval? component;

    protected override void Awake()
    {
        if (component.IsAlive())
        {
            component.Enabled = false;
        }

        if (sceneTween.IsAlive())
        {
            sceneTween.Enabled = false;
        }

        StartCoroutine(EnableLater());
    }

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(delay + DelayedEnable.ExtraDelay);

        // The scene tween first: it builds its tween as it starts, and the loop must take that one (a loop started
        // first would build one of its own that the scene tween's start then throws away).
        if (sceneTween.IsAlive())
        {
            sceneTween.Enabled = true;
        }

        if (component.IsAlive())
        {
            component.Enabled = true;
        }
    }
}
