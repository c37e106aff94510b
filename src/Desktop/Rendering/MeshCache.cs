/*
 * Keeps one GPU copy per engine mesh and hands it out through TryGet. A lookup with an unchanged
 * version returns the stored copy; otherwise the old copy is unloaded, the mesh is checked by
 * IsValid, and Upload builds a new one. A broken mesh is stored as an empty entry whose
 * VertexCount is 0, which is how the other methods recognise it. Dispose releases what is still
 * loaded.
 */
using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine;
using EngineMesh = ThrottleRidge.Engine.Rendering.Mesh;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU once, and again only when their version changes. Raylib indexes with 16
/// bits, so meshes of more than 65535 vertices are uploaded as plain triangle lists.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate copies. Entries
    /// stay, and keep their mesh alive, until Dispose.
    /// </summary>
    private readonly Dictionary<EngineMesh, (Mesh Gpu, int Version)> meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => meshes.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>; false (logged once per version) when the mesh is broken.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (meshes.TryGetValue(mesh, out var cached))
        {
            if (cached.Version == mesh.Version)
            {
                gpu = cached.Gpu;
                return gpu.VertexCount > 0;
            }

            // The outdated copy is released before its entry is overwritten, as nothing else here
            // holds its handles.
            if (cached.Gpu.VertexCount > 0)
            {
                Raylib.UnloadMesh(cached.Gpu);
            }
        }

        gpu = IsValid(mesh) ? Upload(mesh) : default;
        // Failures are stored too, so a broken mesh is not checked and logged again until its
        // version changes.
        meshes[mesh] = (gpu, mesh.Version);
        return gpu.VertexCount > 0;
    }

    /// <summary>Whole triangles of existing vertices; logs what is wrong otherwise.</summary>
    internal static bool IsValid(EngineMesh mesh)
    {
        var indices = mesh.Indices;
        var ok = indices.Length % 3 == 0 && indices.Length > 0;
        for (var i = 0; ok && i < indices.Length; i++)
        {
            // The unsigned cast turns a negative index into a huge number (-1 becomes 4294967295),
            // so one comparison rejects both ends of the range.
            ok = (uint)indices[i] < (uint)mesh.VertexCount;
        }

        if (!ok)
        {
            Log.Error($"Mesh '{mesh.Name}' has indices that are not whole triangles of its {mesh.VertexCount} vertices; it is not drawn");
        }

        return ok;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in meshes.Values)
        {
            if (gpu.VertexCount > 0)
            {
                Raylib.UnloadMesh(gpu);
            }
        }

        meshes.Clear();
    }

    private static Mesh Upload(EngineMesh mesh)
    {
        // At exactly 65535 vertices the highest index is 65534, which still fits a ushort. Above
        // that, each index becomes its own vertex: 70000 vertices with 90000 indices upload as
        // 90000 vertices.
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        var count = indexed ? mesh.VertexCount : mesh.Indices.Length;
        var gpu = new Mesh
        {
            VertexCount = count,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
        };
        var hasColors = mesh.Colors.Length == mesh.VertexCount && mesh.VertexCount > 0;
        if (hasColors)
        {
            gpu.Colors = Alloc<byte>(count * 4);
        }

        // Normals and colours are used only when there is one per vertex; otherwise normals point
        // up and the colour array is left out.
        var hasNormals = mesh.Normals.Length == mesh.VertexCount;
        for (var i = 0; i < count; i++)
        {
            var source = indexed ? i : mesh.Indices[i];
            var p = mesh.Vertices[source];
            var n = hasNormals ? mesh.Normals[source] : Vector3.UnitY;
            // Texture coordinates may be fewer than the vertices; the rest get zero.
            var uv = source < mesh.Uvs.Length ? mesh.Uvs[source] : Vector2.Zero;
            gpu.Vertices[(i * 3) + 0] = p.X;
            gpu.Vertices[(i * 3) + 1] = p.Y;
            gpu.Vertices[(i * 3) + 2] = p.Z;
            gpu.Normals[(i * 3) + 0] = n.X;
            gpu.Normals[(i * 3) + 1] = n.Y;
            gpu.Normals[(i * 3) + 2] = n.Z;
            gpu.TexCoords[(i * 2) + 0] = uv.X;
            gpu.TexCoords[(i * 2) + 1] = uv.Y;
            if (hasColors)
            {
                var c = mesh.Colors[source];
                gpu.Colors[(i * 4) + 0] = ToByte(c.R);
                gpu.Colors[(i * 4) + 1] = ToByte(c.G);
                gpu.Colors[(i * 4) + 2] = ToByte(c.B);
                gpu.Colors[(i * 4) + 3] = ToByte(c.A);
            }
        }

        if (indexed)
        {
            gpu.Indices = Alloc<ushort>(mesh.Indices.Length);
            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                gpu.Indices[i] = (ushort)mesh.Indices[i];
            }
        }

        // Must follow the filling of the arrays, since it sends them to the GPU and writes the
        // buffer handles into gpu.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Rounds, then clamps, so colours outside 0 to 1 do not wrap: 0.5 gives 128 and 1.2 gives 306,
    /// cut to 255.
    /// </summary>
    internal static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    // Raylib frees mesh arrays itself on unload, so they come from its allocator.
    private static T* Alloc<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(T)));
}
