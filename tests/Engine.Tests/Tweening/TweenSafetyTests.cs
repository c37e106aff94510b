/*
 * Checks that tweens survive trouble: destroyed targets, throwing callbacks, scene changes, odd
 * durations and an engine restart. xUnit builds a new instance for each test case, so each gets
 * its own headless host and disposes it afterwards. Tweens are created first and then moved on by
 * running frames of 0.125 s, so four frames make 0.5 s. Log.Capture is opened before the tween is
 * made wherever a test reads the log.
 */
using System.Numerics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class TweenSafetyTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TweenOnADestroyedObject_IsKilledWithoutError()
    {
        using var log = Log.Capture();
        var crate = new GameObject("Crate");
        var kills = 0;
        // The tween lasts 1 s, or eight frames, and only four run in all, so it can't have ended
        // by completing. The kill must come from the destroyed object and must be reported exactly
        // once.
        var tween = crate.Transform.TweenPosition(Vector3.One, 1f).OnKill(() => kills++);
        host.RunFrame();

        EngineObject.Destroy(crate);
        host.RunFrames(3);

        Assert.False(tween.IsActive);
        Assert.Equal(1, kills);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void SequenceChildOnADestroyedObject_IsSkippedAndTheRestPlays()
    {
        var doomed = new GameObject("Doomed").Transform;
        var value = 0f;
        var sequence = Tween.Sequence()
            .Append(doomed.TweenPosition(Vector3.One, 0.25f))
            .Append(Tween.To(() => value, v => value = v, 1f, 0.25f));
        // The target goes before any frame has run, so the first child never gets to start. The
        // four frames cover both children's 0.25 s, which is enough for the second to end on 1.
        EngineObject.DestroyImmediate(doomed.GameObject);

        host.RunFrames(4);

        Assert.Equal(1f, value);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void CallbackThatThrows_IsLogged_AndTheTweenGoesOn()
    {
        using var log = Log.Capture();
        var value = 0f;
        // The update callback throws while the tween runs, yet the value must still reach 1 after
        // 4 x 0.125 s. An exception here is logged and does not stop the tween, unlike one from
        // the setter.
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => throw new InvalidOperationException("label gone"));

        host.RunFrames(4);

        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
        Assert.True(log.Contains("label gone"));
    }

    [Fact]
    public void SetterThatThrows_KillsTheTween_AndOthersGoOn()
    {
        using var log = Log.Capture();
        var value = 0f;
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("no setter today"), 1f, 0.5f);
        var fine = Tween.To(() => value, v => value = v, 1f, 0.5f);

        host.RunFrames(4);

        Assert.False(broken.IsActive);
        Assert.Equal(1f, value);
        Assert.True(fine.IsComplete);
        Assert.True(log.Contains("no setter today"));
    }

    [Fact]
    public void SceneUnload_KillsTweensOfItsObjects_AndKeepsPersistentOnes()
    {
        SceneManager.Register("Ride", _ => new GameObject("Bike"));
        SceneManager.Register("Menu", _ => new GameObject("Logo"));
        host.LoadScene("Ride");
        var bike = GameObject.Find("Bike")!;
        var hud = new GameObject("Hud");
        // This has to happen before the next scene loads, or the Hud would go with the Bike. Both
        // tweens last 5 s, far longer than the frames run here, so only the unload can end one.
        EngineObject.DontDestroyOnLoad(hud);
        var bikeTween = bike.Transform.TweenPosition(Vector3.One, 5f);
        var hudTween = hud.Transform.TweenScale(2f, 5f);
        host.RunFrame();

        host.LoadScene("Menu");
        host.RunFrame();

        Assert.False(bikeTween.IsActive);
        Assert.True(hudTween.IsActive);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Duration_ZeroOrInvalid_CompletesOnTheFirstFrameOnTheEndValue(float duration)
    {
        var value = 0f;
        var completes = 0;
        Tween.To(() => value, v => value = v, 3f, duration).OnComplete(() => completes++);

        // The second frame is there to show that completion isn't reported again.
        host.RunFrames(2);

        Assert.Equal(3f, value);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-2f)]
    [InlineData(float.NegativeInfinity)]
    public void SequenceTimes_Invalid_CountAsZero(float seconds)
    {
        var called = 0;
        // With the bad times taken as zero, the callback sits at 0 and the whole sequence is 0 s
        // long, so a single frame both calls it and completes the sequence.
        var sequence = Tween.Sequence().AppendInterval(seconds).PrependInterval(seconds).InsertCallback(seconds, () => called++);

        host.RunFrame();

        Assert.Equal(0f, sequence.Duration());
        Assert.Equal(1, called);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void ANewEngine_StartsWithAFreshTweenSystem()
    {
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        var first = TweenSystem.Current;
        // The host is disposed here with the 1 s tween still unfinished, and again by Dispose
        // after the test, so HeadlessHost must accept a second call.
        host.Dispose();

        using var second = new HeadlessHost(0.125f);

        Assert.NotSame(first, TweenSystem.Current);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }
}
