using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Metres ahead of the camera where the shadowed region is centred, and its half width.</summary>
    private const float ShadowFocusDistance = 28f;
    private const float ShadowHalfExtent = 42f;
    private const float ShadowDepthRange = 300f;

    private readonly ShaderProgram depth;
    private Raylib_cs.Material depthMaterial;
    private uint shadowFramebuffer;
    private uint shadowDepthTexture;
    private int shadowResolution;
    private Matrix4x4 lightViewProjection;
    private readonly ShadowCasterRecord shadowCasters = new();

    /// <summary>Renders the casters' depth as the sun sees them into the shadow map.</summary>
    private void RenderShadowMap(RenderList list)
    {
        EnsureShadowMap(list.Quality.ShadowResolution);
        if (shadowFramebuffer == 0)
        {
            return;
        }

        var camera = list.Camera;
        var direction = Vector3.Normalize(list.Light.Direction);
        var center = camera.Position + (camera.Forward * ShadowFocusDistance);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

        // The sun's turn alone, then the region's centre in its space snapped to whole texels across (so shadow
        // edges do not crawl as the camera moves) and to whole metres along the light: a camera that barely
        // moves gives the very same view, and the map drawn for it can be kept.
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var texel = 2f * ShadowHalfExtent / shadowResolution;
        var inLight = Vector3.Transform(center, turn);
        var snapped = new Vector3(MathF.Round(inLight.X / texel) * texel, MathF.Round(inLight.Y / texel) * texel, MathF.Round(inLight.Z));
        var lightView = turn * Matrix4x4.CreateTranslation(-snapped.X, -snapped.Y, -snapped.Z - (ShadowDepthRange * 0.5f));
        var lightProjection = GlMatrices.Orthographic(ShadowHalfExtent, ShadowHalfExtent, 1f, ShadowDepthRange);
        lightViewProjection = lightView * lightProjection;
        if (!CastersChanged(list))
        {
            return;
        }

        var target = new RenderTexture2D
        {
            Id = shadowFramebuffer,
            Texture = new Texture2D { Id = 0, Width = shadowResolution, Height = shadowResolution },
            Depth = new Texture2D { Id = shadowDepthTexture, Width = shadowResolution, Height = shadowResolution },
        };
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lightProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lightView));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // Without the mirror our outward faces are GL front faces; drawing only the far sides keeps lit faces free of acne.
        Rlgl.SetCullFace(CullFaceFront);
        batch.Draw(depthMaterial);
        ShadowDrawCalls += batch.Count > 0 ? 1 : 0;
        ShadowTriangles += batch.Count / 3;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            if (!batched[i])
            {
                DrawCaster(items[i], lightView);
            }
        }

        foreach (ref readonly var item in list.ShadowOnlyItems)
        {
            DrawCaster(item, lightView);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
        DrawCalls += ShadowDrawCalls;
    }

    /// <summary>Whether anything the shadow pass draws (or the sun's view of it) differs from the last drawn map.</summary>
    private bool CastersChanged(RenderList list)
    {
        shadowCasters.Begin(lightViewProjection, shadowResolution, 2f * ShadowHalfExtent);
        foreach (ref readonly var item in list.Items)
        {
            if (item.CastShadows && !item.Material.Unlit)
            {
                shadowCasters.Note(item);
            }
        }

        foreach (ref readonly var item in list.ShadowOnlyItems)
        {
            if (item.CastShadows && !item.Material.Unlit)
            {
                shadowCasters.Note(item);
            }
        }

        return shadowCasters.End();
    }

    /// <summary>Draws one caster into the shadow map unless its bounding sphere lies outside the light's box.</summary>
    private void DrawCaster(in RenderItem item, Matrix4x4 lightView)
    {
        if (!item.CastShadows || item.Material.Unlit || !InShadowBox(item.WorldBounds, lightView) || !meshes.TryGet(item.Mesh, out var gpu))
        {
            return;
        }

        DrawMeshCulled(gpu, depthMaterial, item.World);
        ShadowDrawCalls++;
        ShadowTriangles += item.Mesh.Indices.Length / 3;
    }

    /// <summary>
    /// Whether a box can darken the shadowed region: the light's projection is orthographic along its direction,
    /// so anything beside the region (seen from the sun) or beyond its depth range casts nothing into it.
    /// </summary>
    internal static bool InShadowBox(Bounds bounds, Matrix4x4 lightView)
    {
        var center = Vector3.Transform(bounds.Center, lightView);
        var radius = bounds.Extents.Length();
        return MathF.Abs(center.X) - radius <= ShadowHalfExtent && MathF.Abs(center.Y) - radius <= ShadowHalfExtent
            && -center.Z + radius >= 1f && -center.Z - radius <= ShadowDepthRange;
    }

    private void EnsureShadowMap(int resolution)
    {
        if (resolution == shadowResolution && shadowFramebuffer != 0)
        {
            return;
        }

        UnloadShadowMap();
        if (resolution <= 0)
        {
            return;
        }

        shadowFramebuffer = Rlgl.LoadFramebuffer();
        shadowDepthTexture = Rlgl.LoadTextureDepth(resolution, resolution, false);
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowDepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(shadowFramebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Log.Error($"Shadow map of {resolution} px could not be made; drawing without shadows");
            UnloadShadowMap();
            return;
        }

        shadowResolution = resolution;
    }

    private void UnloadShadowMap()
    {
        if (shadowDepthTexture != 0)
        {
            Rlgl.UnloadTexture(shadowDepthTexture);
        }

        if (shadowFramebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(shadowFramebuffer);
        }

        shadowFramebuffer = 0;
        shadowDepthTexture = 0;
        shadowResolution = 0;
        shadowCasters.Invalidate();
    }
}
