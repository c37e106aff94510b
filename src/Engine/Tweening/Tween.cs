using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// A value changing over time (a <see cref="Tweener{T}"/>) or a timeline of them (a <see cref="Sequence"/>).
/// A tween starts playing when created, waits out its delay, captures its start value, plays its loops, and is
/// killed when it completes unless auto-kill is off. A killed tween stays a valid, inert handle: every control
/// call on it does nothing. Configure a tween right after creating it (see <see cref="TweenSettingsExtensions"/>);
/// the static members create tweens and control them by target or id. See docs/tweening.md.
/// </summary>
public abstract partial class Tween
{
    internal float delay;
    internal float delayElapsed;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal AnimationCurve? easeCurve;
    internal float overshoot = EaseFunctions.DefaultOvershoot;
    internal float period;
    internal bool isIndependentUpdate;
    internal UpdateType updateType;
    internal bool autoKill;
    internal bool isRelative;
    internal bool isSpeedBased;

    internal Action? onStart;
    internal Action? onPlay;
    internal Action? onPause;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;
    internal Action? onRewind;

    internal TweenSystem? system;
    internal Sequence? parent;

    /// <summary>The frame during which the tween was created; it first advances in the frame after.</summary>
    internal int createdInFrame = -1;

    /// <summary>Index of the loop being played (0-based); stays on the last loop once complete.</summary>
    internal int loopIndex;

    /// <summary>Seconds into the current loop, 0..duration.</summary>
    internal float position;

    internal bool startupDone;
    internal bool startFired;
    internal bool isPlaying;
    internal bool isComplete;
    internal bool isKilled;

    private protected Tween(TweenSystem? owner)
    {
        system = owner;
        ease = owner?.DefaultEase ?? Ease.OutQuad;
        autoKill = owner?.DefaultAutoKill ?? true;
        isPlaying = true;
    }

    /// <summary>What the tween animates; <see cref="Kill(object, bool)"/> and friends find tweens by it. A destroyed engine object as target kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>A name or other key for finding the tween with the static controls.</summary>
    public object? Id { get; internal set; }

    /// <summary>False once killed: the handle is inert from then on.</summary>
    public bool IsActive => !isKilled;

    public bool IsPlaying => isPlaying && !isKilled;

    /// <summary>All loops played to the end (never true for infinite loops).</summary>
    public bool IsComplete => isComplete;

    /// <summary>True while the tween belongs to a sequence, which drives it.</summary>
    public bool IsInSequence => parent is not null;

    public float Delay => delay;

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public Ease Ease => ease;

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops => isComplete ? loops : loopIndex;

    /// <summary>Seconds of one loop, or of all loops (infinity for infinite loops). Speed-based tweens know it once started.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds played, excluding the delay: in the current loop, or since the first loop began.</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? (loopIndex * duration) + position : position;

    /// <summary>Progress from 0 to 1: of the current loop, or of all loops (for infinite loops, of the current one).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (isComplete)
        {
            return 1f;
        }

        if (duration <= 0f)
        {
            return 0f;
        }

        if (!includeLoops || loops < 0)
        {
            return position / duration;
        }

        return Elapsed() / (duration * loops);
    }

    internal bool HasFiniteLoops => loops > 0;

    internal bool IsAtStart => loopIndex == 0 && position == 0f && !isComplete;

    /// <summary>Seconds of all loops, as a sequence lays out its children (infinite loops count once).</summary>
    internal float FullDuration => duration * Math.Max(loops, 1);

    /// <summary>Captures start values when the tween first starts; false when it cannot run.</summary>
    internal abstract bool Startup();

    /// <summary>
    /// Shows the state at <paramref name="to"/>, coming from <paramref name="from"/> (both seconds into one loop,
    /// already mirrored for backward yoyo loops).
    /// </summary>
    internal abstract void Render(float from, float to, bool fireCallbacks);

    /// <summary>Eased progress 0..1 (or beyond, for overshooting eases) at seconds into a loop.</summary>
    internal float EasedFraction(float local) =>
        duration > 0f ? EaseFunctions.Evaluate(ease, local / duration, overshoot, period, easeCurve) : 1f;

    /// <summary>A destroyed engine object as target ends the tween.</summary>
    internal bool TargetIsGone => Target is EngineObject engineObject && !engineObject.IsAlive();

    private protected void Invoke(Action? callback, string name)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Tween {Describe()} {name}");
        }
    }

    internal string Describe() => Id is not null ? $"'{Id}'" : Target is not null ? $"on {Target}" : GetType().Name;
}
