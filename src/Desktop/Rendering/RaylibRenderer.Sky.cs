using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly ShaderProgram sky;

    /// <summary>
    /// The sky, drawn after the opaque meshes where nothing was drawn (the software renderer pays per shaded pixel);
    /// it moves with the camera's turn, never its position.
    /// </summary>
    private void DrawSky(RenderList list, GradientSky gradient, int width, int height, float aspect)
    {
        var camera = list.Camera;
        var env = list.Environment;
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        sky.Set(sky.Location("screenSize"), new Vector2(width, height));
        sky.Set(sky.Location("camForward"), camera.Forward);
        sky.Set(sky.Location("camRight"), camera.Right);
        sky.Set(sky.Location("camUp"), camera.Up);
        sky.Set(sky.Location("tanHalfFov"), new Vector2(tanY * aspect, tanY));
        sky.Set(sky.Location("skyTop"), gradient.Top.ToVector3());
        sky.Set(sky.Location("skyHorizon"), gradient.Horizon.ToVector3());
        sky.Set(sky.Location("skyBottom"), gradient.Bottom.ToVector3());
        sky.Set(sky.Location("skyExponent"), Math.Max(gradient.Exponent, 0.01f));
        // How much the fog veils the horizon: the sky's share of fog at the far end of the view.
        sky.Set(sky.Location("fogAmount"), env.Fog ? 1f - env.Visibility(camera.Far) : 0f);
        SetFog(sky, sky.Location("fogMode"), sky.Location("fogColor"), sky.Location("fogParams"), env);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(sky.Shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
