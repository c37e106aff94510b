namespace ThrottleRidge.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Fraction of a loop's length within which the loop counts as finished: sums of frame times in floats land
    /// a hair short of the end (60 steps of 1/60 s make 0.99999994 s).
    /// </summary>
    private const float EndTolerance = 1e-5f;

    /// <summary>Most OnStepComplete calls one step makes when it spans many short loops.</summary>
    private const int MaxStepCallbacksPerStep = 64;

    /// <summary>Moves a playing top-level tween on by <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
        if (!isPlaying || isKilled || !(deltaTime > 0f) || float.IsPositiveInfinity(deltaTime))
        {
            return;
        }

        if (delayElapsed < delay)
        {
            delayElapsed += deltaTime;
            if (delayElapsed < delay)
            {
                return;
            }

            deltaTime = delayElapsed - delay;
            delayElapsed = delay;
        }

        if (!EnsureStarted())
        {
            return;
        }

        var (toLoop, toPosition) = Locate(loopIndex, position + deltaTime);
        MoveTo(toLoop, toPosition, fireCallbacks: true);
    }

    /// <summary>Shows the time <paramref name="elapsed"/> (seconds since the first loop began) as a sequence asks.</summary>
    internal void GotoFromParent(float elapsed, bool fireCallbacks)
    {
        if (isKilled || !EnsureStarted())
        {
            return;
        }

        var (toLoop, toPosition) = Locate(0, elapsed);
        MoveTo(toLoop, toPosition, fireCallbacks);
    }

    /// <summary>Captures start values once and fires OnStart once per play-through.</summary>
    internal bool EnsureStarted()
    {
        if (!startupDone)
        {
            startupDone = true;
            if (!Startup())
            {
                Kill();
                return false;
            }
        }

        if (!startFired)
        {
            startFired = true;
            Invoke(onStart, "OnStart");
        }

        return !isKilled;
    }

    /// <summary>The loop and the seconds into it that lie <paramref name="seconds"/> after the start of loop <paramref name="fromLoop"/>.</summary>
    private protected (int Loop, float Position) Locate(int fromLoop, float seconds)
    {
        var lastLoop = HasFiniteLoops ? loops - 1 : int.MaxValue;
        if (duration <= 0f)
        {
            return HasFiniteLoops ? (lastLoop, 0f) : (fromLoop, 0f);
        }

        var tolerance = duration * EndTolerance;
        if (seconds < duration - tolerance)
        {
            return (fromLoop, Math.Max(seconds, 0f));
        }

        var finished = (int)Math.Min(Math.Floor((seconds + tolerance) / duration), int.MaxValue - 1.0);
        if ((long)fromLoop + finished > lastLoop)
        {
            return (lastLoop, duration);
        }

        return (fromLoop + finished, Math.Max(seconds - (finished * duration), 0f));
    }

    /// <summary>Seconds into one loop as shown: backward loops of a yoyo mirror the time.</summary>
    private float Local(int loop, float seconds) =>
        loopType == LoopType.Yoyo && loop % 2 == 1 ? duration - seconds : seconds;

    /// <summary>
    /// Goes to a loop and a time in it, rendering on the way and firing step and completion callbacks. When one
    /// step spans several loops, only the last one is played through.
    /// </summary>
    private protected void MoveTo(int toLoop, float toPosition, bool fireCallbacks, bool canComplete = true)
    {
        var fromLoop = loopIndex;
        var fromPosition = position;
        var reachesEnd = canComplete && HasFiniteLoops && toLoop >= loops - 1 && toPosition >= duration;

        if (toLoop > fromLoop)
        {
            Render(Local(fromLoop, fromPosition), Local(fromLoop, duration), fireCallbacks);
            var crossed = Math.Min(toLoop - fromLoop, MaxStepCallbacksPerStep);
            for (var i = 1; i <= crossed; i++)
            {
                loopIndex = fromLoop + i;
                position = 0f;
                if (fireCallbacks)
                {
                    Invoke(onStepComplete, "OnStepComplete");
                }

                if (isKilled)
                {
                    return;
                }
            }

            loopIndex = toLoop;
            Render(Local(fromLoop, duration), Local(toLoop, 0f), fireCallbacks: false);
            Render(Local(toLoop, 0f), Local(toLoop, toPosition), fireCallbacks);
        }
        else
        {
            loopIndex = toLoop;
            Render(Local(fromLoop, fromPosition), Local(toLoop, toPosition), fireCallbacks && toLoop == fromLoop);
        }

        if (isKilled)
        {
            return;
        }

        loopIndex = toLoop;
        position = toPosition;
        if (fireCallbacks)
        {
            Invoke(onUpdate, "OnUpdate");
        }

        if (!reachesEnd)
        {
            isComplete = false;
            return;
        }

        if (isComplete || isKilled)
        {
            return;
        }

        isComplete = true;
        if (parent is null)
        {
            isPlaying = false;
        }

        if (fireCallbacks)
        {
            Invoke(onStepComplete, "OnStepComplete");
        }

        Invoke(onComplete, "OnComplete");
        if (autoKill && parent is null && isComplete)
        {
            Kill();
        }
    }
}
