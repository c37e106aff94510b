namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Scrap Gate": in through the yard gate, over pipes dropped across the road, up a steel ramp onto a line of
/// containers and off the last one.
/// </summary>
internal sealed class Level31 : ILevelDescription
{
    public int Number => 31;

    public (int Min, int Max) Timing => (48, 80);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var pipes = c.Z;
        c.Flat(36f);
        c.Checkpoint();
        c.Flat(12f);
        var yard = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(7f, 0.8f, 1.1f, 23f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.70f);
        c.Finish();

        var y = c.GroundAt(pipes);
        c.Easy.Pipe(pipes + 14f, y, 0.15f);
        c.Medium.Pipe(pipes + 10f, y, 0.2f);
        c.Medium.Pipe(pipes + 22f, y, 0.2f);
        c.Hard.Pipe(pipes + 8f, y, 0.25f);
        c.Hard.Pipe(pipes + 16f, y, 0.25f);
        c.Hard.Pipe(pipes + 24f, y, 0.25f);
        y = c.GroundAt(yard);
        c.WideCamera(yard, yard + 40f, 14f);
        c.Easy.SteelRamp(yard + 4f, y, 8f, 1.2f);
        c.Easy.Container(yard + 12f, y, 12f, 1.2f, 0);
        c.Easy.SteelRamp(yard + 24f, y, -8f, 1.2f);
        c.Medium.SteelRamp(yard + 4f, y, 8f, 2f);
        c.Medium.Container(yard + 12f, y, 12f, 2f, 1);
        c.Medium.SteelRamp(yard + 24f, y, -10f, 2f);
        c.Hard.SteelRamp(yard + 4f, y, 8f, 2.4f);
        c.Hard.Container(yard + 12f, y, 6f, 2.4f, 2);
        c.Hard.Container(yard + 21f, y, 6f, 2.4f, 3);
        c.Hard.SteelRamp(yard + 27f, y, -10f, 2.4f);

        // The yard's first conveyor belts: one carrying the bike on towards the pipes, and in hard one running back
        // against it before the ramp.
        var start = c.GroundAt(pipes - 16f);
        c.Shared.Conveyor(pipes - 16f, start, 10f, 3f);
        c.Hard.Conveyor(yard - 9f, c.GroundAt(yard - 9f), 8f, -2f);
        c.Medium.Conveyor(yard - 9f, c.GroundAt(yard - 9f), 8f, -1f);
    }
}
