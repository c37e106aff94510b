namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Sagging Spans": the old rope bridges between the high islands hang deep, so each is a dive and a climb. Easy
/// rides them whole; medium finds a span broken in the dip; hard rides bridges cut in three, hopping from piece to
/// piece up the far side. A head wind blows through the last two gaps in medium and hard, coins hang over every dip,
/// and at the end one bridge hangs from a beam and swings: easy sways across, medium and hard swing along the course.
/// </summary>
internal sealed class Level82 : ILevelDescription
{
    public int Number => 82;

    public (int Min, int Max) Timing => (56, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        var gap = 0;
        foreach (var (width, sag) in (ReadOnlySpan<(float, float)>)[(16f, 1.2f), (20f, 1.6f), (24f, 2f), (22f, 1.8f), (26f, 2.2f)])
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(14f);
            var lip = c.Y;
            var (from, to) = c.Hazard(PitFill.Sky, width, 0f);
            c.WideCamera(from - 10f, to + 10f, 16f);
            c.Easy.RopeBridge(from - 0.3f, lip, to + 0.3f, lip, sag);
            var third = width / 3f;
            c.Medium.RopeBridge(from - 0.3f, lip, from + (third * 1.4f), lip - (sag * 0.9f), sag * 0.4f);
            c.Medium.RopeBridge(from + (third * 1.4f) + 2f, lip - (sag * 0.9f), to + 0.3f, lip, sag * 0.4f);
            c.Hard.RopeBridge(from - 0.3f, lip, from + third, lip - (sag * 0.8f), sag * 0.3f);
            c.Hard.RopeBridge(from + third + 2.5f, lip - (sag * 0.8f), from + (2f * third), lip - (sag * 0.5f), 0.1f);
            c.Hard.RopeBridge(from + (2f * third) + 2.5f, lip - (sag * 0.4f), to + 0.3f, lip, sag * 0.2f);
            c.Shared.Coins(from + (width / 2f) - 2f, lip - sag, 3, 2f, 1.6f);
            if (gap++ >= 3)
            {
                c.Medium.Wind(from - 4f, lip - 2f, width + 4f, 6f, -2f);
                c.Hard.Wind(from - 4f, lip - 2f, width + 4f, 6f, -3f);
            }

            c.Flat(12f);
            c.Hill(22f, 1.5f);
        }

        c.Flat(10f);
        c.Checkpoint();
        c.Flat(16f);
        c.MovingCrossing(SkyMover.Swing, 10f, 0.2f);
        c.Flat(14f);
        c.SkyRun(4, 0.45f);
        c.Finish();
    }
}
