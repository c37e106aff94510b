namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Pine Slalom": down through the snowy pines in long rolling descents, ice patches on the downhill runs where
/// the brakes do little, drifts at the bottom.
/// </summary>
internal sealed class Level22 : ILevelDescription
{
    public int Number => 22;

    public (int Min, int Max) Timing => (46, 78);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        var down = c.Z;
        c.Slope(24f, -2.5f);
        c.Flat(8f);
        c.Slope(24f, -2.5f);
        c.Flat(12f);
        var bottom = c.Z;
        c.Flat(30f);
        c.Checkpoint();
        c.Flat(12f);
        c.Whoops(4, 10f, 0.7f);
        c.Flat(12f);
        c.IcyGap(8f, 1f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(9, 0.75f);
        c.Finish();

        var ground = c.AllGround();
        c.Medium.Ice(ground, down + 4f, down + 20f);
        c.Hard.Ice(ground, down + 2f, down + 30f);
        c.Hard.Ice(ground, down + 36f, down + 56f);
        c.Easy.Ice(ground, down + 36f, down + 44f);
        var y = c.GroundAt(bottom);
        c.Easy.Drift(bottom + 10f, y, 0.6f, 8f);
        c.Medium.Drift(bottom + 6f, y, 1f, 8f);
        c.Medium.Log(bottom + 22f, y, 0.2f);
        c.Hard.Drift(bottom + 4f, y, 1.3f, 7f);
        c.Hard.Log(bottom + 16f, y, 0.25f);
        c.Hard.Log(bottom + 24f, y, 0.25f);

        // Fences between the pines at the bottom of each descent.
        c.Shared.Fence(bottom + 28f, y);
        c.Hard.Fence(down + 33f, c.GroundAt(down + 33f), 1.3f);
    }
}
