using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Game.Props.Explosives;

namespace ThrottleRidge.Benchmarks.Props;

/// <summary>
/// What level props cost: the game's bike riding the sandbox course with and without <see cref="PropField"/>'s
/// forty props, timed as the physics step alone and as a whole headless frame (the props' fixed updates, the step,
/// the trigger callbacks, the behaviours' updates); and the crash step after a land mine's blast with ten splinters
/// of a fence in the air.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 60)]
public class PropsStepBenchmarks
{
    private const float Step = 0.02f;
    private HeadlessHost? host;
    private PhysicsSystem? physics;

    [Params(0, PropField.Count)]
    public int Props { get; set; }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    [IterationSetup(Targets = [nameof(PhysicsStep)])]
    public void BuildForStep() => Build(timePhysicsOnly: true);

    [IterationSetup(Targets = [nameof(WholeFrame)])]
    public void BuildForFrame() => Build(timePhysicsOnly: false);

    [Benchmark(Description = "physics step: bike riding among the props")]
    public void PhysicsStep() => physics!.Simulate(Step);

    [Benchmark(Description = "whole headless frame: bike riding among the props")]
    public void WholeFrame() => host!.RunFrame();

    private void Build(bool timePhysicsOnly)
    {
        host = new HeadlessHost(Step);
        physics = PhysicsSystem.Install(host.Context);
        SandboxCourse.Build();
        new GameObject("Main Camera") { Tag = MotoX.MainCameraTag }.Transform.Position = new Vector3(8f, 2f, 0f);
        if (Props > 0)
        {
            PropField.Build();
        }

        var setup = new BikeSetup();
        BikeTemplateBuilder.Spawn(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup);
        host.Input.Press(Key.UpArrow);
        host.RunFrames(20);
        physics.AutoSimulation = !timePhysicsOnly;
    }
}

/// <summary>The crash step after a land mine under the bike threw it and its rider, with a fence burst into ten splinters beside it.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 50)]
public class MineBlastCrashBenchmark
{
    private const float Step = 0.02f;
    private HeadlessHost? host;
    private PhysicsSystem? physics;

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
        var setup = new BikeSetup();
        BikeTemplateBuilder.Spawn(new Vector3(0f, BikeTemplateBuilder.RideHeight(setup) + 0.01f, 0f), setup);
        host.Input.Press(Key.UpArrow);
        host.RunFrames(20);

        var mine = new GameObject("LandMine");
        mine.Transform.Position = new Vector3(0f, 0.15f, SceneQuery.FindFirstObjectByType<MotoX>()!.Transform.Position.Z + 1f);
        var box = mine.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 0.3f, 1.2f);
        box.IsTrigger = true;
        mine.AddComponent<LandMine>();
        var fence = new GameObject("Fence");
        fence.Transform.Position = mine.Transform.Position + new Vector3(3f, 0.5f, 0f);
        fence.AddComponent<BoxCollider>().IsTrigger = true;
        fence.AddComponent<DestroyableWood>().Activate();
        host.RunFrames(4);
        physics.AutoSimulation = false;
    }

    [Benchmark(Description = "physics step: crash after a mine's blast, ten splinters flying")]
    public void CrashStep() => physics!.Simulate(Step);
}
