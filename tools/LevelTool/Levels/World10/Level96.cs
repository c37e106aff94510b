namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Fire Vents": high on the mountain the old volcano still breathes: lava vents cut the track, bombs lie on the
/// ledges, and basalt steps climb between them, the Lava Fields' dangers in thin cold air.
/// </summary>
internal sealed class Level96 : ILevelDescription
{
    public int Number => 96;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 6f);
        c.Flat(10f);
        c.LavaRun(5, 0.8f);
        c.Crossing(PitFill.Lava, 9f, 1.5f, 1.2f, 23f, 0.4f);
        c.Flat(12f);
        c.SummitRun(4, 0.8f, 3);
        c.Finish();
    }
}
