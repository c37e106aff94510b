using System.Numerics;
using ThrottleRidge.Engine.Rendering;
using EngineMesh = ThrottleRidge.Engine.Rendering.Mesh;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// What the shadow map was last drawn from: the sun's view and each caster's mesh (with its version) and pose,
/// in drawing order. While a frame brings the same — every caster within a quarter of a shadow texel of where the
/// map has it, which no eye can tell — the map already holds its shadows and is not drawn again; under a
/// software rasteriser that pass is most of the 3D stage. Poses are compared with the ones the map was drawn
/// with, not the last frame's, so a slow creep still redraws once it adds up. Kept in place, so a steady scene
/// allocates nothing.
/// </summary>
internal sealed class ShadowCasterRecord
{
    /// <summary>Share of a shadow texel a caster may stray from its drawn pose before the map is drawn again.</summary>
    public const float TexelShare = 0.25f;

    private List<(EngineMesh Mesh, int Version, Matrix4x4 World, float Radius)> drawn = [];
    private List<(EngineMesh Mesh, int Version, Matrix4x4 World, float Radius)> pending = [];
    private Matrix4x4 lightViewProjection;
    private int resolution;
    private float tolerance;
    private bool same;
    private bool valid;

    /// <summary>Starts this frame's record for a map of <paramref name="mapResolution"/> texels across <paramref name="mapWidth"/> metres.</summary>
    public void Begin(Matrix4x4 viewProjection, int mapResolution, float mapWidth)
    {
        same = valid && viewProjection == lightViewProjection && mapResolution == resolution;
        lightViewProjection = viewProjection;
        resolution = mapResolution;
        tolerance = mapResolution > 0 ? mapWidth / mapResolution * TexelShare : 0f;
        pending.Clear();
    }

    /// <summary>Notes an item the shadow pass would draw.</summary>
    public void Note(in RenderItem item)
    {
        var entry = (item.Mesh, item.Mesh.Version, item.World, Reach(item.Mesh.Bounds));
        var index = pending.Count;
        pending.Add(entry);
        if (!same)
        {
            return;
        }

        if (index >= drawn.Count)
        {
            same = false;
            return;
        }

        var then = drawn[index];
        same = ReferenceEquals(then.Mesh, entry.Mesh) && then.Version == entry.Version && Stray(then.World, entry.World, entry.Item4) <= tolerance;
    }

    /// <summary>Ends the record: true when the shadow map must be drawn again (the caller then draws it from this frame's casters).</summary>
    public bool End()
    {
        same &= pending.Count == drawn.Count;
        valid = true;
        if (same)
        {
            return false;
        }

        (drawn, pending) = (pending, drawn);
        return true;
    }

    /// <summary>The map was lost or remade: the next frame draws it whatever it holds.</summary>
    public void Invalidate() => valid = false;

    /// <summary>The farthest a vertex of the mesh lies from its own origin.</summary>
    private static float Reach(Bounds local) => Vector3.Max(Vector3.Abs(local.Min), Vector3.Abs(local.Max)).Length();

    /// <summary>
    /// At most how far a vertex within <paramref name="reach"/> of the mesh's origin lies between the two poses:
    /// the move of the origin plus what the change of turn and scale does at that distance.
    /// </summary>
    private static float Stray(Matrix4x4 a, Matrix4x4 b, float reach)
    {
        var d = a - b;
        var move = new Vector3(d.M41, d.M42, d.M43).Length();
        var turn = MathF.Sqrt((d.M11 * d.M11) + (d.M12 * d.M12) + (d.M13 * d.M13) + (d.M21 * d.M21) + (d.M22 * d.M22) + (d.M23 * d.M23)
            + (d.M31 * d.M31) + (d.M32 * d.M32) + (d.M33 * d.M33));
        return move + (turn * reach);
    }
}
