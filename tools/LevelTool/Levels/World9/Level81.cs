namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Cloud Walk", the first ride above the clouds: island to island over rope bridges, short ones first. Easy rides
/// every bridge; medium finds their middle planks gone; hard jumps each gap from the island's edge.
/// </summary>
internal sealed class Level81 : ILevelDescription
{
    public int Number => 81;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        c.SkyCrossing(SkyDeck.Rope, 5f, 0f, 0.7f, 20f);
        c.Flat(20f);
        c.Hill(26f, 2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.SkyCrossing(SkyDeck.Rope, 6.5f, 0.5f, 0.9f, 21f);
        c.Flat(24f);
        c.Whoops(3, 10f, 0.5f);
        c.Flat(14f);
        c.SkyCrossing(SkyDeck.Rope, 8f, 0f, 1f, 22f);
        c.Flat(16f);
        c.SkyRun(7, 0.35f);
        c.SkyCrossing(SkyDeck.Rope, 9f, 1f, 1.1f, 23f);
        c.Flat(30f);
        c.Finish();
    }
}
