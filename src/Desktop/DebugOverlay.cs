using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Desktop.Rendering;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop;

/// <summary>
/// F3: frame time and the stage timings over the game, with counts of what is drawn. Drawn last, over the
/// interface. <see cref="BodyCount"/> is filled by whoever knows the physics world.
/// </summary>
public sealed class DebugOverlay : IScreenLayer
{
    private const float TextSize = 18f;
    private const float LineStep = 22f;

    private readonly FrameProfiler profiler;
    private readonly RenderSystem renderSystem;
    private readonly TextRenderer text;
    private readonly RaylibRenderer renderer;
    private double smoothedFrameMs = 16.7;

    public DebugOverlay(FrameProfiler profiler, RenderSystem renderSystem, TextRenderer text, RaylibRenderer renderer)
    {
        this.profiler = profiler;
        this.renderSystem = renderSystem;
        this.text = text;
        this.renderer = renderer;
    }

    public int Order => int.MaxValue;

    public bool Visible { get; set; }

    /// <summary>Live rigid bodies, when a physics world is wired in; null hides the line.</summary>
    public Func<int>? BodyCount { get; set; }

    /// <summary>Milliseconds the whole last frame took, wall time, set by the host.</summary>
    public double FrameMs { get; set; }

    /// <summary>Milliseconds the 2D layers took last frame, set by the host.</summary>
    public double LayersMs { get; set; }

    /// <summary>
    /// Milliseconds the last frame's present took, set by the host. A software rasteriser draws the queued work
    /// when the frame is presented, so most of the pixel cost of the 3D scene and the 2D layers lands here.
    /// </summary>
    public double PresentMs { get; set; }

    public void Draw(int screenWidth, int screenHeight)
    {
        smoothedFrameMs += (FrameMs - smoothedFrameMs) * 0.1;
        if (!Visible)
        {
            return;
        }

        var list = renderSystem.List;
        var lines = BodyCount is null ? 10 : 11;
        Raylib.DrawRectangle(8, 8, 360, (int)((lines * LineStep) + 16), new Raylib_cs.Color(0, 0, 0, 150));
        var y = 16f;
        var white = new Raylib_cs.Color(235, 240, 245, 255);
        var fps = 1000.0 / Math.Max(smoothedFrameMs, 0.01);
        Next(ref y, text.Begin().Append("frame ").Append(smoothedFrameMs, "0.00").Append(" ms  (").Append(fps, "0").Append(" fps)"), white);
        Next(ref y, text.Begin().Append("physics ").Append(profiler.PhysicsMs, "0.00").Append(" ms  steps ").Append(profiler.FixedSteps), white);
        Next(ref y, text.Begin().Append("scripts ").Append(profiler.ScriptsMs, "0.00").Append(" ms"), white);
        Next(ref y, text.Begin().Append("animate + late ").Append(profiler.AnimateMs, "0.00").Append(" ms"), white);
        Next(ref y, text.Begin().Append("render ").Append(profiler.RenderMs, "0.00").Append(" ms  (list ").Append(renderSystem.BuildMilliseconds, "0.00").Append(" ms)"), white);
        Next(ref y, text.Begin().Append("2D layers ").Append(LayersMs, "0.00").Append(" ms  present ").Append(PresentMs, "0.00").Append(" ms"), white);
        Next(ref y, text.Begin().Append("meshes ").Append(list.ItemCount).Append(" drawn  ").Append(list.CulledCount).Append(" culled"), white);
        Next(ref y, text.Begin().Append("draw calls ").Append(renderer.DrawCalls).Append(" (shadow ").Append(renderer.ShadowDrawCalls).Append(")  particles ").Append(list.ParticleCount), white);
        Next(ref y, text.Begin().Append("triangles ").Append(renderer.Triangles).Append("  shadow ").Append(renderer.ShadowTriangles), white);
        if (BodyCount is { } bodies)
        {
            Next(ref y, text.Begin().Append("bodies ").Append(bodies()), white);
        }

        text.Begin().Append(QualitySettings.Current.Name).Append(EngineContext.Current.Loop.Paused ? "  PAUSED (N steps)" : string.Empty);
        text.Draw(new Vector2(16, y), TextSize, new Raylib_cs.Color(255, 210, 90, 255));
    }

    private static void Next(ref float y, TextRenderer line, Raylib_cs.Color color)
    {
        line.Draw(new Vector2(16, y), TextSize, color);
        y += LineStep;
    }
}
