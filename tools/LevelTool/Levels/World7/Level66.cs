namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Crane Hooks": between the piers the cranes hold steel decks over the water. Easy rides decks laid end to end;
/// medium hops the gaps between them; hard jumps from deck to deck, each hung a little higher than the last.
/// </summary>
internal sealed class Level66 : ILevelDescription
{
    public int Number => 66;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.DockRun(2, 0.45f);
        for (var basin = 0; basin < 2; basin++)
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(10f);
            c.FarView();
            c.Flat(6f);
            var lip = c.Y;
            var (from, to) = c.Hazard(PitFill.Sea, 34f, 0f);
            c.WideCamera(from - 10f, to + 10f, 17f);
            Decks(c, from, lip, basin);
            c.Flat(16f);
            c.Clutter(c.Z - 14f, 14f, 0.4f);
        }

        c.DockRun(5, 0.6f, 1);
        c.Finish();
    }

    /// <summary>Three hung decks over a 34 m basin.</summary>
    private static void Decks(Course c, float from, float lip, int basin)
    {
        var rise = 0.3f * basin;
        c.Easy.CraneDeck(from - 0.3f, from + 12f, lip);
        c.Easy.CraneDeck(from + 12f, from + 23f, lip);
        c.Easy.CraneDeck(from + 23f, from + 34.3f, lip);
        c.Medium.CraneDeck(from - 0.3f, from + 10f, lip);
        c.Medium.CraneDeck(from + 13f, from + 21f, lip + 0.2f);
        c.Medium.CraneDeck(from + 24f, from + 34.3f, lip);
        c.Hard.KickerEndingAt(from, lip, 0.5f, 16f);
        c.Hard.CraneDeck(from + 6f, from + 13f, lip + 0.4f + rise);
        c.Hard.KickerEndingAt(from + 13f, lip + 0.4f + rise, 0.4f, 16f);
        c.Hard.CraneDeck(from + 19f, from + 26f, lip + 0.6f + rise);
        c.Hard.KickerEndingAt(from + 26f, lip + 0.6f + rise, 0.4f, 16f);
    }
}
