namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Fish Market": the morning auction's hall of crates. Stacks of fish boxes make tables and steps on the track,
/// ice crates lie in rows between the belts that feed the hall, and the last stall is the loading bay's flight of
/// steps, up and down again.
/// </summary>
internal sealed class Level67 : ILevelDescription
{
    public int Number => 67;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        var hall = c.Z;
        c.Flat(80f);
        c.Checkpoint();
        c.Flat(14f);
        var stacks = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(12f);
        c.Basin(8f, 1f, 22f);
        c.Flat(14f);
        var stair = c.Z;
        c.Flat(46f);
        c.DockRun(5, 0.65f);
        c.Finish();

        for (var k = 0; k < 6; k++)
        {
            var z = hall + 6f + (k * 12f);
            c.Easy.Pallet(z, 0f);
            c.Medium.Crate(z, 0f, 0.55f);
            c.Medium.Crate(z + 5f, 0f, 0.4f);
            c.Hard.Crate(z, 0f, 0.7f);
            c.Hard.Crate(z + 1.6f, 0f, 0.45f);
            c.Hard.Crate(z + 6f, 0f, 0.6f);
        }

        c.Shared.Conveyor(hall - 14f, 0f, 10f, 3f);
        c.Medium.Conveyor(hall + 74f, 0f, 6f, -1.5f);
        c.Hard.Conveyor(hall + 74f, 0f, 6f, -2.5f);
        c.WideCamera(stacks - 4f, stacks + 60f, 15f);
        var y = c.GroundAt(stacks);
        c.Easy.Table(stacks + 6f, y, 0.8f, 6f, 10f, 6f);
        c.Easy.Table(stacks + 34f, y, 0.8f, 6f, 10f, 6f);
        c.Medium.Table(stacks + 6f, y, 1.4f, 6f, 8f, 7f);
        c.Medium.Table(stacks + 34f, y, 1.6f, 6f, 8f, 7f);
        c.Hard.Ramp(stacks + 6f, y, 6f, 1.6f);
        c.Hard.Container(stacks + 12f, y, 6f, 1.6f, 3);
        c.Hard.KickerEndingAt(stacks + 18f, y + 1.6f, 0.3f, 12f);
        c.Hard.Container(stacks + 22f, y, 6f, 1.6f, 1);
        c.Hard.Ramp(stacks + 28f, y, -8f, 1.6f);
        c.Hard.Ramp(stacks + 36f, y, 6f, 1.8f);
        c.Hard.Container(stacks + 42f, y, 6f, 1.8f, 0);
        c.Hard.Ramp(stacks + 48f, y, -8f, 1.8f);

        // The loading bay: concrete steps up, and down again by a ramp (easy, medium) or a drop (hard).
        y = c.GroundAt(stair);
        var easyTop = c.Easy.BlockSteps(stair + 4f, y, 4, 0.15f, 3f);
        c.Easy.Ramp(stair + 16f, y, -7f, easyTop - y);
        var mediumTop = c.Medium.BlockSteps(stair + 4f, y, 4, 0.25f, 3f);
        c.Medium.Ramp(stair + 16f, y, -8f, mediumTop - y);
        c.Hard.BlockSteps(stair + 4f, y, 4, 0.35f, 3f);
        c.WideCamera(stair - 4f, stair + 36f, 14f);
    }
}
