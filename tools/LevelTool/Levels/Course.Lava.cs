using System.Numerics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Set pieces of the Lava Fields that shape the shared course.
internal sealed partial class Course
{
    /// <summary>
    /// A lava tube over the ground from <paramref name="from"/> to <paramref name="to"/>: a basalt vault high over the
    /// track (looks only: nothing to hit) with glowing skylights, open on the camera's side.
    /// </summary>
    public void LavaTube(float from, float to)
    {
        var ground = AllGround();
        for (var z = from; z < to; z += 3f)
        {
            var y = Profile.HeightAt(ground, z);
            var next = Profile.HeightAt(ground, MathF.Min(to, z + 3f));
            var pitch = -MathF.Atan2(next - y, 3f) * 180f / MathF.PI;
            Shared.Look(LevelShapeKind.Box, new Vector3(-1.5f, y + 5.6f, z + 1.5f), new Vector3(pitch, 0f, 0f), new Vector3(9f, 0.8f, 3.05f), Palette.Shade(Palette.Rock, 0.9f));
            Shared.Look(LevelShapeKind.Box, new Vector3(-5.5f, y + 2.6f, z + 1.5f), new Vector3(pitch, 0f, 0f), new Vector3(1f, 6f, 3.05f), Palette.Shade(Palette.Rock, 0.75f));
            if (((int)((z - from) / 3f)) % 4 == 1)
            {
                Shared.Glow(LevelShapeKind.Box, new Vector3(-1.5f, y + 5.18f, z + 1.5f), new Vector3(pitch, 0f, 0f), new Vector3(2.2f, 0.05f, 1.4f), LavaCore);
                Shared.Glow(LevelShapeKind.Box, new Vector3(-4.95f, y + 0.4f, z + 1.5f), Vector3.Zero, new Vector3(0.05f, 0.3f, 2f), LavaGlow);
            }
        }
    }

    /// <summary>
    /// A run of <paramref name="features"/> lava-field pieces chosen by the level's own seed (a bomb field, a lava
    /// channel, a terrace and its drops, a basalt staircase), a checkpoint before every second one. The variants'
    /// obstacles grow with <paramref name="toughness"/> (0 to 1). Its own generator: the looks' draws never move
    /// the ground.
    /// </summary>
    public void LavaRun(int features, float toughness, int salt = 0) =>
        SetPieceRun(features, 131, salt, (pick, _, _, _) => LavaPiece(pick, pick.Next(4), toughness));

    /// <summary>One piece of a lava run: a bomb field (0), a lava channel (1), a terrace and its drops (2), a basalt staircase (3).</summary>
    private void LavaPiece(Random pick, int choice, float toughness)
    {
        switch (choice)
        {
            case 0:
                var field = Z;
                var length = 36f + (pick.NextSingle() * 14f);
                Flat(length);
                BombField(field, length, toughness);
                break;
            case 1:
                Slope(12f, 1.5f);
                Flat(10f);
                Crossing(PitFill.Lava, 4f + (toughness * 5f) + (pick.NextSingle() * 2f), 1.5f, 0.8f + (toughness * 0.6f), 20f + (toughness * 5f));
                Slope(14f, -1f);
                Flat(12f);
                break;
            case 2:
                var rise = 3f + (pick.NextSingle() * 2f);
                Slope(20f, rise);
                Flat(12f);
                Step(-rise / 2f);
                Flat(10f + (pick.NextSingle() * 4f));
                Step(-rise / 2f);
                Flat(14f);
                break;
            default:
                var stairs = Z;
                var y = Y;
                Flat(40f);
                WideCamera(stairs - 4f, stairs + 36f, 14f);
                var easyTop = Easy.BlockSteps(stairs + 4f, y, 4, 0.2f, 4f);
                Easy.Ramp(stairs + 20f, y, -8f, easyTop - y);
                var mediumTop = Medium.BlockSteps(stairs + 4f, y, 4, 0.28f, 4f);
                Medium.Ramp(stairs + 20f, y, -7f, mediumTop - y);
                Hard.BlockSteps(stairs + 4f, y, 4 + (int)(toughness * 2f), 0.32f + (toughness * 0.1f), 3.6f);
                break;
        }
    }

    /// <summary>Volcanic bombs along the ground from <paramref name="from"/>: sparse and small in easy, a close field in hard.</summary>
    public void BombField(float from, float length, float toughness)
    {
        for (var z = from + 8f; z < from + length - 4f; z += 14f)
        {
            Easy.LavaBomb(z, GroundAt(z), 0.28f);
        }

        for (var z = from + 6f; z < from + length - 4f; z += 11f - (toughness * 1.5f))
        {
            Medium.LavaBomb(z, GroundAt(z), 0.32f + (toughness * 0.05f));
        }

        for (var z = from + 5f; z < from + length - 3f; z += 8.5f - (toughness * 1.5f))
        {
            Hard.LavaBomb(z, GroundAt(z), 0.38f + (toughness * 0.07f));
        }
    }
}
