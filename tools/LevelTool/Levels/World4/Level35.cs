/*
 * Lays a course in two passes. The first runs from start to finish and saves positions such as the
 * pit's near edge as it goes; the second sets props at offsets from those marks, at heights read
 * back from the ground already laid. Lengthening the ground ahead of a mark therefore carries its
 * props along, while the stretch after it must stay long enough and level enough for them.
 */
namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Pipe Bridge": the yard's overhead pipe bridge over the flooded pit (gaps in its decking in medium and hard),
/// a pipe field before it and wrecks after.
/// </summary>
internal sealed class Level35 : ILevelDescription
{
    public int Number => 35;

    public (int Min, int Max) Timing => (55, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var pipes = c.Z;
        c.Flat(34f);
        c.Slope(16f, 2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        var pit = c.Z;
        var lip = c.Y;
        var (_, to) = c.Pit(36f, 0f, 8f);
        c.WideCamera(pit - 10f, to + 10f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var wrecks = c.Z;
        c.Flat(30f);
        c.Stretch(10, 0.85f);
        c.Finish();

        // One height serves all six pipes because the 34 units laid from this mark are level and
        // the farthest pipe is 22 in.
        var y = c.GroundAt(pipes);
        c.Easy.Pipe(pipes + 12f, y, 0.18f);
        c.Medium.Pipe(pipes + 8f, y, 0.22f);
        c.Medium.Pipe(pipes + 20f, y, 0.22f);
        c.Hard.Pipe(pipes + 6f, y, 0.28f);
        c.Hard.Pipe(pipes + 14f, y, 0.28f);
        c.Hard.Pipe(pipes + 22f, y, 0.28f);
        var foot = lip - 8f;
        // The two spans meet at 18 units and the same height, so easy has no gap. The outer ends
        // reach 0.3 past the pit's edges.
        c.Easy.Bridge(pit - 0.3f, lip, pit + 18f, lip + 0.8f, foot);
        c.Easy.Bridge(pit + 18f, lip + 0.8f, to + 0.3f, lip, foot);
        c.Medium.Bridge(pit - 0.3f, lip, pit + 14f, lip + 1f, foot);
        // Medium leaves 5 units open, from 14 to 19, and the far deck starts 0.4 lower. Hard has
        // two such breaks, of 6 and 5 units, each also landing lower.
        c.Medium.Bridge(pit + 19f, lip + 0.6f, to + 0.3f, lip, foot);
        c.Hard.Bridge(pit - 0.3f, lip, pit + 12f, lip + 1.2f, foot);
        c.Hard.Bridge(pit + 18f, lip + 0.5f, pit + 25f, lip + 0.5f, foot);
        c.Hard.Bridge(pit + 30f, lip, to + 0.3f, lip, foot);
        y = c.GroundAt(wrecks);
        c.Medium.SteelRamp(wrecks + 6f, y, 6f, 1.3f);
        c.Medium.Wreck(wrecks + 14f, y, 1.3f, 3);
        c.Medium.SteelRamp(wrecks + 16f, y, -6f, 1.3f);
        c.Hard.SteelRamp(wrecks + 6f, y, 6f, 1.5f);
        c.Hard.Wreck(wrecks + 14f, y, 1.5f, 3);
        // The first car's body ends at 16 and this one's starts at 19, as each is 4 long about its
        // centre; the down ramp then begins at its rear, 23.
        c.Hard.Wreck(wrecks + 21f, y, 1.5f, 4);
        c.Hard.SteelRamp(wrecks + 23f, y, -7f, 1.5f);

        // The first wrecking balls: one swinging over the approach to the pipe bridge, a second in hard.
        var approach = c.GroundAt(pit - 30f);
        c.Medium.WreckingBall(pit - 30f, approach, 6f, 4.2f, 35f, 1.4f);
        c.Hard.WreckingBall(pit - 30f, approach, 6f, 4.2f, 40f, 1.6f);
        c.Hard.WreckingBall(wrecks + 32f, c.GroundAt(wrecks + 32f), 6f, 4.2f, 40f, 1.8f);
        c.Shared.Conveyor(pipes - 14f, c.GroundAt(pipes - 14f), 8f, 2f);
    }
}
