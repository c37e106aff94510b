using System.Numerics;
using ThrottleRidge.Engine.Rendering;
using EngineMesh = ThrottleRidge.Engine.Rendering.Mesh;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// What the shadow map was last drawn from: the sun's view and each caster's mesh (with its version) and pose,
/// in drawing order. While a frame brings exactly the same, the map already holds its shadows and is not drawn
/// again; under a software rasteriser that pass is most of the 3D stage. Kept in place, so a steady scene
/// allocates nothing.
/// </summary>
internal sealed class ShadowCasterRecord
{
    private readonly List<(EngineMesh Mesh, int Version, Matrix4x4 World)> casters = [];
    private Matrix4x4 lightViewProjection;
    private int resolution;
    private int count;
    private bool same;
    private bool valid;

    /// <summary>Starts this frame's record.</summary>
    public void Begin(Matrix4x4 viewProjection, int mapResolution)
    {
        same = valid && viewProjection == lightViewProjection && mapResolution == resolution;
        lightViewProjection = viewProjection;
        resolution = mapResolution;
        count = 0;
    }

    /// <summary>Notes an item the shadow pass would draw.</summary>
    public void Note(in RenderItem item)
    {
        var entry = (item.Mesh, item.Mesh.Version, item.World);
        if (count < casters.Count)
        {
            var last = casters[count];
            same &= ReferenceEquals(last.Mesh, entry.Mesh) && last.Version == entry.Version && last.World == entry.World;
            casters[count] = entry;
        }
        else
        {
            same = false;
            casters.Add(entry);
        }

        count++;
    }

    /// <summary>Ends the record: true when the shadow map must be drawn again. The caller then draws it.</summary>
    public bool End()
    {
        if (count != casters.Count)
        {
            same = false;
            casters.RemoveRange(count, casters.Count - count);
        }

        valid = true;
        return !same;
    }

    /// <summary>The map was lost or remade: the next frame draws it whatever it holds.</summary>
    public void Invalidate() => valid = false;
}
