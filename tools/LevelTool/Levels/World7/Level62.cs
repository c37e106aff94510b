namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Mooring Lines": a berth where every ship's ropes cross the quay. Long rows of hawsers and pallets, thicker and
/// closer in each mode, broken by ramps up onto the loading platforms and a basin to the next berth; the quay's belts
/// carry the bike on at the start and run against it (harder in hard) before the second berth.
/// </summary>
internal sealed class Level62 : ILevelDescription
{
    public int Number => 62;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        var first = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(16f, 1.6f);
        c.Flat(30f);
        c.Step(-1.6f);
        c.Flat(14f);
        var second = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(12f);
        c.Basin(7f, 1f, 22f);
        c.Flat(14f);
        var third = c.Z;
        c.Flat(56f);
        c.DockRun(5, 0.45f);
        c.Finish();

        c.Clutter(first, 60f, 0.3f);
        c.Shared.Conveyor(first - 16f, 0f, 10f, 3f);
        c.Medium.Conveyor(second - 12f, c.GroundAt(second - 12f), 8f, -1.5f);
        c.Hard.Conveyor(second - 12f, c.GroundAt(second - 12f), 8f, -2.5f);
        c.Clutter(second, 60f, 0.5f);
        c.Clutter(third, 56f, 0.7f);
    }
}
