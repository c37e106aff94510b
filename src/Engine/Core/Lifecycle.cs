/*
 * Moves behaviours through states held in their Awoken, Running and Started flags. Adding a
 * component or changing activation leads to Activate or Deactivate; enabling then either registers
 * the behaviour for its per-frame stages or queues it for Start. The frame loop runs pending
 * starts ahead of fixed updates and updates, so Start comes before a behaviour's first update.
 * Destroy requests wait in a queue, or in a list with a due time, until ProcessDestroyQueue runs
 * after rendering, while DestroyNow tears down at once. Callbacks can re-enter this class, so
 * these three flags are set before the callback they guard.
 */
namespace ThrottleRidge.Engine;

/// <summary>
/// Runs the life of behaviours: awake, enable, start, the per-frame stages, disable and destroy, including
/// destruction deferred to the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    internal const int FixedUpdateKind = 0;
    internal const int UpdateKind = 1;
    internal const int LateUpdateKind = 2;

    private readonly BehaviourList fixedUpdates = new(FixedUpdateKind);
    private readonly BehaviourList updates = new(UpdateKind);
    private readonly BehaviourList lateUpdates = new(LateUpdateKind);
    private readonly List<Behaviour> pendingStarts = [];
    /// <summary>
    /// The batch being walked. Callbacks append to pendingStarts meanwhile, which would break a
    /// foreach over that same list.
    /// </summary>
    private readonly List<Behaviour> startingNow = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<EngineObject> destroyingNow = [];
    private readonly List<(EngineObject Target, double DueTime)> delayedDestroys = [];
    private readonly CoroutineScheduler coroutines;
    private readonly TimeState time;

    public Lifecycle(CoroutineScheduler coroutines, TimeState time)
    {
        this.coroutines = coroutines;
        this.time = time;
    }

    public int UpdateCount => updates.Count;

    /// <summary>Calls one stage of one behaviour, logging (not propagating) what it throws.</summary>
    internal static void Call(Behaviour behaviour, Action<Behaviour> stage, string stageName)
    {
        try
        {
            stage(behaviour);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{behaviour.GetType().Name}.{stageName} on '{behaviour.Name}'");
        }
    }

    public void Activate(GameObject gameObject)
    {
        var components = gameObject.Components;
        // Count and the active flag are read again on each pass because Awake or OnEnable may add
        // components or deactivate the object. Visiting a behaviour twice is harmless: Awoken and
        // Running block a repeat.
        for (var i = 0; i < components.Count && gameObject.ActiveInHierarchy; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                Activate(behaviour);
            }
        }
    }

    public void Activate(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed)
        {
            return;
        }

        if (!behaviour.Awoken)
        {
            // Set before the call, so Awake runs at most once even if it throws or causes another
            // activation.
            behaviour.Awoken = true;
            Call(behaviour, static b => b.Awake(), "Awake");
        }

        // Checked after Awake, which may have disabled or destroyed the behaviour or deactivated
        // its object. A disabled behaviour still gets Awake, but not OnEnable.
        if (behaviour.Enabled && !behaviour.Running && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    /// <summary>
    /// ActiveInHierarchy is already false when RefreshActivation calls this, so a behaviour that
    /// sets Enabled in OnDisable is not switched back on.
    /// </summary>
    public void Deactivate(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is Behaviour behaviour)
            {
                if (behaviour.Running)
                {
                    Disable(behaviour);
                }

                // An inactive object runs no timed sequences, as is conventional; disabling a behaviour alone does not stop them.
                coroutines.StopAll(behaviour);
            }
        }
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // Before Awake nothing needs doing here, since Activate reads Enabled itself once Awake
        // has run.
        if (!behaviour.Awoken || behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled && !behaviour.Running)
        {
            Enable(behaviour);
        }
        else if (!behaviour.Enabled && behaviour.Running)
        {
            Disable(behaviour);
        }
    }

    private void Enable(Behaviour behaviour)
    {
        behaviour.Running = true;
        if (behaviour.Started)
        {
            Register(behaviour);
        }
        else
        {
            // Registration waits until Start has run; otherwise an update could reach a behaviour
            // that has not started.
            pendingStarts.Add(behaviour);
        }

        Call(behaviour, static b => b.OnEnable(), "OnEnable");
    }

    private void Disable(Behaviour behaviour)
    {
        behaviour.Running = false;
        Unregister(behaviour);
        Call(behaviour, static b => b.OnDisable(), "OnDisable");
    }

    private void Register(Behaviour behaviour)
    {
        var info = behaviour.TypeInfo;
        if (info.HasFixedUpdate)
        {
            fixedUpdates.Add(behaviour);
        }

        if (info.HasUpdate)
        {
            updates.Add(behaviour);
        }

        if (info.HasLateUpdate)
        {
            lateUpdates.Add(behaviour);
        }
    }

    private void Unregister(Behaviour behaviour)
    {
        // Also reached by behaviours disabled before their Start, which are in none of these
        // lists.
        fixedUpdates.Remove(behaviour);
        updates.Remove(behaviour);
        lateUpdates.Remove(behaviour);
    }

    /// <summary>Starts every behaviour enabled since the last call, including ones enabled by those starts.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startingNow.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startingNow)
            {
                // Disabling does not take a behaviour out of pendingStarts, so stale entries are
                // dropped here. One that is enabled, disabled and enabled again before this runs
                // is listed twice, and Started stops the second entry.
                if (behaviour.Started || !behaviour.Running || behaviour.IsDestroyPending)
                {
                    continue;
                }

                behaviour.Started = true;
                Call(behaviour, static b => b.Start(), "Start");
                // If Start disabled the behaviour, it stays unregistered; Enable registers it
                // directly next time because Started is now true.
                if (behaviour.Running && !behaviour.IsDestroyed)
                {
                    Register(behaviour);
                }
            }

            startingNow.Clear();
        }
    }

    public void RunFixedUpdates() => fixedUpdates.Run(static b => b.FixedUpdate(), "FixedUpdate");

    public void RunUpdates() => updates.Run(static b => b.Update(), "Update");

    public void RunLateUpdates() => lateUpdates.Run(static b => b.LateUpdate(), "LateUpdate");

    public void RequestDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The target is not marked pending until it falls due. At scaled time 10 with a delay
            // of 2.5 it is due at 12.5, and it waits longer in real time while the game is paused
            // or slowed.
            delayedDestroys.Add((target, time.ScaledTime + delaySeconds));
            return;
        }

        // Keeps a target from being queued twice, and skips components and children already marked
        // through their game object.
        if (target.IsDestroyPending)
        {
            return;
        }

        MarkPending(target);
        destroyQueue.Add(target);
    }

    private static void MarkPending(EngineObject target)
    {
        target.IsDestroyPending = true;
        if (target is not GameObject gameObject)
        {
            return;
        }

        foreach (var component in gameObject.Components)
        {
            component.IsDestroyPending = true;
        }

        foreach (var child in gameObject.Transform.Children)
        {
            MarkPending(child.GameObject);
        }
    }

    /// <summary>Carries out the destructions requested this frame and the delayed ones that fell due.</summary>
    public void ProcessDestroyQueue()
    {
        // Walks backwards so RemoveAt does not shift entries still to be visited. Due targets join
        // the queue emptied below, so they go in this same call.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroys[i];
            if (time.ScaledTime >= due)
            {
                delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }

        // OnDisable and OnDestroy may request further destruction; the loop repeats until those
        // requests are carried out too.
        while (destroyQueue.Count > 0)
        {
            destroyingNow.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in destroyingNow)
            {
                DestroyNow(target);
            }

            destroyingNow.Clear();
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        switch (target)
        {
            // Must precede the Component case, which would also match a transform. Clearing the
            // flag keeps the surviving transform from staying marked as pending.
            case Transform transform:
                Log.Error($"The transform of '{transform.Name}' cannot be destroyed; destroy its game object");
                transform.IsDestroyPending = false;
                return;
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                return;
            case Component component:
                DestroyComponent(component);
                component.GameObject.RemoveComponent(component);
                return;
        }
    }

    private void DestroyGameObject(GameObject gameObject)
    {
        // Needed for immediate destruction, which skips RequestDestroy; it also makes components
        // added during the teardown start out pending.
        MarkPending(gameObject);
        gameObject.Transform.DetachFromParentForDestroy();
        TearDown(gameObject);
    }

    private void TearDown(GameObject gameObject)
    {
        // Children go before their parent's components, so the deepest objects are destroyed
        // first. Both loops walk copies because callbacks may change the collections.
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            TearDown(child.GameObject);
        }

        foreach (var component in gameObject.Components.ToArray())
        {
            DestroyComponent(component);
        }

        gameObject.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            if (behaviour.Running)
            {
                Disable(behaviour);
            }

            coroutines.StopAll(behaviour);
            // OnDestroy is paired with Awake: a behaviour on an object that was never active gets
            // neither.
            if (behaviour.Awoken)
            {
                Call(behaviour, static b => b.OnDestroy(), "OnDestroy");
            }
        }

        component.OnDetached();
        // Set last, so the component still counts as alive inside its own OnDisable and OnDestroy.
        component.IsDestroyed = true;
    }
}
