namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "River Crossing": two channels of the river with a gravel island between, jumped (or bridged) one after the
/// other, a log pile on the island, and a climb out of the valley over crates.
/// </summary>
internal sealed class Level06 : ILevelDescription
{
    public int Number => 6;

    public (int Min, int Max) Timing => (40, 70);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Hill(34f, 3f);
        c.Flat(10f);
        c.Slope(20f, -3f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(20f);
        c.Gap(7f, 0.8f, 1.1f, 22f);
        c.Slope(8f, -0.8f);
        c.Flat(8f);
        var island = c.Z;
        c.Flat(10f);
        var (channel, bank) = c.Gap(8f, 1f, 1.2f, 24f);
        c.Slope(12f, -1.5f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(24f, 5f);
        c.Flat(10f);
        var crates = c.Z;
        c.Flat(30f);
        c.Slope(20f, -5f);
        c.Whoops(3, 9f, 0.7f);
        c.Flat(20f);
        c.Stretch(5, 0.55f);
        c.Finish();

        c.WideCamera(crates, crates + 24f, 14f);

        // Medium's way over the second channel: a launch pad on the island throws the bike to the far bank's ring.
        c.Medium.LaunchPad(channel - 7f, c.GroundAt(channel - 7f), bank + 5f, c.GroundAt(bank + 5f), 1.1f);
        c.Shared.Coins(crates + 2f, c.GroundAt(crates), 5, 2.2f, 1.6f);
        var y = c.GroundAt(island);
        c.Medium.Log(island + 4f, y, 0.15f);
        c.Hard.Log(island + 3f, y, 0.22f);
        c.Hard.Log(island + 6f, y, 0.22f);
        var top = c.GroundAt(crates);
        c.Easy.Crate(crates + 12f, top, 0.3f);
        c.Medium.Ramp(crates + 6f, top, 3f, 0.5f);
        c.Medium.Crate(crates + 9.5f, top, 0.8f);
        c.Medium.Ramp(crates + 9.9f, top, -4f, 0.8f);
        c.Hard.Ramp(crates + 4f, top, 4f, 0.9f);
        c.Hard.Crate(crates + 8.6f, top, 1.2f);
        c.Hard.Crate(crates + 9.8f, top, 1.2f);
        c.Hard.Ramp(crates + 10.4f, top, -6f, 1.2f);
    }
}
