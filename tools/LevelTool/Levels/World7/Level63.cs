namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Container Terraces": the terminal's stacks stand in steps, one, two and three boxes high. Easy climbs them on
/// ramps; medium climbs box to box; hard rides the tops and jumps the gaps between stacks; a basin of water between
/// the two terraces.
/// </summary>
internal sealed class Level63 : ILevelDescription
{
    public int Number => 63;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        var first = c.Z;
        c.Flat(64f);
        c.Checkpoint();
        c.Flat(14f);
        c.Basin(6f, 0.9f, 20f);
        c.Flat(16f);
        var second = c.Z;
        c.Flat(64f);
        c.Checkpoint();
        c.Flat(14f);
        c.DockRun(10, 0.5f);
        c.Finish();

        Terraces(c, first, 0);
        Terraces(c, second, 2);
    }

    /// <summary>Stacks of 1.3, 2.6 and 3.9 m, then down: ramps in easy, box steps in medium, the gaps open in hard.</summary>
    private static void Terraces(Course c, float z, int paint)
    {
        var y = c.GroundAt(z);
        c.WideCamera(z - 4f, z + 64f, 16f);
        c.Easy.Ramp(z, y, 10f, 1.3f);
        c.Easy.Container(z + 10f, y, 12f, 1.3f, paint);
        c.Easy.Ramp(z + 22f, y + 1.3f, 10f, 1.3f);
        c.Easy.Container(z + 32f, y, 12f, 2.6f, paint + 1);
        c.Easy.Ramp(z + 44f, y, -14f, 2.6f);

        c.Medium.Ramp(z, y, 9f, 1.3f);
        c.Medium.Container(z + 9f, y, 9f, 1.3f, paint);
        c.Medium.Ramp(z + 15f, y + 1.3f, 3f, 0.5f);
        c.Medium.Container(z + 18f, y, 9f, 2.6f, paint + 1);
        c.Medium.Ramp(z + 24f, y + 2.6f, 3f, 0.5f);
        c.Medium.Container(z + 27f, y, 9f, 3.9f, paint + 2);
        c.Medium.Ramp(z + 36f, y, -16f, 3.9f);

        c.Hard.Ramp(z, y, 9f, 1.3f);
        c.Hard.Container(z + 9f, y, 8f, 1.3f, paint);
        c.Hard.KickerEndingAt(z + 17f, y + 1.3f, 0.8f, 24f);
        c.Hard.Container(z + 21f, y, 8f, 2.6f, paint + 1);
        c.Hard.KickerEndingAt(z + 29f, y + 2.6f, 0.8f, 24f);
        c.Hard.Container(z + 33f, y, 7f, 3.9f, paint + 2);
        c.Hard.KickerEndingAt(z + 40f, y + 3.9f, 0.3f, 12f);
        c.Hard.Ramp(z + 46f, y, -14f, 3f);
    }
}
