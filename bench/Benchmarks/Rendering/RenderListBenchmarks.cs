/*
 * Times RenderSystem.Build alone on a scene that is set up once for each Renderers value. No frame
 * runs between invocations, so each one walks the same unchanged objects and refills the same
 * list, whose storage was created in setup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Rendering;

/// <summary>Building the frame's render list: a level's worth of renderers, some under an interpolated body, and particles.</summary>
[MemoryDiagnoser]
public class RenderListBenchmarks
{
    private HeadlessHost host = null!;
    private RenderList list = null!;

    [Params(50, 400)]
    public int Renderers { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(15f, 3f, 0f);
        camera.Transform.LookAt(Vector3.Zero);
        new GameObject("Sun").AddComponent<Light>();
        var body = new GameObject("Body");
        body.AddComponent<InterpolatedTransform>();
        var cube = MeshBuilder.Box(1f, 1f, 1f);
        for (var i = 0; i < Renderers; i++)
        {
            var go = new GameObject($"Piece {i}");
            // Puts 5 of 50 or 40 of 400 pieces under the interpolated body.
            if (i % 10 == 0)
            {
                go.Transform.SetParent(body.Transform, false);
            }

            // Set after parenting and in world space, so child pieces join the same row, centred
            // on the origin: z runs from -25 to 24 for 50 pieces.
            go.Transform.Position = new Vector3(0f, 0f, i - (Renderers / 2f));
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = cube;
            // The mesh is shared, but each renderer has its own material.
            renderer.SharedMaterial = new Material();
        }

        new GameObject("Dust").AddComponent<ParticleSystem>().Emit(300);
        list = new RenderList();
        host.RunFrames(3);
    }

    [GlobalCleanup]
    public void TearDown() => host.Dispose();

    [Benchmark]
    public int Build()
    {
        RenderSystem.Build(list);
        return list.ItemCount;
    }
}
