namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Col Traverse": high along the col between two peaks: a rock-and-ice ridge of climbs and drops, a snow
/// bridge over a crevasse, and a last icy descent.
/// </summary>
internal sealed class Level29 : ILevelDescription
{
    public int Number => 29;

    public (int Min, int Max) Timing => (58, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Flat(12f);
        c.Slope(18f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(14f);
        var ridge = c.Z;
        c.Flat(10f);
        c.Step(1.2f);
        c.Flat(12f);
        c.Step(-1.6f);
        c.Slope(12f, -0.8f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(12f);
        c.IcyGap(10f, 1f, 1.4f, 25f);
        c.Slope(14f, -1f);
        c.Flat(12f);
        var descent = c.Z;
        c.Slope(30f, -3f);
        c.Flat(14f);
        c.Stretch(10, 1.00f);
        c.Finish();

        c.WideCamera(ridge - 4f, ridge + 50f, 15f);
        var ground = c.AllGround();
        c.Easy.Ramp(ridge + 4f, c.GroundAt(ridge + 4f), 6f, 1.2f);
        c.Medium.Ramp(ridge + 6f, c.GroundAt(ridge + 6f), 4f, 1.2f);
        c.Medium.Ice(ground, descent + 4f, descent + 20f);
        c.Hard.Ice(ground, ridge + 12f, ridge + 22f);
        c.Hard.Ice(ground, descent + 2f, descent + 40f);
        c.Easy.Ice(ground, descent + 30f, descent + 40f);

        // A minefield on the col, flagged: one in medium, three in hard.
        var col = c.GroundAt(descent + 34f);
        c.Medium.Mine(descent + 36f, col);
        c.Hard.Mine(descent + 32f, col);
        c.Hard.Mine(descent + 38f, col);
        c.Hard.Mine(ridge + 40f, c.GroundAt(ridge + 40f));
        c.Shared.Fence(ridge - 2f, c.GroundAt(ridge - 2f));
    }
}
