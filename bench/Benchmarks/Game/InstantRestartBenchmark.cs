using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>
/// The restart key in a live ride, headless: from the key's restart (the game scene loaded again directly, without
/// the loading scene) to the end of the first frame in which the bike rides again (spawned, the timer ticking).
/// The level has been ridden for a few seconds first, as a player restarts after a mistake.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class InstantRestartBenchmark
{
    private HeadlessHost? host;

    /// <summary>A world-1 level, and one of the largest files of the game.</summary>
    [Params(2, 10)]
    public int Level { get; set; }

    [IterationSetup]
    public void Ride()
    {
        host ??= GameSceneRig.Load(Level);
        host.Input.Press(Key.UpArrow);
        host.RunFrames(GameSceneRig.SettleFrames);
        host.Input.ReleaseAll();
    }

    [GlobalCleanup]
    public void TearDown() => host?.Dispose();

    [Benchmark(Description = "restart key to the first riding frame")]
    public int RestartToRiding()
    {
        var before = GameManager.instance;
        GameUI.instance!.RestartNow();
        var frames = 0;
        while (!(GameManager.instance.IsAlive() && GameManager.instance != before && GameManager.instance!.moto.IsAlive() && GameManager.instance.timer > 0f))
        {
            host!.RunFrame();
            if (++frames > 600)
            {
                throw new InvalidOperationException("the level did not ride again within 600 frames");
            }
        }

        return frames;
    }
}
