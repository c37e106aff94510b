namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Stepping Stones": between the big islands, a scatter of flat stones floats on the wind. Easy rides a path of
/// stones laid edge to edge; medium hops short gaps from stone to stone; hard hops small stones far apart, stepping
/// down towards the far island. Coins hang over the stones, the air rises through the widest gap, and the last
/// crossing is of loose planks that fall a moment after a wheel touches them: keep going.
/// </summary>
internal sealed class Level84 : ILevelDescription
{
    public int Number => 84;

    public (int Min, int Max) Timing => (57, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        foreach (var (width, drop) in (ReadOnlySpan<(float, float)>)[(18f, 0f), (24f, 1f), (28f, 1.5f), (32f, 2f)])
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(14f);
            var lip = c.Y;
            var gap = c.SkyCrossing(SkyDeck.Stones, width, drop, 1.2f, 20f, hardStoneGap: 2.5f);
            c.Shared.Coins(gap.From + 3f, lip - (drop / 2f), 4, width / 5f, 1.8f);
            if (width > 30f)
            {
                c.RisingAir(gap, 3f);
            }

            c.Flat(14f);
            c.Slope(16f, drop);
            c.Flat(10f);
        }

        c.Flat(6f);
        c.Checkpoint();
        c.Flat(16f);
        c.MovingCrossing(SkyMover.FallingPlanks, 14f, 0.4f);
        c.Flat(14f);
        c.SkyRun(6, 0.6f);
        c.Finish();
    }
}
