/*
 * Applies one control action to many tweens by handing a key and a lambda to the current
 * TweenSystem's ForEach, which returns a count. Keyed calls reject null first, because null is
 * what the calls for all tweens pass as key. Each control lambda calls the instance method of the
 * same name, whose own guards decide whether that tween changes.
 */
namespace ThrottleRidge.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Kills the live tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        // Static lambdas cannot capture complete, so each case has its own.
        return complete
            ? TweenSystem.Current.ForEach(targetOrId, static t => t.Kill(complete: true))
            : TweenSystem.Current.ForEach(targetOrId, static t => t.Kill());
    }

    /// <summary>
    /// With complete, tweens that loop for ever skip completion but are still killed.
    /// </summary>
    public static int KillAll(bool complete = false) =>
        complete
            ? TweenSystem.Current.ForEach(null, static t => t.Kill(complete: true))
            : TweenSystem.Current.ForEach(null, static t => t.Kill());

    public static int Pause(object targetOrId) => TweenSystem.Current.ForEach(Required(targetOrId), static t => t.Pause());

    public static int Play(object targetOrId) => TweenSystem.Current.ForEach(Required(targetOrId), static t => t.Play());

    /// <summary>
    /// Restart's defaults apply, so a restarted tween waits out its delay again.
    /// </summary>
    public static int Restart(object targetOrId) => TweenSystem.Current.ForEach(Required(targetOrId), static t => t.Restart());

    public static int Complete(object targetOrId) => TweenSystem.Current.ForEach(Required(targetOrId), static t => t.Complete());

    public static int PauseAll() => TweenSystem.Current.ForEach(null, static t => t.Pause());

    public static int PlayAll() => TweenSystem.Current.ForEach(null, static t => t.Play());

    /// <summary>Whether a live tween has this target or id (playing or paused).</summary>
    public static bool IsTweening(object targetOrId) => TweenSystem.Current.ForEach(Required(targetOrId), static _ => { }) > 0;

    private static object Required(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return targetOrId;
    }
}
