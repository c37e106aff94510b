namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// Advances every tween of one engine context: normal tweens in <see cref="EngineSystem.AfterUpdate"/>, fixed
/// ones per physics step. It installs itself on the current context when the first tween is created (or call
/// <see cref="Install"/>). A tween first advances in the frame after the one it was created in. Tweens whose
/// target was destroyed, or belonged to an unloaded scene, are killed; an exception thrown by a setter kills
/// its tween, one thrown by a callback is logged and the tween goes on.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> tweens = new(256);
    private bool dirty;
    private int seed = 12345;
    private Random random = new(12345);

    /// <summary>The tween system of the running engine, added to it if it has none yet.</summary>
    public static TweenSystem Current
    {
        get
        {
            var context = EngineContext.Current;
            return context.Tweens ??= context.GetSystem<TweenSystem>() ?? context.AddSystem(new TweenSystem());
        }
    }

    /// <summary>Ease of new tweens (sequences start linear regardless).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>Tweens (and sequences) that are alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (!tween.isKilled && tween.parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Seeds the generator behind shakes, so the same shake plays the same way.</summary>
    public int RandomSeed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    internal Random Random => random;

    /// <summary>Makes sure the current engine has a tween system; returns it.</summary>
    public static TweenSystem Install() => Current;

    /// <summary>Reserves room so that this many live tweens and sequences update without allocating.</summary>
    public void SetCapacity(int tweenCount, int sequenceCount) =>
        tweens.EnsureCapacity(Math.Max(tweenCount, 0) + Math.Max(sequenceCount, 0));

    internal void Add(Tween tween)
    {
        var context = EngineContext.Current;
        tween.createdInFrame = context.Loop.InFrame ? context.Time.FrameCount : -1;
        tweens.Add(tween);
    }

    internal void MarkDirty() => dirty = true;

    /// <summary>Runs <paramref name="action"/> on every live top-level tween whose target or id matches; returns how many.</summary>
    internal int ForEach(object? targetOrId, Action<Tween> action)
    {
        var count = 0;
        var end = tweens.Count;
        for (var i = 0; i < end && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.isKilled || tween.parent is not null)
            {
                continue;
            }

            if (targetOrId is null || ReferenceEquals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId))
            {
                action(tween);
                count++;
            }
        }

        return count;
    }

    protected internal override void AfterUpdate() => Step(UpdateType.Normal, Time.DeltaTime, Time.UnscaledDeltaTime);

    protected internal override void FixedStep(float stepSeconds) => Step(UpdateType.Fixed, stepSeconds, stepSeconds);

    protected internal override void SceneUnloaded(Scene scene)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.isKilled && tween.parent is null && (tween.TargetIsGone || SceneOf(tween.Target) == scene))
            {
                tween.Kill();
            }
        }

        Compact();
    }

    protected internal override void Shutdown()
    {
        tweens.Clear();
        if (owner is { } context && ReferenceEquals(context.Tweens, this))
        {
            context.Tweens = null;
        }
    }

    private static Scene? SceneOf(object? target) => target switch
    {
        GameObject gameObject => gameObject.Scene,
        Component { IsDestroyed: false } component => component.GameObject.Scene,
        _ => null,
    };

    private void Step(UpdateType stage, float scaledSeconds, float realSeconds)
    {
        var frame = Time.FrameCount;
        // Tweens created while this step runs (by callbacks) wait for the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.isKilled || tween.parent is not null)
            {
                dirty = true;
                continue;
            }

            if (tween.updateType != stage || !tween.isPlaying || tween.createdInFrame == frame)
            {
                continue;
            }

            if (tween.TargetIsGone)
            {
                tween.Kill();
                continue;
            }

            try
            {
                tween.Advance(tween.isIndependentUpdate ? realSeconds : scaledSeconds);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Tween {tween.Describe()} failed and was killed");
                tween.Kill();
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        tweens.RemoveAll(static t => t.isKilled || t.parent is not null);
    }
}
