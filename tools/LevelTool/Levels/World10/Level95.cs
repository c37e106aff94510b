namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Timber Line": the last forest below the peaks, felled for the summit huts: log fields on the slopes, a rope
/// bridge over the torrent, and the timber slide, a long ramp of logs down to the lake.
/// </summary>
internal sealed class Level95 : ILevelDescription
{
    public int Number => 95;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(32f);
        for (var k = 0; k < 3; k++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var field = c.Z;
            c.Slope(36f, 3f);
            for (var z = field + 6f; z < field + 34f; z += 7f - k)
            {
                var y = c.GroundAt(z);
                c.Easy.Log(z + 2f, y, 0.12f);
                c.Medium.Log(z, y, 0.18f);
                c.Hard.Log(z - 1f, y, 0.22f);
                c.Hard.Log(z + 2f, y, 0.2f);
            }

            c.Flat(12f);
            c.SkyCrossing(SkyDeck.Rope, 7f + (k * 1.5f), 0f, 1f + (k * 0.1f), 22f);
            c.Flat(10f);
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(40f, -7f);
        c.Crossing(PitFill.Sea, 8f, 1f, 1.1f, 22f);
        c.Flat(14f);
        c.SummitRun(4, 0.75f, 2);
        c.Finish();
    }
}
