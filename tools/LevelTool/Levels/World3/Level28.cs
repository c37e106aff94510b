namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Ice Lake": across the frozen lake on a line of ice floes between open water (bridged in easy), and up the
/// shore through the pines.
/// </summary>
internal sealed class Level28 : ILevelDescription
{
    public int Number => 28;

    public (int Min, int Max) Timing => (56, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(4, 10f, 0.7f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(14f);
        var lake = c.Z;
        c.Flat(16f);
        c.IcyGap(6f, 0f, 1f, 22f);
        c.Flat(14f);
        c.IcyGap(7f, 0f, 1.1f, 23f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.IcyGap(8f, 0.5f, 1.2f, 24f);
        c.Flat(16f);
        var shore = c.Z;
        c.Slope(20f, 3f);
        c.Flat(16f);
        c.Slope(20f, -3f);
        c.Flat(12f);
        c.Stretch(9, 1.00f);
        c.Finish();

        var ground = c.AllGround();
        c.Medium.Ice(ground, lake + 2f, lake + 14f);
        c.Hard.Ice(ground, lake + 1f, lake + 15f);
        c.Hard.Ice(ground, lake + 24f, lake + 34f);
        c.Hard.Ice(ground, lake + 43f, lake + 60f);
        var y = c.GroundAt(shore + 20f);
        c.Medium.Drift(shore + 24f, y, 0.9f, 8f);
        c.Hard.Drift(shore + 22f, y, 1.2f, 7f);
        c.Hard.Log(shore + 32f, y, 0.25f);

        // Fences on the floes; mines along the shore.
        c.Medium.Fence(lake + 10f, c.GroundAt(lake + 10f));
        c.Hard.Fence(lake + 8f, c.GroundAt(lake + 8f), 1.3f);
        c.Hard.Mine(shore + 29f, y);
        c.Medium.Mine(shore + 32f, y);
    }
}
