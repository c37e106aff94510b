namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Scrap Mountain", the world's showpiece: up the container stairs to the top of the yard, across the crane
/// rails, and the long leap from the top container over the crusher pit onto the wreck pile (a gantry walk in
/// easy).
/// </summary>
internal sealed class Level40 : ILevelDescription
{
    public int Number => 40;

    public (int Min, int Max) Timing => (62, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var pipes = c.Z;
        c.Flat(30f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(20f, 3f);
        c.Slope(20f, 3f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.FarView();
        c.Flat(6f);
        c.Gap(14f, 3f, 1.6f, 27f);
        c.Slope(20f, -3f);
        c.Slope(16f, -2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var stack = c.Z;
        c.Flat(50f);
        c.Stretch(9, 1.00f);
        c.Finish();

        var y = c.GroundAt(pipes);
        c.Easy.Pipe(pipes + 14f, y, 0.18f);
        c.Medium.Pipe(pipes + 10f, y, 0.22f);
        c.Medium.Pipe(pipes + 20f, y, 0.22f);
        c.Hard.Pipe(pipes + 8f, y, 0.28f);
        c.Hard.Pipe(pipes + 15f, y, 0.28f);
        c.Hard.Pipe(pipes + 22f, y, 0.28f);
        y = c.GroundAt(stack);
        c.WideCamera(stack - 4f, stack + 52f, 16f);
        foreach (var (set, k) in c.Variants)
        {
            var step = 1f + (k * 0.35f);
            set.SteelRamp(stack + 2f, y, 6f, step);
            set.Container(stack + 8f, y, 8f, step, 3);
            set.SteelRamp(stack + 16f, y + step, 5f, step);
            set.Container(stack + 21f, y, 10f, step * 2f, 4);
            set.SteelRamp(stack + 31f, y, -16f, step * 2f);
        }

        // Every prop of the yard at the top: belts to the climb, balls on the rim, springs among the pipes.
        c.Shared.Conveyor(pipes - 16f, c.GroundAt(pipes - 16f), 10f, 3f);
        c.Medium.SpringPad(pipes + 26f, c.GroundAt(pipes + 26f));
        c.Hard.SpringPad(pipes + 26f, c.GroundAt(pipes + 26f));
        c.Medium.WreckingBall(stack - 30f, c.GroundAt(stack - 30f), 6f, 4.2f, 35f, 1.5f);
        c.Hard.WreckingBall(stack - 30f, c.GroundAt(stack - 30f), 6f, 4.2f, 40f, 1.7f);
        c.Hard.WreckingBall(stack + 44f, c.GroundAt(stack + 44f), 6f, 4.2f, 40f, 1.5f);
    }
}
