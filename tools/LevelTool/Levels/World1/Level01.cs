namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "First Ride", the tutorial: gas from the start (the opening prompt), brake down into the creek and over its
/// bridge, lean forward up the long climb, lean back off the kicker, and gas over the last table to the finish.
/// The variants add logs on the flats and a bigger kicker in hard.
/// </summary>
internal sealed class Level01 : ILevelDescription
{
    public int Number => 1;

    public (int Min, int Max) Timing => (30, 55);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(45f);
        var logs = c.Z;
        c.Hill(36f, 2.5f);
        c.Flat(12f);
        c.Tutorial(1, "brake");
        c.Flat(6f);
        c.Slope(22f, -4f);
        c.Flat(4f);
        var (from, to) = c.Pit(9f, 0f, 2.5f);
        c.Shared.Bridge(from - 0.5f, c.Y, to + 0.5f, c.Y, c.Y - 2.5f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        c.Tutorial(2, "forward");
        c.Flat(8f);
        c.Slope(30f, 7f);
        c.Flat(16f);
        c.Slope(14f, -3f);
        c.Flat(10f);
        c.Tutorial(3, "back");
        c.Flat(8f);
        var kicker = c.Z;
        c.Flat(8f);
        c.Slope(18f, -3.5f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(14f);
        c.Stretch(3, 0.0f);
        c.Tutorial(4, "finish");
        c.Flat(10f);
        var table = c.Z;
        c.Flat(30f);
        c.Finish();

        // Logs on the first flat, the kicker off the plateau, and a wooden table before the finish.
        c.Medium.Log(logs - 14f, 0f, 0.15f);
        c.Hard.Log(logs - 18f, 0f, 0.2f);
        c.Hard.Log(logs - 8f, 0f, 0.2f);
        var plateau = c.GroundAt(kicker);
        c.WideCamera(kicker - 8f, kicker + 30f, 14f);
        c.WideCamera(from - 20f, to + 10f, 14f);
        c.Easy.Kicker(kicker - 3f, plateau, 0.4f, 12f);
        c.Medium.Kicker(kicker - 4f, plateau, 0.7f, 18f);
        c.Hard.Kicker(kicker - 4f, plateau, 1.1f, 25f);
        var floor = c.GroundAt(table);
        c.Easy.Table(table, floor, 0.8f, 6f, 6f, 6f);
        c.Medium.Table(table, floor, 1.3f, 6f, 5f, 7f);
        c.Hard.Table(table, floor, 1.8f, 6f, 4f, 8f);
    }
}
