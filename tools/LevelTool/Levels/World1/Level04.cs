namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Container Yard": shipping containers across the track with ramps up and landings down; hard jumps from one
/// container down to the next. A conveyor belt into the yard, a pit between the stacks, barrels to burst and crates
/// to hop near the end.
/// </summary>
internal sealed class Level04 : ILevelDescription
{
    public int Number => 4;

    public (int Min, int Max) Timing => (36, 65);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        var yard = c.Z;
        c.Flat(50f);
        c.Checkpoint();
        c.Flat(14f);
        c.Hill(26f, 2f);
        c.Flat(16f);
        c.Gap(7f, 1.5f, 1.2f, 24f);
        c.Slope(14f, -2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var second = c.Z;
        c.Flat(40f);
        c.Whoops(3, 10f, 0.7f);
        c.Flat(10f);
        var crates = c.Z;
        c.Flat(30f);
        c.Stretch(5, 0.35f);
        c.Finish();

        c.WideCamera(yard - 4f, yard + 38f, 15f);

        // The yard's conveyor brings the bike up to the first ramp; coins over the run-in; a row of barrels to burst.
        c.Shared.Conveyor(yard - 30f, 0f, 14f, 3f);
        c.Shared.Coins(yard - 12f, 0f, 4, 2.5f);
        foreach (var dz in (ReadOnlySpan<float>)[6f, 14f, 22f])
        {
            c.Shared.Barrel(crates + dz, c.GroundAt(crates + dz));
        }
        c.WideCamera(second - 4f, second + 34f, 15f);

        // First yard: one container, ramped both ends (easy: low ramps; hard: a second container to jump to).
        c.Easy.Ramp(yard, 0f, 9f, 1.3f);
        c.Easy.Container(yard + 9f, 0f, 6f, 1.3f, 0);
        c.Easy.Ramp(yard + 15f, 0f, -9f, 1.3f);
        c.Medium.Ramp(yard, 0f, 9f, 2.4f);
        c.Medium.Container(yard + 9f, 0f, 6f, 2.4f, 0);
        c.Medium.Ramp(yard + 15f, 0f, -10f, 2.4f);
        c.Hard.Ramp(yard, 0f, 9f, 2.4f);
        c.Hard.Container(yard + 9f, 0f, 6f, 2.4f, 0);
        c.Hard.KickerEndingAt(yard + 15f, 2.4f, 0.3f, 15f);
        c.Hard.Container(yard + 20f, 0f, 6f, 1.6f, 1);
        c.Hard.Ramp(yard + 26f, 0f, -8f, 1.6f);

        // Second yard: two containers end to end, the second a step higher.
        var y = c.GroundAt(second);
        c.Easy.Ramp(second, y, 8f, 1.2f);
        c.Easy.Container(second + 8f, y, 12f, 1.2f, 2);
        c.Easy.Ramp(second + 20f, y, -8f, 1.2f);
        c.Medium.Ramp(second, y, 9f, 1.6f);
        c.Medium.Container(second + 9f, y, 6f, 1.6f, 2);
        c.Medium.Ramp(second + 12.5f, y + 1.6f, 2.5f, 0.4f);
        c.Medium.Container(second + 15f, y, 6f, 2f, 3);
        c.Medium.Ramp(second + 21f, y, -10f, 2f);
        c.Hard.Ramp(second, y, 9f, 2f);
        c.Hard.Container(second + 9f, y, 6f, 2f, 2);
        c.Hard.Ramp(second + 12f, y + 2f, 3f, 0.6f);
        c.Hard.Container(second + 15f, y, 6f, 2.6f, 3);
        c.Hard.Ramp(second + 21f, y, -10f, 2.6f);

        var floor = c.GroundAt(crates);
        c.Medium.Crate(crates + 10f, floor, 0.4f);
        c.Hard.Ramp(crates + 6f, floor, 3f, 0.5f);
        c.Hard.Crate(crates + 9.5f, floor, 0.8f);
        c.Hard.Ramp(crates + 9.9f, floor, -3f, 0.8f);
    }
}
