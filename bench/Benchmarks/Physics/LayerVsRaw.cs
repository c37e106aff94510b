using System.Diagnostics;
using Jitter2;
using Jitter2.Dynamics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Physics;

/// <summary>
/// `layer-vs-raw`: our physics layer against a bare Jitter2 world built the same way, in one process, on five
/// scenes (a bike on a 300-piece course, the same with wheels that listen to their contacts as the game's do, the
/// bike on 10 000 pieces, 1 000 boxes on a floor awake and asleep). Each side steps its own copy of the scene, with
/// sleeping allowed on both or on neither (a bike the motor drives stays awake in our layer but would fall asleep
/// in bare Jitter2, so there its bodies are told never to sleep). A first round of every scene, not printed, takes
/// the code through the JIT's tiers (600 warm-up steps alone left the first scene timing unfinished code, 3× slower);
/// then, after a warm-up, blocks of steps alternate between the two sides so machine load falls on both alike.
/// Prints the median step of each, the ratio, the bytes each allocates per step and how far each scene got (the
/// two sides must ride alike, or they did different work).
/// </summary>
internal static class LayerVsRaw
{
    private const float Step = 0.02f;
    private const int WarmupSteps = 600;
    private const int Blocks = 15;
    private const int StepsPerBlock = 100;

    public static void Run()
    {
        Console.Out.WriteLine($"layer vs raw Jitter2, {Step * 1000:0} ms steps, {Blocks} alternating blocks of {StepsPerBlock} after {WarmupSteps} warm-up steps; " +
            $"Release={!Debugger.IsAttached && IsRelease()}, load {LoadAverage()}, {Environment.ProcessorCount} cores");
        for (var round = 0; round < 2; round++)
        {
            var print = round == 1;
            Compare("bike, 300-piece course", 300, bike: true, boxes: 0, sleep: true, print);
            Compare("bike, 300-piece course, wheels listening", 300, bike: true, boxes: 0, sleep: true, print, listening: true);
            Compare("bike, 10 000-piece course", 10_000, bike: true, boxes: 0, sleep: true, print);
            Compare("1 000 boxes on a floor, kept awake", 0, bike: false, boxes: 1000, sleep: false, print);
            Compare("1 000 boxes on a floor, asleep", 0, bike: false, boxes: 1000, sleep: true, print);
        }
    }

    private static void Compare(string title, int pieces, bool bike, int boxes, bool sleep, bool print, bool listening = false)
    {
        using var host = new HeadlessHost(Step);
        var physics = PhysicsSystem.Install(host.Context);
        physics.AutoSimulation = false;
        physics.World.AllowDeactivation = sleep;
        LayerScenes.Course(pieces);
        if (bike)
        {
            LayerScenes.Bike(listening);
        }

        if (boxes > 0)
        {
            LayerScenes.Boxes(boxes);
        }

        var raw = RawJitterScenes.NewWorld();
        raw.AllowDeactivation = sleep;
        RawJitterScenes.Course(raw, pieces);
        if (bike)
        {
            RawJitterScenes.Bike(raw);
        }

        if (boxes > 0)
        {
            RawJitterScenes.Boxes(raw, boxes);
        }

        for (var i = 0; i < WarmupSteps; i++)
        {
            physics.Simulate(Step);
            raw.Step(Step, false);
        }

        // Lists sized up front and one delegate per side: the bytes counted are the steps' own.
        var layerTimes = new List<double>(Blocks * StepsPerBlock);
        var rawTimes = new List<double>(Blocks * StepsPerBlock);
        Action layerStep = () => physics.Simulate(Step);
        Action rawStep = () => raw.Step(Step, false);
        long layerBytes = 0;
        long rawBytes = 0;
        for (var block = 0; block < Blocks; block++)
        {
            layerBytes += TimeBlock(layerStep, layerTimes);
            rawBytes += TimeBlock(rawStep, rawTimes);
        }

        var steps = Blocks * StepsPerBlock;
        if (!print)
        {
            raw.Dispose();
            return;
        }

        var layer = Median(layerTimes);
        var bare = Median(rawTimes);
        Console.Out.WriteLine($"{title}: layer {layer:0.0} µs, raw {bare:0.0} µs, {layer / bare:0.00}×; " +
            $"allocated per step: layer {layerBytes / (double)steps:0} B, raw {rawBytes / (double)steps:0} B; " +
            $"awake bodies at the end: layer {Awake(physics.World)}, raw {Awake(raw)}; furthest body at z: layer {Furthest(physics.World):0.0}, raw {Furthest(raw):0.0}");
        raw.Dispose();
    }

    private static string Awake(World world) =>
        $"{world.RigidBodies.Count(body => body.IsActive && body.MotionType != MotionType.Static)} moving, {world.RigidBodies.Count(body => body.IsActive && body.MotionType == MotionType.Static)} static";

    /// <summary>How far along the course the scene got: both sides should agree, or they did different work.</summary>
    private static float Furthest(World world) =>
        world.RigidBodies.Where(body => body.MotionType == MotionType.Dynamic).Select(body => body.Position.Z).DefaultIfEmpty(0f).Max();

    private static long TimeBlock(Action step, List<double> times)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < StepsPerBlock; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static bool IsRelease() =>
        typeof(LayerVsRaw).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false) is not [DebuggableAttribute { IsJITOptimizerDisabled: true }];

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
