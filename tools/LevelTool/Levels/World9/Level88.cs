namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Wind Gap": the widest gaps in the sky, where only speed carries you: long run-ins down the islands' slopes to
/// big kickers. Easy crosses on long truss bridges, medium on broken ones, hard flies each gap whole.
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
            c.SkyCrossing(SkyDeck.Truss, width, drop, 1.3f, 24f);
            c.Slope(16f, -1f);
            c.Flat(14f);
            c.Slope(30f, 5f);
        }

        c.Flat(12f);
        c.SkyRun(2, 0.75f, 1);
        c.Finish();
    }
}
