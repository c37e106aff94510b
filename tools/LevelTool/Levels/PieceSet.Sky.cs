using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Pieces of the Sky Bridges: stone arches and floating stepping stones.
internal sealed partial class PieceSet
{
    /// <summary>A stone arch from (fromZ, y) to (toZ, y) whose deck rises <paramref name="rise"/> at the crown.</summary>
    public void Arch(float fromZ, float toZ, float y, float rise) => Arch(fromZ, y, toZ, y, rise);

    /// <summary>A stone arch from (fromZ, fromY) to (toZ, toY) whose deck rises <paramref name="rise"/> over the straight line between them at the crown.</summary>
    public void Arch(float fromZ, float fromY, float toZ, float toY, float rise)
    {
        const int pieces = 10;
        var top = new List<Vector2>(pieces + 1);
        for (var i = 0; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            top.Add(new Vector2(fromZ + ((toZ - fromZ) * t), fromY + ((toY - fromY) * t) + (rise * MathF.Sin(t * MathF.PI))));
        }

        Surface(top, RampWidth, 0.5f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.4f, 0f, 0f), Palette.Rock, Band(top, 0f, 0.9f));
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.42f, 0f, 0f), Levels.Palette.Shade(Palette.Rock, 0.75f), Band(top, -0.8f, 0.12f));
    }

    /// <summary>A floating stepping stone: a flat slab from <paramref name="fromZ"/> to <paramref name="toZ"/> at height <paramref name="y"/>, its rock tapering below.</summary>
    public void Stone(float fromZ, float toZ, float y)
    {
        Vector2[] top = [new(fromZ, y), new(toZ, y)];
        Surface(top, RampWidth + 0.6f, 0.6f);
        var length = toZ - fromZ;
        Vector2[] rock = [new(fromZ, y), new(toZ, y), new(toZ - (length * 0.25f), y - 1.2f), new(fromZ + (length * 0.45f), y - (length * 0.5f) - 1f), new(fromZ + (length * 0.1f), y - 1f)];
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.8f, 0f, 0f), Palette.Earth, rock);
        Look(LevelShapeKind.Box, new Vector3(0f, y - 0.1f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(RampWidth + 0.84f, 0.24f, length), Palette.Grass);
        Look(LevelShapeKind.Box, new Vector3(0f, y + 0.005f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(RampWidth - 0.4f, 0.02f, length - 0.2f), Palette.Track);
    }
}
