namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Sawmill Falls", the world's showpiece: through the sawmill's timber stacks, down its timber slide, and the
/// big jump off the mill dam over the falls onto the forest floor (a log bridge in easy).
/// </summary>
internal sealed class Level50 : ILevelDescription
{
    public int Number => 50;

    public (int Min, int Max) Timing => (64, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var stacks = c.Z;
        c.Flat(34f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(20f, 3f);
        c.Slope(20f, 3f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.FarView();
        c.Flat(6f);
        c.Gap(15f, 3.5f, 1.6f, 27f);
        c.Slope(20f, -3f);
        c.Slope(16f, -2.5f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var logs = c.Z;
        c.Flat(30f);
        c.Stretch(9, 1.00f);
        c.Finish();

        var y = c.GroundAt(stacks);
        c.WideCamera(stacks, stacks + 34f, 15f);
        foreach (var (set, k) in c.Variants)
        {
            var step = 0.7f + (k * 0.3f);
            set.Ramp(stacks + 2f, y, 5f, step);
            set.Timber(stacks + 7f, y, 6f, step);
            set.Timber(stacks + 13f, y, 6f, step * 2f);
            set.Ramp(stacks + 19f, y, -9f, step * 2f);
        }

        y = c.GroundAt(logs);
        c.Easy.Log(logs + 14f, y, 0.18f);
        c.Medium.WetLog(logs + 10f, y, 0.22f);
        c.Medium.WetLog(logs + 20f, y, 0.22f);
        c.Hard.WetLog(logs + 6f, y, 0.27f);
        c.Hard.WetLog(logs + 13f, y, 0.27f);
        c.Hard.WetLog(logs + 20f, y, 0.27f);

        // Every prop of the forest together: mud at the mill, a stream under the jump, logs that roll, a turning bar.
        c.Shared.MudPatch(stacks - 10f, c.GroundAt(stacks - 10f), 5f, 2f);
        c.Medium.RollingLogs(logs + 26f, y, 2);
        c.Hard.RollingLogs(logs + 26f, y, 3);
        c.Hard.Turnstile(stacks + 44f, c.GroundAt(stacks + 44f), 2.6f, 1.5f);
    }
}
