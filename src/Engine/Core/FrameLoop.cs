namespace ThrottleRidge.Engine;

/// <summary>
/// The frame, stage by stage: input; posted work; zero or more fixed steps of scaled time (fixed updates,
/// physics, sequences waiting for the step); starts and updates; sequences; scene loading; animation; late
/// updates; rendering; end-of-frame sequences; pending destruction. See docs/engine.md.
/// </summary>
public sealed class FrameLoop
{
    private readonly EngineContext context;
    private double lastClockSeconds;
    private double fixedAccumulator;
    private bool stepOnceRequested;

    internal FrameLoop(EngineContext context)
    {
        this.context = context;
        lastClockSeconds = context.Clock.Seconds;
    }

    /// <summary>Most physics steps one frame may run to catch up; the rest of the backlog is dropped and logged.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 20;

    /// <summary>Debug pause: frames still render and take input, but game time does not move.</summary>
    public bool Paused { get; set; }

    /// <summary>
    /// Held by the platform (a full-screen advert on show while the app is asked to pause): like the debug pause,
    /// game time does not move; real time does, so the advert's own count-down and real-time waits run on.
    /// </summary>
    public bool HeldByPlatform { get; set; }

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame { get; private set; }

    /// <summary>While paused, lets the next frame advance by exactly one physics step.</summary>
    public void StepOnce() => stepOnceRequested = true;

    /// <summary>Runs one frame with the time passed since the previous one, read from the clock.</summary>
    public void RunFrame()
    {
        var now = context.Clock.Seconds;
        var real = Math.Max(0.0, now - lastClockSeconds);
        lastClockSeconds = now;
        RunFrame(real);
    }

    private void RunFrame(double realSeconds)
    {
        using var scope = context.Enter();
        InFrame = true;
        var time = context.Time;
        var lifecycle = context.Lifecycle;
        var coroutines = context.Coroutines;

        time.RealTime += realSeconds;
        var capped = (float)Math.Min(realSeconds, time.MaximumDeltaTime);
        var stepOnce = Paused && stepOnceRequested;
        stepOnceRequested = false;
        if (HeldByPlatform)
        {
            capped = 0f;
        }
        else if (Paused)
        {
            capped = stepOnce ? time.FixedDeltaTime / Math.Max(time.TimeScale, 1e-6f) : 0f;
        }

        time.UnscaledDeltaTime = capped;
        time.DeltaTime = capped * time.TimeScale;
        time.UnscaledTime += capped;
        time.ScaledTime += time.DeltaTime;

        context.Input.BeginFrame();
        context.InputSource.Poll(context.Input);
        context.Input.EndPoll(gameTimeMoves: time.DeltaTime > 0f);
        context.Dispatcher.RunPending();
        ForEachSystem(static s => s.FrameStarted(), "FrameStarted");

        RunFixedSteps(time.DeltaTime, lifecycle, coroutines);

        lifecycle.RunPendingStarts();
        lifecycle.RunUpdates();
        coroutines.ResumeAfterUpdate();
        ForEachSystem(static s => s.AfterUpdate(), "AfterUpdate");
        context.Scenes.AdvanceLoading();
        ForEachSystem(static s => s.Animate(), "Animate");
        lifecycle.RunLateUpdates();
        ForEachSystem(static s => s.Render(), "Render");
        coroutines.ResumeAtEndOfFrame();
        lifecycle.ProcessDestroyQueue();
        context.Scenes.ApplyPendingLoad();
        ForEachSystem(static s => s.FrameEnded(), "FrameEnded");

        time.FrameCount++;
        InFrame = false;
    }

    private void RunFixedSteps(float scaledDelta, Lifecycle lifecycle, CoroutineScheduler coroutines)
    {
        var time = context.Time;
        var step = time.FixedDeltaTime;
        fixedAccumulator += scaledDelta;
        var steps = 0;
        // A tiny tolerance keeps float rounding from dropping a step that is due.
        while (fixedAccumulator >= step - 1e-7 && step > 0f)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                Log.RateLimited("frame-loop-behind", TimeSpan.FromSeconds(5), LogLevel.Warning,
                    $"Frame loop falling behind: dropped {fixedAccumulator:0.000} s of physics after {steps} steps in one frame");
                fixedAccumulator = 0;
                break;
            }

            fixedAccumulator -= step;
            steps++;
            time.InFixedStep = true;
            time.FixedTime += step;
            lifecycle.RunPendingStarts();
            lifecycle.RunFixedUpdates();
            StepSystems(step);
            coroutines.ResumeAfterFixedStep();
            context.Input.StepConsumed();
            time.InFixedStep = false;
        }

        fixedAccumulator = Math.Max(0, fixedAccumulator);
        time.FixedStepAlpha = step > 0f ? (float)Math.Clamp(fixedAccumulator / step, 0, 1) : 0f;
    }

    private void StepSystems(float step)
    {
        var systems = context.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].FixedStep(step);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{systems[i].GetType().Name}.FixedStep");
            }
        }
    }

    private void ForEachSystem(Action<EngineSystem> stage, string stageName)
    {
        var systems = context.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                stage(systems[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{systems[i].GetType().Name}.{stageName}");
            }
        }
    }
}
