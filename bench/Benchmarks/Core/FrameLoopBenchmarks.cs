using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Benchmarks.Core;

/// <summary>
/// One frame of a busy scene: 10 000 behaviours with updates (a tenth also with fixed updates), 1 000 timed
/// sequences that wait a frame, a physics step or scaled seconds in turn, and 1 000 looping move tweens.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(1f / 60f);
        for (var i = 0; i < 10_000; i++)
        {
            var go = new GameObject("Spinner " + i);
            if (i % 10 == 0)
            {
                go.AddComponent<PhysicsSpinner>();
            }
            else
            {
                go.AddComponent<Spinner>();
            }

            if (i % 10 == 1)
            {
                var sequencer = go.AddComponent<Sequencer>();
                sequencer.StartCoroutine(sequencer.Loop());
            }

            if (i % 10 == 2)
            {
                go.Transform.TweenPosition(new Vector3(0f, 1f, 0f), 0.75f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        // Warm up: starts, first sequence steps, list growth.
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void TearDown() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();

    private class Spinner : Behaviour
    {
        private float angle;

        protected internal override void Update() => angle += Time.DeltaTime * 90f;
    }

    private sealed class PhysicsSpinner : Spinner
    {
        private float speed;

        protected internal override void FixedUpdate() => speed += Time.DeltaTime;
    }

    private sealed class Sequencer : Behaviour
    {
        private readonly WaitForSeconds shortWait = new(0.05f);

        public IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return WaitForFixedUpdate.Instance;
                yield return shortWait;
            }
        }
    }
}
