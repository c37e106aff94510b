namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "First Frost": the road into the mountains over packed snow, the first sheets of ice (on the flat, to feel the
/// grip go), snow drifts and a small gully.
/// </summary>
internal sealed class Level21 : ILevelDescription
{
    public int Number => 21;

    public (int Min, int Max) Timing => (44, 76);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var ice = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(12f);
        var drifts = c.Z;
        c.Flat(40f);
        c.Slope(16f, 2f);
        c.Flat(12f);
        c.Slope(16f, -2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.IcyGap(7f, 0.8f, 1.1f, 23f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(9, 0.70f);
        c.Finish();

        var ground = c.AllGround();
        c.Easy.Ice(ground, ice + 14f, ice + 22f);
        c.Medium.Ice(ground, ice + 8f, ice + 26f);
        c.Hard.Ice(ground, ice + 4f, ice + 34f);
        var y = c.GroundAt(drifts);
        c.Easy.Drift(drifts + 8f, y, 0.6f, 8f);
        c.Medium.Drift(drifts + 6f, y, 0.9f, 8f);
        c.Medium.Drift(drifts + 24f, y, 0.9f, 8f);
        c.Hard.Drift(drifts + 4f, y, 1.2f, 7f);
        c.Hard.Drift(drifts + 16f, y, 1.2f, 7f);
        c.Hard.Drift(drifts + 28f, y, 1.2f, 7f);

        // Ice-crusted fences across the drifts' run-in: they burst at a touch, but the ice underfoot is the lesson.
        c.Medium.Fence(drifts + 38f, y);
        c.Hard.Fence(drifts + 38f, y, 1.3f);
        c.Shared.Coins(ice + 8f, 0f, 5);
    }
}
