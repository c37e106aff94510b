using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>The mountains' own pieces: the dam's crest road, snow drifts, a ski jump's timber kicker and its tower.</summary>
internal static class PeaksPieces
{
    private static readonly Color Concrete = Color.FromHex(0xB4B8BC);

    /// <summary>
    /// The dam across a pit from <paramref name="fromZ"/> to <paramref name="toZ"/>: a concrete crest road at the lip's
    /// height <paramref name="y"/> with parapets, the lake high behind it and the wall falling to the pit's floor in front.
    /// </summary>
    public static void Dam(this PieceSet set, float fromZ, float toZ, float y, float depth)
    {
        Vector2[] top = [new(fromZ - 0.3f, y), new(toZ + 0.3f, y)];
        set.Surface(top, 6f, 1f);
        var length = toZ - fromZ;
        var middle = (fromZ + toZ) / 2f;
        set.Look(LevelShapeKind.Box, new Vector3(-1f, y - 0.5f, middle), Vector3.Zero, new Vector3(8f, 1f, length + 0.6f), Concrete);
        set.Look(LevelShapeKind.Box, new Vector3(2.5f, y - (depth / 2f) - 0.5f, middle), new Vector3(0f, 0f, -8f), new Vector3(3f, depth, length + 0.6f), Palette.Shade(Concrete, 0.85f));
        set.Look(LevelShapeKind.Box, new Vector3(-3.2f, y + 0.5f, middle), Vector3.Zero, new Vector3(0.4f, 1f, length + 0.6f), Palette.Shade(Concrete, 0.95f));
        set.Look(LevelShapeKind.Box, new Vector3(-20f, y - 1.2f, middle), Vector3.Zero, new Vector3(32f, 0.2f, length + 20f), set.Palette.Water);
        for (var z = fromZ + 3f; z < toZ - 1f; z += 6f)
        {
            set.Look(LevelShapeKind.Cylinder, new Vector3(-3.2f, y + 1.6f, z), Vector3.Zero, new Vector3(0.12f, 2.2f, 0f), Palette.Shade(set.Palette.Metal, 0.8f));
            set.Look(LevelShapeKind.Sphere, new Vector3(-3.2f, y + 2.8f, z), Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), Color.FromHex(0xFFF2C0));
        }
    }

    /// <summary>A drift of packed snow across the track: up, a rounded top, and down.</summary>
    public static void Drift(this PieceSet set, float z, float y, float height, float length)
    {
        var half = length / 2f;
        Vector2[] line = [new(z, y), new(z + (half * 0.8f), y + height), new(z + (half * 1.2f), y + height), new(z + length, y)];
        var smooth = Profile.Smooth(line, half * 0.45f);
        set.Surface(smooth, PieceSet.RampWidth + 1f, 2f);
        set.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(PieceSet.RampWidth + 1.4f, 0f, 0f), set.Palette.Grass, PieceSet.Closed(smooth, y - 0.3f, 0f));
    }

    /// <summary>A ski jump's tower beside its kicker, the judges' hut on it (looks only).</summary>
    public static void JumpTower(this PieceSet set, float z, float y, float height)
    {
        set.Look(LevelShapeKind.Box, new Vector3(-4.5f, y + (height / 2f), z), Vector3.Zero, new Vector3(1.2f, height, 1.2f), set.Palette.Wood);
        set.Look(LevelShapeKind.Box, new Vector3(-4.5f, y + height + 1f, z), Vector3.Zero, new Vector3(2.6f, 2f, 2.6f), Palette.Shade(set.Palette.Hazard, 0.85f));
        set.Look(LevelShapeKind.Wedge, new Vector3(-4.5f, y + height + 2.4f, z), Vector3.Zero, new Vector3(3f, 0.8f, 3f), set.Palette.Snow);
    }
}

/// <summary>Course sections of the mountains.</summary>
internal static class PeaksCourse
{
    /// <summary>A gap over a meltwater pool: the variants' ways over it as <see cref="Course.Gap"/>, and cold water 1.2 m under the lip that floats and drowns.</summary>
    public static (float From, float To) IcyGap(this Course c, float width, float drop, float kickerHeight, float kickerDegrees)
    {
        var lip = c.Y;
        var gap = c.Gap(width, drop, kickerHeight, kickerDegrees);
        c.Shared.Pool(gap.From, MathF.Min(lip, c.Y) - 1.2f, gap.To - gap.From, 2.4f);
        return gap;
    }
}
