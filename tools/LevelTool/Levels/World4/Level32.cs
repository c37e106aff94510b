namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Oil Spill": a yard road slick with spilled oil, where the throttle spins and the brakes slide: slicks before a
/// drop, on a climb and before the gap.
/// </summary>
internal sealed class Level32 : ILevelDescription
{
    public int Number => 32;

    public (int Min, int Max) Timing => (50, 82);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var spill = c.Z;
        c.Flat(30f);
        c.Step(-1.5f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        var climb = c.Z;
        c.Slope(24f, 3f);
        c.Flat(14f);
        c.Slope(16f, -3f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        var run = c.Z;
        c.Flat(20f);
        c.Gap(8f, 1f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.75f);
        c.Finish();

        var ground = c.AllGround();
        c.Easy.Oil(ground, spill + 6f, spill + 14f);
        c.Medium.Oil(ground, spill + 6f, spill + 24f);
        c.Hard.Oil(ground, spill + 4f, spill + 29f);
        c.Medium.Oil(ground, climb + 2f, climb + 10f);
        c.Hard.Oil(ground, climb + 2f, climb + 16f);
        c.Easy.Oil(ground, run + 2f, run + 8f);
        c.Medium.Oil(ground, run + 2f, run + 14f);
        c.Hard.Oil(ground, run + 1f, run + 19f);
        c.Hard.Pipe(run + 32f, c.GroundAt(run + 32f), 0.22f);
        c.Medium.Pipe(spill + 10f, c.GroundAt(spill + 10f), 0.2f);
        c.Medium.Pipe(spill + 20f, c.GroundAt(spill + 20f), 0.2f);
        c.Hard.Pipe(spill + 8f, c.GroundAt(spill + 8f), 0.26f);
        c.Hard.Pipe(spill + 16f, c.GroundAt(spill + 16f), 0.26f);
        c.Hard.Pipe(spill + 24f, c.GroundAt(spill + 24f), 0.26f);

        // Belts in the spill: forward under the oil in easy, backwards under it in medium and hard.
        c.Easy.Conveyor(run + 12f, c.GroundAt(run + 12f), 6f, 2f);
        c.Medium.Conveyor(run + 16f, c.GroundAt(run + 16f), 6f, -1.5f);
        c.Hard.Conveyor(run + 20f, c.GroundAt(run + 20f), 6f, -2.5f);
        c.Shared.Conveyor(climb + 40f, c.GroundAt(climb + 40f), 8f, 3f);
    }
}
