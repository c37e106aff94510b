namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Crate Tower": a climb up stacked crates and containers to the tower top and the drop off it onto a long
/// landing ramp, then a double gap and a last rocky rise.
/// </summary>
internal sealed class Level09 : ILevelDescription
{
    public int Number => 9;

    public (int Min, int Max) Timing => (46, 78);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.8f);
        c.Flat(12f);
        var tower = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(16f);
        c.Gap(7f, 1f, 1.2f, 24f);
        c.Slope(8f, -1f);
        c.Flat(22f);
        c.Gap(8f, 1.2f, 1.3f, 25f);
        c.Slope(14f, -1.8f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.Slope(20f, 4f);
        c.Flat(8f);
        var rocks = c.Z;
        c.Flat(20f);
        c.Slope(20f, -4f);
        c.Flat(26f);
        c.Stretch(6, 0.85f);
        c.Finish();

        // The tower: ramp, container steps, the top deck, then the landing ramp down to the ground.
        c.Easy.Ramp(tower, 0f, 10f, 1.5f);
        c.Easy.Container(tower + 10f, 0f, 12f, 1.5f, 0);
        c.Easy.Ramp(tower + 22f, 0f, -12f, 1.5f);
        c.Medium.Ramp(tower, 0f, 10f, 1.6f);
        c.Medium.Container(tower + 10f, 0f, 6f, 1.6f, 0);
        c.Medium.Ramp(tower + 13f, 1.6f, 3f, 0.6f);
        c.Medium.Container(tower + 16f, 0f, 8f, 2.2f, 1);
        c.Medium.Ramp(tower + 24f, 0f, -14f, 2.2f);
        c.Hard.Ramp(tower, 0f, 10f, 1.6f);
        c.Hard.Container(tower + 10f, 0f, 6f, 1.6f, 0);
        c.Hard.Ramp(tower + 13f, 1.6f, 3f, 0.7f);
        c.Hard.Container(tower + 16f, 0f, 6f, 2.3f, 1);
        c.Hard.Ramp(tower + 19f, 2.3f, 3f, 0.7f);
        c.Hard.Container(tower + 22f, 0f, 6f, 3f, 2);
        c.Hard.Table(tower + 34f, 0f, 2.2f, 3f, 3f, 14f);
        c.WideCamera(tower - 4f, tower + 52f);
        var y = c.GroundAt(rocks);
        c.Easy.Boulder(rocks + 10f, y, 0.3f);
        c.Medium.Boulder(rocks + 8f, y, 0.45f);
        c.Medium.Boulder(rocks + 16f, y, 0.45f);
        c.Hard.Boulder(rocks + 6f, y, 0.55f);
        c.Hard.Boulder(rocks + 13f, y, 0.55f);
    }
}
