using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// The simple animation component for props: a list of clips, one played at a time by name, each by its own
/// wrap mode. Plays its default clip when it starts if <see cref="PlayAutomatically"/> is on. A clip played
/// <see cref="WrapMode.Once"/> stops when it reaches its end, leaving the last pose.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private List<AnimationClip> clips = [];
    private readonly Dictionary<AnimationClip, BoundClip> bound = [];
    private readonly AnimationPose pose = new();

    /// <summary>The clip <see cref="Play()"/> plays; the first added clip unless set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clips, played by name (the first of a name wins). Content writes and copies this list.</summary>
    public List<AnimationClip> Clips
    {
        get => clips;
        set => clips = value ?? [];
    }

    public AnimationClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played of the current clip, not wrapped.</summary>
    [ContentIgnore]
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        var index = clips.FindIndex(c => c?.Name == clip.Name);
        if (index >= 0)
        {
            if (Clip == clips[index])
            {
                Clip = clip;
            }

            clips[index] = clip;
        }
        else
        {
            clips.Add(clip);
        }

        Clip ??= clip;
    }

    public AnimationClip? GetClip(string name) => clips.Find(c => c?.Name == name);

    /// <summary>Plays the default clip from its beginning; false (and a log line) when there is none.</summary>
    public bool Play()
    {
        var clip = Clip ?? (clips.Count > 0 ? clips[0] : null);
        if (clip is null)
        {
            Log.Warning($"Animation on '{Name}' has no clip to play");
            return false;
        }

        Begin(clip);
        return true;
    }

    /// <summary>Plays the named clip from its beginning; an unknown name is logged and returns false.</summary>
    public bool Play(string clipName)
    {
        var clip = GetClip(clipName);
        if (clip is null)
        {
            Log.Warning($"Animation on '{Name}' has no clip named '{clipName}'");
            return false;
        }

        Begin(clip);
        return true;
    }

    /// <summary>Stops playing; the pose stays where it is.</summary>
    public void Stop() => IsPlaying = false;

    public bool IsPlayingClip(string clipName) => IsPlaying && CurrentClip?.Name == clipName;

    protected internal override void OnEnable() => AnimationSystem.Current.Register(this);

    protected internal override void Start()
    {
        if (PlayAutomatically && (Clip is not null || clips.Count > 0))
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        if (EngineContext.HasCurrent)
        {
            EngineContext.Current.GetSystem<AnimationSystem>()?.Unregister(this);
        }
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying || CurrentClip is null)
        {
            return;
        }

        var clip = CurrentClip;
        Time += deltaTime * Speed;
        var finished = clip.WrapMode == WrapMode.Once && (Time >= clip.Length || Time < 0f);
        if (!bound.TryGetValue(clip, out var binding))
        {
            binding = new BoundClip(clip, Transform);
            bound[clip] = binding;
        }

        pose.Clear();
        binding.Sample(clip.WrapTime(Time), pose);
        pose.Apply();
        if (finished)
        {
            IsPlaying = false;
        }
    }

    private void Begin(AnimationClip clip)
    {
        CurrentClip = clip;
        Time = 0f;
        IsPlaying = true;
    }
}
