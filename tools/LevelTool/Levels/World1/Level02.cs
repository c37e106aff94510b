namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Log Valley": rolling whoops, a fallen giant across the track (its size the variant's), a first pit over the
/// stream and a table to finish on.
/// </summary>
internal sealed class Level02 : ILevelDescription
{
    public int Number => 2;

    public (int Min, int Max) Timing => (32, 60);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(4, 9f, 0.6f);
        c.Flat(14f);
        var trunk = c.Z;
        c.Flat(26f);
        c.Hill(40f, 3.5f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(22f);
        c.Gap(5f, 1f, 0.9f, 20f);
        c.Slope(14f, -1.5f);
        c.Flat(16f);
        var logs = c.Z;
        c.Flat(30f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(20f, 4f);
        c.Flat(10f);
        c.Slope(20f, -4f);
        c.Flat(30f);
        c.Stretch(4, 0.15f);
        c.Finish();

        c.WideCamera(trunk, trunk + 20f, 13f);
        c.Easy.Log(trunk + 10f, 0f, 0.2f);
        c.Medium.Log(trunk + 10f, 0f, 0.3f);
        c.Hard.Ramp(trunk + 6f, 0f, 3f, 0.45f);
        c.Hard.Log(trunk + 10f, 0f, 0.5f);
        var y = c.GroundAt(logs);
        c.Medium.Log(logs + 8f, y, 0.15f);
        c.Medium.Log(logs + 18f, y, 0.15f);
        c.Hard.Log(logs + 6f, y, 0.22f);
        c.Hard.Log(logs + 12f, y, 0.22f);
        c.Hard.Log(logs + 18f, y, 0.22f);
    }
}
