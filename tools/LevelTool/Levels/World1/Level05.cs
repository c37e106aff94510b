namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Rock Garden": boulders scattered over a rocky climb, the steep wall up to the lookout and a drop off it onto a
/// landing slope, then a pit and whoops to the finish.
/// </summary>
internal sealed class Level05 : ILevelDescription
{
    public int Number => 5;

    public (int Min, int Max) Timing => (38, 68);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var garden = c.Z;
        c.Flat(36f);
        c.Checkpoint();
        c.Flat(14f);
        var wall = c.Z;
        c.Slope(18f, 3f);
        c.Slope(16f, 6f);
        c.Flat(14f);
        c.FarView();
        c.Flat(6f);
        c.Step(-2.5f);
        c.Slope(16f, -3f);
        c.Slope(16f, -2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.Gap(7f, 1.5f, 1.2f, 24f);
        c.Slope(14f, -2f);
        c.Flat(12f);
        var boulders = c.Z;
        c.Flat(34f);
        c.Whoops(4, 9f, 0.8f);
        c.Flat(20f);
        c.Stretch(5, 0.45f);
        c.Finish();

        c.WideCamera(wall, wall + 90f, 15f);
        c.Easy.Boulder(garden + 12f, 0f, 0.35f);
        c.Medium.Boulder(garden + 8f, 0f, 0.45f);
        c.Medium.Boulder(garden + 20f, 0f, 0.5f);
        c.Hard.Boulder(garden + 6f, 0f, 0.55f);
        c.Hard.Boulder(garden + 15f, 0f, 0.6f);
        c.Hard.Boulder(garden + 24f, 0f, 0.65f);
        var climb = c.GroundAt(wall + 20f);
        c.Hard.Boulder(wall + 20f, climb, 0.4f);
        var y = c.GroundAt(boulders);
        c.Medium.Boulder(boulders + 14f, y, 0.45f);
        c.Hard.Boulder(boulders + 8f, y, 0.55f);
        c.Hard.Boulder(boulders + 20f, y, 0.6f);
    }
}
