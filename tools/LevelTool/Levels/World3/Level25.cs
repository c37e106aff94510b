namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Glacier Steps": up the glacier's tongue in icy terraces (the ice on the treads, never on the risers' run-up
/// in easy), and a crevasse to jump at the top.
/// </summary>
internal sealed class Level25 : ILevelDescription
{
    public int Number => 25;

    public (int Min, int Max) Timing => (50, 84);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var steps = c.Z;
        c.Slope(10f, 1.5f);
        c.Flat(14f);
        c.Slope(10f, 1.5f);
        c.Flat(14f);
        c.Slope(10f, 1.5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.IcyGap(8f, 0f, 1.2f, 24f);
        c.Flat(12f);
        c.Slope(24f, -4.5f);
        c.Flat(14f);
        c.Stretch(9, 0.90f);
        c.Finish();

        c.WideCamera(steps, steps + 75f, 15f);
        var ground = c.AllGround();
        c.Easy.Ice(ground, steps + 13f, steps + 22f);
        c.Medium.Ice(ground, steps + 12f, steps + 23f);
        c.Medium.Ice(ground, steps + 36f, steps + 47f);
        c.Hard.Ice(ground, steps + 11f, steps + 24f);
        c.Hard.Ice(ground, steps + 35f, steps + 48f);
        c.Hard.Ice(ground, steps + 59f, steps + 72f);

        // Fences on the terraces' treads and a mine past the crevasse.
        c.Shared.Fence(steps + 30f, c.GroundAt(steps + 30f));
        c.Hard.Fence(steps + 54f, c.GroundAt(steps + 54f), 1.3f);
        c.Medium.Mine(steps + 100f, c.GroundAt(steps + 100f));
        c.Hard.Mine(steps + 98f, c.GroundAt(steps + 98f));
    }
}
