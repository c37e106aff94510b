using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Decks of the later worlds: basalt slabs over lava, steel girders between roofs, rope bridges in the sky.
internal sealed partial class PieceSet
{
    /// <summary>A basalt slab from (fromZ, fromY) to (toZ, toY) on columns standing down to <paramref name="footY"/>.</summary>
    public void Slab(float fromZ, float fromY, float toZ, float toY, float footY)
    {
        Vector2[] top = [new(fromZ, fromY), new(toZ, toY)];
        Surface(top, RampWidth, 0.5f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.3f, 0f, 0f), Palette.Rock, Band(top, 0f, 0.6f));
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.32f, 0f, 0f), Levels.Palette.Shade(Palette.Rock, 0.7f), Band(top, -0.45f, 0.15f));
        var length = toZ - fromZ;
        for (var z = fromZ + 1.5f; z < toZ - 1f; z += 4f)
        {
            var deck = fromY + ((toY - fromY) * (z - fromZ) / length) - 0.6f;
            if (deck - footY > 0.3f)
            {
                Look(LevelShapeKind.Cylinder, new Vector3(0f, (deck + footY) / 2f, z), Vector3.Zero, new Vector3(1.3f, deck - footY, 0f), Levels.Palette.Shade(Palette.Rock, 0.8f));
            }
        }
    }

    /// <summary>A steel girder from (fromZ, fromY) to (toZ, toY): a flat deck on an I-beam with hazard stripes at its ends.</summary>
    public void Girder(float fromZ, float fromY, float toZ, float toY)
    {
        Vector2[] top = [new(fromZ, fromY), new(toZ, toY)];
        Surface(top, RampWidth, 0.3f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0f, 0f), Palette.Metal, Band(top, 0f, 0.12f));
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(0.25f, 0f, 0f), Levels.Palette.Shade(Palette.Metal, 0.7f), Band(top, -0.12f, 0.7f));
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(1.4f, 0f, 0f), Levels.Palette.Shade(Palette.Metal, 0.8f), Band(top, -0.82f, 0.1f));
        foreach (var z in (ReadOnlySpan<float>)[fromZ + 0.4f, toZ - 0.4f])
        {
            var y = fromY + ((toY - fromY) * (z - fromZ) / (toZ - fromZ));
            Look(LevelShapeKind.Box, new Vector3(0f, y + 0.01f, z), Vector3.Zero, new Vector3(RampWidth + 0.02f, 0.02f, 0.5f), Palette.Hazard);
        }
    }

    /// <summary>
    /// A rope bridge from (fromZ, fromY) to (toZ, toY) sagging <paramref name="sag"/> in the middle: planks on a
    /// curve, two hand ropes along it and posts at both ends.
    /// </summary>
    public void RopeBridge(float fromZ, float fromY, float toZ, float toY, float sag)
    {
        // Enough pieces for the curve to ride smoothly; a taut bridge needs few.
        var pieces = sag < 0.3f ? 4 : 8;
        var top = new List<Vector2>(pieces + 1);
        for (var i = 0; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            top.Add(new Vector2(fromZ + ((toZ - fromZ) * t), fromY + ((toY - fromY) * t) - (4f * sag * t * (1f - t))));
        }

        Surface(top, RampWidth, 0.25f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth - 0.2f, 0f, 0f), Levels.Palette.Shade(Palette.Wood, 0.7f), Band(top, -0.08f, 0.08f));
        for (var z = fromZ + 0.5f; z < toZ - 0.3f; z += 1.1f)
        {
            var y = Levels.Profile.HeightAt(top, z);
            Look(LevelShapeKind.Box, new Vector3(0f, y - 0.03f, z), Vector3.Zero, new Vector3(RampWidth, 0.07f, 0.85f), Palette.Wood);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            Look(LevelShapeKind.Extrude, new Vector3(side * 1.75f, 0f, 0f), Vector3.Zero, new Vector3(0.05f, 0f, 0f), Palette.Bark, Band(top, 1.05f, 0.05f));
            foreach (var end in (ReadOnlySpan<Vector2>)[top[0], top[^1]])
            {
                Look(LevelShapeKind.Box, new Vector3(side * 1.8f, end.Y + 0.4f, end.X), Vector3.Zero, new Vector3(0.16f, 1.6f, 0.16f), Palette.Bark);
            }
        }
    }
}
