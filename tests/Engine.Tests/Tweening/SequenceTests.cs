/*
 * Checks that a sequence places its children on one timeline and plays them in order, with
 * callbacks, nesting, loops and its own ease. Tests build the sequence first, then step the host
 * by frames of 0.125 s and compare values at times that fall exactly on a frame. Appended items go
 * to the end of the timeline, a joined tween starts with the last appended one, and prepended time
 * shifts what is already there. Children are handed over before they start; a tween that is
 * already running is refused.
 */
using System.Numerics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);
    private readonly Transform box = new GameObject("Box").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>Up 1 in 0.5 s, a 0.25 s pause, right 2 in 0.5 s while growing to 2 in 0.25 s.</summary>
    private Sequence Build(List<string> marks) =>
        Tween.Sequence()
            .AppendCallback(() => marks.Add("begin"))
            .Append(box.TweenPosition(new Vector3(0f, 1f, 0f), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => marks.Add("pause over"))
            .Append(box.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .Join(box.TweenScale(2f, 0.25f).SetEase(Ease.Linear))
            .OnComplete(() => marks.Add("complete"));

    /// <summary>
    /// The length is 0.5 + 0.25 + 0.5 = 1.25 s, as the joined scale runs beside the second move and
    /// adds nothing. Frame 7 is 0.125 s past the pause: x is a quarter of 2 and the scale half-way
    /// from 1 to 2. Y stays at 1 because the second move touches X only.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 0.5f, 1f)]
    [InlineData(4, 0f, 1f, 1f)]
    [InlineData(6, 0f, 1f, 1f)]
    [InlineData(7, 0.5f, 1f, 1.5f)]
    [InlineData(8, 1f, 1f, 2f)]
    [InlineData(10, 2f, 1f, 2f)]
    public void Sequence_AtAChosenTime_ShowsEachStepInTurn(int frames, float x, float y, float scale)
    {
        var marks = new List<string>();
        var sequence = Build(marks);

        host.RunFrames(frames);

        Assert.Equal(1.25f, sequence.Duration());
        Assert.Equal(new Vector3(x, y, 0f), box.Position);
        Assert.Equal(new Vector3(scale), box.LocalScale);
    }

    [Fact]
    public void Sequence_PlayedThrough_FiresCallbacksOnceInOrder()
    {
        var marks = new List<string>();
        var sequence = Build(marks);

        // Twice the sequence's length, so a callback that fired again after the end would show up
        // in the list.
        host.RunFrames(20);

        Assert.Equal(["begin", "pause over", "complete"], marks);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Insert_PlacesATweenAtItsTime_AndPrependIntervalShiftsEverything()
    {
        var value = 0f;
        var sequence = Tween.Sequence()
            .Insert(0.5f, Tween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);

        // The tween moves from 0.5 s to 0.75 s, which is frame 6; the next frame is half of its
        // 0.25 s.
        host.RunFrames(6);
        Assert.Equal(0f, value);
        host.RunFrame();
        Assert.Equal(0.5f, value);
        Assert.Equal(1f, sequence.Duration());
    }

    [Fact]
    public void Append_ChildDelay_BecomesTimeBeforeIt()
    {
        var value = 0f;
        var sequence = Tween.Sequence().Append(Tween.To(() => value, v => value = v, 1f, 0.25f).SetDelay(0.5f).SetEase(Ease.Linear));

        host.RunFrames(5);

        // The delay counts towards the length, 0.5 + 0.25, and frame 5 at 0.625 s is half-way
        // through the tween itself.
        Assert.Equal(0.75f, sequence.Duration());
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void Sequence_YoyoLoops_PlaysBackAndFiresCallbacksBothWays()
    {
        var marks = new List<string>();
        var value = 0f;
        // The callback sits at 0.5 s, the turning point where the forward loop ends and the
        // backward one begins. Reaching it and leaving it again must count as one pass, so the
        // list holds a single mark.
        Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => marks.Add("top"))
            .SetLoops(2, LoopType.Yoyo);

        host.RunFrames(4);
        Assert.Equal(1f, value);
        host.RunFrames(2);
        Assert.Equal(0.5f, value);
        host.RunFrames(2);
        Assert.Equal(0f, value);
        Assert.Equal(["top"], marks);
    }

    [Fact]
    public void Sequence_RestartLoops_ResetsChildrenAndFiresStartCallbacksEachLoop()
    {
        var starts = 0;
        var value = 0f;
        Tween.Sequence()
            .AppendCallback(() => starts++)
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);

        // Frame 6 is half-way through the second 0.5 s loop, so the callback at time zero has run
        // twice and the child has gone back to 0 first.
        host.RunFrames(6);

        Assert.Equal(0.5f, value);
        Assert.Equal(2, starts);
        // Sixteen frames pass the 1.5 s end; the last loop keeps its end value and no fourth start
        // is fired.
        host.RunFrames(10);
        Assert.Equal(1f, value);
        Assert.Equal(3, starts);
    }

    /// <summary>
    /// One loop is eight frames, X going 0 to 1 and then 1 to 2. Both moves must keep those
    /// starting points in the second loop: Restart at frame 10 is 0.25 s into the first move, so
    /// 0.5, while Yoyo has come 0.25 s back from 2, so 1.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10, 0.5f)]
    [InlineData(LoopType.Restart, 12, 1f)]
    [InlineData(LoopType.Restart, 14, 1.5f)]
    [InlineData(LoopType.Yoyo, 10, 1.5f)]
    [InlineData(LoopType.Yoyo, 14, 0.5f)]
    public void Sequence_TwoMovesOfOneTransformLooping_HandOverCleanly(LoopType loopType, int frames, float x)
    {
        Tween.Sequence()
            .Append(box.TweenPositionX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(box.TweenPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, loopType);

        host.RunFrames(frames);

        Assert.Equal(x, box.Position.X, 5);
    }

    [Fact]
    public void Sequence_Nested_PlaysTheInnerTimelineInPlace()
    {
        var a = 0f;
        var b = 0f;
        var inner = Tween.Sequence()
            .AppendInterval(0.25f)
            .Append(Tween.To(() => b, v => b = v, 1f, 0.25f).SetEase(Ease.Linear));
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(inner);

        // The outer tween ends at 0.25 s and the inner pause at 0.5 s, so only then does b begin
        // to move.
        host.RunFrames(4);
        Assert.Equal((1f, 0f), (a, b));
        host.RunFrame();
        Assert.Equal((1f, 0.5f), (a, b));
        host.RunFrame();
        Assert.Equal((1f, 1f), (a, b));
    }

    [Fact]
    public void SetEase_OnASequence_ShapesItsWholeTimeline()
    {
        var value = 0f;
        // The children stay linear; the sequence's ease bends the time they are given. Without it
        // the value would be 1 at this point, the end of the first step.
        Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => value, v => value = v, 2f, 0.5f).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);

        host.RunFrames(4);

        // Half the time is a quarter of the timeline with InQuad: half-way through the first step.
        Assert.Equal(0.5f, value, 5);
    }

    [Fact]
    public void Append_AStartedTween_IsRefusedWithALogLine()
    {
        using var log = Log.Capture();
        var value = 0f;
        var running = Tween.To(() => value, v => value = v, 1f, 1f);
        // This frame starts the tween, which is what bars it from joining a sequence.
        host.RunFrame();

        var sequence = Tween.Sequence().Append(running);

        // The refused tween adds no time and is not taken over, so it carries on by itself.
        Assert.Equal(0f, sequence.Duration());
        Assert.False(running.IsInSequence);
        Assert.True(log.Contains("cannot join sequence"));
    }

    [Fact]
    public void DelayedCall_RunsOnRealTimeAfterTheDelay()
    {
        var called = 0;
        Time.TimeScale = 0f;

        Tween.DelayedCall(0.5f, () => called++);
        // Three frames are 0.375 s and the fourth reaches 0.5 s; with the time scale at zero, only
        // unscaled time can bring the call about.
        host.RunFrames(3);
        Assert.Equal(0, called);
        host.RunFrame();

        Assert.Equal(1, called);
    }

    [Fact]
    public void Kill_Sequence_KillsItsChildren()
    {
        var value = 0f;
        var child = Tween.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tween.Sequence().Append(child);
        host.RunFrame();

        // The child lasts 1 s and has run for one frame, so it can only have ended through its
        // parent.
        sequence.Kill();
        host.RunFrame();

        Assert.False(child.IsActive);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }
}
