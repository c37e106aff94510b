using System.Diagnostics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>
/// Frame times of a benchmark run, milliseconds (whole frames, and the median of the 3D render and 2D layer
/// stages), what the measured frames allocated, and what the last frame drew.
/// </summary>
public sealed record RenderBenchmarkResult(
    string Title, int Frames, double MedianMs, double P99Ms, double MeanMs, StageMedians Stages,
    double AudioP99Ms, bool Sound, float SceneScale, double CpuMsPerFrame, long AllocatedBytes, int Meshes, int DrawCalls, int ShadowDrawCalls, int Triangles, int ShadowTriangles, int Particles)
{
    public string Summary =>
        $"{Title} ({QualitySettings.Current.Name}, 3D at {SceneScale * 100f:0} %, {Frames} frames): median {MedianMs:0.00} ms, p99 {P99Ms:0.00} ms, " +
        $"mean {MeanMs:0.00} ms ({1000.0 / MeanMs:0} fps; {1000.0 / MedianMs:0} fps at the median); processor time {CpuMsPerFrame:0.00} ms a frame (all threads, the rasteriser's included); " +
        $"medians: physics {Stages.PhysicsMs:0.00} ms, scripts {Stages.ScriptsMs:0.00} ms, animation {Stages.AnimateMs:0.00} ms, 3D {Stages.RenderMs:0.00} ms, " +
        $"2D {Stages.LayersMs:0.00} ms, present {Stages.PresentMs:0.00} ms, audio {Stages.AudioMs:0.000} ms (p99 {AudioP99Ms:0.000} ms, sound {(Sound ? "on" : "off")}); {Meshes} meshes, {DrawCalls} draw calls ({ShadowDrawCalls} shadow), " +
        $"{Triangles} triangles ({ShadowTriangles} shadow), {Particles} particles; allocated {AllocatedBytes} bytes in measured frames";
}

/// <summary>Median milliseconds of the frame's stages; the software rasteriser does most pixel work in the present.</summary>
public readonly record struct StageMedians(double PhysicsMs, double ScriptsMs, double AnimateMs, double RenderMs, double LayersMs, double PresentMs, double AudioMs);

/// <summary>Runs a scene in a window, uncapped, and measures each whole frame (engine, 3D, 2D, present).</summary>
public static class RenderBenchmark
{
    /// <summary>The render benchmark scene: a 400 m merged course, 40 moving meshes, a dust trail.</summary>
    public static RenderBenchmarkResult Run(DesktopHost host, double seconds, double warmupSeconds = 2.0)
    {
        RenderBenchmarkScene.Register();
        SceneManager.LoadScene(RenderBenchmarkScene.Name);
        host.AddLayer(new DemoHud(host.Text, "Throttle Ridge", "render benchmark: 400 m course, 40 moving meshes, 300 particles"));
        return Measure(host, "render benchmark", seconds, warmupSeconds);
    }

    /// <summary>Measures whatever the host runs: <paramref name="warmupSeconds"/> unmeasured, then <paramref name="seconds"/>.</summary>
    public static RenderBenchmarkResult Measure(DesktopHost host, string title, double seconds, double warmupSeconds = 2.0)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmupSeconds && !host.ShouldClose)
        {
            Uncap();
            host.RunFrame();
        }

        const int capacity = 100_000;
        var samples = new List<double>(capacity);
        var stages = new List<double>[7];
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i] = new List<double>(capacity);
        }

        var audio = host.Context.GetSystem<AudioSystem>();
        var measuring = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        while (measuring.Elapsed.TotalSeconds < seconds && !host.ShouldClose && samples.Count < capacity)
        {
            Uncap();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            stages[0].Add(host.Profiler.PhysicsMs);
            stages[1].Add(host.Profiler.ScriptsMs);
            stages[2].Add(host.Profiler.AnimateMs);
            stages[3].Add(host.Profiler.RenderMs);
            stages[4].Add(host.Overlay.LayersMs);
            stages[5].Add(host.Overlay.PresentMs);
            stages[6].Add(audio?.FrameMs ?? 0);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds;
        var mean = samples.Count == 0 ? 0 : samples.Average();
        var renderer = host.Renderer;
        var list = host.RenderSystem.List;
        return new RenderBenchmarkResult(title, samples.Count, Percentile(samples, 0.5), Percentile(samples, 0.99), mean,
            new StageMedians(Percentile(stages[0], 0.5), Percentile(stages[1], 0.5), Percentile(stages[2], 0.5), Percentile(stages[3], 0.5),
                Percentile(stages[4], 0.5), Percentile(stages[5], 0.5), Percentile(stages[6], 0.5)), Percentile(stages[6], 0.99), audio?.Backend.IsAudible ?? false, host.SceneScale, samples.Count == 0 ? 0 : cpuMs / samples.Count, allocated, list.ItemCount, renderer.DrawCalls, renderer.ShadowDrawCalls,
            renderer.Triangles, renderer.ShadowTriangles, list.ParticleCount);
    }

    /// <summary>Scenes may set the frame-rate target when they start (the game asks for 60); a benchmark runs uncapped.</summary>
    private static void Uncap()
    {
        QualitySettings.TargetFrameRate = 0;
        QualitySettings.VSync = false;
    }

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(values.Count * fraction))];
    }
}
