namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Crane Hooks": between the piers the cranes carry steel decks to and fro over the water, 30 and 34 m across.
/// Easy's deck spans nearly the whole basin; medium's leaves up to 7 and 9 m open at one end or the other, hard's up
/// to 11 and 14: ride on at the right moment, or ride on and wait aboard for the far quay.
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
            c.CraneBasin(30f + (basin * 4f), 7f + (basin * 2f));
            c.Flat(16f);
            c.Clutter(c.Z - 14f, 14f, 0.4f);
        }

        c.DockRun(7, 0.6f, 1);
        c.Finish();
    }
}
