namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Basalt Steps": the plain breaks into columns. Staircases of basalt tops climb and fall along the track, their
/// steps taller in each mode; between them a wide lava channel with a hot up-draught that floats a jump across,
/// and a slope down to the last terrace.
/// </summary>
internal sealed class Level52 : ILevelDescription
{
    public int Number => 52;

    public (int Min, int Max) Timing => (54, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        var first = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(16f);
        c.Slope(18f, 2.5f);
        c.Flat(20f);
        c.Step(-1.2f);
        c.Flat(12f);
        c.Step(-1.2f);
        c.Flat(24f);
        c.Thermal(8f, 0f, 3.5f, 0.9f, 20f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(14f);
        var second = c.Z;
        c.Flat(46f);
        c.Whoops(3, 11f, 0.7f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(14f);
        c.Slope(22f, 4f);
        c.Flat(16f);
        c.Step(-1.5f);
        c.Flat(14f);
        c.Step(-1.5f);
        c.Flat(14f);
        c.Slope(14f, -1f);
        c.Flat(20f);
        var third = c.Z;
        c.Flat(44f);
        c.Hill(30f, 2f);
        c.Flat(24f);
        c.EruptionRun(4, 0.4f);
        c.Finish();

        c.WideCamera(first - 4f, first + 40f, 14f);
        Steps(c, first, 0f, 4);
        c.WideCamera(second - 4f, second + 46f, 14f);
        Steps(c, second, c.GroundAt(second), 5);
        Steps(c, third, c.GroundAt(third), 4);
    }

    /// <summary>Up and down again: easy low steps, hard tall ones, the way down a ramp in easy and a drop in hard.</summary>
    private static void Steps(Course c, float z, float y, int count)
    {
        var tread = 4f;
        var easyTop = c.Easy.BlockSteps(z, y, count, 0.2f, tread);
        c.Easy.Ramp(z + (count * tread), y, -8f, easyTop - y);
        var mediumTop = c.Medium.BlockSteps(z, y, count, 0.3f, tread);
        c.Medium.Ramp(z + (count * tread), y, -7f, mediumTop - y);
        c.Hard.BlockSteps(z, y, count, 0.4f, tread);
    }
}
