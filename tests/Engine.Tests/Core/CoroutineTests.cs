/*
 * Checks timed sequences: when they start, what each kind of wait holds them for, and what ends
 * them. Runner supplies iterators that write to its Marks list, and the tests compare that list
 * after running a chosen number of frames on a headless host. The host's frames last 0.01 s, so
 * waits can be counted in frames. Because a sequence runs up to its first wait inside
 * StartCoroutine, the first mark exists before any frame has run.
 */
using System.Collections;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    /// <summary>
    /// Half the 0.02 s physics step, so a step falls due in every second frame. The
    /// WaitForFixedUpdate test depends on that ratio.
    /// </summary>
    private readonly HeadlessHost host = new(0.01f);

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
        public List<string> Marks { get; } = [];

        /// <summary>
        /// A null instruction means waiting until the next frame. The label lets two sequences on
        /// one runner be told apart.
        /// </summary>
        public IEnumerator Waits(YieldInstruction? instruction, string label)
        {
            Marks.Add("before");
            yield return instruction;
            Marks.Add(label);
        }

        /// <summary>
        /// Marks first and waits afterwards, so the number of marks equals the number of times the
        /// sequence was advanced, up to the count.
        /// </summary>
        public IEnumerator Steps(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Marks.Add("step" + i);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            // Yielding another iterator runs it to its end before this one goes on.
            yield return Steps(2);
            Marks.Add("after nested");
        }

        public IEnumerator WaitsFor(Coroutine other)
        {
            yield return other;
            Marks.Add("other done");
        }
    }

    private static Runner NewRunner() => new GameObject("Runner").AddComponent<Runner>();

    [Fact]
    public void Start_RunsUpToFirstWait_Synchronously()
    {
        var runner = NewRunner();
        runner.StartCoroutine(runner.Waits(null, "resumed"));
        Assert.Equal(["before"], runner.Marks);

        host.RunFrame();
        Assert.Equal(["before", "resumed"], runner.Marks);
    }

    [Fact]
    public void WaitForSeconds_StopsWhileTimeScaleIsZero_RealtimeGoesOn()
    {
        var runner = NewRunner();
        runner.StartCoroutine(runner.Waits(new WaitForSeconds(0.1f), "scaled"));
        runner.StartCoroutine(runner.Waits(new WaitForSecondsRealtime(0.1f), "real"));
        Time.TimeScale = 0f;

        // 20 frames of 0.01 s give 0.2 s of real time, twice the wait, while scaled time stands
        // still.
        host.RunFrames(20);

        Assert.Contains("real", runner.Marks);
        Assert.DoesNotContain("scaled", runner.Marks);

        Time.TimeScale = 1f;
        // Ten frames make up the 0.1 s; the eleventh leaves room for float rounding in the sum.
        host.RunFrames(11);
        Assert.Contains("scaled", runner.Marks);
    }

    [Fact]
    public void WaitForSeconds_ResumesInTheFrameTheTimeIsReached()
    {
        var runner = NewRunner();
        runner.StartCoroutine(runner.Waits(new WaitForSeconds(0.05f), "done"));
        // Four frames reach 0.04 s, short of 0.05 s, and the fifth reaches it. The wait must end
        // in that frame and not in the one after.
        host.RunFrames(4);
        Assert.DoesNotContain("done", runner.Marks);
        host.RunFrames(1);
        Assert.Contains("done", runner.Marks);
    }

    [Fact]
    public void WaitForFixedUpdate_ResumesAfterThePhysicsStep_NotInFramesWithoutOne()
    {
        var runner = NewRunner();
        runner.StartCoroutine(runner.Waits(WaitForFixedUpdate.Instance, "fixed"));
        // The first frame brings 0.01 s, too little for a physics step; the second brings the
        // total to 0.02 s and triggers one.
        host.RunFrame(0.01f);
        Assert.DoesNotContain("fixed", runner.Marks);
        host.RunFrame(0.01f);
        Assert.Contains("fixed", runner.Marks);
    }

    [Fact]
    public void NestedRoutine_AndWaitingForAnotherSequence()
    {
        var runner = NewRunner();
        var outer = runner.StartCoroutine(runner.Outer());
        // Waits on a sequence that is already under way, so "other done" may come only after Outer
        // has written its own last mark.
        runner.StartCoroutine(runner.WaitsFor(outer));

        host.RunFrames(3);

        Assert.Equal(["step0", "step1", "after nested", "other done"], runner.Marks);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void StopCoroutine_EndsIt_AndStopAllEndsTheRest()
    {
        var runner = NewRunner();
        var first = runner.StartCoroutine(runner.Steps(10));
        runner.StartCoroutine(runner.Steps(10));
        // Both sequences have marked step0 by now. The first is stopped before a frame runs, so
        // the second alone adds step1, making three marks.
        runner.StopCoroutine(first);
        host.RunFrame();
        Assert.Equal(["step0", "step0", "step1"], runner.Marks);

        runner.StopAllCoroutines();
        host.RunFrames(3);
        Assert.Equal(3, runner.Marks.Count);
    }

    // A destroyed object goes at the end of the frame, so its sequences still take that frame's step.
    [Theory]
    [InlineData("deactivate", 1)]
    [InlineData("destroy", 2)]
    public void OwnerGone_EndsItsSequences(string how, int stepsTaken)
    {
        var runner = NewRunner();
        // step0 is marked here, before the owner goes. Deactivation ends the sequence at once,
        // which leaves the count at 1.
        var sequence = runner.StartCoroutine(runner.Steps(10));
        if (how == "deactivate")
        {
            runner.GameObject.SetActive(false);
        }
        else
        {
            EngineObject.Destroy(runner.GameObject);
        }

        host.RunFrames(3);

        Assert.True(sequence.IsDone);
        Assert.Equal(stepsTaken, runner.Marks.Count);
    }

    [Fact]
    public void DisablingTheBehaviourAlone_KeepsItsSequencesRunning()
    {
        var runner = NewRunner();
        runner.StartCoroutine(runner.Steps(3));
        // Sequences follow the active state of the object, not the Enabled flag of the behaviour
        // that started them. Switching the object off would end them.
        runner.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(["step0", "step1", "step2"], runner.Marks);
    }

    [Fact]
    public void ThrowingSequence_IsLoggedAndEnded()
    {
        var runner = NewRunner();
        using var log = Log.Capture();
        // The iterator is not a member of Runner; the log still names the runner, since that is
        // where the sequence was started.
        var sequence = runner.StartCoroutine(Throws());
        host.RunFrame();
        Assert.True(sequence.IsDone);
        Assert.True(log.Contains("Timed sequence on 'Runner'"));

        static IEnumerator Throws()
        {
            // Waits once so that the exception comes up during a frame and not inside
            // StartCoroutine.
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void WaitUntil_ChecksEachFrame()
    {
        var runner = NewRunner();
        var open = false;
        // The lambda captures the local variable itself, so setting it later changes what the next
        // check sees.
        runner.StartCoroutine(runner.Waits(new WaitUntil(() => open), "opened"));
        host.RunFrames(3);
        Assert.DoesNotContain("opened", runner.Marks);
        open = true;
        host.RunFrame();
        Assert.Contains("opened", runner.Marks);
    }
}
