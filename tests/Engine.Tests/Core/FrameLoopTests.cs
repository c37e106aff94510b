/*
 * Checks how the frame loop turns elapsed time into fixed physics steps, in what order its stages
 * run, and how it handles time scale, pausing and work posted from other threads. StepCounter
 * counts the calls a behaviour gets, and StageRecorder, added to the host as a system, notes each
 * stage by name. The tests drive the loop by hand through the host, so elapsed time is exactly
 * what they pass in.
 */
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : Behaviour
    {
        public int FixedSteps { get; private set; }
        public int Frames { get; private set; }
        public float LastFixedDelta { get; private set; }

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            // During a physics step Time.DeltaTime gives the fixed step length, 0.02 s, whatever
            // the length of the frame.
            LastFixedDelta = Time.DeltaTime;
        }

        protected internal override void Update() => Frames++;
    }

    private sealed class StageRecorder : EngineSystem
    {
        public List<string> Stages { get; } = [];

        protected internal override void FrameStarted() => Stages.Add("start");

        protected internal override void FixedStep(float stepSeconds) => Stages.Add("fixed");

        protected internal override void AfterUpdate() => Stages.Add("afterUpdate");

        protected internal override void Animate() => Stages.Add("animate");

        protected internal override void Render() => Stages.Add("render");

        protected internal override void FrameEnded() => Stages.Add("end");
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)] // 1 s at 60 fps: 50 physics steps
    [InlineData(0.05f, 20, 50)] // slow frames catch up with several steps each
    [InlineData(0.01f, 100, 50)]
    public void FixedSteps_FollowScaledTime(float frame, int frames, int expectedSteps)
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        host.FrameSeconds = frame;
        host.RunFrames(frames);
        // One step fewer is accepted because summed float frame times can end just below the last
        // multiple of 0.02 s.
        Assert.InRange(counter.FixedSteps, expectedSteps - 1, expectedSteps);
        Assert.Equal(0.02f, counter.LastFixedDelta);
    }

    [Fact]
    public void TimeScaleZero_StopsFixedSteps_ButFramesGoOn()
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(0, counter.FixedSteps);
        Assert.Equal(30, counter.Frames);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void LongFrame_IsCappedAtAThirdOfASecond()
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        host.RunFrame(5f);
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        // The cap leaves 1/3 s of the 5 s, and 0.333 / 0.02 = 16.7, so 16 whole steps run. Real
        // time below still counts the full 5 s.
        Assert.Equal(16, counter.FixedSteps);
        Assert.Equal(5f, Time.RealtimeSinceStartup, 3);
    }

    [Fact]
    public void Stages_RunInTheirOrder()
    {
        var recorder = host.AddSystem(new StageRecorder());
        // Exactly one physics step long, so "fixed" appears once in the list.
        host.RunFrame(0.02f);
        Assert.Equal(["start", "fixed", "afterUpdate", "animate", "render", "end"], recorder.Stages);
    }

    [Fact]
    public void NegativeTimeScale_IsIgnored()
    {
        using var log = Log.Capture();
        Time.TimeScale = -1f;
        // The refused value leaves the previous scale of 1 in force; it is not clamped to 0, which
        // would stop the game.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(log.Contains("Time scale"));
    }

    [Fact]
    public void PausedLoop_StepsOnlyWhenAsked()
    {
        var counter = new GameObject("C").AddComponent<StepCounter>();
        host.Context.Loop.Paused = true;
        host.RunFrames(10);
        Assert.Equal(0, counter.FixedSteps);
        // StepOnce makes a request that the following RunFrame carries out. A single step results,
        // so the ten paused frames leave no backlog to catch up.
        host.Context.Loop.StepOnce();
        host.RunFrame();
        Assert.Equal(1, counter.FixedSteps);
    }

    [Fact]
    public void PostedWork_RunsOnTheMainThreadAtTheNextFrame()
    {
        // No managed thread has the id -1, so it stands for "not run yet".
        var ranOn = -1;
        var worker = new Thread(() => MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the work has been posted before the next check, which then shows that
        // posting alone does not run it.
        worker.Join();
        Assert.Equal(-1, ranOn);

        host.RunFrame();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
