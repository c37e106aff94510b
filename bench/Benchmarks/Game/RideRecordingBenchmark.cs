using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>
/// What recording adds to a physics step of a live ride on level 3: the ride director keeps the step's controls and,
/// every 4th step, the pose of each of the bike's and rider's meshes for the ghost. An invocation is four steps
/// through the director (one with a pose), so the figure divided by four is the cost per step. Each iteration
/// begins a fresh recording on the spawned bike, as a restart does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: 4000)]
public class RideRecordingBenchmark
{
    private static readonly RideInput Throttle = new(RideInput.Full, 0, 0, 0, false);
    private HeadlessHost? host;
    private RideDirector? director;

    [GlobalSetup]
    public void Load()
    {
        host = GameSceneRig.Load(level: 3);
        host.RunFrames(GameSceneRig.SettleFrames);
        director = GameManager.instance!.ride!;
    }

    [IterationSetup]
    public void Begin() => director!.Begin(GameManager.instance!.moto, null, 0, 0);

    [GlobalCleanup]
    public void TearDown() => host?.Dispose();

    [Benchmark(Description = "four recorded steps (controls, and one ghost pose)")]
    public int FourSteps()
    {
        var d = director!;
        d.Step(Throttle);
        d.Step(Throttle);
        d.Step(Throttle);
        d.Step(Throttle);
        return d.StepIndex;
    }
}
