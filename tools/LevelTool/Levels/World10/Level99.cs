namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Knife Edge": the last ridge before the top, a blade of rock with the sky on both sides. Crevasse after crevasse
/// cuts it — rope, arch, stones, a truss — with ice on its climbs and bombs on its ledges, and no rest between: air
/// rising through the truss gap, boulders dropping onto the ledges in medium and hard, marked mines on the last ledge
/// in hard, and at the end a swinging bridge and the loose planks of the last crevasse.
/// </summary>
internal sealed class Level99 : ILevelDescription
{
    public int Number => 99;

    public (int Min, int Max) Timing => (64, 90);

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
            var gap = c.SkyCrossing(decks[k], width, decks[k] == SkyDeck.Stones ? 1f : 0f, 1.1f + (k * 0.05f), 23f);
            if (decks[k] == SkyDeck.Truss)
            {
                c.RisingAir(gap, 3f);
            }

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
                var y = c.GroundAt(ledge);
                c.Medium.DropBlock(ledge + 12f, y, 0.45f, 4f, 7f);
                c.Hard.DropBlock(ledge + 10f, y, 0.5f, 4f, 6f);
                if (k == 5)
                {
                    c.Hard.Mine(ledge + 17.5f, y);
                }
            }
        }

        c.Flat(8f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.Swing, 10f, 0.8f);
        c.Flat(16f);
        c.MovingCrossing(SkyMover.FallingPlanks, 12f, 0.8f);

        c.Flat(10f);
        c.SummitRun(6, 0.9f, 6);
        c.Finish();
    }
}
