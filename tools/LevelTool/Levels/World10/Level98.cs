namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Cable Station": the old cable-car line up the face. The lower line still runs: a car shuttles to and fro over the
/// first drop (the gap it leaves wider in each mode), and a second after the gantry. Then up the station's ramps,
/// across the cabins left hanging on the upper line (one long deck in easy, cabins apart in hard), along the steel
/// gantry over the drop, and onto the upper station's roof.
/// </summary>
internal sealed class Level98 : ILevelDescription
{
    public int Number => 98;

    public (int Min, int Max) Timing => (63, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.SummitRun(2, 0.75f);
        c.Flat(6f);
        c.MovingCrossing(SkyMover.CableCar, 14f, 0.6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(4f);
        var lip = c.Y;
        var (from, to) = c.Hazard(PitFill.Sky, 64f, -2f);
        c.WideCamera(from - 10f, to + 10f, 18f);
        c.Shared.Coins(from + 6f, lip + 0.3f, 4, 2f);
        for (var k = 0; k < 4; k++)
        {
            var a = from + (k * 16f);
            var ya = lip + (k * 0.5f);
            var yb = lip + ((k + 1) * 0.5f);
            c.Easy.Girder(a - (k == 0 ? 0.3f : 0f), ya, a + 16f + (k == 3 ? 0.3f : 0f), yb);
            if (k == 0)
            {
                // The first deck climbs from the station's lip; the cabins after it hang level.
                c.Medium.Girder(a - 0.3f, ya, a + 16f, yb);
                c.Hard.Girder(a - 0.3f, ya, a + 13f, yb);
            }
            else
            {
                c.Medium.CraneDeck(a + 2f, a + 16f + (k == 3 ? 0.3f : 0f), yb);
            }

            if (k < 3)
            {
                c.Medium.KickerEndingAt(a + 16f, yb, 0.35f, 14f);
                if (k > 0)
                {
                    c.Hard.CraneDeck(a + 2.5f, a + 13f, yb);
                }

                c.Hard.KickerEndingAt(a + 13f, yb, 0.45f, 17f);
            }
            else
            {
                c.Hard.CraneDeck(a + 2.5f, a + 16.3f, yb);
            }
        }

        c.Flat(14f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.CableCar, 16f, 0.9f);
        c.Flat(12f);
        c.SummitRun(10, 0.85f, 5);
        c.Finish();
    }
}
