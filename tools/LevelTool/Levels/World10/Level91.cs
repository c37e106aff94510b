namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Foothills": the road to the mountain starts in the meadows the game began in — logs, tables, a creek — and
/// climbs through the pines to the first rock step, a reminder of everything learnt before the last climb.
/// </summary>
internal sealed class Level91 : ILevelDescription
{
    public int Number => 91;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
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
        c.SummitRun(7, 0.6f);
        c.Slope(24f, 4f);
        c.Flat(30f);
        c.Finish();
    }
}
