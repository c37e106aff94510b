using System.Diagnostics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>Frame times of the render benchmark scene, milliseconds, and what the measured frames allocated.</summary>
public sealed record RenderBenchmarkResult(int Frames, double MedianMs, double P99Ms, double MeanMs, long AllocatedBytes, int DrawCalls, int Particles)
{
    public string Summary =>
        $"render benchmark ({QualitySettings.Current.Name}, {Frames} frames): median {MedianMs:0.00} ms, p99 {P99Ms:0.00} ms, " +
        $"mean {MeanMs:0.00} ms ({1000.0 / MeanMs:0} fps); {DrawCalls} draw calls, {Particles} particles; allocated {AllocatedBytes} bytes in measured frames";
}

/// <summary>Runs the benchmark scene in a window, uncapped, and measures each whole frame (engine, 3D, 2D, present).</summary>
public static class RenderBenchmark
{
    public static RenderBenchmarkResult Run(DesktopHost host, double seconds, double warmupSeconds = 2.0)
    {
        RenderBenchmarkScene.Register();
        SceneManager.LoadScene(RenderBenchmarkScene.Name);
        host.AddLayer(new DemoHud(host.Text, "Throttle Ridge", "render benchmark: 400 m course, 40 moving meshes, 300 particles"));

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmupSeconds && !host.ShouldClose)
        {
            host.RunFrame();
        }

        var samples = new List<double>(capacity: 100_000);
        var measuring = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        while (measuring.Elapsed.TotalSeconds < seconds && !host.ShouldClose && samples.Count < samples.Capacity)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        samples.Sort();
        var median = samples.Count == 0 ? 0 : samples[samples.Count / 2];
        var p99 = samples.Count == 0 ? 0 : samples[Math.Min(samples.Count - 1, (int)(samples.Count * 0.99))];
        var mean = samples.Count == 0 ? 0 : samples.Average();
        return new RenderBenchmarkResult(samples.Count, median, p99, mean, allocated, host.Renderer.DrawCalls, host.RenderSystem.List.ParticleCount);
    }
}
