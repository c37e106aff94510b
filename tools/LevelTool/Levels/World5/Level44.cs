namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Sawmill Yard": the mill's timber stacks, ridden up and down in steps, logs rolled off the stacks across the
/// track, and the mill race to jump.
/// </summary>
internal sealed class Level44 : ILevelDescription
{
    public int Number => 44;

    public (int Min, int Max) Timing => (56, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(2, 0.75f);
        c.Checkpoint();
        c.Flat(12f);
        var stacks = c.Z;
        c.Flat(50f);
        c.Checkpoint();
        c.Flat(12f);
        var race = c.Z;
        c.Flat(10f);
        c.Gap(9f, 1f, 1.3f, 25f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.90f);
        c.Finish();

        var y = c.GroundAt(stacks);
        c.WideCamera(stacks, stacks + 50f, 15f);
        foreach (var (set, k) in c.Variants)
        {
            var step = 0.6f + (k * 0.25f);
            set.Ramp(stacks + 2f, y, 5f, step);
            set.Timber(stacks + 7f, y, 6f, step);
            set.Timber(stacks + 13f, y, 6f, step * 2f);
            set.Timber(stacks + 19f, y, 6f, step);
            set.Ramp(stacks + 25f, y, -6f, step);
        }

        c.Medium.Log(stacks + 40f, y, 0.2f);
        c.Hard.WetLog(stacks + 36f, y, 0.25f);
        c.Hard.WetLog(stacks + 44f, y, 0.25f);
        c.Hard.WetLog(race + 4f, c.GroundAt(race + 4f), 0.2f);

        // Logs roll off the mill's pile when the bike comes by, and mud by the race.
        c.Medium.RollingLogs(stacks + 44f, y, 2);
        c.Hard.RollingLogs(stacks + 30f, y, 3);
        c.Shared.MudPatch(race - 10f, c.GroundAt(race - 10f), 5f, 2f);
    }
}
