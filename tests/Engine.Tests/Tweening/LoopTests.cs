/*
 * Checks how looping tweens map elapsed time to a value, a loop count and callbacks. Each test
 * tweens the shared value field through a getter and setter, then steps the headless host by
 * frames of 0.125 s, so a 0.5 s loop takes four frames. The host comes first and is disposed after
 * each test, as xUnit builds a new instance per case.
 */
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class LoopTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Frame 4 is the border between the loops: Restart already shows the next start, 0, while Yoyo
    /// shows the turning point, 1. Incremental adds a whole range per finished loop, so frame 6
    /// gives 1 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.5f)]
    [InlineData(LoopType.Restart, 4, 0f)]
    [InlineData(LoopType.Restart, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f)]
    [InlineData(LoopType.Yoyo, 4, 1f)]
    [InlineData(LoopType.Yoyo, 6, 0.5f)]
    [InlineData(LoopType.Yoyo, 8, 0f)]
    [InlineData(LoopType.Incremental, 6, 1.5f)]
    [InlineData(LoopType.Incremental, 8, 2f)]
    public void SetLoops_ValueAtAChosenFrame_FollowsTheLoopType(LoopType loopType, int frames, float expected)
    {
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, loopType);

        host.RunFrames(frames);

        Assert.Equal(expected, value, 5);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 1f)]
    [InlineData(LoopType.Incremental, 3f)]
    public void SetLoops_ThreeLoops_EndOnTheLastLoopsEndAndStepCompleteEachLoop(LoopType loopType, float expected)
    {
        var steps = 0;
        var completes = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, loopType)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        // Twelve frames are exactly the 1.5 s of three loops; the four extra ones would expose a
        // callback that fires again.
        host.RunFrames(12);
        host.RunFrames(4);

        Assert.Equal(expected, value, 5);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void SetLoops_MinusOne_LoopsForEverAndNeverCompletes()
    {
        var completes = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);

        // 100.125 s are 400.5 loops of 0.25 s. Loop 400 is even and runs forwards, so the value
        // stands half-way up.
        host.RunSeconds(100.125f);

        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completes);
        Assert.Equal(400, tween.CompletedLoops);
        Assert.Equal(0.5f, value, 4);
        // An endless tween has no end to jump to, so Complete leaves it incomplete.
        tween.Complete();
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void SetLoops_OneFrameSpanningSeveralLoops_CountsEachLoop()
    {
        var steps = 0;
        Tween.To(() => value, v => value = v, 1f, 0.05f).SetEase(Ease.Linear).SetLoops(-1).OnStepComplete(() => steps++);

        // One 0.3 s step crosses six loops of 0.05 s, and each must report its step; the range
        // below leaves room for float rounding.
        host.RunFrame(0.3f);

        Assert.Equal(6, steps);
        Assert.InRange(value, 0f, 0.01f);
    }

    [Fact]
    public void ElapsedPercentage_CoversAllLoopsOrTheCurrentOne()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetLoops(2);

        host.RunFrames(6);

        // 0.75 s of 1 s in all, but only 0.25 s into the second 0.5 s loop. These are shares of
        // time, so the ease plays no part.
        Assert.Equal(0.75f, tween.ElapsedPercentage(), 5);
        Assert.Equal(0.5f, tween.ElapsedPercentage(includeLoops: false), 5);
        Assert.Equal(0.75f, tween.Elapsed(), 5);
    }
}
