namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Which bodies a step looks at. A body that sleeps, is not kinematic and that nobody touched since it fell asleep
/// changes nothing in a step, so the step skips it, the way unmoved statics are skipped: it works through the
/// bodies Jitter has awake, the kinematic ones, those stirred since the last step (moved, changed, woken, put to
/// sleep, new) and those that were awake in the last step, always in the body list's order, so every call into
/// Jitter comes in the same order as with a pass over all of them.
/// </summary>
public sealed partial class PhysicsSystem
{
    private readonly List<Rigidbody> stepBodies = [];
    private readonly List<Rigidbody> stirred = [];
    private readonly List<Rigidbody> rebuildQueue = [];
    private readonly List<Rigidbody> rebuildScratch = [];
    private int stepMark;
    private int orderMark;
    private float lastStepSeconds;
    private bool filtersChanged;

    /// <summary>Bodies the coming step must look at even if Jitter has them asleep.</summary>
    internal void Stir(Rigidbody body)
    {
        if (!body.Stirred)
        {
            body.Stirred = true;
            stirred.Add(body);
        }
    }

    internal void QueueRebuild(Rigidbody body)
    {
        Stir(body);
        if (!body.RebuildQueued)
        {
            body.RebuildQueued = true;
            rebuildQueue.Add(body);
        }
    }

    /// <summary>A layer, the layer matrix, an ignored pair or a joint changed: the next step checks every touching pair.</summary>
    internal void FiltersChanged() => filtersChanged = true;

    /// <summary>Rebuilds the bodies whose shapes or mass changed, in the body list's order (it decides Jitter's shape order).</summary>
    private void RebuildQueued()
    {
        while (rebuildQueue.Count > 0)
        {
            rebuildScratch.AddRange(rebuildQueue);
            rebuildQueue.Clear();
            rebuildScratch.RemoveAll(body => body.Native is null);
            InBodyOrder(rebuildScratch);
            foreach (var body in rebuildScratch)
            {
                body.RebuildQueued = false;
                if (body.ShapesDirty || body.MassDirty)
                {
                    RebuildBody(body);
                }
            }

            rebuildScratch.Clear();
        }
    }

    /// <summary>Starts a step's working set (or a transform sync's): the stirred bodies and those Jitter has awake.</summary>
    private void BeginWorkingSet(float seconds)
    {
        stepMark++;
        stepBodies.Clear();
        if (seconds > 0f && seconds != lastStepSeconds)
        {
            // Each body's damping is converted for the step length: a new length reaches every body.
            lastStepSeconds = seconds;
            TakeEveryBody();
            return;
        }

        GrowWorkingSet();
    }

    /// <summary>Adds the bodies stirred or woken since the working set was begun.</summary>
    private void GrowWorkingSet()
    {
        var count = stepBodies.Count;
        foreach (var body in stirred)
        {
            Take(body);
        }

        foreach (var native in world.RigidBodies.Active)
        {
            if (native.Tag is Rigidbody body)
            {
                Take(body);
            }
        }

        if (stepBodies.Count != count)
        {
            InBodyOrder(stepBodies);
        }
    }

    /// <summary>The stirred bodies are in this step's set now; what stirs from here on waits for the next step.</summary>
    private void ForgetStirred()
    {
        foreach (var body in stirred)
        {
            body.Stirred = false;
        }

        stirred.Clear();
    }

    /// <summary>Adds the bodies of pairs that the contact pass reads from their side although they sleep.</summary>
    private void TakeContactPartners()
    {
        var count = stepBodies.Count;
        for (var i = 0; i < count; i++)
        {
            var native = stepBodies[i].Native!;
            foreach (var arbiter in native.Contacts)
            {
                if (arbiter.Body1 != native && arbiter.Body1.Tag is Rigidbody partner)
                {
                    Take(partner);
                }
            }
        }

        if (stepBodies.Count != count)
        {
            InBodyOrder(stepBodies);
        }
    }

    private void NoteAwakeBeforeStep()
    {
        foreach (var body in stepBodies)
        {
            body.AwakeBeforeStep = body.Native!.IsActive;
        }
    }

    /// <summary>Stirs for the next step what this step must be followed up on: bodies awake in it or still kept awake, and kinematic ones.</summary>
    private void StirFollowUps()
    {
        foreach (var body in stepBodies)
        {
            if (body.Native is { } native && (native.IsActive || body.AwakeBeforeStep || body.IsKinematic || body.KeepAwakeSteps > 0))
            {
                Stir(body);
            }
        }
    }

    private void TakeEveryBody()
    {
        stepBodies.Clear();
        foreach (var body in bodies)
        {
            body.StepMark = stepMark;
            stepBodies.Add(body);
        }
    }

    private void Take(Rigidbody body)
    {
        if (body.StepMark != stepMark && body.Native is not null)
        {
            body.StepMark = stepMark;
            stepBodies.Add(body);
        }
    }

    /// <summary>Puts bodies in the body list's order: a few are sorted, many are picked out of the list.</summary>
    private void InBodyOrder(List<Rigidbody> some)
    {
        if (some.Count * 8 >= bodies.Count)
        {
            var mark = ++orderMark;
            foreach (var body in some)
            {
                body.OrderMark = mark;
            }

            some.Clear();
            foreach (var body in bodies)
            {
                if (body.OrderMark == mark)
                {
                    some.Add(body);
                }
            }
        }
        else if (some.Count > 16)
        {
            some.Sort(ByIndex.Instance);
        }
        else
        {
            for (var i = 1; i < some.Count; i++)
            {
                var body = some[i];
                var j = i - 1;
                while (j >= 0 && some[j].Index > body.Index)
                {
                    some[j + 1] = some[j];
                    j--;
                }

                some[j + 1] = body;
            }
        }
    }

    private void Renumber(int from)
    {
        for (var i = from; i < bodies.Count; i++)
        {
            bodies[i].Index = i;
        }
    }

    private sealed class ByIndex : IComparer<Rigidbody>
    {
        public static readonly ByIndex Instance = new();

        public int Compare(Rigidbody? x, Rigidbody? y) => x!.Index.CompareTo(y!.Index);
    }
}
