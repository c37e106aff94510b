namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Flow Front": the lava is moving, and every channel is wider than the last: four rivers of 4, 6, 10 and 12 m,
/// the two widest floated over on their hot up-draughts, each with a checkpoint before it, and a whoop run between.
/// </summary>
internal sealed class Level57 : ILevelDescription
{
    public int Number => 57;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(40f);
        c.Hill(28f, 2f);
        c.Flat(20f);
        foreach (var (width, kicker, degrees) in (ReadOnlySpan<(float, float, float)>)[(4f, 0.7f, 18f), (6f, 0.9f, 21f), (8f, 1.1f, 23f), (10f, 1.3f, 25f)])
        {
            c.Flat(14f);
            c.Checkpoint();
            c.Flat(10f);
            c.Slope(14f, 1.5f);
            c.Flat(12f);
            if (width < 8f)
            {
                c.Crossing(PitFill.Lava, width, 1.5f, kicker, degrees);
            }
            else
            {
                c.Thermal(width + 2f, 1.5f, 3f, kicker, degrees);
            }

            c.Slope(14f, -1f);
            var runOut = c.Z;
            c.Flat(30f);
            c.BombField(runOut, 30f, width / 10f);
            c.Whoops(3, 10f, 0.5f + (width * 0.03f));
            c.Flat(10f);
            c.Slope(12f, 1f);
        }

        c.Flat(36f);
        c.EruptionRun(2, 0.7f);
        c.Finish();
    }
}
