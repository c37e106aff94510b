using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Benchmarks.Tweening;

/// <summary>
/// One headless frame with 2 000 tweens playing for ever (moves, scales, rotations and float counters, and the
/// same count again inside 200 sequences), against an empty frame. The goal is no allocation per frame once running.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 2000;
    private HeadlessHost host = null!;
    private readonly float[] counters = new float[TweenCount];

    [Params("tweens", "sequences", "none")]
    public string Load { get; set; } = "tweens";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1f / 60f);
        TweenSettings.SetCapacity(TweenCount, TweenCount / 10);
        if (Load == "tweens")
        {
            for (var i = 0; i < TweenCount; i++)
            {
                MakeTween(i).SetLoops(-1, LoopType.Yoyo);
            }
        }
        else if (Load == "sequences")
        {
            for (var s = 0; s < TweenCount / 10; s++)
            {
                var sequence = Tween.Sequence();
                for (var i = 0; i < 10; i++)
                {
                    sequence.Append(MakeTween((s * 10) + i));
                }

                sequence.AppendCallback(static () => { }).SetLoops(-1, LoopType.Yoyo);
            }
        }

        // Past start-up: every tween has read its start value.
        host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();

    private Tween MakeTween(int i)
    {
        var transform = new GameObject("Tweened" + i).Transform;
        var duration = 0.5f + (i % 7 * 0.1f);
        return (i % 4) switch
        {
            0 => transform.TweenPosition(new Vector3(i, 2f, 0f), duration).SetEase(Ease.InOutSine),
            1 => transform.TweenScale(1.5f, duration).SetEase(Ease.OutBack),
            2 => transform.TweenRotation(new Vector3(0f, 360f, 0f), duration, RotateMode.FastBeyond360).SetEase(Ease.Linear),
            _ => Tween.To(() => counters[i], v => counters[i] = v, 100f, duration).SetEase(Ease.OutElastic),
        };
    }
}
