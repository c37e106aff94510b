namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Crust Bridges": a lake of lava crossed from island to island. Easy rides basalt slabs the whole way; medium finds
/// each slab broken off short and hops the rest; hard jumps every span from kickers, the last and longest on the hot
/// air rising off the lake.
/// </summary>
internal sealed class Level53 : ILevelDescription
{
    public int Number => 53;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        c.Hill(30f, 2f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(18f);
        c.FarView();
        c.Flat(6f);
        c.Crossing(PitFill.Lava, 7f, 0f, 1f, 22f, 0.5f);
        c.Flat(14f);
        c.Crossing(PitFill.Lava, 8f, 0.5f, 1.1f, 22f, 0.5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.Crossing(PitFill.Lava, 9f, 1f, 1.2f, 23f, 0.5f);
        var shore = c.Z;
        c.Flat(34f);
        c.BombField(shore, 34f, 0.5f);
        c.Slope(16f, 2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f, 0.5f);
        c.Flat(10f);
        c.Crossing(PitFill.Lava, 6f, 0f, 1f, 22f, 0.5f);
        c.Flat(18f);
        c.Whoops(3, 10f, 0.7f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.Slope(18f, 3f);
        c.Flat(10f);
        c.Thermal(12f, 2.5f, 3.5f, 1.3f, 24f, 0.45f);
        c.Slope(18f, -1.5f);
        c.Flat(30f);
        c.EruptionRun(4, 0.45f);
        c.Finish();
    }
}
