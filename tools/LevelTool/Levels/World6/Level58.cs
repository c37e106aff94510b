namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Obsidian Slide": three long glassy descents off the high plateau, each ending over a lava channel: the faster
/// the slide, the further the jump, the last one wide and floated on its up-draught; a climb back up between them,
/// and bombs and fire vents on the last run-out.
/// </summary>
internal sealed class Level58 : ILevelDescription
{
    public int Number => 58;

    public (int Min, int Max) Timing => (57, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 6f);
        c.Flat(16f);
        for (var i = 0; i < 3; i++)
        {
            c.Checkpoint();
            c.Flat(12f);
            c.FarView();
            c.Slope(24f, -4f - i);
            c.Slope(12f, -1f);
            if (i < 2)
            {
                c.Crossing(PitFill.Lava, 6f + (i * 1.5f), 1f, 0.9f + (i * 0.15f), 20f + (i * 2f));
            }
            else
            {
                c.Thermal(11f, 1f, 3f, 1.2f, 24f);
            }

            c.Slope(16f, -1f);
            c.Flat(18f);
            if (i < 2)
            {
                c.Whoops(2, 10f, 0.6f);
                c.Slope(28f, 7f + i);
                c.Flat(14f);
            }
        }

        var run = c.Z;
        c.Flat(46f);
        c.Hill(26f, 2f);
        c.Flat(26f);
        c.EruptionRun(3, 0.75f);
        c.Finish();

        c.FireVents(run, 46f, 0.75f);
        var y = c.GroundAt(run);
        c.Easy.LavaBomb(run + 20f, y, 0.3f);
        c.Medium.LavaBomb(run + 14f, y, 0.38f);
        c.Medium.LavaBomb(run + 30f, y, 0.38f);
        c.Hard.LavaBomb(run + 10f, y, 0.45f);
        c.Hard.LavaBomb(run + 20f, y, 0.45f);
        c.Hard.LavaBomb(run + 30f, y, 0.45f);
        c.Hard.LavaBomb(run + 38f, y, 0.45f);
    }
}
