namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Ice Shelf": above the snow line the path crosses a glacier's shelf: long climbs glazed with ice where the tyres
/// slip (more of it in each mode), crevasses to cross between them, and a slippery run-down to the col.
/// </summary>
internal sealed class Level93 : ILevelDescription
{
    public int Number => 93;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(40f, 10f);
        c.Flat(16f);
        for (var k = 0; k < 4; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(8f);
                c.Checkpoint();
            }

            c.Flat(12f);
            var climb = c.Z;
            c.Slope(26f, 2.5f + (k * 0.5f));
            c.Flat(16f);
            var ground = c.AllGround();
            c.Easy.Ice(ground, climb + 18f, climb + 34f);
            c.Medium.Ice(ground, climb + 6f, climb + 36f);
            c.Hard.Ice(ground, climb, climb + 40f);
            c.SkyCrossing(k % 2 == 0 ? SkyDeck.Arch : SkyDeck.Rope, 7f + k, 1f, 1f + (k * 0.1f), 22f);
            c.Flat(12f);
        }

        c.SummitRun(4, 0.7f);
        c.Finish();
    }
}
