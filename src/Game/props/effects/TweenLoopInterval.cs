using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// Repeats a scene tween with a pause of <see cref="interval"/> seconds after each run, <see cref="loops"/> times
/// (−1: for ever), each run from the start. Switched off it pauses; switched on again it restarts.
/// </summary>
public sealed class TweenLoopInterval : Behaviour
{
    public TweenAnimation? anim;

    [ContentIgnore]
    public Tween? tween;

    public float interval = 2f;

    public int loops = -1;

    [ContentIgnore]
    public Sequence? sequence;

    protected override void Start()
    {
        tween = LoopedTween.Take(this, anim);
        if (tween is not null)
        {
            sequence = Tween.Sequence().Append(tween).AppendInterval(interval).SetLoops(loops, LoopType.Restart);
        }
    }

    protected override void OnEnable()
    {
        if (sequence is null)
        {
            return;
        }

        tween = LoopedTween.Take(this, anim) ?? tween;
        sequence.Restart();
    }

    protected override void OnDisable() => sequence?.Pause();
}
