namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Quay Side", the first morning on the docks: along the quay and over the water between its piers (deep enough to
/// float a bike and drown its rider), each basin a little wider; easy rides timber walkways, medium rides off half of
/// each, hard jumps from the quay edge.
/// </summary>
internal sealed class Level61 : ILevelDescription
{
    public int Number => 61;

    public (int Min, int Max) Timing => (54, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        var ropes = c.Z;
        c.Flat(36f);
        c.Basin(3.5f, 0.6f, 18f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(16f);
        c.Basin(5f, 0.8f, 20f);
        c.Flat(20f);
        c.Hill(26f, 1.5f);
        c.Flat(14f);
        c.Basin(6.5f, 1f, 22f);
        c.Flat(16f);
        c.DockRun(13, 0.3f);
        c.Basin(8f, 1.1f, 23f);
        c.Flat(30f);
        c.Finish();

        c.Clutter(ropes, 36f, 0.2f);
    }
}
