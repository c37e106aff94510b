namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Switchback Ridge": a ridge road of climbs and drops; the memorable piece is the long rock spine at the top,
/// ledges in a row with a drop off its end onto the slope below.
/// </summary>
internal sealed class Level18 : ILevelDescription
{
    public int Number => 18;

    public (int Min, int Max) Timing => (50, 84);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(20f, 3f);
        c.Flat(10f);
        c.Slope(16f, -2f);
        c.Flat(10f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var spine = c.Z;
        c.Flat(44f);
        c.FarView();
        c.Flat(4f);
        c.Step(-2.5f);
        c.Slope(16f, -2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(9f, 1f, 1.3f, 25f);
        c.Slope(14f, -1f);
        c.Flat(12f);
        var boulders = c.Z;
        c.Flat(30f);
        c.Stretch(8, 0.90f);
        c.Finish();

        c.WideCamera(spine, spine + 70f, 15f);
        var y = c.GroundAt(spine);
        c.Easy.Ledge(spine + 6f, y, 0.4f, 10f, 3f);
        c.Medium.Ledge(spine + 4f, y, 0.7f, 6f, 2.5f);
        c.Medium.Ledge(spine + 22f, y, 0.7f, 6f, 2.5f);
        c.Hard.Ledge(spine + 2f, y, 1f, 5f, 2.2f);
        c.Hard.Ledge(spine + 16f, y, 1.2f, 4f, 2.2f);
        c.Hard.Ledge(spine + 30f, y, 1f, 5f, 2.2f);
        y = c.GroundAt(boulders);
        c.Medium.Boulder(boulders + 12f, y, 0.5f);
        c.Hard.Boulder(boulders + 8f, y, 0.55f);
        c.Hard.Boulder(boulders + 18f, y, 0.6f);

        // Fences along the spine, barrels at its end.
        c.Easy.Fence(spine + 20f, y);
        c.Medium.Fence(spine + 16f, y);
        c.Hard.Fence(spine + 11f, y, 1.3f);
        c.Hard.Fence(spine + 25f, y, 1.3f);
        c.Shared.Barrel(spine + 40f, y, -2.6f);
        c.Medium.Barrel(boulders + 22f, c.GroundAt(boulders + 22f));
        c.Hard.Bomb(boulders + 28f, c.GroundAt(boulders + 28f), 3f);
    }
}
