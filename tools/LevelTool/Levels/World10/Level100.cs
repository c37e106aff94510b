using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Tools.LevelTool.Levels.World3;

namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "The Summit", the game's finale: one last climb through every world's danger in the order the game taught them —
/// the meadow's gate and coins, the lava vent on its hot air, the canyon's barrels, bomb and launch pad, the icy climb
/// past a marked mine and the meltwater gap, the yard's belt, spring and wrecking ball, the forest's mud, torrent and
/// rolling logs, the city's launch pad over the street, the harbour's cable ferry, the sky's swinging bridge and
/// falling planks, the last crevasses of the mountain itself — to the great jump onto the summit snowfield on the
/// rising air, where the confetti flies and the finish stands beside the summit cairn and its flag, the whole game
/// below.
/// </summary>
internal sealed class Level100 : ILevelDescription
{
    public int Number => 100;

    public (int Min, int Max) Timing => (64, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);

        // Sunny Hills and the Lava Fields.
        c.Shared.Fence(c.Z - 14f, c.Y, 1.1f);
        c.Shared.Coins(c.Z - 8f, c.Y, 4, 2f);
        var lip = c.Y;
        var (from, to) = c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f);
        c.Shared.Updraught(from, lip - 3f, to - from, 7f, 3f);
        c.Flat(12f);
        c.Slope(24f, 4f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);

        // The Dusty Canyon: the hut's crates, barrels and a bomb in hard, the launch pad over the gully.
        c.Crossing(PitFill.Sea, 8f, 0f, 1.1f, 23f);
        var hut = c.Z;
        c.Flat(30f);
        var y = c.GroundAt(hut);
        c.Easy.Crate(hut + 12f, y, 0.3f);
        c.Medium.Crate(hut + 8f, y, 0.5f);
        c.Medium.Crate(hut + 18f, y, 0.5f);
        c.Hard.Crate(hut + 6f, y, 0.7f);
        c.Hard.Crate(hut + 13f, y, 0.7f);
        c.Hard.Bomb(hut + 22f, y, 3f);
        c.Shared.Barrel(hut + 3f, y, -2.6f);
        c.Shared.Barrel(hut + 25f, y, -2.8f);
        c.Flat(10f);
        c.MovingCrossing(SkyMover.LaunchPad, 12f, 0.6f);
        c.Flat(12f);

        // The Frozen Peaks: the icy climb, a marked mine at its top, the meltwater gap.
        c.Checkpoint();
        c.Flat(10f);
        var climb = c.Z;
        c.Slope(30f, 5f);
        c.Flat(20f);
        var ground = c.AllGround();
        c.Medium.Ice(ground, climb + 8f, climb + 30f);
        c.Hard.Ice(ground, climb + 2f, climb + 38f);
        c.Medium.Mine(climb + 44f, c.Y);
        c.Hard.Mine(climb + 42f, c.Y);
        c.IcyGap(8f, 0f, 1.1f, 22f);
        c.Flat(14f);

        // The Rusty Yard: the belt, the spring pad up the step, the wrecking ball.
        c.Checkpoint();
        c.Flat(10f);
        var yard = c.Z;
        c.Flat(12f);
        c.Shared.Conveyor(yard + 1f, c.Y, 8f, 3f);
        c.Step(1f);
        c.Flat(22f);
        c.Easy.Ramp(yard + 4f, c.GroundAt(yard), 8f, 1f);
        c.Medium.SpringPad(yard + 10f, c.GroundAt(yard));
        c.Hard.SpringPad(yard + 10.5f, c.GroundAt(yard));
        c.Medium.WreckingBall(yard + 24f, c.Y, 6f, 4.2f, 30f, 1.3f);
        c.Hard.WreckingBall(yard + 24f, c.Y, 6f, 4.2f, 40f, 1.6f);

        // The Pine Forest: mud, the torrent, the logs off the stack.
        var forest = c.Z;
        c.Flat(36f);
        c.Easy.MudPatch(forest + 4f, c.Y, 5f, 1.5f);
        c.Medium.MudPatch(forest + 3f, c.Y, 8f, 2.5f);
        c.Hard.MudPatch(forest + 2f, c.Y, 10f, 3f);
        c.Easy.Stream(forest + 16f, c.Y, 10f, 20f, 10f);
        c.Medium.Stream(forest + 16f, c.Y, 10f, -12f, 10f);
        c.Hard.Stream(forest + 15f, c.Y, 12f, -20f, 10f);
        c.Medium.RollingLogs(forest + 32f, c.Y, 2);
        c.Hard.RollingLogs(forest + 32f, c.Y, 3);

        // Night City: a launch pad over the street between two roofs.
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.LaunchPad, 13f, 0.8f, PitFill.Street);
        c.Flat(14f);

        // The Harbour Docks' ferry, and the sky.
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(14f);
        var water = c.Y;
        var ferry = c.MovingCrossing(SkyMover.CableCar, 12f, 0.7f, PitFill.Sea);
        c.Shared.Pool(ferry.From, water - 1.2f, ferry.To - ferry.From, 2.4f);
        c.Flat(16f);
        c.MovingCrossing(SkyMover.Swing, 10f, 0.8f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.FallingPlanks, 12f, 0.8f);
        c.Flat(10f);
        c.SummitRun(6, 1f, 7);

        // The summit.
        c.Slope(30f, 6f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(20f, -2f);
        c.Flat(6f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Arch, 13f, -1f, 1.6f, 26f), 2.5f);
        c.Flat(6f);
        c.Shared.Confetti(c.Z, c.Y);
        c.Shared.Coins(c.Z + 2f, c.Y, 3, 2f);
        c.Flat(4f);
        var top = c.Z;
        c.Finish();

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
