using ThrottleRidge.Tools.LevelTool.Levels.World3;

namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Ice Shelf": above the snow line the path crosses a glacier's shelf: long climbs glazed with ice where the tyres
/// slip (more of it in each mode), crevasses to cross between them, marked mines in the snow of the shelf in medium
/// and hard, the ice-crusted gate of the old hut, a meltwater pool under the last gap, and a slippery run-down to the
/// col.
/// </summary>
internal sealed class Level93 : ILevelDescription
{
    public int Number => 93;

    public (int Min, int Max) Timing => (61, 90);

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
            var shelf = c.Z;
            c.Flat(16f);
            if (k == 1)
            {
                c.Medium.Mine(shelf + 11f, c.Y);
            }
            else if (k >= 2)
            {
                c.Hard.Mine(shelf + 10f, c.Y);
            }
        }

        // The hut's gate and the meltwater gap.
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(12f);
        c.Shared.Fence(c.Z, c.Y, 1.2f);
        c.Flat(16f);
        c.IcyGap(8f, 0.5f, 1.1f, 22f);
        c.Flat(14f);

        c.SummitRun(6, 0.7f);
        c.Finish();
    }
}
