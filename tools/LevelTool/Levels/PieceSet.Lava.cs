using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Pieces of the Lava Fields: basalt steps (the city's concrete ones too), volcanic bombs lying on the track.
internal sealed partial class PieceSet
{
    /// <summary>
    /// A staircase of block tops (basalt columns in the lava fields, concrete in the city) from <paramref name="z"/> on ground at <paramref name="y"/>: each step
    /// <paramref name="rise"/> higher (negative: down) and <paramref name="tread"/> long. Returns the last step's top.
    /// </summary>
    public float BlockSteps(float z, float y, int count, float rise, float tread)
    {
        var top = y;
        for (var i = 0; i < count; i++)
        {
            top += rise;
            var height = top - y;
            if (height <= 0.05f)
            {
                continue;
            }

            var centre = new Vector3(0f, y + (height / 2f) - 0.2f, z + (i * tread) + (tread / 2f));
            Block(centre, new Vector3(RampWidth + 0.6f, height + 0.4f, tread), Levels.Palette.Shade(Palette.Rock, 0.85f + (0.1f * (i % 2))));
            Look(LevelShapeKind.Box, centre + new Vector3(0f, (height / 2f) + 0.19f, 0f), Vector3.Zero, new Vector3(RampWidth + 0.64f, 0.04f, tread - 0.1f), Palette.Track);
        }

        return top;
    }

    /// <summary>A volcanic bomb fallen on the track: a boulder with glowing seams.</summary>
    public void LavaBomb(float z, float y, float radius)
    {
        Boulder(z, y, radius);
        var centre = new Vector3(0f, y + (radius * 0.45f), z);
        Glow(LevelShapeKind.Box, centre + new Vector3(radius * 0.96f, 0.05f, 0f), new Vector3(25f, 0f, 0f), new Vector3(0.04f, radius * 1.2f, 0.08f), Course.LavaCore);
        Glow(LevelShapeKind.Box, centre + new Vector3(radius * 0.9f, radius * 0.2f, radius * 0.2f), new Vector3(-40f, 0f, 0f), new Vector3(0.04f, radius * 0.8f, 0.06f), Course.LavaGlow);
    }
}
