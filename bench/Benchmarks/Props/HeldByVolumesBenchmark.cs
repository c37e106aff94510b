using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Game.Props.Forces;

namespace ThrottleRidge.Benchmarks.Props;

/// <summary>
/// The worst case of force volumes: ten overlapping 40 m air currents along the start of the sandbox course, all
/// holding the riding bike (its frame, wheels, rider and trigger box) at every timed step, against none.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 60)]
public class HeldByVolumesBenchmark
{
    private const float Step = 0.02f;
    private HeadlessHost? host;
    private PhysicsSystem? physics;

    [Params(0, 10)]
    public int Volumes { get; set; }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    [IterationSetup]
    public void Build()
    {
        host = new HeadlessHost(Step);
        physics = PhysicsSystem.Install(host.Context);
        SandboxCourse.Build();
        new GameObject("Main Camera") { Tag = MotoX.MainCameraTag }.Transform.Position = new Vector3(8f, 2f, 0f);
        for (var i = 0; i < Volumes; i++)
        {
            var volume = new GameObject("Current " + i);
            volume.Transform.Position = new Vector3(0f, 1.5f, 18f + (i * 0.2f));
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 5f, 40f);
            box.IsTrigger = true;
            volume.AddComponent<AirCurrent>().localForce = new Vector3(0f, 0.05f, 0f);
        }

        var setup = new BikeSetup();
        BikeTemplateBuilder.Spawn(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup);
        host.Input.Press(Key.UpArrow);
        host.RunFrames(20);
        physics.AutoSimulation = false;
    }

    [Benchmark(Description = "physics step: bike held by force volumes")]
    public void PhysicsStep() => physics!.Simulate(Step);
}
