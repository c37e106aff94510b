using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine.Rendering;
using EngineColor = ThrottleRidge.Engine.Color;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Draws the engine's render list with Raylib and our shaders: a gradient sky, a shadow map from the sun (when
/// the quality level has shadows), lit meshes with ambient, emission and fog, soft camera-facing particles in one
/// batch, and debug lines. Meshes are uploaded once and cached. The view mirrors z (see <see cref="GlMatrices"/>),
/// so faces are culled on the other side. Create it after the window opened; use it on the window's thread.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IRenderBackend, IDisposable
{
    // rlgl's face names: with the mirrored view, the faces we see are the ones GL calls back faces.
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    private const int ShadowMapSlot = 5;

    private readonly MeshCache meshes = new();
    private readonly SceneTarget sceneTarget = new();
    private readonly DynamicBatch batch = new();
    private bool[] batched = new bool[256];
    private readonly TextureCache textures = new();
    private readonly ShaderProgram lit;
    private readonly LitLocations litLocations;
    private Raylib_cs.Material material;
    private Matrix4x4 view;
    private Matrix4x4 projection;

    public RaylibRenderer()
    {
        lit = new ShaderProgram("lit", Shaders.LitVertex, Shaders.LitFragment);
        litLocations = new LitLocations(lit);
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        depth = new ShaderProgram("depth", Shaders.DepthVertex, Shaders.DepthFragment);
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth.Shader;
        particles = new ShaderProgram("particles", Shaders.ParticleVertex, Shaders.ParticleFragment);
        sky = new ShaderProgram("sky", Shaders.SkyVertex, Shaders.SkyFragment);
        lit.Set(litLocations.ShadowMap, ShadowMapSlot);
    }

    /// <summary>Draws renderer bounds, the view's centre and the frame's debug lines (F4).</summary>
    public bool ShowDebug { get; set; }

    /// <summary>Draw calls of the last frame (meshes in both passes), for the debug overlay.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Of <see cref="DrawCalls"/>, those of the shadow pass.</summary>
    public int ShadowDrawCalls { get; private set; }

    /// <summary>Triangles sent to the main pass and to the shadow pass last frame.</summary>
    public int Triangles { get; private set; }

    public int ShadowTriangles { get; private set; }

    public int MeshesCached => meshes.Count;

    /// <summary>Triangle corners gathered into the dynamic batch last frame.</summary>
    public int BatchedCorners => batch.Count;

    /// <summary>
    /// Share of the window's width and height the 3D scene is drawn at (1: straight into the window). Below 1 the
    /// scene goes to an off-screen target, <see cref="ScaledScene"/>, which the host scales up under the interface.
    /// </summary>
    public float SceneScale { get; set; } = 1f;

    /// <summary>The smaller picture the last frame's scene was drawn into, or null when it was drawn into the window.</summary>
    public Texture2D? ScaledScene { get; private set; }

    public bool ShadersValid => lit.Valid && depth.Valid && particles.Valid && sky.Valid;

    public void Draw(RenderList list)
    {
        DrawCalls = 0;
        ShadowDrawCalls = 0;
        Triangles = 0;
        ShadowTriangles = 0;
        ScaledScene = null;
        var windowWidth = Raylib.GetRenderWidth();
        var windowHeight = Raylib.GetRenderHeight();
        if (!list.HasCamera)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(20, 22, 28, 255));
            return;
        }

        var camera = list.Camera;
        // The window's shape, not the rounded target's, so what is drawn matches the camera's screen maths.
        var aspect = windowHeight > 0 ? (float)windowWidth / windowHeight : camera.Aspect;
        view = GlMatrices.MirroredView(camera.Position, camera.Forward, camera.Up);
        projection = GlMatrices.Perspective(camera.FieldOfView, aspect, camera.Near, camera.Far);

        GatherBatch(list);
        var shadows = list.HasLight && list.Light.Shadows && list.Quality.Shadows;
        if (shadows)
        {
            RenderShadowMap(list);
        }

        // The shadow pass ends by returning to the window, so the smaller target is entered after it.
        var (width, height) = (windowWidth, windowHeight);
        var scaled = SceneScale < 1f && windowWidth > 0 && windowHeight > 0;
        if (scaled)
        {
            (width, height) = SceneTarget.SizeFor(windowWidth, windowHeight, SceneScale);
            scaled = sceneTarget.Ensure(width, height);
            (width, height) = scaled ? (width, height) : (windowWidth, windowHeight);
        }

        if (scaled)
        {
            Raylib.BeginTextureMode(sceneTarget.RenderTexture);
        }

        Raylib.ClearBackground(ToRaylib(camera.Background));
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);

        SetFrameUniforms(list, shadows);
        DrawMeshes(list, shadows, seeThrough: false);
        if (list.Environment.Sky is { } gradient)
        {
            DrawSky(list, gradient, width, height, aspect);
            SetFrameUniforms(list, shadows);
        }

        // See-through surfaces last, over everything opaque and the sky, blended without writing depth so they
        // never hide one another or what lies behind them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawMeshes(list, shadows, seeThrough: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        DrawParticles(list);
        if (ShowDebug)
        {
            DrawDebug(list);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(savedProjection);
        if (scaled)
        {
            Raylib.EndTextureMode();
            ScaledScene = sceneTarget.Texture;
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        sceneTarget.Dispose();
        batch.Dispose();
        textures.Dispose();
        UnloadShadowMap();
        lit.Dispose();
        depth.Dispose();
        particles.Dispose();
        sky.Dispose();
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(MeshCache.ToByte(c.R), MeshCache.ToByte(c.G), MeshCache.ToByte(c.B), MeshCache.ToByte(c.A));

    private void SetFrameUniforms(RenderList list, bool shadows)
    {
        var env = list.Environment;
        var l = litLocations;
        lit.Set(l.ViewPos, list.Camera.Position);
        lit.Set(l.Ambient, env.AmbientColor.ToVector3());
        lit.Set(l.LightDir, list.HasLight ? Vector3.Normalize(list.Light.Direction) : -Vector3.UnitY);
        lit.Set(l.LightColor, list.HasLight ? list.Light.Color.ToVector3() : Vector3.Zero);
        lit.Set(l.ShadowsOn, shadows ? 1 : 0);
        SetFog(lit, l.FogMode, l.FogColor, l.FogParams, env);
        if (shadows)
        {
            lit.Set(l.LightVP, lightViewProjection);
            lit.Set(l.ShadowTexel, 1f / shadowResolution);
            Rlgl.ActiveTextureSlot(ShadowMapSlot);
            Rlgl.EnableTexture(shadowDepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private static void SetFog(ShaderProgram shader, int modeLocation, int colorLocation, int paramsLocation, RenderEnvironment env)
    {
        var mode = !env.Fog ? 0 : env.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        shader.Set(modeLocation, mode);
        shader.Set(colorLocation, env.FogColor.ToVector3());
        shader.Set(paramsLocation, new Vector3(env.FogDensity, env.FogStartDistance, env.FogEndDistance));
    }

    /// <summary>A surface whose colour is not fully opaque.</summary>
    internal static bool IsSeeThrough(in RenderItem item) => item.Material.Color.A < 1f;

    private void DrawMeshes(RenderList list, bool shadows, bool seeThrough)
    {
        var l = litLocations;
        var defaultTexture = material.Maps[0].Texture;
        var items = list.Items;
        if (batch.Count > 0 && !seeThrough)
        {
            material.Maps[0].Color = Raylib_cs.Color.White;
            lit.Set(l.Emission, Vector3.Zero);
            lit.Set(l.Unlit, 0);
            lit.Set(l.ShadowsOn, shadows ? 1 : 0);
            batch.Draw(material);
            DrawCalls++;
            Triangles += batch.Count / 3;
        }

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (batched[i] || IsSeeThrough(item) != seeThrough || !meshes.TryGet(item.Mesh, out var gpu))
            {
                continue;
            }

            var m = item.Material;
            material.Maps[0].Color = ToRaylib(m.Color);
            material.Maps[0].Texture = m.Texture is null ? defaultTexture : textures.Get(m.Texture);
            lit.Set(l.Emission, m.EmissionColor.ToVector3());
            lit.Set(l.Unlit, m.Unlit ? 1 : 0);
            lit.Set(l.ShadowsOn, shadows && item.ReceiveShadows ? 1 : 0);
            DrawMeshCulled(gpu, material, item.World);
            DrawCalls++;
            Triangles += item.Mesh.Indices.Length / 3;
        }

        material.Maps[0].Texture = defaultTexture;
    }

    /// <summary>Draws with the main pass's culling, flipped for a mirroring world matrix (which turns winding inside out).</summary>
    private static void DrawMeshCulled(Raylib_cs.Mesh gpu, Raylib_cs.Material with, Matrix4x4 world)
    {
        var mirrored = world.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFaceBack);
        }

        Raylib.DrawMesh(gpu, with, Matrix4x4.Transpose(world));
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFaceFront);
        }
    }

    /// <summary>Gathers the small plain meshes into the frame's batch and marks which items it took.</summary>
    private void GatherBatch(RenderList list)
    {
        var items = list.Items;
        if (batched.Length < items.Length)
        {
            batched = new bool[Math.Max(items.Length, batched.Length * 2)];
        }

        batch.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            batched[i] = DynamicBatch.Accepts(items[i]) && batch.TryAdd(items[i]);
        }

        batch.Upload();
    }

    private void DrawDebug(RenderList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            var b = item.WorldBounds;
            Raylib.DrawCubeWiresV(b.Center, b.Size, new Raylib_cs.Color(255, 210, 60, 255));
        }

        var center = list.Camera.FrustumCenter;
        Raylib.DrawSphereWires(center, 0.5f, 4, 6, new Raylib_cs.Color(255, 60, 200, 255));
        foreach (ref readonly var line in list.DebugLines)
        {
            Raylib.DrawLine3D(line.From, line.To, ToRaylib(line.Color));
        }
    }

    /// <summary>Uniform locations of the lit shader, looked up once.</summary>
    private sealed class LitLocations(ShaderProgram s)
    {
        public int ViewPos { get; } = s.Location("viewPos");
        public int Ambient { get; } = s.Location("ambient");
        public int LightDir { get; } = s.Location("lightDir");
        public int LightColor { get; } = s.Location("lightColor");
        public int LightVP { get; } = s.Location("lightVP");
        public int ShadowMap { get; } = s.Location("shadowMap");
        public int ShadowsOn { get; } = s.Location("shadowsOn");
        public int ShadowTexel { get; } = s.Location("shadowTexel");
        public int Emission { get; } = s.Location("emission");
        public int Unlit { get; } = s.Location("unlit");
        public int FogMode { get; } = s.Location("fogMode");
        public int FogColor { get; } = s.Location("fogColor");
        public int FogParams { get; } = s.Location("fogParams");
    }
}
