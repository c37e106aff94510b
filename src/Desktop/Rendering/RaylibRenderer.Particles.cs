/*
 * Draws the particles of a render list through Raylib's immediate-mode batch, with Corner emitting
 * the four vertices of each quad. Render state is changed only between two batch flushes and then
 * restored.
 */
using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly ShaderProgram particles;

    /// <summary>Every live particle as a camera-facing quad in one batch, blended, without writing depth.</summary>
    private void DrawParticles(RenderList list)
    {
        if (list.ParticleCount == 0)
        {
            return;
        }

        // Flushes geometry queued earlier, which would otherwise be drawn with the particle shader
        // and state.
        Rlgl.DrawRenderBatchActive();
        particles.Set(particles.Location("viewPos"), list.Camera.Position);
        SetFog(particles, particles.Location("fogMode"), particles.Location("fogColor"), particles.Location("fogParams"), list.Environment);
        Raylib.BeginShaderMode(particles.Shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Half the camera axes, so a particle of Size 2 reaches 1 unit each way from its centre.
        var right = list.Camera.Right * 0.5f;
        var up = list.Camera.Up * 0.5f;
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var system in list.ParticleSystems)
        {
            foreach (ref readonly var p in system.Particles)
            {
                var r = right * p.Size;
                var u = up * p.Size;
                Rlgl.Color4ub(MeshCache.ToByte(p.Color.R), MeshCache.ToByte(p.Color.G), MeshCache.ToByte(p.Color.B), MeshCache.ToByte(p.Color.A));
                Corner(p.Position - r - u, 0f, 0f);
                Corner(p.Position + r - u, 1f, 0f);
                Corner(p.Position + r + u, 1f, 1f);
                Corner(p.Position - r + u, 0f, 1f);
            }
        }

        Rlgl.End();
        // Queued quads must be drawn before depth writes, culling and the shader are restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndShaderMode();
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        // The texture coordinate goes first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
