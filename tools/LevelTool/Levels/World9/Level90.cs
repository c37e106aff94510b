namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Skyway", the world's showpiece: the whole crossing of the sky in one ride — the sagging rope bridge, the truss
/// line, the stones, the arches, the broken span — and at the end, from the highest island, the great gap to the
/// mountain's shoulder where the summit begins.
/// </summary>
internal sealed class Level90 : ILevelDescription
{
    public int Number => 90;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.SkyCrossing(SkyDeck.Rope, 8f, 0f, 1f, 22f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        c.SkyCrossing(SkyDeck.Truss, 10f, 0.5f, 1.2f, 23f);
        c.Flat(12f);
        c.Hill(22f, 2f);
        c.SkyCrossing(SkyDeck.Stones, 22f, 1.5f, 1.2f, 20f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        c.SkyCrossing(SkyDeck.Arch, 10f, 0f, 1.2f, 23f);
        c.Flat(12f);
        c.SkyCrossing(SkyDeck.Arch, 11f, 1f, 1.2f, 23f);
        c.Flat(12f);
        c.SkyRun(6, 0.7f);
        c.Slope(30f, 5f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(20f, -2f);
        c.Flat(6f);
        c.SkyCrossing(SkyDeck.Truss, 13f, 3.5f, 1.5f, 25f);
        c.Slope(16f, -1.5f);
        c.Flat(30f);
        c.Finish();
    }
}
