using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// Fluent set-up of a tween, returning the tween itself. Set a tween up right after creating it: changes to
/// the timing of a tween that has started, or that is in a sequence, take effect only where noted.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Seconds to wait before the tween starts (once, not before each loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!tween.startupDone && float.IsFinite(seconds))
        {
            tween.delay = Math.Max(seconds, 0f);
        }

        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1 for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (tween.parent is not null || tween.isKilled)
        {
            return tween;
        }

        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = loopType;

        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>An ease with its overshoot (back: how far past; elastic: amplitude; flash: number of flashes).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tween
    {
        tween.ease = ease;
        tween.overshoot = overshoot;
        return tween;
    }

    /// <summary>An ease with overshoot and period (elastic: period as a fraction of the duration; flash: decay −1..1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot, float period)
        where T : Tween
    {
        tween.ease = ease;
        tween.overshoot = overshoot;
        tween.period = period;
        return tween;
    }

    /// <summary>Eases by a curve over normalised time 0..1 (value 0 is the start, 1 the end).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.ease = Ease.Custom;
        tween.easeCurve = curve;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value. Set before the tween starts.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true)
        where T : Tween
    {
        if (!tween.startupDone)
        {
            tween.isRelative = isRelative;
        }

        return tween;
    }

    /// <summary>Whether the tween is killed when it completes (on by default); keep it to restart it later.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>With true, the tween runs on real time and keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate)
        where T : Tween
    {
        tween.isIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    /// <summary>When in the frame the tween advances, and whether it runs on real time (fixed tweens always use the step).</summary>
    public static T SetUpdate<T>(this T tween, UpdateType updateType, bool isIndependentUpdate = false)
        where T : Tween
    {
        tween.updateType = updateType;
        tween.isIndependentUpdate = isIndependentUpdate;
        return tween;
    }

    /// <summary>Reads the duration as a speed (units, or degrees, per second). Not for tweens in sequences.</summary>
    public static T SetSpeedBased<T>(this T tween, bool isSpeedBased = true)
        where T : Tween
    {
        if (!tween.startupDone && tween.parent is null)
        {
            tween.isSpeedBased = isSpeedBased;
        }

        return tween;
    }

    /// <summary>When the tween first starts playing after its delay (and again after a restart or rewind).</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>When the tween goes from paused to playing.</summary>
    public static T OnPlay<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onPlay = callback;
        return tween;
    }

    public static T OnPause<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onPause = callback;
        return tween;
    }

    /// <summary>After each advance that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>At the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Once each time the tween reaches the end of its last loop.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Once, when the tween is killed (by completing with auto-kill, a kill call, or its target going away).</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    public static T OnRewind<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onRewind = callback;
        return tween;
    }
}
