namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Hay Farm": a staircase of hay bales up onto the loft and a drop off its end, a pit by the pond, and a table
/// over the farm track.
/// </summary>
internal sealed class Level03 : ILevelDescription
{
    public int Number => 3;

    public (int Min, int Max) Timing => (34, 62);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(35f);
        c.Hill(30f, 2f);
        c.Flat(10f);
        var stairs = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(16f);
        c.Slope(16f, 3f);
        c.Flat(8f);
        c.Step(-2f);
        c.Slope(12f, -1.5f);
        c.Flat(20f);
        c.Gap(6f, 1.2f, 1.0f, 22f);
        c.Slope(14f, -1.8f);
        c.Flat(18f);
        c.Checkpoint();
        c.Flat(14f);
        var table = c.Z;
        c.Flat(40f);
        c.Whoops(3, 8f, 0.5f);
        c.Flat(20f);
        c.Stretch(4, 0.25f);
        c.Finish();

        c.WideCamera(stairs, stairs + 34f, 14f);
        c.WideCamera(table, table + 30f, 14f);

        // The bale stairs: easy rides a ramp over a low stack; medium and hard climb steps with a ramp to each.
        c.Easy.Ramp(stairs + 4f, 0f, 6f, 0.6f);
        c.Easy.Bales(stairs + 10f, 0f, 6f, 0.6f);
        c.Easy.Ramp(stairs + 16f, 0f, -6f, 0.6f);
        c.Medium.Ramp(stairs + 3f, 0f, 5f, 0.6f);
        c.Medium.Bales(stairs + 8f, 0f, 6f, 0.6f);
        c.Medium.Ramp(stairs + 10f, 0.6f, 4f, 0.5f);
        c.Medium.Bales(stairs + 14f, 0f, 6f, 1.1f);
        c.Medium.Ramp(stairs + 20f, 0f, -8f, 1.1f);
        c.Hard.Ramp(stairs + 3f, 0f, 5f, 0.7f);
        c.Hard.Bales(stairs + 8f, 0f, 5f, 0.7f);
        c.Hard.Ramp(stairs + 10f, 0.7f, 3f, 0.5f);
        c.Hard.Bales(stairs + 13f, 0f, 5f, 1.2f);
        c.Hard.Ramp(stairs + 15f, 1.2f, 3f, 0.5f);
        c.Hard.Bales(stairs + 18f, 0f, 6f, 1.7f);
        var floor = c.GroundAt(table);
        c.Easy.Table(table, floor, 1f, 7f, 8f, 7f);
        c.Medium.Table(table, floor, 1.6f, 7f, 7f, 8f);
        c.Hard.KickerEndingAt(table + 8f, floor, 1.6f, 24f);
        c.Hard.Table(table + 13f, floor, 1.6f, 3f, 3f, 9f);
    }
}
