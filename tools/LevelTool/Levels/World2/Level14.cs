namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Boulder Wash": a dry river bed strewn with boulders, a sandy table between two banks, and the climb out of
/// the wash over rock ledges.
/// </summary>
internal sealed class Level14 : ILevelDescription
{
    public int Number => 14;

    public (int Min, int Max) Timing => (45, 76);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(16f, -2f);
        c.Flat(10f);
        var wash = c.Z;
        c.Flat(44f);
        c.Checkpoint();
        c.Flat(12f);
        var table = c.Z;
        c.Flat(34f);
        c.Slope(18f, 3f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        var ledges = c.Z;
        c.Flat(36f);
        c.Slope(16f, -3f);
        c.Flat(14f);
        c.Gap(8f, 1f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(7, 0.75f);
        c.Finish();

        var y = c.GroundAt(wash);
        c.Easy.Boulder(wash + 14f, y, 0.35f);
        c.Easy.Boulder(wash + 30f, y, 0.35f);
        c.Medium.Boulder(wash + 8f, y, 0.45f);
        c.Medium.Boulder(wash + 20f, y, 0.5f);
        c.Medium.Boulder(wash + 33f, y, 0.45f);
        c.Hard.Boulder(wash + 6f, y, 0.55f);
        c.Hard.Boulder(wash + 15f, y, 0.6f);
        c.Hard.Boulder(wash + 24f, y, 0.55f);
        c.Hard.Boulder(wash + 34f, y, 0.65f);
        y = c.GroundAt(table);
        c.WideCamera(table, table + 34f, 14f);
        c.Easy.Table(table + 6f, y, 0.8f, 6f, 6f, 7f);
        c.Medium.Table(table + 6f, y, 1.3f, 6f, 5f, 8f);
        c.Hard.KickerEndingAt(table + 10f, y, 1.2f, 22f);
        c.Hard.Table(table + 16f, y, 1.4f, 3f, 3f, 9f);
        y = c.GroundAt(ledges);
        c.Easy.Ledge(ledges + 8f, y, 0.5f, 8f, 3f);
        c.Medium.Ledge(ledges + 6f, y, 0.9f, 6f, 3f);
        c.Hard.Ledge(ledges + 4f, y, 1.2f, 5f, 2.2f);
        c.Hard.Ledge(ledges + 20f, y, 1.2f, 5f, 2.2f);

        // The wash's bombs: blinking black balls in the sand, seen from afar; ride round them on the table in hard.
        c.Medium.Bomb(wash + 40f, c.GroundAt(wash + 40f), 3f);
        c.Hard.Bomb(table + 22f, c.GroundAt(table + 22f), 3f);
        c.Shared.Barrel(wash + 2f, c.GroundAt(wash + 2f), -2.6f);
        c.Easy.Fence(ledges + 30f, c.GroundAt(ledges + 30f));
        c.Medium.Fence(ledges + 30f, c.GroundAt(ledges + 30f));
        c.Hard.Fence(ledges + 32f, c.GroundAt(ledges + 32f), 1.3f);
    }
}
