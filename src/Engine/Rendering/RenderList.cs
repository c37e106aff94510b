using System.Numerics;
using System.Runtime.InteropServices;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>One mesh to draw this frame, with its world matrix (row vectors, System.Numerics order).</summary>
public readonly record struct RenderItem(Mesh Mesh, Material Material, Matrix4x4 World, Bounds WorldBounds, bool CastShadows, bool ReceiveShadows);

/// <summary>Where the frame is seen from, in the engine's space.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, float Aspect, Color Background)
{
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>A point on the view axis halfway into the drawn depth, for the debug view.</summary>
    public Vector3 FrustumCenter => Position + (Forward * ((Near + Far) * 0.5f));

    /// <summary>Whether a sphere may be seen: inside the near, far and four side planes (conservative).</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var local = Quaternion.Inverse(Rotation).Rotate(center - Position);
        if (local.Z + radius < Near || local.Z - radius > Far)
        {
            return false;
        }

        var tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * Aspect;
        // Distance to a side plane through the eye with slope tan: (|a| − tan·z) / √(1 + tan²).
        return (MathF.Abs(local.X) - (tanX * local.Z)) / MathF.Sqrt(1f + (tanX * tanX)) <= radius
            && (MathF.Abs(local.Y) - (tanY * local.Z)) / MathF.Sqrt(1f + (tanY * tanY)) <= radius;
    }
}

/// <summary>The sun as one frame sees it.</summary>
/// <param name="Direction">Unit vector the light travels along.</param>
/// <param name="Color">Colour times intensity.</param>
/// <param name="Shadows">Whether it casts shadows this frame.</param>
public readonly record struct DirectionalLight(Vector3 Direction, Color Color, bool Shadows);

/// <summary>
/// Everything a backend needs to draw one frame, rebuilt by <see cref="RenderSystem"/> each frame into the same
/// lists (no allocation once they have grown): visible renderers with world matrices, the light, the camera,
/// the atmosphere, particle systems with live particles, and debug lines.
/// </summary>
public sealed class RenderList
{
    /// <summary>
    /// Metres from the camera within which a renderer outside the view still casts its shadow into the frame
    /// (a tree just off screen whose shadow falls across the track); beyond it, out of sight is out of the shadow
    /// pass. Covers the renderer's shadowed region (84 m square centred 28 m ahead) with room for long shadows.
    /// </summary>
    public const float ShadowCasterReach = 100f;

    private readonly List<RenderItem> items = [];
    private readonly List<RenderItem> shadowOnlyItems = [];
    private readonly List<ParticleSystem> particleSystems = [];

    public bool HasCamera { get; internal set; }

    public CameraView Camera { get; internal set; }

    public bool HasLight { get; internal set; }

    public DirectionalLight Light { get; internal set; }

    public RenderEnvironment Environment { get; internal set; }

    public QualityLevel Quality { get; internal set; } = QualitySettings.All[QualitySettings.DefaultLevel];

    /// <summary>
    /// Renderers in view, opaque ones nearest first (so the depth test spares the pixels behind them), then
    /// translucent ones farthest first.
    /// </summary>
    public ReadOnlySpan<RenderItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>
    /// Shadow casters out of view but within <see cref="ShadowCasterReach"/> of the camera, when the quality
    /// level has shadows: drawn into the shadow map only.
    /// </summary>
    public ReadOnlySpan<RenderItem> ShadowOnlyItems => CollectionsMarshal.AsSpan(shadowOnlyItems);

    public int ItemCount => items.Count;

    /// <summary>Triangles of the visible renderers' meshes, for the debug overlay.</summary>
    public int TriangleCount { get; internal set; }

    /// <summary>Renderers left out this frame because they were outside the view or beyond the draw distance.</summary>
    public int CulledCount { get; internal set; }

    /// <summary>Systems with live particles; a list rather than an interface so walking it allocates nothing.</summary>
    public List<ParticleSystem> ParticleSystems => particleSystems;

    public int ParticleCount { get; internal set; }

    /// <summary>Debug lines to draw over the scene; empty unless <see cref="DebugDraw.Enabled"/>.</summary>
    public ReadOnlySpan<DebugLine> DebugLines => debugLines is null ? default : debugLines.Lines;

    /// <summary>Engine frame this list was built in.</summary>
    public int Frame { get; internal set; }

    internal DebugLines? debugLines;

    internal List<RenderItem> ItemList => items;

    internal List<RenderItem> ShadowOnlyItemList => shadowOnlyItems;

    internal List<ParticleSystem> ParticleSystemList => particleSystems;

    internal void Clear()
    {
        items.Clear();
        shadowOnlyItems.Clear();
        particleSystems.Clear();
        HasCamera = false;
        HasLight = false;
        CulledCount = 0;
        TriangleCount = 0;
        ParticleCount = 0;
    }
}
