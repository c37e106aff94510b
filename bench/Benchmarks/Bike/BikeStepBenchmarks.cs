using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Bike;

/// <summary>
/// The game's own bike on the sandbox course: the template with its rider, wheels on sprung axles and the rider
/// body's joint. Each iteration builds the course and spawns the bike, rides 20 frames at full throttle (so the
/// controller has set the motors), then times the following 0.02 s steps one by one.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
public abstract class BikeStepBenchmark
{
    protected const float Step = 0.02f;
    private HeadlessHost? host;
    private PhysicsSystem? physics;

    protected HeadlessHost Host => host!;

    protected PhysicsSystem Physics => physics!;

    protected MotoX Bike { get; private set; } = null!;

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    protected void SetUp(bool crash, bool timePhysicsOnly)
    {
        host = new HeadlessHost(Step);
        physics = PhysicsSystem.Install(host.Context);
        SandboxCourse.Build();
        new GameObject("Main Camera") { Tag = MotoX.MainCameraTag }.Transform.Position = new Vector3(8f, 2f, 0f);
        var setup = new BikeSetup();
        Bike = BikeTemplateBuilder.Spawn(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup);
        host.Input.Press(Key.UpArrow);
        host.RunFrames(20);
        if (crash)
        {
            Bike.GetComponent<MotoXController>()!.Kill();
            host.RunFrames(2);
        }

        physics.AutoSimulation = !timePhysicsOnly;
    }
}

/// <summary>(a) One physics step of the riding bike with its rider on the sandbox course.</summary>
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 100)]
public class BikeRidingStepBenchmark : BikeStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(crash: false, timePhysicsOnly: true);

    [Benchmark(Description = "(a) physics step: bike with rider, sandbox course")]
    public void StepRiding() => Physics.Simulate(Step);
}

/// <summary>(b) One physics step just after a crash: the bike in pieces and the rider's ragdoll tumbling (first 1.2 s).</summary>
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 60)]
public class BikeCrashStepBenchmark : BikeStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(crash: true, timePhysicsOnly: true);

    [Benchmark(Description = "(b) physics step: crashed bike, ragdoll tumbling")]
    public void StepCrash() => Physics.Simulate(Step);
}

/// <summary>(c) A whole 0.02 s frame of the riding bike: its behaviours' fixed updates, the physics step, the rider's pose pass.</summary>
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 100)]
public class BikeRidingFrameBenchmark : BikeStepBenchmark
{
    [IterationSetup]
    public void Build() => SetUp(crash: false, timePhysicsOnly: false);

    [Benchmark(Description = "(c) whole frame: bike behaviours, physics, rider pose")]
    public void FrameRiding() => Host.RunFrame();
}
