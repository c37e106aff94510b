namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Bomb Alley": the volcano is throwing its bombs across the road. Glowing boulders lie on the track, a few in
/// easy, a field of them in hard, with earth tables to clear whole rows; then three lava channels that throw bombs
/// up out of the lava in turn, to be crossed while each one sinks.
/// </summary>
internal sealed class Level54 : ILevelDescription
{
    public int Number => 54;

    public (int Min, int Max) Timing => (55, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        var first = c.Z;
        c.Flat(50f);
        c.Hill(28f, 2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        var table = c.Z;
        c.Flat(36f);
        c.Flat(14f);
        for (var k = 0; k < 3; k++)
        {
            c.Flat(8f);
            c.BombChannel(6f + k, 0.4f + (k * 0.25f));
            c.Flat(6f);
        }

        c.Checkpoint();
        c.Flat(14f);
        c.Slope(20f, 3f);
        c.Flat(12f);
        c.Flat(40f);
        c.Slope(20f, -3f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f);
        c.Flat(16f);
        var last = c.Z;
        c.Flat(44f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(24f);
        c.EruptionRun(2, 0.5f);
        c.Finish();

        Field(c, first, 0f, 50f);
        c.WideCamera(table, table + 36f, 14f);
        c.Easy.Table(table + 4f, 0f, 1f, 6f, 8f, 7f);
        c.Medium.Table(table + 4f, 0f, 1.5f, 6f, 8f, 8f);
        c.Hard.KickerEndingAt(table + 10f, 0f, 1.5f, 24f);
        c.Hard.Table(table + 17f, 0f, 1.5f, 2f, 4f, 9f);
        c.Hard.LavaBomb(table + 13.5f, 0f, 0.6f);
        Field(c, last, c.GroundAt(last), 44f);
    }

    /// <summary>Bombs spread along a stretch: every 14 m in easy, 10 m in medium, 7 m and bigger in hard.</summary>
    private static void Field(Course c, float from, float y, float length)
    {
        for (var z = from + 8f; z < from + length - 4f; z += 14f)
        {
            c.Easy.LavaBomb(z, y, 0.3f);
        }

        for (var z = from + 6f; z < from + length - 4f; z += 10f)
        {
            c.Medium.LavaBomb(z, y, 0.38f);
        }

        for (var z = from + 5f; z < from + length - 3f; z += 8f)
        {
            c.Hard.LavaBomb(z, y, 0.42f);
        }
    }
}
