using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>
/// One frame of a world-1 level in the game scene, headless, with physics, the interface and a render list: the
/// bike either stands at the start or rides with the throttle held. Each iteration loads the level afresh and
/// rides it for a few seconds before measuring, so every iteration measures the same stretch of the course: the
/// figure is the steady cost of a frame, and its allocations are the garbage a frame leaves for the collector.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: 100)]
public class GameSceneFrameBenchmark
{
    private HeadlessHost? host;

    /// <summary>Full throttle from the start, or standing still at it.</summary>
    [Params(true, false)]
    public bool Riding { get; set; }

    [IterationSetup]
    public void Load()
    {
        host = GameSceneRig.Load(level: 3);
        if (Riding)
        {
            host.Input.Press(Key.UpArrow);
        }

        host.RunFrames(GameSceneRig.SettleFrames);
    }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    [Benchmark(Description = "one frame of level 3")]
    public void Frame() => host!.RunFrame();
}

/// <summary>The game scene of a level in a headless engine, as the frame benchmark and the allocation probe use it.</summary>
internal static class GameSceneRig
{
    /// <summary>Frames ridden before measuring: the start countdown, the first contacts and warmed-up caches.</summary>
    public const int SettleFrames = 150;

    /// <summary>A frame of one physics step, seconds.</summary>
    public const float Step = 0.02f;

    public static HeadlessHost Load(int level)
    {
        // A new engine is a new run: every iteration rides alike.
        var host = BenchEngine.Create(Step);
        SoundManager.Bank.BuildAll();
        GameScene.Register();
        StaticVariables.SelectedLevelIndex = level - 1;
        StaticVariables.CurrentWorldIndex = (level - 1) / 10;
        StaticVariables.gameMode = GameMode.Medium;
        host.LoadScene(GameScene.Name);
        host.RunFrame();
        return host;
    }
}
