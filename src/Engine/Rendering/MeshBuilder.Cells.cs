using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Static geometry merged in slices along z, so that a long course becomes a few meshes that can each be
    /// left out when the camera does not see them (one draw call per slice seen, instead of the whole course's
    /// vertices every frame). A part goes to the slice holding the z of its centre; slices are
    /// <paramref name="cellLength"/> metres long and, walking along z, a slice with fewer than
    /// <paramref name="minTriangles"/> triangles is joined to the next, so sparse stretches do not cost a draw
    /// call each. Returns the meshes in increasing z, named "name 0", "name 1"…; one mesh when nothing is split.
    /// With a <paramref name="viewerSide"/> (the side the camera looks from), each mesh holds its parts nearest
    /// that side first, so the depth test spares the pixels of what stands behind them (a software rasteriser
    /// pays for every shaded pixel); parts level on that side keep their order.
    /// </summary>
    public static IReadOnlyList<Mesh> MergeInCells(ReadOnlySpan<MeshPart> parts, float cellLength, int minTriangles = 0, string name = "Merged", Vector3 viewerSide = default)
    {
        if (parts.IsEmpty)
        {
            return [];
        }

        if (viewerSide != Vector3.Zero)
        {
            parts = NearestFirst(parts, viewerSide);
        }

        if (!(cellLength > 0f) || !float.IsFinite(cellLength))
        {
            return [Merge(parts, name)];
        }

        var cells = new SortedDictionary<long, List<MeshPart>>();
        foreach (var part in parts)
        {
            var z = part.Mesh.Bounds.Transformed(part.Transform).Center.Z;
            var cell = float.IsFinite(z) ? (long)MathF.Floor(z / cellLength) : 0L;
            if (!cells.TryGetValue(cell, out var members))
            {
                members = [];
                cells.Add(cell, members);
            }

            members.Add(part);
        }

        var groups = new List<List<MeshPart>>();
        var current = new List<MeshPart>();
        var triangles = 0;
        foreach (var members in cells.Values)
        {
            current.AddRange(members);
            foreach (var part in members)
            {
                triangles += part.Mesh.Indices.Length / 3;
            }

            if (triangles >= minTriangles)
            {
                groups.Add(current);
                current = [];
                triangles = 0;
            }
        }

        if (current.Count > 0)
        {
            // The thin tail joins the last full slice rather than standing alone.
            if (groups.Count > 0)
            {
                groups[^1].AddRange(current);
            }
            else
            {
                groups.Add(current);
            }
        }

        if (groups.Count == 1)
        {
            return [Merge(parts, name)];
        }

        var meshes = new Mesh[groups.Count];
        for (var i = 0; i < groups.Count; i++)
        {
            meshes[i] = Merge(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(groups[i]), $"{name} {i}");
        }

        return meshes;
    }

    private static MeshPart[] NearestFirst(ReadOnlySpan<MeshPart> parts, Vector3 viewerSide)
    {
        var side = Vector3.Normalize(viewerSide);
        // OrderBy is stable: parts as near as each other (coplanar layers of ground) keep their written order.
        return [.. parts.ToArray().OrderByDescending(part => Reach(part, side))];
    }

    /// <summary>How far the part's box reaches towards <paramref name="side"/>.</summary>
    private static float Reach(MeshPart part, Vector3 side)
    {
        var bounds = part.Mesh.Bounds.Transformed(part.Transform);
        return Vector3.Dot(bounds.Center, side) + Vector3.Dot(bounds.Extents, Vector3.Abs(side));
    }
}
