/*
 * Start switches the animator off and leaves a coroutine to switch it on again; an object without
 * an animator is left alone.
 */
using System.Collections;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Holds its object's animator off, then switches it on <see cref="delay"/> + 0.2 seconds after the first frame.</summary>
public sealed class DelayedEnable : Behaviour
{
    /// <summary>
    /// DelayedEnableTweenLoops adds this too, so a change here shifts both; a delay of 0 still
    /// waits 0.2 s.
    /// </summary>
    public const float ExtraDelay = 0.2f;

    [ContentIgnore]
    public Animator? animator;

    public float delay;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        if (animator is null)
        {
            return;
        }

        animator.Enabled = false;
        StartCoroutine(EnableLater());
    }

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(delay + ExtraDelay);
        // The animator may have been destroyed during the wait.
        if (animator.IsAlive())
        {
            animator.Enabled = true;
        }
    }
}
