namespace ThrottleRidge.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Resumes a paused tween. A completed tween stays complete: use <see cref="Restart(bool, float)"/>.</summary>
    public void Play()
    {
        if (isKilled || isPlaying || isComplete || parent is not null)
        {
            return;
        }

        isPlaying = true;
        Invoke(onPlay, "OnPlay");
    }

    public void Pause()
    {
        if (isKilled || !isPlaying || parent is not null)
        {
            return;
        }

        isPlaying = false;
        Invoke(onPause, "OnPause");
    }

    public void TogglePause()
    {
        if (isPlaying)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    /// <summary>
    /// Goes back to the start and plays again, waiting out the delay again when <paramref name="includeDelay"/>
    /// (a <paramref name="changeDelayTo"/> of 0 or more replaces the delay). OnStart fires again.
    /// </summary>
    public void Restart(bool includeDelay = true, float changeDelayTo = -1f)
    {
        if (isKilled || parent is not null)
        {
            return;
        }

        if (changeDelayTo >= 0f)
        {
            delay = changeDelayTo;
        }

        BackToStart(includeDelay);
        isPlaying = true;
        Invoke(onPlay, "OnPlay");
    }

    /// <summary>Goes back to the start values and pauses; OnStart fires again on the next play.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (isKilled || parent is not null)
        {
            return;
        }

        var wasPlaying = isPlaying;
        BackToStart(includeDelay);
        isPlaying = false;
        Invoke(onRewind, "OnRewind");
        if (wasPlaying)
        {
            Invoke(onPause, "OnPause");
        }
    }

    /// <summary>
    /// Jumps to the end of the last loop, firing the sequence callbacks on the way and OnComplete; an
    /// auto-killed tween is then killed. Tweens that loop for ever cannot complete and are left as they are.
    /// </summary>
    public void Complete()
    {
        if (isKilled || isComplete || !HasFiniteLoops || parent is not null)
        {
            return;
        }

        delayElapsed = delay;
        if (!EnsureStarted())
        {
            return;
        }

        MoveTo(loops - 1, duration, fireCallbacks: true);
    }

    /// <summary>Ends the tween for good (completing it first if asked); OnKill fires and the handle becomes inert.</summary>
    public void Kill(bool complete = false)
    {
        if (isKilled)
        {
            return;
        }

        if (complete && parent is null)
        {
            Complete();
            if (isKilled)
            {
                return;
            }
        }

        isKilled = true;
        isPlaying = false;
        system?.MarkDirty();
        Invoke(onKill, "OnKill");
        OnKilled();
    }

    /// <summary>
    /// Jumps to <paramref name="seconds"/> after the first loop began (the delay is skipped), without firing
    /// update or sequence callbacks; reaching the end completes the tween. Plays on from there if asked,
    /// otherwise pauses.
    /// </summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (isKilled || parent is not null || !float.IsFinite(seconds))
        {
            return;
        }

        delayElapsed = delay;
        if (!EnsureStarted())
        {
            return;
        }

        var (toLoop, toPosition) = Locate(0, seconds);
        MoveTo(toLoop, toPosition, fireCallbacks: false);
        if (isKilled)
        {
            return;
        }

        isPlaying = andPlay && !isComplete;
    }

    /// <summary>Hook for tweens that own others (sequences kill their children).</summary>
    private protected virtual void OnKilled()
    {
    }

    private void BackToStart(bool includeDelay)
    {
        if (startupDone)
        {
            MoveTo(0, 0f, fireCallbacks: false, canComplete: false);
        }

        loopIndex = 0;
        position = 0f;
        isComplete = false;
        startFired = false;
        delayElapsed = includeDelay ? 0f : delay;
    }
}
