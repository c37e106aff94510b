namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: the clip it plays (none for an empty state) and its speed.
/// Content files write states inline; copies of an animator get their own states sharing the clips.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState()
    {
    }

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the animator's speed while this state plays; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;
}

/// <summary>
/// What a state is doing: its name, its normalised time (playing time over clip length; the whole part counts
/// loops, and a state without a clip or of length 0 reads 1 once it has played at all), length and speed.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: stops with a time scale of 0.</summary>
    Normal,

    /// <summary>Real frame time: goes on while the game is paused by time scale.</summary>
    UnscaledTime,
}
