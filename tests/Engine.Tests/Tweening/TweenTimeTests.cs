/*
 * Checks which clock moves a tween: scaled frame time, unscaled time or physics steps. Each test
 * sets the clock up, runs 0.125 s frames on its own host and compares progress with the time that
 * clock should have counted.
 */
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class TweenTimeTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SetUpdateIndependent_RunsWhileTimeScaleIsZero_AndScaledTweensWait()
    {
        var coins = 0;
        var scaled = 0f;
        Tween.ToInt(() => coins, v => coins = v, 100, 0.5f).SetEase(Ease.Linear).SetUpdate(isIndependentUpdate: true);
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Time.TimeScale = 0f;

        host.RunFrames(4);

        Assert.Equal(100, coins);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void ScaledTween_AtHalfTimeScale_TakesTwiceAsLong()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        // Set after the tween was made, so the scale must be applied as frames run. Four frames
        // give 4 x 0.125 x 0.5 = 0.25 s, half of the 0.5 s duration.
        Time.TimeScale = 0.5f;

        host.RunFrames(4);
        Assert.Equal(0.5f, value);
        host.RunFrames(4);

        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void FixedUpdateType_AdvancesByPhysicsSteps()
    {
        var value = 0f;
        var steps = 0;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Fixed).OnUpdate(() => steps++);

        host.RunFrames(2);

        // 0.25 s of frames hold 12 steps of 0.02 s (0.01 s carries over).
        Assert.Equal(12, steps);
        // 12 x 0.02 s of a 1 s tween; rounded because 0.02 has no exact binary form.
        Assert.Equal(0.24f, value, 4);
    }
}
