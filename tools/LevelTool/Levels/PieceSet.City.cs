using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Tools.LevelTool.Levels.World8;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Pieces of Night City: parked cars, billboard kickers, glass domes, a train's flat cars.
internal sealed partial class PieceSet
{
    /// <summary>A parked van across the track, its roof <paramref name="height"/> up: ride over it on ramps or jump it.</summary>
    public void Car(float z, float y, int paint, float height = 1.3f, float length = 4.2f)
    {
        var colour = Palette.Containers[paint % Palette.Containers.Length];
        Block(new Vector3(0f, y + (height / 2f), z), new Vector3(RampWidth + 0.4f, height, length), colour);
        Look(LevelShapeKind.Box, new Vector3(0f, y + height + 0.01f, z), Vector3.Zero, new Vector3(RampWidth + 0.42f, 0.02f, length - 0.2f), Levels.Palette.Shade(colour, 0.75f));
        Glow(LevelShapeKind.Box, new Vector3(1.91f, y + (height * 0.7f), z + (length * 0.3f)), Vector3.Zero, new Vector3(0.02f, height * 0.3f, length * 0.3f), Color.FromHex(0x7AB8E8));
        Glow(LevelShapeKind.Box, new Vector3(1.5f, y + (height * 0.3f), z - (length / 2f) - 0.01f), Vector3.Zero, new Vector3(0.4f, 0.12f, 0.02f), Color.FromHex(0xFF3A2A));
        Glow(LevelShapeKind.Box, new Vector3(1.5f, y + (height * 0.3f), z + (length / 2f) + 0.01f), Vector3.Zero, new Vector3(0.4f, 0.14f, 0.02f), Color.FromHex(0xFFF6D0));
    }

    /// <summary>A kicker built into a billboard's frame: the lip at <paramref name="lipZ"/>, the glowing board standing behind it.</summary>
    public void Billboard(float lipZ, float y, float height, float degrees, bool pink = false)
    {
        KickerEndingAt(lipZ, y, height, degrees);
        Look(LevelShapeKind.Box, new Vector3(-2.6f, y + height + 1.8f, lipZ - 1.5f), Vector3.Zero, new Vector3(0.2f, height + 3.6f, 0.2f), Palette.Metal);
        Look(LevelShapeKind.Box, new Vector3(-2.7f, y + height + 3f, lipZ - 1.5f), Vector3.Zero, new Vector3(0.2f, 2.2f, 6f), Color.FromHex(0x14141C));
        Glow(LevelShapeKind.Box, new Vector3(-2.58f, y + height + 3f, lipZ - 1.5f), Vector3.Zero, new Vector3(0.02f, 1.8f, 5.6f), pink ? CityKit.Pink : CityKit.Neon);
    }

    /// <summary>A glass dome over an atrium, <paramref name="length"/> long and <paramref name="height"/> high, rideable over its crown.</summary>
    public void Dome(float z, float y, float length, float height)
    {
        const int pieces = 10;
        var top = new List<Vector2>(pieces + 1);
        for (var i = 0; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            top.Add(new Vector2(z + (length * t), y + (height * MathF.Sin(t * MathF.PI))));
        }

        Surface(top, RampWidth + 0.6f, 0.4f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.6f, 0f, 0f), Color.FromHex(0x5A8AB0), Closed(top, y - 0.2f, 0f));
        Glow(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.7f, 0f, 0f), Color.FromHex(0x9AD8FF), Band(top, 0.02f, 0.05f));
        for (var i = 1; i < pieces; i += 2)
        {
            var p = top[i];
            Look(LevelShapeKind.Box, new Vector3(0f, (p.Y + y) / 2f, p.X), Vector3.Zero, new Vector3(RampWidth + 0.66f, p.Y - y, 0.08f), Palette.Metal);
        }
    }

    /// <summary>A train's flat car from <paramref name="fromZ"/>: a deck <paramref name="height"/> over the rails at <paramref name="y"/>, wheels under it.</summary>
    public void FlatCar(float fromZ, float y, float length, float height = 1.4f, int paint = 0)
    {
        var colour = Palette.Containers[paint % Palette.Containers.Length];
        Block(new Vector3(0f, y + height - 0.3f, fromZ + (length / 2f)), new Vector3(RampWidth + 0.6f, 0.6f, length), Levels.Palette.Shade(colour, 0.7f));
        Look(LevelShapeKind.Box, new Vector3(0f, y + height + 0.01f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(RampWidth + 0.62f, 0.02f, length - 0.2f), Palette.Wood);
        foreach (var z in (ReadOnlySpan<float>)[fromZ + 1.2f, fromZ + 2.4f, fromZ + length - 2.4f, fromZ + length - 1.2f])
        {
            Look(LevelShapeKind.Cylinder, new Vector3(2f, y + 0.4f, z), new Vector3(0f, 0f, 90f), new Vector3(0.8f, 0.2f, 0f), Color.FromHex(0x1A1A1A));
        }

        Look(LevelShapeKind.Box, new Vector3(0f, y + (height - 0.6f) / 2f + 0.1f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(RampWidth - 0.4f, height - 0.6f, length - 1f), Color.FromHex(0x22242A));
        Glow(LevelShapeKind.Box, new Vector3(2.32f, y + height - 0.3f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(0.02f, 0.08f, length - 0.6f), CityKit.Pink);
    }
}
