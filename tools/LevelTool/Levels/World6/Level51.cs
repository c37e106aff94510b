namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Ash Road", the first ride on the lava plain: a rolling road of ash where molten channels cross the track, first
/// narrow, then wider, and the first fire vents breathe over the road; easy rides basalt slabs over each channel,
/// medium rides off half a slab, hard jumps from a kicker.
/// </summary>
internal sealed class Level51 : ILevelDescription
{
    public int Number => 51;

    public (int Min, int Max) Timing => (52, 84);

    public void Describe(Course c)
    {
        c.Start();
        var vents = c.Z;
        c.Flat(40f);
        c.FireVents(vents, 40f, 0.2f);
        c.Whoops(3, 12f, 0.6f);
        c.Flat(20f);
        c.Crossing(PitFill.Lava, 3f, 0f, 0.6f, 18f);
        c.Flat(24f);
        c.Hill(32f, 2.5f);
        c.Flat(18f);
        c.Checkpoint();
        c.Flat(20f);
        c.Crossing(PitFill.Lava, 4.5f, 0.5f, 0.8f, 20f);
        c.Slope(16f, -1f);
        c.Flat(26f);
        c.Whoops(4, 10f, 0.7f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(20f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Crossing(PitFill.Lava, 6f, 2f, 1f, 22f);
        c.Slope(18f, -1f);
        c.Flat(24f);
        c.Checkpoint();
        c.Flat(16f);
        var bombs = c.Z;
        c.Flat(40f);
        c.Hill(30f, 2f);
        c.Flat(20f);
        c.Crossing(PitFill.Lava, 5f, 0f, 0.9f, 20f);
        c.Flat(30f);
        c.Whoops(3, 11f, 0.6f);
        c.Flat(24f);
        c.EruptionRun(4, 0.3f);
        c.Finish();

        var y = c.GroundAt(bombs);
        c.Medium.LavaBomb(bombs + 16f, y, 0.35f);
        c.Hard.LavaBomb(bombs + 10f, y, 0.4f);
        c.Hard.LavaBomb(bombs + 22f, y, 0.45f);
        c.Hard.LavaBomb(bombs + 32f, y, 0.4f);
    }
}
