namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Broken Span": the longest rope bridge in the sky, a hundred metres between two islands, frayed apart: the
/// further out, the bigger the holes. Easy finds it whole; medium finds three holes; hard finds five, the last the
/// widest, with a gust-bent rise before each. A steady wind blows along the span at the rider's back, coins hang over
/// it, and the way on from the far island is a swinging bridge.
/// </summary>
internal sealed class Level86 : ILevelDescription
{
    public int Number => 86;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.SkyRun(2, 0.5f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(6f);
        var lip = c.Y;
        var (from, to) = c.Hazard(PitFill.Sky, 100f, 0f);
        c.WideCamera(from - 10f, to + 10f, 18f);
        c.Easy.RopeBridge(from - 0.3f, lip, from + 50f, lip, 0.6f);
        c.Easy.RopeBridge(from + 50f, lip, to + 0.3f, lip, 0.6f);
        Frayed(c.Medium, from, to, lip, [(28f, 3f), (52f, 3.5f), (76f, 4f)]);
        Frayed(c.Hard, from, to, lip, [(18f, 3.5f), (36f, 4f), (54f, 4.5f), (72f, 5f), (88f, 5.5f)]);
        c.Shared.Wind(from, lip - 1f, 100f, 6f, 2f);
        c.Shared.Coins(from + 40f, lip, 6, 3f, 1.5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.MovingCrossing(SkyMover.Swing, 11f, 0.5f);
        c.Flat(12f);
        c.SkyRun(5, 0.7f, 1);
        c.Finish();
    }

    /// <summary>A bridge over the span with holes (start, width), each after a little kicker.</summary>
    private static void Frayed(PieceSet set, float from, float to, float lip, (float At, float Width)[] holes)
    {
        var z = from - 0.3f;
        foreach (var (at, width) in holes)
        {
            set.RopeBridge(z, lip, from + at, lip, 0.2f);
            set.KickerEndingAt(from + at, lip, 0.35f, 15f);
            z = from + at + width;
        }

        set.RopeBridge(z, lip, to + 0.3f, lip, 0.2f);
    }
}
