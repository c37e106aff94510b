using System.Numerics;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>The forest's own pieces: wet logs, giant fallen trunks, root tangles and the sawmill's timber stacks.</summary>
internal static class ForestPieces
{
    /// <summary>Grip of a tyre on a wet, mossy log.</summary>
    public const float WetWoodGrip = 0.45f;

    /// <summary>A wet log across the track: like any log, but slippery and moss-green on top.</summary>
    public static void WetLog(this PieceSet set, float z, float y, float radius)
    {
        var centre = new Vector3(0f, y + radius - 0.05f, z);
        var go = PieceSet.Child(set.Root.Transform.Find("Solids")!.GameObject, "Wet Log", centre);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = 4.4f;
        capsule.Direction = 0;
        capsule.Material = PieceSet.Slippery("Wet wood", WetWoodGrip);
        set.Look(LevelShapeKind.Cylinder, centre, new Vector3(0f, 0f, 90f), new Vector3(radius * 2f, 4.4f, 0f), set.Palette.Bark);
        set.Look(LevelShapeKind.Box, centre + new Vector3(0f, radius * 0.8f, 0f), Vector3.Zero, new Vector3(4.2f, radius * 0.4f, radius * 0.9f), Palette.Shade(set.Palette.Grass, 1.15f));
    }

    /// <summary>A giant fallen trunk along the track from <paramref name="fromZ"/>, ridden on ramps of roots at both ends.</summary>
    public static void Trunk(this PieceSet set, float fromZ, float y, float length, float height)
    {
        set.Block(new Vector3(0f, y + (height / 2f), fromZ + (length / 2f)), new Vector3(3.4f, height, length), set.Palette.Bark);
        set.Look(LevelShapeKind.Box, new Vector3(0f, y + height + 0.02f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(2.4f, 0.06f, length), Palette.Shade(set.Palette.Grass, 1.1f));
        set.Look(LevelShapeKind.Rock, new Vector3(-2.2f, y + (height * 0.6f), fromZ), Vector3.Zero, new Vector3(1.4f, height * 0.9f, 1f), Palette.Shade(set.Palette.Bark, 0.8f));
    }

    /// <summary>A stack of sawn timber beside or across the track (a step of <paramref name="height"/>).</summary>
    public static void Timber(this PieceSet set, float z, float y, float length, float height)
    {
        set.Block(new Vector3(0f, y + (height / 2f), z + (length / 2f)), new Vector3(3.6f, height, length), set.Palette.Crate);
        for (var k = 0.25f; k < height; k += 0.5f)
        {
            set.Look(LevelShapeKind.Box, new Vector3(1.82f, y + k, z + (length / 2f)), Vector3.Zero, new Vector3(0.04f, 0.04f, length), Palette.Shade(set.Palette.Crate, 0.7f));
        }
    }
}
