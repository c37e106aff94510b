namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Frozen Falls": the waterfall frozen in steps down the gorge: drops onto icy landings, a timber bridge over the
/// plunge pool, and pines to the finish.
/// </summary>
internal sealed class Level26 : ILevelDescription
{
    public int Number => 26;

    public (int Min, int Max) Timing => (52, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(20f, 3f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var falls = c.Z;
        c.FarView();
        c.Flat(6f);
        c.Step(-1.5f);
        c.Slope(12f, -1f);
        c.Flat(8f);
        c.Step(-1.5f);
        c.Slope(12f, -1f);
        c.Flat(8f);
        c.Step(-1.5f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var pool = c.Z;
        var lip = c.Y;
        var (_, to) = c.Pit(24f, 0f, 6f);
        c.WideCamera(pool - 10f, to + 10f);
        c.Flat(14f);
        c.Stretch(9, 0.95f);
        c.Finish();

        c.WideCamera(falls - 4f, falls + 70f, 15f);
        var ground = c.AllGround();
        c.Medium.Ice(ground, falls + 10f, falls + 17f);
        c.Hard.Ice(ground, falls + 9f, falls + 18f);
        c.Hard.Ice(ground, falls + 29f, falls + 38f);
        c.Hard.Ice(ground, falls + 49f, falls + 58f);
        var foot = lip - 6f;
        c.Easy.Bridge(pool - 0.3f, lip, to + 0.3f, lip, foot);
        c.Medium.Bridge(pool - 0.3f, lip, pool + 10f, lip + 0.6f, foot);
        c.Medium.Bridge(pool + 15f, lip + 0.3f, to + 0.3f, lip, foot);
        c.Hard.Bridge(pool - 0.3f, lip, pool + 8f, lip + 0.9f, foot);
        c.Hard.Bridge(pool + 16f, lip + 0.2f, to + 0.3f, lip, foot);

        // Meltwater in the plunge pool below the bridge, and fences on the falls' landings.
        c.Shared.Pool(pool, lip - 1.5f, to - pool, 2.4f);
        c.Medium.Fence(falls + 40f, c.GroundAt(falls + 40f));
        c.Hard.Fence(falls + 20f, c.GroundAt(falls + 20f), 1.3f);
        c.Hard.Fence(falls + 40f, c.GroundAt(falls + 40f), 1.3f);
    }
}
