using System.Diagnostics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop;

/// <summary>
/// Times the frame loop's stages from outside, with two marker systems: <see cref="Opening"/> runs first in
/// every stage and <see cref="Closing"/> last, so the time between them is what the other systems spent (the
/// physics step, animation, rendering), and the gaps are the behaviours' stages. Milliseconds, last frame.
/// </summary>
public sealed class FrameProfiler
{
    private long frameStart;
    private long fixedStart;
    private long afterFixedSystems;
    private long animateStart;
    private long renderStart;
    private double physicsAccumulated;

    public FrameProfiler()
    {
        Opening = new Marker(this, true);
        Closing = new Marker(this, false);
    }

    /// <summary>Add first, before every other system.</summary>
    public EngineSystem Opening { get; }

    /// <summary>Add last, after every other system.</summary>
    public EngineSystem Closing { get; }

    /// <summary>All systems' physics steps this frame.</summary>
    public double PhysicsMs { get; private set; }

    public int FixedSteps { get; private set; }

    /// <summary>Fixed updates, updates, timed sequences and tweens: the behaviours' work.</summary>
    public double ScriptsMs { get; private set; }

    /// <summary>Animation and late updates.</summary>
    public double AnimateMs { get; private set; }

    /// <summary>Building the render list and drawing the 3D scene.</summary>
    public double RenderMs { get; private set; }

    /// <summary>From the first system's frame start to the end of the render stage.</summary>
    public double LoopMs { get; private set; }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private sealed class Marker(FrameProfiler profiler, bool opening) : EngineSystem
    {
        protected internal override void FrameStarted()
        {
            if (opening)
            {
                profiler.frameStart = Stopwatch.GetTimestamp();
                profiler.physicsAccumulated = 0;
                profiler.FixedSteps = 0;
                profiler.afterFixedSystems = 0;
            }
        }

        protected internal override void FixedStep(float stepSeconds)
        {
            var now = Stopwatch.GetTimestamp();
            if (opening)
            {
                profiler.fixedStart = now;
                return;
            }

            profiler.physicsAccumulated += Ms(profiler.fixedStart, now);
            profiler.FixedSteps++;
            profiler.afterFixedSystems = now;
        }

        protected internal override void Animate()
        {
            if (opening)
            {
                var now = Stopwatch.GetTimestamp();
                profiler.animateStart = now;
                profiler.PhysicsMs = profiler.physicsAccumulated;
                profiler.ScriptsMs = Math.Max(0, Ms(profiler.frameStart, now) - profiler.physicsAccumulated);
            }
        }

        protected internal override void Render()
        {
            var now = Stopwatch.GetTimestamp();
            if (opening)
            {
                profiler.renderStart = now;
                profiler.AnimateMs = Ms(profiler.animateStart, now);
                return;
            }

            profiler.RenderMs = Ms(profiler.renderStart, now);
            profiler.LoopMs = Ms(profiler.frameStart, now);
        }
    }
}
