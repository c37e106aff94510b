namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Night Express", the world's showpiece: the last goods train stands on the elevated line. Up onto it, along the
/// train from car to car (coupled in easy, parted in medium, far apart in hard), off its end across the avenue, and
/// over the station's glass roof to the finish under the clock.
/// </summary>
internal sealed class Level80 : ILevelDescription
{
    public int Number => 80;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RoofRun(2, 0.6f);
        c.Checkpoint();
        c.Flat(10f);
        var line = c.Z;
        var y = c.Y;
        c.Flat(118f);
        c.Checkpoint();
        c.Flat(8f);
        c.FarView();
        c.Flat(4f);
        c.Crossing(PitFill.Street, 11f, 1.5f, 1.3f, 24f, 0.4f);
        c.Flat(12f);
        var roof = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(10f);
        c.RoofRun(5, 0.85f, 5);
        c.Finish();

        c.WideCamera(line - 4f, line + 118f, 17f);
        c.Easy.Ramp(line + 4f, y, 8f, 1.4f);
        c.Medium.Ramp(line + 6f, y, 6f, 1.4f);
        c.Hard.KickerEndingAt(line + 10f, y, 1f, 24f);
        for (var k = 0; k < 6; k++)
        {
            c.Easy.FlatCar(line + 12f + (k * 16f), y, 16f, 1.4f, k);
            c.Medium.FlatCar(line + 12f + (k * 16f), y, 13.5f, 1.4f + (k % 2 * 0.3f), k);
            c.Hard.FlatCar(line + 13f + (k * 16f), y, 11.5f, 1.4f + (k % 2 * 0.5f), k);
        }

        c.Easy.Ramp(line + 108f, y, -8f, 1.4f);
        c.Medium.Ramp(line + 105.5f, y, -8f, 1.7f);
        c.Hard.Ramp(line + 104.5f, y, -8f, 1.9f);

        c.WideCamera(roof - 4f, roof + 60f, 15f);
        var top = c.GroundAt(roof);
        c.Easy.Dome(roof + 6f, top, 20f, 1f);
        c.Easy.Dome(roof + 32f, top, 20f, 1f);
        c.Medium.Dome(roof + 6f, top, 16f, 1.8f);
        c.Medium.Dome(roof + 30f, top, 16f, 2f);
        c.Hard.Dome(roof + 6f, top, 14f, 2.4f);
        c.Hard.Dome(roof + 24f, top, 12f, 2.6f);
        c.Hard.Dome(roof + 42f, top, 12f, 2.4f);
    }
}
