namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Cloud Walk", the first ride above the clouds: island to island over rope bridges, short ones first, coins over
/// each and, from the second gap on, the first up-draughts rising out of the cloud to carry a jump. Easy rides every
/// bridge; medium finds their middle planks gone; hard jumps each gap from the island's edge.
/// </summary>
internal sealed class Level81 : ILevelDescription
{
    public int Number => 81;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        var (from, _) = c.SkyCrossing(SkyDeck.Rope, 5f, 0f, 0.7f, 20f);
        c.Shared.Coins(from - 1f, c.Y, 4, 2f, 1.4f);
        c.Flat(20f);
        c.Hill(26f, 2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Rope, 6.5f, 0.5f, 0.9f, 21f), 3f);
        c.Flat(24f);
        c.Whoops(3, 10f, 0.5f);
        c.Flat(14f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Rope, 8f, 0f, 1f, 22f), 4f);
        c.Flat(16f);
        c.SkyRun(7, 0.35f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(14f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Rope, 9f, 1f, 1.1f, 23f), 4.5f);
        c.Shared.Coins(c.Z + 4f, c.Y, 5, 2f);
        c.Flat(30f);
        c.Finish();
    }
}
