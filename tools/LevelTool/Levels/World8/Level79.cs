namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Skyline Stairs": up the downtown towers, each roof higher than the last, over the streets between them; then,
/// from the top, the great descent back down roof by roof to the river.
/// </summary>
internal sealed class Level79 : ILevelDescription
{
    public int Number => 79;

    public (int Min, int Max) Timing => (59, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        for (var k = 0; k < 4; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(8f);
                c.Checkpoint();
            }

            c.Flat(14f);
            c.Slope(18f, 2.5f);
            c.Flat(8f);
            c.Crossing(PitFill.Street, 4.5f + k, -1f, 0.9f + (k * 0.1f), 24f);
            c.Flat(18f);
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        for (var k = 0; k < 4; k++)
        {
            c.Flat(12f);
            c.Crossing(PitFill.Street, 6f + k, 3f, 0.8f + (k * 0.1f), 20f, 0.35f);
            c.Slope(14f, -1f);
            c.Flat(12f);
            if (k == 1)
            {
                c.Checkpoint();
            }
        }

        c.Flat(12f);
        c.RoofRun(9, 0.7f, 4);
        c.Finish();
    }
}
