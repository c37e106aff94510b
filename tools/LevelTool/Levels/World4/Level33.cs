namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Wreck Alley": the line of crushed cars waiting for the press, ridden roof to roof on steel ramps, and the
/// pipe rack beyond.
/// </summary>
internal sealed class Level33 : ILevelDescription
{
    public int Number => 33;

    public (int Min, int Max) Timing => (52, 84);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var alley = c.Z;
        c.Flat(50f);
        c.Checkpoint();
        c.Flat(12f);
        var pipes = c.Z;
        c.Flat(30f);
        c.Gap(8f, 0.5f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.80f);
        c.Finish();

        var y = c.GroundAt(alley);
        c.WideCamera(alley, alley + 50f, 15f);
        c.Easy.SteelRamp(alley + 4f, y, 6f, 1.2f);
        c.Easy.Wreck(alley + 12f, y, 1.2f, 0);
        c.Easy.SteelRamp(alley + 14f, y, -6f, 1.2f);
        c.Medium.SteelRamp(alley + 4f, y, 6f, 1.4f);
        c.Medium.Wreck(alley + 12f, y, 1.4f, 0);
        c.Medium.Wreck(alley + 16f, y, 1.4f, 1);
        c.Medium.SteelRamp(alley + 18f, y, -7f, 1.4f);
        c.Hard.SteelRamp(alley + 4f, y, 6f, 1.6f);
        c.Hard.Wreck(alley + 12f, y, 1.6f, 0);
        c.Hard.Wreck(alley + 19f, y, 1.6f, 1);
        c.Hard.Wreck(alley + 26f, y, 1.6f, 2);
        c.Hard.SteelRamp(alley + 28f, y, -8f, 1.6f);
        y = c.GroundAt(pipes);
        c.Easy.Pipe(pipes + 12f, y, 0.18f);
        c.Medium.Pipe(pipes + 8f, y, 0.22f);
        c.Medium.Pipe(pipes + 18f, y, 0.22f);
        c.Hard.Pipe(pipes + 6f, y, 0.28f);
        c.Hard.Pipe(pipes + 13f, y, 0.28f);
        c.Hard.Pipe(pipes + 20f, y, 0.28f);

        // The first spring pad: it throws the bike onto the last wreck's roof in hard; belts in the alley in medium.
        c.Shared.SpringPad(pipes + 26f, c.GroundAt(pipes + 26f));
        c.Medium.Conveyor(alley - 10f, c.GroundAt(alley - 10f), 8f, 2f);
        c.Hard.Conveyor(alley - 10f, c.GroundAt(alley - 10f), 8f, -1.5f);
    }
}
