namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Plays named states, each a clip at a speed, on the transform hierarchy of its object, and cross-fades
/// between them. Enters its default state (the first added unless set) on its first animation pass. Sampling
/// happens in the animation stage of the frame (<see cref="AnimationSystem"/>); a disabled animator leaves the
/// pose where it was. A humanoid rig on the same object is posed after sampling (see Animator.Goals.cs).
/// </summary>
public sealed partial class Animator : Behaviour
{
    private List<AnimatorState> states = [];
    private readonly Dictionary<AnimationClip, BoundClip> bound = [];
    private readonly Dictionary<string, float> customValues = new(StringComparer.Ordinal);
    private readonly AnimationPose currentPose = new();
    private readonly AnimationPose nextPose = new();
    private readonly AnimationPose blendedPose = new();
    private Playback? current;
    private Playback? next;
    private float fadeElapsed;
    private float fadeDuration;

    /// <summary>Multiplies every state's speed; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The state entered when nothing was played yet; the first added state unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The states, looked up by name (the first of a name wins). Content writes and copies this list.</summary>
    public List<AnimatorState> States
    {
        get => states;
        set => states = value ?? [];
    }

    /// <summary>True while a cross-fade is running.</summary>
    public bool IsInTransition => next is not null;

    /// <summary>Adds a state, or replaces the clip and speed of an existing one of that name.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (Find(name) is { } existing)
        {
            existing.Clip = clip;
            existing.Speed = speed;
            return existing;
        }

        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public bool HasState(string name) => Find(name) is not null;

    /// <summary>
    /// Switches to <paramref name="stateName"/> at once. With the default <paramref name="normalizedTime"/>
    /// (negative infinity) a state that is already playing carries on and another state starts from its
    /// beginning; a finite value jumps to that normalised time. An unknown name is logged and ignored.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryGetState(stateName, "Play", out var state))
        {
            return;
        }

        next = null;
        if (current is not null && current.State == state && float.IsNegativeInfinity(normalizedTime))
        {
            return;
        }

        current = new Playback(state, StartTime(state, normalizedTime));
    }

    /// <summary>
    /// Fades from the current pose to <paramref name="stateName"/> (started from its beginning) over
    /// <paramref name="seconds"/> of animator time. While fading, the current state info still describes the
    /// state faded from and <see cref="GetNextStateInfo"/> the one faded to. A fade started during a fade
    /// fades from whichever of the two weighed more. An unknown name is logged and ignored.
    /// </summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        if (!TryGetState(stateName, "CrossFade", out var state))
        {
            return;
        }

        if (current is null || !(seconds > 0f))
        {
            next = null;
            current = new Playback(state, StartTime(state, normalizedTime));
            return;
        }

        if (next is not null && fadeElapsed > fadeDuration * 0.5f)
        {
            current = next;
        }

        next = new Playback(state, StartTime(state, normalizedTime));
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    public AnimatorStateInfo GetCurrentStateInfo() => Info(current);

    /// <summary>The state being faded to, or an empty info (no name) when not in a transition.</summary>
    public AnimatorStateInfo GetNextStateInfo() => Info(next);

    /// <summary>The last sampled value of a clip's custom channel, or <paramref name="fallback"/>.</summary>
    public float GetCustomValue(string name, float fallback = 0f) =>
        customValues.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>Forgets resolved clip paths; call after changing the hierarchy below the animator.</summary>
    public void Rebind() => bound.Clear();

    protected internal override void OnEnable() => AnimationSystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.HasCurrent)
        {
            EngineContext.Current.GetSystem<AnimationSystem>()?.Unregister(this);
        }
    }

    /// <summary>One animation pass: advance the clock, finish a fade that is done, sample and write the pose.</summary>
    internal void Advance()
    {
        if (current is null)
        {
            var initial = DefaultState is null ? null : Find(DefaultState);
            if (initial is null)
            {
                return;
            }

            current = new Playback(initial, 0f);
        }

        var delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        current.Time += delta * current.State.Speed;
        if (next is not null)
        {
            next.Time += delta * next.State.Speed;
            fadeElapsed += MathF.Abs(delta);
            if (fadeElapsed >= fadeDuration)
            {
                current = next;
                next = null;
            }
        }

        var pose = Sample(current, currentPose);
        if (next is not null)
        {
            blendedPose.Blend(pose, Sample(next, nextPose), fadeElapsed / fadeDuration);
            pose = blendedPose;
        }

        pose.Apply();
        foreach (var (name, value) in pose.Custom)
        {
            customValues[name] = value;
        }
    }

    private static float StartTime(AnimatorState state, float normalizedTime)
    {
        var length = state.Clip?.Length ?? 0f;
        return float.IsFinite(normalizedTime) ? normalizedTime * length : 0f;
    }

    private static AnimatorStateInfo Info(Playback? playback)
    {
        if (playback is null)
        {
            return new AnimatorStateInfo("", 0f, 0f, 0f);
        }

        var length = playback.State.Clip?.Length ?? 0f;
        var normalized = length > 0f ? playback.Time / length : playback.Time != 0f ? 1f : 0f;
        return new AnimatorStateInfo(playback.State.Name, normalized, length, playback.State.Speed);
    }

    private AnimationPose Sample(Playback playback, AnimationPose pose)
    {
        pose.Clear();
        var clip = playback.State.Clip;
        if (clip is null)
        {
            return pose;
        }

        if (!bound.TryGetValue(clip, out var binding))
        {
            binding = new BoundClip(clip, Transform);
            bound[clip] = binding;
        }

        binding.Sample(clip.WrapTime(playback.Time), pose);
        return pose;
    }

    private bool TryGetState(string stateName, string action, out AnimatorState state)
    {
        if (Find(stateName) is { } found)
        {
            state = found;
            return true;
        }

        state = null!;

        Log.Warning($"Animator on '{Name}': {action}(\"{stateName}\") names no state; ignored");
        return false;
    }

    private AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state is not null && string.Equals(state.Name, name, StringComparison.Ordinal))
            {
                return state;
            }
        }

        return null;
    }

    private sealed class Playback(AnimatorState state, float time)
    {
        public AnimatorState State { get; } = state;

        /// <summary>Seconds of clip time played, not wrapped.</summary>
        public float Time { get; set; } = time;
    }
}
