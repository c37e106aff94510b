using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// Runs a scene tween forward and back in turn with a pause of <see cref="interval"/> seconds after each run,
/// <see cref="loops"/> times (−1: for ever); when all runs are done the tween is put back to its start.
/// </summary>
public sealed class TweenRewindLoopInterval : Behaviour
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
        if (tween is null)
        {
            return;
        }

        var played = tween;
        sequence = Tween.Sequence().Append(played).AppendInterval(interval).SetLoops(loops, LoopType.Yoyo).OnComplete(() => played.Rewind());
    }
}
