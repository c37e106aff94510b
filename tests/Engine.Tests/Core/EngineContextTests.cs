/*
 * Checks that engines living in one process keep their state apart, whether they share a thread,
 * run on two threads or follow one another. An EngineWatcher placed in a host's scene compares the
 * current context and active scene with its own during frames and counts the differences, which
 * the test reads once the frames have run. The remaining cases cover the static fronts in a flow
 * that has no engine, and log captures open in two flows at once.
 */
using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class EngineContextTests
{
    private sealed class EngineWatcher : Behaviour
    {
        public EngineContext? Expected { get; set; }
        public int Frames { get; private set; }
        public int Mismatches { get; private set; }
        public List<int> FrameCounts { get; } = [];

        protected internal override void FixedUpdate() => Check();

        protected internal override void Update()
        {
            Check();
            FrameCounts.Add(Time.FrameCount);
            Frames++;
        }

        private void Check()
        {
            // Both halves are needed: the context could be right while the static scene front
            // still answers for another engine. Counting instead of asserting keeps the check out
            // of the engine's own callback handling.
            if (!ReferenceEquals(EngineContext.Current, Expected) || SceneManager.ActiveScene != GameObject.Scene)
            {
                Mismatches++;
            }
        }
    }

    /// <summary>
    /// Creation goes through host.Run so that the object lands in this host's scene even when
    /// another host is the current one.
    /// </summary>
    private static EngineWatcher Watch(HeadlessHost host) => host.Run(() =>
    {
        var watcher = new GameObject("Watcher").AddComponent<EngineWatcher>();
        watcher.Expected = host.Context;
        return watcher;
    });

    [Fact]
    public void TwoHosts_OneThread_EachFrameSeesItsOwnTimeAndScene()
    {
        using var first = new HeadlessHost();
        var firstWatcher = Watch(first);
        using (var second = new HeadlessHost())
        {
            var secondWatcher = Watch(second);
            second.RunFrames(5);
            // The first host runs while the second is current, so RunFrames has to switch to its
            // own engine and switch back; the next assertion checks the switch back.
            first.RunFrames(2);

            Assert.Same(second.Context, EngineContext.Current);
            Assert.Equal([0, 1], firstWatcher.FrameCounts);
            Assert.Equal(5, secondWatcher.Frames);
            Assert.Equal(0, firstWatcher.Mismatches + secondWatcher.Mismatches);
        }

        // Disposing the second gives the flow back the first, which runs on untouched.
        Assert.Same(first.Context, EngineContext.Current);
        first.RunFrames(3);
        Assert.Equal([0, 1, 2, 3, 4], firstWatcher.FrameCounts);
        Assert.Equal(0, firstWatcher.Mismatches);
    }

    [Fact]
    public void TwoHosts_TwoThreads_NoFrameSeesTheOtherEngine()
    {
        const int Frames = 2000;
        var mismatches = new int[2];
        // Each thread writes only its own slot, and the slots are read after both joins, so the
        // array needs no lock.
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var host = new HeadlessHost();
            var watcher = Watch(host);
            host.RunFrames(Frames);
            // A short run adds one to the count, so a watcher that missed frames cannot pass with
            // zero mismatches.
            mismatches[i] = watcher.Mismatches + (watcher.Frames == Frames ? 0 : 1);
        })).ToArray();

        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Equal([0, 0], mismatches);
    }

    [Fact]
    public void NewEngine_AfterOneThatChangedItsFacilities_StartsAtTheDefaults()
    {
        // The changes are made while this engine is current, and it is disposed before the fresh
        // one starts, so a value kept in a plain static would show up below.
        using (new HeadlessHost())
        {
            QualitySettings.SetQualityLevel(2);
            QualitySettings.TargetFrameRate = 0;
            Screen.Resize(1920, 1080);
            DebugDraw.Enabled = true;
            Device.ReachabilityMode = ReachabilityMode.ForcedOffline;
            Device.ShowToast("left behind");
            Device.Quit();
            PlayerPrefs.SetInt("coins", 40);
            UiFonts.Metrics = new WideMetrics();
            Selectable.PressSound = _ => { };
        }

        using var fresh = new HeadlessHost();
        Assert.Equal((QualitySettings.DefaultLevel, 60), (QualitySettings.Level, QualitySettings.TargetFrameRate));
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.False(DebugDraw.Enabled);
        Assert.Equal(ReachabilityMode.Auto, Device.ReachabilityMode);
        Assert.Null(Device.CurrentToast);
        Assert.False(Device.QuitRequested);
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Same(HeadlessFontMetrics.Instance, UiFonts.Metrics);
        Assert.Null(Selectable.PressSound);
    }

    [Fact]
    public void StaticFronts_NoEngineInTheFlow_Throw()
    {
        Exception? thrown = null;
        Thread thread;
        // A new thread normally inherits the starter's execution context, and with it any engine
        // current there. Suppressing the flow around Start gives the thread an empty one.
        using (ExecutionContext.SuppressFlow())
        {
            // The exception is recorded on the thread itself, since one left unhandled there would
            // end the process instead of failing the test.
            thread = new Thread(() => thrown = Record.Exception(() => Time.FrameCount));
            thread.Start();
        }

        thread.Join();

        Assert.IsType<InvalidOperationException>(thrown);
    }

    [Fact]
    public void LogCapture_TwoFlowsLoggingAtOnce_EachRecordsOnlyItsOwnLines()
    {
        using var barrier = new Barrier(2);
        var counts = new int[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var capture = Log.Capture();
            // Both captures are open before either flow writes, and the second wait keeps both
            // open until all lines are written. Without the waits one flow could finish before the
            // other began, and a leak would go unseen.
            barrier.SignalAndWait();
            for (var n = 0; n < 50; n++)
            {
                Log.Write(LogLevel.Info, $"flow {i} line {n}");
            }

            barrier.SignalAndWait();
            counts[i] = capture.Lines.Count(l => l.Message.StartsWith($"flow {i} ", StringComparison.Ordinal)) * 1000 + capture.Lines.Count;
        })).ToArray();

        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Equal([50_050, 50_050], counts);
    }

    private sealed class WideMetrics : IFontMetrics
    {
        public float Measure(ReadOnlySpan<char> text, float size, bool bold) => text.Length * size;

        public float LineHeight(float size) => size;
    }
}
