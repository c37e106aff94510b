using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "The Summit", the game's finale: one last climb through every world's danger — the lava vent, the tarn, the
/// crates of the old hut, the ice, the rope over the last crevasse — to the great jump onto the summit snowfield,
/// where the finish stands beside the summit cairn and its flag, the whole game below.
/// </summary>
internal sealed class Level100 : ILevelDescription
{
    public int Number => 100;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f);
        c.Flat(12f);
        c.Slope(24f, 4f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.Crossing(PitFill.Sea, 8f, 0f, 1.1f, 23f);
        var hut = c.Z;
        c.Flat(30f);
        c.Checkpoint();
        c.Flat(10f);
        var climb = c.Z;
        c.Slope(30f, 5f);
        c.Flat(10f);
        var ground = c.AllGround();
        c.Medium.Ice(ground, climb + 8f, climb + 30f);
        c.Hard.Ice(ground, climb + 2f, climb + 38f);
        c.SkyCrossing(SkyDeck.Rope, 10f, 0f, 1.2f, 23f);
        c.Flat(10f);
        c.SummitRun(5, 1f, 7);
        c.Slope(30f, 6f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(20f, -2f);
        c.Flat(6f);
        c.SkyCrossing(SkyDeck.Arch, 13f, -1f, 1.6f, 26f);
        c.Flat(10f);
        var top = c.Z;
        c.Finish();

        var y = c.GroundAt(hut);
        c.Easy.Crate(hut + 12f, y, 0.3f);
        c.Medium.Crate(hut + 8f, y, 0.5f);
        c.Medium.Crate(hut + 18f, y, 0.5f);
        c.Hard.Crate(hut + 6f, y, 0.7f);
        c.Hard.Crate(hut + 13f, y, 0.7f);
        c.Hard.Crate(hut + 20f, y, 0.7f);

        // The summit cairn and its flag beside the finish line.
        var summit = c.GroundAt(top);
        for (var k = 0; k < 4; k++)
        {
            var size = 1.6f - (k * 0.35f);
            c.Shared.Look(LevelShapeKind.Rock, new Vector3(-5f, summit + 0.6f + (k * 1f), top + 6f), new Vector3(0f, k * 40f, 0f), new Vector3(size, size * 0.7f, size), c.Palette.Rock);
        }

        c.Shared.Look(LevelShapeKind.Cylinder, new Vector3(-5f, summit + 6f, top + 6f), Vector3.Zero, new Vector3(0.14f, 8f, 0f), Color.FromHex(0xECECEC));
        c.Shared.Glow(LevelShapeKind.Box, new Vector3(-5f, summit + 9f, top + 7.6f), Vector3.Zero, new Vector3(0.05f, 1.6f, 3f), Color.FromHex(0xF2C230));
    }
}
