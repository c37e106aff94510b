namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Summit Jump", the world's showpiece: up the icy switchbacks to the summit, over the dam's spillway, and the
/// big jump off the summit ski ramp across the gorge onto the glacier (bridged in easy).
/// </summary>
internal sealed class Level30 : ILevelDescription
{
    public int Number => 30;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var climb = c.Z;
        c.Slope(20f, 3f);
        c.Flat(12f);
        c.Slope(20f, 3f);
        c.Flat(12f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(14f);
        var lip = c.Y;
        var (from, to) = c.Pit(30f, 0f, 10f);
        c.WideCamera(from - 10f, to + 10f, 16f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(16f);
        var top = c.Z;
        c.FarView();
        c.Flat(6f);
        c.IcyGap(14f, 3.5f, 1.6f, 27f);
        c.Slope(20f, -3f);
        c.Slope(16f, -2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.Stretch(10, 1.00f);
        c.Finish();

        c.Shared.Dam(from, to, lip, 10f);
        c.Shared.JumpTower(top + 2f, c.GroundAt(top), 7f);
        var ground = c.AllGround();
        c.Medium.Ice(ground, climb + 22f, climb + 30f);
        c.Hard.Ice(ground, climb + 21f, climb + 31f);
        c.Hard.Ice(ground, climb + 53f, climb + 63f);
        c.Hard.Sheet([new(from - 1f, lip), new(to + 1f, lip)], from + 4f, to - 4f, PieceSet.Slippery("Ice", PieceSet.IceGrip), Engine.Color.FromHex(0xBFE3F5));
        c.Medium.Ice(ground, top - 10f, top + 4f);
        c.Hard.Ice(ground, top - 14f, top - 3f);
        c.Hard.Drift(climb + 74f, c.GroundAt(climb + 74f), 1.1f, 6f);
        c.Easy.Drift(top - 12f, c.GroundAt(top - 12f), 0.5f, 7f);
        c.Medium.Drift(top - 12f, c.GroundAt(top - 12f), 0.9f, 7f);

        // The summit's props: fences on the switchbacks, the reservoir under the dam, mines at the top before the ramp.
        c.Shared.Pool(from, lip - 2f, to - from, 3f);
        c.Shared.Fence(climb + 44f, c.GroundAt(climb + 44f));
        c.Hard.Fence(climb + 14f, c.GroundAt(climb + 14f), 1.3f);
        c.Medium.Mine(top - 4f, c.GroundAt(top - 4f));
        c.Hard.Mine(top - 2f, c.GroundAt(top - 2f));
        c.Shared.Coins(top + 8f, c.GroundAt(top) + 2f, 5, 2.5f);
    }
}
