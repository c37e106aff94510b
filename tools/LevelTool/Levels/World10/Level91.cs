namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Foothills": the road to the mountain starts in the meadows the game began in — logs, tables, a creek — and
/// climbs through the pines to the first rock step, a reminder of everything learnt before the last climb: the farm's
/// rotten gates to ride through, coins along the meadow, the creek running with the rider in easy and against it
/// after, and a launch pad over the creek's gorge.
/// </summary>
internal sealed class Level91 : ILevelDescription
{
    public int Number => 91;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        c.Shared.Fence(c.Z - 12f, c.Y, 1.1f);
        c.Shared.Coins(c.Z - 6f, c.Y, 4, 2f);
        c.Whoops(3, 11f, 0.7f);
        c.Flat(16f);
        c.Crossing(PitFill.Sea, 6f, 0f, 1f, 22f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(30f, 4f);
        c.Flat(14f);
        c.Step(-1.5f);
        c.Flat(14f);

        // The creek along the path, then its gorge.
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(12f);
        var creek = c.Z;
        var y = c.Y;
        c.Flat(24f);
        c.Easy.Stream(creek + 2f, y, 18f, 20f, 10f);
        c.Medium.Stream(creek + 2f, y, 18f, -12f, 10f);
        c.Hard.Stream(creek + 2f, y, 20f, -20f, 10f);
        c.Shared.Fence(creek + 23f, y, 1.1f);
        c.Flat(10f);
        c.MovingCrossing(SkyMover.LaunchPad, 12f, 0.3f);
        c.Flat(14f);
        c.SummitRun(11, 0.6f);
        c.Slope(24f, 4f);
        c.Flat(30f);
        c.Finish();
    }
}
