namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Timber Line": the last forest below the peaks, felled for the summit huts: log fields on the slopes (mud in the
/// clearing after the first, logs rolling off the stack after the second in medium and hard), rope bridges over the
/// torrent, the torrent itself running down the path, and the timber slide's loose planks over the lake's inlet.
/// </summary>
internal sealed class Level95 : ILevelDescription
{
    public int Number => 95;

    public (int Min, int Max) Timing => (62, 90);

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

            var clearing = c.Z;
            c.Flat(16f);
            if (k == 0)
            {
                c.Easy.MudPatch(clearing + 6f, c.Y, 5f, 1.5f);
                c.Medium.MudPatch(clearing + 4f, c.Y, 8f, 2.5f);
                c.Hard.MudPatch(clearing + 3f, c.Y, 10f, 3f);
            }
            else if (k == 1)
            {
                c.Medium.RollingLogs(clearing + 8f, c.Y, 2);
                c.Hard.RollingLogs(clearing + 8f, c.Y, 3);
            }

            c.SkyCrossing(SkyDeck.Rope, 7f + (k * 1.5f), 0f, 1f + (k * 0.1f), 22f);
            c.Flat(10f);
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(40f, -7f);
        c.Shared.Stream(c.Z + 2f, c.Y, 16f, 20f, 10f);
        c.Flat(20f);
        c.Crossing(PitFill.Sea, 8f, 1f, 1.1f, 22f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.FallingPlanks, 12f, 0.6f, PitFill.Sea);
        c.Flat(14f);
        c.SummitRun(5, 0.75f, 2);
        c.Finish();
    }
}
