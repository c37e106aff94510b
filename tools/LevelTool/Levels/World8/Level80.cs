namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Night Express", the world's showpiece: the last goods train shunts to and fro on the elevated line. Up onto it
/// as it comes, along the train from car to car (one long car in easy, two in medium, three parted in hard) and off
/// its end, a launch pad's throw over the avenue, and over the station's glass roof to the finish under the clock.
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
        c.LaunchStreet(14f);
        var roof = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(10f);
        c.RoofRun(8, 0.85f, 5);
        c.Finish();

        c.RoofTrain(line + 4f, y, 96f, 6f);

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
