namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks that plays as one tween, with its own delay, loops, ease
/// (linear by default) and callbacks. A tween added to a sequence is driven by it alone: its delay becomes
/// time before it on the timeline, infinite loops count once, and it must not have started yet. Build the
/// whole sequence before it first plays; additions after that are refused with a log line.
/// Children not yet reached keep their values; going back (rewind, yoyo, restart loops) resets them in reverse order.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastInsertAt;

    /// <summary>True when a loop starts afresh, so callbacks placed at its very start fire.</summary>
    private bool atFreshStart = true;

    internal Sequence(TweenSystem? owner)
        : base(owner)
    {
        ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween to start together with the tween appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        var length = tween.delay + tween.FullDuration;
        Shift(length);
        return Insert(0f, tween);
    }

    /// <summary>Adds a tween at <paramref name="atSeconds"/> on the timeline (its own delay comes on top).</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }

        atSeconds = Seconds(atSeconds);
        if (tween.loops < 0)
        {
            Log.Warning($"Tween {tween.Describe()} loops for ever; inside a sequence it plays one loop");
            tween.loops = 1;
        }

        system?.MarkDirty();
        tween.parent = this;
        tween.isPlaying = false;
        var start = atSeconds + tween.delay;
        tween.delay = 0f;
        tween.delayElapsed = 0f;
        entries.Add(new Entry(start, tween, null));
        lastInsertAt = atSeconds;
        duration = Math.Max(duration, start + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            duration += Seconds(seconds);
        }

        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanChange())
        {
            Shift(Seconds(seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence PrependCallback(Action callback) => InsertCallback(0f, callback);

    /// <summary>Calls <paramref name="callback"/> whenever playback passes <paramref name="atSeconds"/>, forwards or backwards.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChange())
        {
            atSeconds = Seconds(atSeconds);
            entries.Add(new Entry(atSeconds, null, callback));
            duration = Math.Max(duration, atSeconds);
        }

        return this;
    }

    internal override bool Startup() => true;

    internal override void Render(float from, float to, bool fireCallbacks)
    {
        var easedFrom = EasedTime(from);
        var easedTo = EasedTime(to);
        if (easedTo >= easedFrom)
        {
            RenderForward(easedFrom, easedTo, fireCallbacks);
        }
        else
        {
            RenderBackward(easedFrom, easedTo, fireCallbacks);
        }
    }

    private protected override void OnKilled()
    {
        foreach (var entry in entries)
        {
            entry.Tween?.Kill();
        }
    }

    private float EasedTime(float local) => ease == Ease.Linear || duration <= 0f ? local : EasedFraction(local) * duration;

    private void RenderForward(float from, float to, bool fireCallbacks)
    {
        var includeStart = atFreshStart;
        if (fireCallbacks || to > from)
        {
            atFreshStart = false;
        }
        for (var i = 0; i < entries.Count && !isKilled; i++)
        {
            var entry = entries[i];
            if (entry.Callback is not null)
            {
                if (fireCallbacks && (entry.At > from || (includeStart && entry.At == from)) && entry.At <= to)
                {
                    Invoke(entry.Callback, "sequence callback");
                }

                continue;
            }

            var child = entry.Tween!;
            var local = to - entry.At;
            if ((local < 0f && !child.startupDone) || AlreadyShows(child, local) || child.isKilled || child.TargetIsGone)
            {
                continue;
            }

            child.GotoFromParent(Math.Clamp(local, 0f, child.FullDuration), fireCallbacks);
        }
    }

    private void RenderBackward(float from, float to, bool fireCallbacks)
    {
        for (var i = entries.Count - 1; i >= 0 && !isKilled; i--)
        {
            var entry = entries[i];
            if (entry.Callback is not null)
            {
                if (fireCallbacks && entry.At >= to && entry.At < from)
                {
                    Invoke(entry.Callback, "sequence callback");
                }

                continue;
            }

            var child = entry.Tween!;
            var local = to - entry.At;
            if (!child.startupDone || AlreadyShows(child, local) || child.isKilled || child.TargetIsGone)
            {
                continue;
            }

            child.GotoFromParent(Math.Clamp(local, 0f, child.FullDuration), fireCallbacks);
        }

        // A silent jump back to the start (a restart loop, a rewind) begins the timeline afresh.
        if (to <= 0f && !fireCallbacks)
        {
            atFreshStart = true;
        }
    }

    /// <summary>
    /// Whether a child already shows its state at <paramref name="local"/>: sitting at its start before its time,
    /// or finished after it. Such children are not shown again, so that tweens sharing a target hand it over cleanly.
    /// </summary>
    private static bool AlreadyShows(Tween child, float local) =>
        (local <= 0f && child.IsAtStart && (local < 0f || child.FullDuration > 0f))
        || (local >= child.FullDuration && child.isComplete);

    /// <summary>Negative, NaN and infinite times count as 0.</summary>
    private static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    private void Shift(float seconds)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { At = entries[i].At + seconds };
        }

        duration += seconds;
        lastInsertAt += seconds;
    }

    private bool CanChange()
    {
        if (isKilled)
        {
            return false;
        }

        if (startupDone)
        {
            Log.Warning($"Sequence {Describe()} has already started; it cannot be changed");
            return false;
        }

        return true;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange())
        {
            return false;
        }

        if (tween == this || tween.isKilled || tween.parent is not null || tween.startupDone || tween.isSpeedBased)
        {
            Log.Warning($"Tween {tween.Describe()} cannot join sequence {Describe()}: it is this sequence, killed, in another sequence, already started, or speed-based");
            return false;
        }

        return true;
    }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
