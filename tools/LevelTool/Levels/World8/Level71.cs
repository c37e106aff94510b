namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Rooftop Run", the first night in the city: across the roofs of one block, the streets between them far below,
/// each a little wider; easy rides steel girders laid across, medium rides off half a girder, hard jumps; then the
/// first avenue too wide for that, where medium and hard are thrown over by a launch pad; coins to pick up on the
/// first roof, and the block's springs and shunting trains further on.
/// </summary>
internal sealed class Level71 : ILevelDescription
{
    public int Number => 71;

    public (int Min, int Max) Timing => (55, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Shared.Coins(20f, 0f, 5, 2f);
        c.Flat(40f);
        c.Crossing(PitFill.Street, 3.5f, 0f, 0.6f, 18f);
        c.Flat(24f);
        c.Checkpoint();
        c.Flat(14f);
        c.Crossing(PitFill.Street, 5f, 0.5f, 0.8f, 20f);
        c.Flat(20f);
        c.Whoops(3, 10f, 0.5f);
        c.Flat(14f);
        c.LaunchStreet(12f);
        c.RoofRun(7, 0.35f);
        c.Crossing(PitFill.Street, 8f, 1f, 1.1f, 23f);
        c.Flat(30f);
        c.Finish();
    }
}
