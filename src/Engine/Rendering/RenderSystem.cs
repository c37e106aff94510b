using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Builds the frame's <see cref="RenderList"/> from the live scenes in the render stage and hands it to the
/// backend. Add it after the physics system: it records the poses of <see cref="InterpolatedTransform"/>s at the
/// end of each physics step, and draws bodies between their last two step poses by <see cref="Time.FixedStepAlpha"/>.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    public RenderSystem(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; set; }

    public RenderList List { get; } = new();

    /// <summary>Milliseconds spent building the last list and drawing it, for the debug overlay.</summary>
    public double BuildMilliseconds { get; private set; }

    public double DrawMilliseconds { get; private set; }

    protected internal override void FixedStep(float stepSeconds)
    {
        var interpolated = RenderRegistry.Current.InterpolatedTransforms;
        for (var i = 0; i < interpolated.Count; i++)
        {
            interpolated[i].CaptureStep();
        }
    }

    protected internal override void Render()
    {
        var start = Stopwatch.GetTimestamp();
        Build(List);
        var built = Stopwatch.GetTimestamp();
        Backend.Draw(List);
        BuildMilliseconds = Stopwatch.GetElapsedTime(start, built).TotalMilliseconds;
        DrawMilliseconds = Stopwatch.GetElapsedTime(built).TotalMilliseconds;
    }

    protected internal override void FrameEnded() => RenderRegistry.Current.DebugLines.Clear();

    /// <summary>Fills <paramref name="list"/> from the running engine (the render stage does this every frame).</summary>
    public static void Build(RenderList list)
    {
        var registry = RenderRegistry.Current;
        list.Clear();
        list.Frame = Time.FrameCount;
        list.Quality = registry.Owner.Quality.Current;
        list.Environment = registry.Settings.Snapshot();
        list.debugLines = registry.DebugLines;

        var camera = Camera.Pick(registry.Cameras);
        if (camera is not null)
        {
            var far = Math.Min(camera.FarClipPlane, list.Quality.DrawDistance);
            list.Camera = new CameraView(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView,
                camera.NearClipPlane, Math.Max(far, camera.NearClipPlane + 0.01f), Camera.Aspect, camera.BackgroundColor);
            list.HasCamera = true;
        }

        AddLight(list, registry);
        AddRenderers(list, registry);
        AddParticles(list, registry);
    }

    private static void AddLight(RenderList list, RenderRegistry registry)
    {
        foreach (var light in registry.Lights)
        {
            list.Light = new DirectionalLight(light.Transform.Forward, (light.Color * light.Intensity).WithAlpha(1f), light.Shadows);
            list.HasLight = true;
            return;
        }
    }

    private static void AddRenderers(RenderList list, RenderRegistry registry)
    {
        var alpha = Time.FixedStepAlpha;
        foreach (var interpolated in registry.InterpolatedTransforms)
        {
            interpolated.CheckMovedOutsideSteps();
        }

        var items = list.ItemList;
        var castsNearby = list.Quality.Shadows && list.HasLight && list.Light.Shadows;
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }

            var world = MeshRenderer.WorldMatrix(renderer.Transform);
            if (renderer.PoseSource is { } source && source.TryGetPreviousPose(out var previousPosition, out var previousRotation))
            {
                world *= InterpolationCorrection(source.Transform, previousPosition, previousRotation, alpha);
            }

            var bounds = mesh.Bounds.Transformed(world);
            var item = new RenderItem(mesh, renderer.SharedMaterial ?? DefaultMaterial, world, bounds, renderer.CastShadows, renderer.ReceiveShadows);
            if (list.HasCamera && !list.Camera.MaySee(bounds.Center, bounds.Extents.Length()))
            {
                list.CulledCount++;
                if (castsNearby && item.CastShadows
                    && Vector3.Distance(bounds.Center, list.Camera.Position) - bounds.Extents.Length() <= RenderList.ShadowCasterReach)
                {
                    list.ShadowOnlyItemList.Add(item);
                }

                continue;
            }

            items.Add(item);
            list.TriangleCount += mesh.Indices.Length / 3;
        }

        if (list.HasCamera)
        {
            DrawOrder.Eye = list.Camera.Position;
            CollectionsMarshal.AsSpan(items).Sort(DrawOrderComparison);
        }
    }

    private static void AddParticles(RenderList list, RenderRegistry registry)
    {
        foreach (var system in registry.ParticleSystems)
        {
            if (system.ParticleCount > 0)
            {
                list.ParticleSystemList.Add(system);
                list.ParticleCount += system.ParticleCount;
            }
        }
    }

    /// <summary>
    /// Moves a body's subtree from the body's current pose to its pose blended between the last two steps:
    /// inverse(current) × blended, applied after each renderer's own world matrix.
    /// </summary>
    internal static Matrix4x4 InterpolationCorrection(Transform body, Vector3 previousPosition, Quaternion previousRotation, float alpha)
    {
        var position = body.Position;
        var rotation = body.Rotation;
        var blendedPosition = Vector3.Lerp(previousPosition, position, alpha);
        var blendedRotation = Quaternion.Slerp(previousRotation, rotation, alpha);
        var inverseCurrent = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        return inverseCurrent * Matrix4x4.CreateFromQuaternion(blendedRotation) * Matrix4x4.CreateTranslation(blendedPosition);
    }

    private static readonly NearFirst DrawOrder = new();

    // Cached so that sorting allocates nothing (an IComparer would be wrapped in a new delegate each time).
    private static readonly Comparison<RenderItem> DrawOrderComparison = DrawOrder.Compare;

    private static readonly Material DefaultMaterial = new(new Color(0.8f, 0.8f, 0.8f), "Default");

    /// <summary>Opaque items nearest first, then translucent ones farthest first (distance from the eye to the box).</summary>
    private sealed class NearFirst
    {
        public Vector3 Eye;

        public int Compare(RenderItem a, RenderItem b)
        {
            var translucentA = a.Material.Color.A < 1f;
            var translucentB = b.Material.Color.A < 1f;
            if (translucentA != translucentB)
            {
                return translucentA ? 1 : -1;
            }

            var near = Distance(a.WorldBounds).CompareTo(Distance(b.WorldBounds));
            if (near == 0)
            {
                // Several boxes around the eye tie at 0: a fixed tie-break keeps coplanar faces from swapping between frames.
                return RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
            }

            return translucentA ? -near : near;
        }

        private float Distance(Bounds bounds) => Vector3.Distance(Eye, Vector3.Clamp(Eye, bounds.Min, bounds.Max));
    }
}
