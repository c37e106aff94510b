namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Lava Tube": the road dives under the crust. A long basalt vault lit by glowing skylights, a molten stream
/// crossing its floor twice and fire vents breathing through it; out of the tube, a climb and a drop back to the plain.
/// </summary>
internal sealed class Level55 : ILevelDescription
{
    public int Number => 55;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Hill(30f, 2f);
        c.Flat(16f);
        c.Slope(24f, -4f);
        c.Flat(10f);
        c.Checkpoint();
        var tube = c.Z;
        c.Flat(22f);
        c.Crossing(PitFill.Lava, 4f, 0f, 0.7f, 18f);
        c.Flat(20f);
        c.Whoops(3, 9f, 0.5f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 5.5f, 0.6f, 0.8f, 20f);
        c.Flat(18f);
        var logs = c.Z;
        c.Flat(30f);
        var tubeEnd = c.Z;
        c.Slope(22f, 5f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(14f);
        c.FarView();
        c.Flat(8f);
        c.Crossing(PitFill.Lava, 8f, 3f, 1.1f, 22f);
        c.Slope(20f, -2f);
        c.Flat(20f);
        c.Whoops(4, 10f, 0.7f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f);
        c.Flat(30f);
        c.EruptionRun(3, 0.55f);
        c.Finish();

        c.LavaTube(tube - 4f, tubeEnd);
        c.FireVents(tube + 30f, 40f, 0.5f);
        var y = c.GroundAt(logs);
        c.Medium.Log(logs + 12f, y, 0.18f);
        c.Hard.Log(logs + 8f, y, 0.24f);
        c.Hard.LavaBomb(logs + 16f, y, 0.4f);
        c.Hard.Log(logs + 24f, y, 0.24f);
    }
}
