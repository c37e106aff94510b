namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Container Stacks": up a staircase of containers stacked one, two and three high, along the top row and down a
/// long steel ramp; oil on the yard floor at its foot.
/// </summary>
internal sealed class Level34 : ILevelDescription
{
    public int Number => 34;

    public (int Min, int Max) Timing => (54, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(2, 0.6f);
        c.Checkpoint();
        c.Flat(12f);
        var stacks = c.Z;
        c.Flat(64f);
        c.Checkpoint();
        c.Flat(12f);
        var floor = c.Z;
        c.Flat(24f);
        c.Gap(9f, 1f, 1.3f, 25f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(9, 0.85f);
        c.Finish();

        var y = c.GroundAt(stacks);
        c.WideCamera(stacks - 4f, stacks + 66f, 16f);
        foreach (var (set, k) in c.Variants)
        {
            var step = 0.9f + (k * 0.35f);
            set.SteelRamp(stacks + 2f, y, 6f, step);
            set.Container(stacks + 8f, y, 8f, step, 0);
            set.SteelRamp(stacks + 16f, y + step, 5f, step);
            set.Container(stacks + 21f, y, 8f, step * 2f, 1);
            set.SteelRamp(stacks + 29f, y + (step * 2f), 5f, step);
            set.Container(stacks + 34f, y, 10f, step * 3f, 2);
            set.SteelRamp(stacks + 44f, y, -18f, step * 3f);
        }

        var ground = c.AllGround();
        c.Medium.Oil(ground, floor + 2f, floor + 12f);
        c.Hard.Oil(ground, floor + 1f, floor + 20f);

        // A belt up to the stacks and a spring on the yard floor.
        c.Shared.Conveyor(stacks - 10f, c.GroundAt(stacks - 10f), 8f, 2f);
        c.Medium.SpringPad(floor + 16f, c.GroundAt(floor + 16f));
        c.Hard.SpringPad(floor + 21f, c.GroundAt(floor + 21f));
    }
}
