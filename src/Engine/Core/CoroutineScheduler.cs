/*
 * Keeps every started sequence in one list and moves each forward by calling MoveNext on its
 * innermost routine until that yields something to wait for. Start runs the first leg itself;
 * after that the three Resume passes pick out the sequences whose recorded wait is due and hand
 * them to Advance, which records the next wait through SetWait. Stopping or finishing only sets
 * IsDone, and the entry leaves the list when a pass ends. Start and SetWait need a current
 * EngineContext, since SetWait reads the time from it.
 */
using System.Collections;

namespace ThrottleRidge.Engine;

/// <summary>
/// Advances timed sequences at their points of the frame: after each physics step, after the updates,
/// and at the end of the frame. A sequence runs synchronously up to its first wait when started.
/// </summary>
internal sealed class CoroutineScheduler(TimeState time)
{
    // Frame lengths arrive as floats; without a little slack a wait of exactly five frames would take six.
    private const double TimeTolerance = 1e-5;

    private readonly List<Coroutine> running = [];
    private bool walking;

    /// <summary>
    /// Includes sequences that are done but not yet swept out by the next pass.
    /// </summary>
    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Timed sequence on '{owner.Name}' not started: its object is inactive");
            // Returned as done, not null, so a sequence that yields this handle resumes at its
            // next update pass.
            coroutine.IsDone = true;
            return coroutine;
        }

        // Added before its first step runs, so that step can already find and stop itself through
        // Stop or StopAll.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            // Only marked, because the call may come from a step while a pass walks the list by
            // index.
            coroutine.IsDone = true;
        }
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var coroutine in running)
        {
            // Compares the routine object the sequence was started with: a second iterator from
            // the same method does not match, nor does a nested routine.
            if (coroutine.Owner == owner && coroutine.Routine == routine)
            {
                coroutine.IsDone = true;
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.IsDone = true;
            }
        }
    }

    /// <summary>Resumes sequences waiting for the physics step that just ran.</summary>
    public void ResumeAfterFixedStep() => Resume(WaitKind.FixedStep);

    /// <summary>Resumes sequences waiting for a frame, for seconds, for a condition or for another sequence.</summary>
    public void ResumeAfterUpdate()
    {
        walking = true;
        // The end is fixed up front: a sequence started during this pass has already run to its
        // first wait, and visiting it here would give one that yields null two steps in one frame.
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var coroutine = running[i];
            if (!coroutine.IsDone && IsDueAfterUpdate(coroutine))
            {
                Advance(coroutine);
            }
        }

        walking = false;
        RemoveFinished();
    }

    public void ResumeAtEndOfFrame() => Resume(WaitKind.EndOfFrame);

    private void Resume(WaitKind kind)
    {
        walking = true;
        var end = running.Count;
        for (var i = 0; i < end; i++)
        {
            var coroutine = running[i];
            if (!coroutine.IsDone && coroutine.Wait == kind)
            {
                Advance(coroutine);
            }
        }

        walking = false;
        RemoveFinished();
    }

    /// <summary>
    /// With a wait until 2.0, a time of 1.999995 is due and 1.99998 is not. A waiter listed before
    /// the sequence it waits for sees the end one frame later, as it was checked first. Fixed-step
    /// and end-of-frame waits fall to false and are left to Resume.
    /// </summary>
    private bool IsDueAfterUpdate(Coroutine coroutine) => coroutine.Wait switch
    {
        WaitKind.NextFrame => true,
        WaitKind.ScaledSeconds => time.ScaledTime + TimeTolerance >= coroutine.WaitUntilTime,
        WaitKind.RealSeconds => time.RealTime + TimeTolerance >= coroutine.WaitUntilTime,
        WaitKind.OtherCoroutine => coroutine.WaitingFor is null || coroutine.WaitingFor.IsDone,
        WaitKind.Condition => EvaluateCondition(coroutine),
        _ => false,
    };

    private static bool EvaluateCondition(Coroutine coroutine)
    {
        try
        {
            var holds = coroutine.WaitCondition!();
            return coroutine.WaitWhileCondition ? !holds : holds;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Wait condition of a timed sequence on '{coroutine.Owner.Name}'");
            // A condition that throws ends its sequence, so it is not evaluated and logged again
            // each frame.
            coroutine.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the sequence to its next wait (or its end).</summary>
    private static void Advance(Coroutine coroutine)
    {
        while (true)
        {
            bool moved;
            try
            {
                moved = coroutine.Current.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Timed sequence on '{coroutine.Owner.Name}'");
                coroutine.IsDone = true;
                return;
            }

            // Checked before the yielded value is used; otherwise a stopped sequence that yields a
            // routine would still run that routine's first step.
            if (coroutine.IsDone)
            {
                // Stopped from inside its own step.
                return;
            }

            if (!moved)
            {
                // A finished nested routine hands back to the one that yielded it, which continues
                // at once without losing a frame.
                if (coroutine.Pop())
                {
                    continue;
                }

                coroutine.IsDone = true;
                return;
            }

            if (SetWait(coroutine, coroutine.Current.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the sequence now waits for; false when it should go on at once (a nested routine).</summary>
    private static bool SetWait(Coroutine coroutine, object? instruction)
    {
        var state = EngineContext.Current.Time;
        coroutine.WaitingFor = null;
        coroutine.WaitCondition = null;
        switch (instruction)
        {
            case null:
                coroutine.Wait = WaitKind.NextFrame;
                return true;
            case WaitForFixedUpdate:
                coroutine.Wait = WaitKind.FixedStep;
                return true;
            case WaitForEndOfFrame:
                coroutine.Wait = WaitKind.EndOfFrame;
                return true;
            case WaitForSeconds wait:
                coroutine.Wait = WaitKind.ScaledSeconds;
                // A wait begun in a physics step counts from that step's time: at fixed time 3.0,
                // half a second gives 3.5, which the update pass then compares with scaled time.
                coroutine.WaitUntilTime = (state.InFixedStep ? state.FixedTime : state.ScaledTime) + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                coroutine.Wait = WaitKind.RealSeconds;
                coroutine.WaitUntilTime = state.RealTime + wait.Seconds;
                return true;
            case Coroutine other:
                coroutine.Wait = WaitKind.OtherCoroutine;
                coroutine.WaitingFor = other;
                return true;
            case WaitUntil until:
                coroutine.Wait = WaitKind.Condition;
                coroutine.WaitCondition = until.Condition;
                coroutine.WaitWhileCondition = false;
                return true;
            case WaitWhile whileHolds:
                coroutine.Wait = WaitKind.Condition;
                coroutine.WaitCondition = whileHolds.Condition;
                coroutine.WaitWhileCondition = true;
                return true;
            case IEnumerator routine:
                // The nested routine stays part of this sequence, so stopping the sequence stops
                // it too.
                coroutine.Push(routine);
                return false;
            default:
                // Anything else is treated as "wait a frame", as is conventional.
                coroutine.Wait = WaitKind.NextFrame;
                return true;
        }
    }

    private void RemoveFinished()
    {
        if (!walking)
        {
            running.RemoveAll(static c => c.IsDone);
        }
    }
}
