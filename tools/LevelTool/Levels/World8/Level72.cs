namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Billboard Climb": the block climbs a roof at a time, and the way up is the billboards: easy rides service ramps
/// beside them, medium short steep ones, hard launches off each board's glowing frame onto the next roof.
/// </summary>
internal sealed class Level72 : ILevelDescription
{
    public int Number => 72;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        for (var k = 0; k < 5; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(8f);
                c.Checkpoint();
            }

            c.Flat(18f);
            var rise = 1.2f + (k * 0.25f);
            var y = c.Y;
            c.Easy.Ramp(c.Z - 9f, y, 9f, rise);
            c.Medium.Ramp(c.Z - 6f, y, 6f, rise);
            c.Hard.Billboard(c.Z - 2f, y, rise * 0.55f, 24f, k % 2 == 1);
            c.WideCamera(c.Z - 14f, c.Z + 14f, 14f);
            c.Step(rise);
            c.Flat(22f);
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(6f);
        var lip = c.Y;
        var (from, _) = c.Crossing(PitFill.Street, 10f, 4f, 1.2f, 22f, 0.4f);
        c.Shared.Coins(from + 2f, lip + 1f, 4, 2f);
        c.Slope(20f, -2f);
        c.Flat(16f);
        c.RoofRun(9, 0.45f);
        c.Slope(20f, -2.5f);
        c.Flat(30f);
        c.Finish();
    }
}
