using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine.Rendering;
using EngineMesh = ThrottleRidge.Engine.Rendering.Mesh;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Small moving meshes (a bike's parts, a rider's limbs) gathered every frame into one world-space triangle list
/// with their material colour baked into the vertices, so they cost one draw call per pass instead of one each:
/// the software renderer pays per call far more than per vertex. Only plain lit surfaces are gathered (no
/// texture, no emission, casting and receiving shadows); the rest are drawn one by one.
/// </summary>
internal sealed unsafe class DynamicBatch : IDisposable
{
    /// <summary>Largest mesh gathered, in triangle corners; bigger ones are drawn on their own.</summary>
    public const int MaxCornersPerMesh = 1200;

    private const int Capacity = 24_000;

    private readonly Dictionary<EngineMesh, (Corner[] Corners, int Version)> flattened = new(ReferenceEqualityComparer.Instance);
    private Raylib_cs.Mesh gpu;
    private int used;

    public DynamicBatch()
    {
        gpu = new Raylib_cs.Mesh
        {
            VertexCount = Capacity,
            TriangleCount = Capacity / 3,
            Vertices = (float*)Raylib.MemAlloc(Capacity * 3 * sizeof(float)),
            Normals = (float*)Raylib.MemAlloc(Capacity * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(Capacity * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(Capacity * 4),
        };
        Raylib.UploadMesh(ref gpu, true);
    }

    public int Count => used;

    public static bool Accepts(in RenderItem item) =>
        item.Material.Texture is null && !item.Material.Unlit && item.Material.Color.A >= 1f && item.Material.EmissionColor.ToVector3() == Vector3.Zero
        && item.CastShadows && item.ReceiveShadows && item.Mesh.Indices.Length <= MaxCornersPerMesh;

    public void Clear() => used = 0;

    /// <summary>Adds an item's triangles in world space; false when the batch is full (draw it alone).</summary>
    public bool TryAdd(in RenderItem item)
    {
        var corners = Flatten(item.Mesh);
        if (used + corners.Length > Capacity)
        {
            return false;
        }

        var world = item.World;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var mirrored = world.GetDeterminant() < 0f;
        var tint = item.Material.Color;
        for (var i = 0; i < corners.Length; i++)
        {
            // A mirroring scale flips the winding; swap two corners of each triangle to keep faces outward.
            var k = i % 3;
            var source = mirrored && k != 0 ? corners[i - k + (3 - k)] : corners[i];
            var p = Vector3.Transform(source.Position, world);
            var n = Vector3.Normalize(Vector3.TransformNormal(source.Normal, normalMatrix));
            var v = used + i;
            gpu.Vertices[(v * 3) + 0] = p.X;
            gpu.Vertices[(v * 3) + 1] = p.Y;
            gpu.Vertices[(v * 3) + 2] = p.Z;
            gpu.Normals[(v * 3) + 0] = n.X;
            gpu.Normals[(v * 3) + 1] = n.Y;
            gpu.Normals[(v * 3) + 2] = n.Z;
            var c = source.Color * tint;
            gpu.Colors[(v * 4) + 0] = MeshCache.ToByte(c.R);
            gpu.Colors[(v * 4) + 1] = MeshCache.ToByte(c.G);
            gpu.Colors[(v * 4) + 2] = MeshCache.ToByte(c.B);
            gpu.Colors[(v * 4) + 3] = MeshCache.ToByte(c.A);
        }

        used += corners.Length;
        return true;
    }

    /// <summary>Sends this frame's vertices to the GPU; call once after the last <see cref="TryAdd"/>.</summary>
    public void Upload()
    {
        if (used == 0)
        {
            return;
        }

        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, used * 4, 0);
    }

    /// <summary>Draws the gathered triangles (already in world space) with <paramref name="material"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (used == 0)
        {
            return;
        }

        var frame = gpu;
        frame.VertexCount = used;
        frame.TriangleCount = used / 3;
        Raylib.DrawMesh(frame, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(gpu);
        flattened.Clear();
    }

    private Corner[] Flatten(EngineMesh mesh)
    {
        if (flattened.TryGetValue(mesh, out var cached) && cached.Version == mesh.Version)
        {
            return cached.Corners;
        }

        if (!MeshCache.IsValid(mesh))
        {
            flattened[mesh] = ([], mesh.Version);
            return [];
        }

        var corners = new Corner[mesh.Indices.Length];
        var hasColors = mesh.Colors.Length == mesh.VertexCount;
        var hasNormals = mesh.Normals.Length == mesh.VertexCount;
        for (var i = 0; i < corners.Length; i++)
        {
            var index = mesh.Indices[i];
            corners[i] = new Corner(mesh.Vertices[index], hasNormals ? mesh.Normals[index] : Vector3.UnitY, hasColors ? mesh.Colors[index] : ThrottleRidge.Engine.Color.White);
        }

        flattened[mesh] = (corners, mesh.Version);
        return corners;
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, ThrottleRidge.Engine.Color Color);
}
