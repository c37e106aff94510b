namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Ridge Run", the world's finale: whoops, the climb onto the ridge, the big canyon jump from the ridge onto the
/// far slope (bridged in easy), a container hop and a last gap before the finish.
/// </summary>
internal sealed class Level10 : ILevelDescription
{
    public int Number => 10;

    public (int Min, int Max) Timing => (50, 85);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(4, 9f, 0.8f);
        c.Flat(14f);
        var logs = c.Z;
        c.Flat(24f);
        c.Slope(20f, 4f);
        c.Slope(20f, 5f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(24f);
        c.FarView();
        c.Flat(6f);
        c.Gap(11f, 3f, 1.4f, 25f);
        c.Slope(20f, -3f);
        c.Slope(16f, -2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var yard = c.Z;
        c.Flat(34f);
        c.Hill(30f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(16f);
        c.Gap(9f, 1.5f, 1.3f, 25f);
        c.Slope(14f, -2f);
        c.Flat(16f);
        c.Whoops(3, 10f, 0.8f);
        c.Flat(24f);
        c.Stretch(6, 1.0f);
        c.Finish();

        c.WideCamera(yard - 4f, yard + 36f, 15f);
        c.Medium.Log(logs + 10f, 0f, 0.2f);
        c.Hard.Log(logs + 6f, 0f, 0.25f);
        c.Hard.Log(logs + 12f, 0f, 0.25f);
        c.Hard.Log(logs + 18f, 0f, 0.25f);
        var y = c.GroundAt(yard);
        c.Easy.Ramp(yard, y, 8f, 1.2f);
        c.Easy.Container(yard + 8f, y, 6f, 1.2f, 3);
        c.Easy.Ramp(yard + 14f, y, -8f, 1.2f);
        c.Medium.Ramp(yard, y, 9f, 2.2f);
        c.Medium.Container(yard + 9f, y, 6f, 2.2f, 3);
        c.Medium.Ramp(yard + 15f, y, -10f, 2.2f);
        c.Hard.Ramp(yard, y, 9f, 2.4f);
        c.Hard.Container(yard + 9f, y, 6f, 2.4f, 3);
        c.Hard.KickerEndingAt(yard + 15f, y + 2.4f, 0.3f, 15f);
        c.Hard.Container(yard + 20f, y, 6f, 1.6f, 0);
        c.Hard.Ramp(yard + 26f, y, -8f, 1.6f);
    }
}
