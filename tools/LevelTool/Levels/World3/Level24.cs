namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Ski Jump": the old ski jump's timber kicker under its tower, flown off onto the landing hill (a gentler
/// kicker in easy), then a frozen traverse of ice and drifts.
/// </summary>
internal sealed class Level24 : ILevelDescription
{
    public int Number => 24;

    public (int Min, int Max) Timing => (50, 82);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Slope(20f, 4f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(16f);
        var jump = c.Z;
        var lip = c.Y;
        c.FarView();
        c.Flat(10f);
        c.Step(-3f);
        c.Slope(24f, -4f);
        c.Slope(16f, -1f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        var traverse = c.Z;
        c.Flat(44f);
        c.IcyGap(8f, 0.5f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(9, 0.85f);
        c.Finish();

        c.WideCamera(jump - 10f, jump + 60f, 16f);
        c.Shared.JumpTower(jump + 2f, lip, 6f);
        c.Easy.KickerEndingAt(jump + 10f, lip, 0.5f, 14f);
        c.Medium.KickerEndingAt(jump + 10f, lip, 0.9f, 20f);
        c.Hard.KickerEndingAt(jump + 10f, lip, 1.3f, 26f);
        var ground = c.AllGround();
        var y = c.GroundAt(traverse);
        c.Easy.Ice(ground, traverse + 4f, traverse + 14f);
        c.Medium.Ice(ground, traverse + 2f, traverse + 20f);
        c.Medium.Drift(traverse + 26f, y, 0.9f, 8f);
        c.Hard.Ice(ground, traverse + 2f, traverse + 40f);
        c.Hard.Drift(traverse + 14f, y, 1f, 7f);
        c.Hard.Drift(traverse + 30f, y, 1.1f, 7f);

        // The first land mines, marked with red flags: one on the traverse in medium, two in hard between the drifts.
        c.Medium.Mine(traverse + 36f, y);
        c.Hard.Mine(traverse + 23f, y);
        c.Hard.Mine(traverse + 39f, y);
        c.Shared.Fence(traverse - 4f, c.GroundAt(traverse - 4f));
    }
}
