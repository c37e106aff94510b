namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Quarry Steps": a climb up the quarry's terraces, the long drop off the top ledge onto the spoil slope (shown
/// wide), a pit by the old workings and a rock-strewn run to the finish.
/// </summary>
internal sealed class Level07 : ILevelDescription
{
    public int Number => 7;

    public (int Min, int Max) Timing => (42, 72);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var terraces = c.Z;
        c.Slope(14f, 3f);
        c.Flat(12f);
        c.Slope(14f, 3f);
        c.Flat(12f);
        c.Slope(14f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(16f);
        c.FarView();
        c.Flat(8f);
        var ledge = c.Z;
        c.Step(-3f);
        c.Slope(22f, -4f);
        c.Flat(20f);
        c.WideCamera(ledge - 8f, ledge + 26f);
        c.Checkpoint();
        c.Flat(14f);
        c.Gap(8f, 1.5f, 1.3f, 25f);
        c.Slope(14f, -2f);
        c.Flat(12f);
        var rocks = c.Z;
        c.Flat(40f);
        c.Hill(30f, 2.5f);
        c.Flat(24f);
        c.Stretch(5, 0.65f);
        c.Finish();

        for (var i = 0; i < 3; i++)
        {
            var z = terraces + 14f + (i * 26f) + 4f;
            var y = c.GroundAt(z);
            c.Medium.Boulder(z + 3f, y, 0.35f);
            c.Hard.Crate(z + 2f, y, 0.5f);
            c.Hard.Ramp(z - 1f, y, 3f, 0.5f);
        }

        var top = c.GroundAt(ledge);
        c.Hard.KickerEndingAt(ledge, top, 0.5f, 18f);
        var floor = c.GroundAt(rocks);
        c.Easy.Boulder(rocks + 14f, floor, 0.3f);
        c.Medium.Boulder(rocks + 10f, floor, 0.4f);
        c.Medium.Boulder(rocks + 24f, floor, 0.45f);
        c.Hard.Boulder(rocks + 8f, floor, 0.5f);
        c.Hard.Boulder(rocks + 18f, floor, 0.55f);
        c.Hard.Boulder(rocks + 28f, floor, 0.6f);
    }
}
