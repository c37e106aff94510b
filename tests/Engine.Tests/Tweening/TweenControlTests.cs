/*
 * Checks the controls on a tween handle (pause, play, restart, rewind, complete, goto, kill) and
 * the static ones that reach tweens by target, by id or all together. Most tests use Linear, which
 * drives the shared value field from 0 to 1, and step the host by 0.125 s a frame. Tweens created
 * outside a frame advance in the next one. A tween that completes is killed automatically unless
 * that is switched off, and a killed handle can still be called but no longer does anything.
 */
using System.Numerics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class TweenControlTests : IDisposable
{
    private readonly HeadlessHost host = new(0.125f);
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With the default second of duration, value equals the elapsed time in seconds, so each frame
    /// adds 0.125.
    /// </summary>
    private Tweener<float> Linear(float duration = 1f) =>
        Tween.To(() => value, v => value = v, 1f, duration).SetEase(Ease.Linear);

    [Fact]
    public void Pause_StopsTheTween_AndPlayGoesOnFromThere()
    {
        var tween = Linear();
        host.RunFrames(2);

        tween.Pause();
        host.RunFrames(4);
        Assert.Equal(0.25f, value);
        Assert.False(tween.IsPlaying);

        tween.Play();
        host.RunFrames(2);
        Assert.Equal(0.5f, value);
    }

    [Fact]
    public void TogglePause_SwitchesBetweenPausedAndPlaying()
    {
        var tween = Linear();

        tween.TogglePause();
        host.RunFrames(2);
        Assert.Equal(0f, value);
        tween.TogglePause();
        host.RunFrames(2);

        Assert.Equal(0.25f, value);
    }

    [Fact]
    public void Restart_GoesBackAndPlaysAgain_WithOrWithoutTheDelay()
    {
        var starts = 0;
        var tween = Linear().SetDelay(0.25f).OnStart(() => starts++);
        host.RunFrames(4);
        Assert.Equal(0.25f, value);

        // The value returns to 0 at once, and the 0.25 s delay is served again: two still frames,
        // then the first step.
        tween.Restart();
        Assert.Equal(0f, value);
        host.RunFrames(2);
        Assert.Equal(0f, value);
        host.RunFrame();
        Assert.Equal(0.125f, value);

        tween.Restart(includeDelay: false);
        host.RunFrame();
        Assert.Equal(0.125f, value);
        // OnStart fires for the first run and again after each of the two restarts.
        Assert.Equal(3, starts);
    }

    [Fact]
    public void Rewind_ShowsTheStartAndPauses()
    {
        var transform = new GameObject("Panel").Transform;
        var tween = transform.TweenLocalPosition(new Vector3(5f, 0f, 0f), 1f);
        host.RunFrames(4);

        tween.Rewind();
        // These frames would move the panel if Rewind left the tween playing; it is paused yet
        // still alive.
        host.RunFrames(4);

        Assert.Equal(Vector3.Zero, transform.LocalPosition);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Complete_JumpsToTheEnd_FiresOnCompleteOnce_AndAutoKills()
    {
        var completes = 0;
        var kills = 0;
        var tween = Linear().OnComplete(() => completes++).OnKill(() => kills++);
        host.RunFrame();

        tween.Complete();
        // The first call has already completed and killed the tween, so the second must not fire
        // either callback again.
        tween.Complete();
        host.RunFrames(10);

        Assert.Equal(1f, value);
        Assert.Equal(1, completes);
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AutoKillOff_CompletedTweenStays_AndCanBeRewoundAndRestarted()
    {
        var completes = 0;
        var tween = Linear(0.25f).SetAutoKill(false).OnComplete(() => completes++);
        host.RunFrames(4);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        // Play does not revive a finished tween; only going back, as Restart does, lets it run
        // again.
        tween.Play();
        Assert.False(tween.IsPlaying);
        tween.Restart();
        host.RunFrame();
        Assert.Equal(0.5f, value);
        // The second run needs one more frame to finish; the others show that it completes just
        // once more.
        host.RunFrames(3);

        Assert.Equal(2, completes);
    }

    [Fact]
    public void Kill_StopsAtTheCurrentValue_OrCompletesFirst()
    {
        var other = 0f;
        var stopped = Linear();
        var completed = Tween.To(() => other, v => other = v, 1f, 1f);
        host.RunFrames(2);

        // A plain kill freezes the value where two frames left it, 0.25, while complete: true
        // moves it to the end first.
        stopped.Kill();
        completed.Kill(complete: true);
        host.RunFrames(4);

        Assert.Equal(0.25f, value);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void KilledHandle_IsInert()
    {
        var tween = Linear();
        host.RunFrame();
        tween.Kill();

        // Every call on the dead handle must pass without an exception and leave the value alone.
        tween.Play();
        tween.Restart();
        tween.Goto(0.5f);
        tween.Complete();
        host.RunFrames(2);

        Assert.Equal(0.125f, value);
        Assert.False(tween.IsPlaying);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Goto_JumpsToATime_AndPlaysOnOnlyWhenAsked()
    {
        var tween = Linear().SetLoops(2, LoopType.Yoyo);

        // 1.25 s is 0.25 s into the second, backward loop, so the value is 1 - 0.25.
        tween.Goto(1.25f);
        Assert.Equal(0.75f, value);
        // Goto without andPlay leaves the tween paused, so this frame changes nothing.
        host.RunFrame();
        Assert.Equal(0.75f, value);

        tween.Goto(0.5f, andPlay: true);
        host.RunFrame();
        Assert.Equal(0.625f, value);
    }

    [Fact]
    public void Goto_TheEnd_Completes()
    {
        var completes = 0;
        var tween = Linear().OnComplete(() => completes++);

        // A time past the end counts as the end: the tween completes and is killed inside this
        // call, with no frame run.
        tween.Goto(5f);

        Assert.Equal(1f, value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillByTarget_KillsOnlyThatTargetsTweens()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.TweenPosition(Vector3.One, 1f);
        a.TweenScale(2f, 1f);
        var kept = b.TweenPosition(Vector3.One, 1f);

        // The tweens were given no target by hand; the transform they were made from serves as
        // one. The result is the number killed.
        Assert.Equal(2, Tween.Kill(a));
        Assert.False(Tween.IsTweening(a));
        Assert.True(kept.IsActive);
    }

    [Fact]
    public void ControlById_PausesPlaysAndKillsTweensWithThatId()
    {
        var tween = Linear().SetId("coins");
        host.RunFrame();

        Assert.Equal(1, Tween.Pause("coins"));
        host.RunFrame();
        Assert.Equal(0.125f, value);
        Tween.Play("coins");
        host.RunFrame();
        Assert.Equal(0.25f, value);
        Tween.Kill("coins");

        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillAllAndPauseAll_ReachEveryTween()
    {
        var a = Linear();
        // A sequence counts as one tween here, so each call below reports two.
        var b = Tween.Sequence().AppendInterval(1f);

        Assert.Equal(2, Tween.PauseAll());
        Assert.False(a.IsPlaying || b.IsPlaying);
        Assert.Equal(2, Tween.PlayAll());
        Assert.Equal(2, Tween.KillAll());

        Assert.False(a.IsActive || b.IsActive);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
    }

    [Fact]
    public void Callbacks_FireInOrder_AndCompletionOnce()
    {
        var marks = new List<string>();
        // Even a single loop reports its step, and does so before completion; the kill comes last.
        // Three frames beyond the 0.25 s show that nothing repeats.
        Linear(0.25f)
            .OnStart(() => marks.Add("start"))
            .OnStepComplete(() => marks.Add("step"))
            .OnComplete(() => marks.Add("complete"))
            .OnKill(() => marks.Add("kill"));

        host.RunFrames(5);

        Assert.Equal(["start", "step", "complete", "kill"], marks);
    }

    [Fact]
    public void NewTween_CreatedDuringAFrame_StartsInTheNextFrame()
    {
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        // The tween is made inside Update, in the middle of the first frame. It must not advance
        // in that same frame, so the value moves only in the second.
        spawner.Make = () => Linear();

        host.RunFrame();
        Assert.Equal(0f, value);
        host.RunFrame();

        Assert.Equal(0.125f, value);
    }

    private sealed class Spawner : Behaviour
    {
        public Action? Make { get; set; }

        protected internal override void Update()
        {
            Make?.Invoke();
            // Cleared after one call, or each frame would add another tween writing to the same
            // value.
            Make = null;
        }
    }
}
