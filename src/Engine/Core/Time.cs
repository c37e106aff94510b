namespace ThrottleRidge.Engine;

/// <summary>
/// The engine's time for the current frame, read by behaviours, sequences and tweens. Values change only at
/// the frame loop's stage boundaries, so everything in one stage sees the same numbers. Inside a fixed step,
/// <see cref="DeltaTime"/> is the step length and <see cref="Elapsed"/> the fixed-step time, as is conventional.
/// </summary>
public static class Time
{
    private static TimeState State => EngineContext.Current.Time;

    /// <summary>Scaled seconds of this frame (or of this fixed step, inside one).</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;

    /// <summary>Real seconds of this frame, capped like <see cref="DeltaTime"/> but not scaled.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Length of a physics step in scaled seconds (0.02 unless changed).</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    /// <summary>Multiplier of game time; 0 stops fixed steps and scaled waits. Negative or NaN values are ignored.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.SetTimeScale(value);
    }

    /// <summary>Scaled seconds since the engine started (fixed-step time inside a fixed step).</summary>
    public static float Elapsed => State.InFixedStep ? (float)State.FixedTime : (float)State.ScaledTime;

    /// <summary>
    /// Scaled seconds since the active scene was loaded (fixed-step time inside a fixed step). Props that move with
    /// game time follow it, so a scene meets them at the same point of their cycle however long the engine ran before.
    /// </summary>
    public static float SinceSceneLoad => State.InFixedStep
        ? (float)(State.FixedTime - State.SceneLoadFixedTime)
        : (float)(State.ScaledTime - State.SceneLoadScaledTime);

    /// <summary>Unscaled, capped seconds since the engine started.</summary>
    public static float UnscaledElapsed => (float)State.UnscaledTime;

    /// <summary>Real seconds since the engine started, uncapped; real-time waits use it.</summary>
    public static float RealtimeSinceStartup => (float)State.RealTime;

    /// <summary>Number of frames completed before this one.</summary>
    public static int FrameCount => State.FrameCount;

    public static bool InFixedTimeStep => State.InFixedStep;

    /// <summary>Largest frame time the loop accepts; longer frames are cut to it (1/3 s).</summary>
    public static float MaximumDeltaTime => State.MaximumDeltaTime;

    /// <summary>How far the render is between the last physics step and the next, 0..1, for interpolation.</summary>
    public static float FixedStepAlpha => State.FixedStepAlpha;
}

/// <summary>The mutable time record behind <see cref="Time"/>, owned by one engine context.</summary>
public sealed class TimeState
{
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float TimeScale { get; private set; } = 1f;
    public double ScaledTime { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public double FixedTime { get; internal set; }
    public double RealTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float FixedStepAlpha { get; internal set; }
    public double SceneLoadScaledTime { get; private set; }
    public double SceneLoadFixedTime { get; private set; }

    /// <summary>Starts the clock of <see cref="Time.SinceSceneLoad"/>: called as a scene becomes the active one.</summary>
    internal void MarkSceneLoad()
    {
        SceneLoadScaledTime = ScaledTime;
        SceneLoadFixedTime = FixedTime;
    }

    internal void SetTimeScale(float value)
    {
        if (float.IsNaN(value) || value < 0f || float.IsInfinity(value))
        {
            Log.Warning($"Time scale {value} ignored: it must be a finite number of 0 or more");
            return;
        }

        TimeScale = value;
    }
}
