namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Wind Gap": the widest gaps in the sky, where only speed carries you: long run-ins down the islands' slopes to
/// big kickers. Easy crosses on long truss bridges, medium on broken ones, hard flies each gap whole, a wind at the
/// rider's back through every gap. The last and widest gap has a launch pad in easy and medium; hard jumps it on the
/// air rising out of it.
/// </summary>
internal sealed class Level88 : ILevelDescription
{
    public int Number => 88;

    public (int Min, int Max) Timing => (59, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.SkyRun(2, 0.6f);
        foreach (var (width, drop) in (ReadOnlySpan<(float, float)>)[(10f, 2f), (11f, 2.5f), (12f, 3f), (13f, 3f)])
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(10f);
            c.FarView();
            c.Slope(26f, -2.5f);
            c.Flat(6f);
            var lip = c.Y;
            var (from, _) = c.SkyCrossing(SkyDeck.Truss, width, drop, 1.3f, 24f);
            c.Shared.Wind(from - 6f, lip - 3f, width + 6f, 8f, 2.5f);
            c.Slope(16f, -1f);
            c.Flat(14f);
            c.Slope(30f, 5f);
        }

        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.LaunchPad, 14f, 0.7f);
        c.Flat(14f);
        c.SkyRun(2, 0.6f, 1);
        c.Finish();
    }
}
