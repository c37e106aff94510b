namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Knife Edge": the last ridge before the top, a blade of rock with the sky on both sides. Crevasse after crevasse
/// cuts it — rope, arch, stones, a truss — with ice on its climbs and bombs on its ledges, and no rest between.
/// </summary>
internal sealed class Level99 : ILevelDescription
{
    public int Number => 99;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 6f);
        c.Flat(10f);
        SkyDeck[] decks = [SkyDeck.Rope, SkyDeck.Arch, SkyDeck.Stones, SkyDeck.Truss, SkyDeck.Rope, SkyDeck.Arch];
        for (var k = 0; k < decks.Length; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(8f);
                c.Checkpoint();
            }

            c.Flat(12f);
            var width = decks[k] == SkyDeck.Stones ? 20f : 8f + (k * 0.6f);
            c.SkyCrossing(decks[k], width, decks[k] == SkyDeck.Stones ? 1f : 0f, 1.1f + (k * 0.05f), 23f);
            var ledge = c.Z;
            if (k % 2 == 0)
            {
                c.Slope(24f, 2f);
                var ground = c.AllGround();
                c.Medium.Ice(ground, ledge + 4f, ledge + 20f);
                c.Hard.Ice(ground, ledge + 2f, ledge + 24f);
            }
            else
            {
                c.Flat(24f);
                c.BombField(ledge, 24f, 0.8f);
            }
        }

        c.Flat(10f);
        c.SummitRun(3, 0.9f, 6);
        c.Finish();
    }
}
