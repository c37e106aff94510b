using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Physics;

/// <summary>
/// The cost of one 0.02 s physics step (world step, transform sync and callbacks), single-threaded. Each
/// iteration builds its scene afresh, runs 20 steps, then times the following steps one by one.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public abstract class PhysicsStepBenchmark
{
    protected const float Step = 0.02f;
    private HeadlessHost? host;
    private PhysicsSystem? physics;

    protected PhysicsSystem Physics => physics!;

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    protected void SetUp(Action build)
    {
        host = new HeadlessHost(Step);
        physics = PhysicsSystem.Install(host.Context);
        physics.AutoSimulation = false;
        build();
        for (var i = 0; i < 20; i++)
        {
            physics.Simulate(Step);
        }
    }
}

/// <summary>(a) A two-wheeler with a rider body driving along a course of 300 static pieces (4 s per iteration).</summary>
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 200)]
public class BikeOnCourseBenchmark : PhysicsStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(() =>
    {
        BenchRig.Course();
        BenchRig.Bike(Vector3.Zero);
    });

    [Benchmark(Description = "(a) two-wheeler with rider body, 300-piece course")]
    public void StepBikeOnCourse() => Physics.Simulate(Step);
}

/// <summary>(b) The same ride with a 15-bone ragdoll thrown along the course, timed while it tumbles (first 1.2 s).</summary>
[SimpleJob(warmupCount: 3, iterationCount: 30, invocationCount: 60)]
public class BikeAndRagdollBenchmark : PhysicsStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(() =>
    {
        BenchRig.Course();
        BenchRig.Bike(Vector3.Zero);
        BenchRig.Ragdoll(new Vector3(0f, 2f, 4f), new Vector3(0f, 3f, 6f));
    });

    [Benchmark(Description = "(b) the same with a 15-bone ragdoll tumbling")]
    public void StepBikeAndRagdoll() => Physics.Simulate(Step);
}

/// <summary>(c) 200 dynamic boxes dropped in a pile, timed while they fall and settle (first 2 s).</summary>
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 100)]
public class BoxPileBenchmark : PhysicsStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(() => BenchRig.Boxes());

    [Benchmark(Description = "(c) 200 dynamic boxes")]
    public void StepBoxes() => Physics.Simulate(Step);
}
