namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Sky Stairs": a stair of islands, each higher than the last, climbed by kickers onto their lips (ramps in easy,
/// steps of stone in medium); from the top island, the long way down by rope, arch, falling planks and stones. Coins
/// over every step; a turning gate guards one of the islands in medium.
/// </summary>
internal sealed class Level89 : ILevelDescription
{
    public int Number => 89;

    public (int Min, int Max) Timing => (59, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        for (var k = 0; k < 5; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(8f);
                c.Checkpoint();
            }

            c.Flat(16f);
            var rise = 1.2f + (k * 0.2f);
            var lip = c.Y;
            var (from, to) = c.Hazard(PitFill.Sky, 4f, -rise);
            c.Easy.Ramp(from - 10f, lip, 10.4f, rise);
            c.Easy.Bridge(from + 0.4f, lip + rise, to + 0.3f, lip + rise, lip - 4f);
            c.Medium.BlockSteps(from - 8f, lip, 4, rise / 4f, 2.1f);
            c.Medium.Girder(from + 0.4f, lip + rise, to + 0.3f, lip + rise);
            c.Hard.KickerEndingAt(from, lip, rise + 0.3f, 26f);
            c.WideCamera(from - 12f, to + 12f, 15f);
            c.Shared.Coins(from - 1f, lip + rise + 0.5f, 3, 2f);

            c.Flat(16f);

            // Medium's turning gate on the island, reached along the girder.
            if (k == 2)
            {
                c.Medium.TurningGate(to + 9f, c.Y, 2.2f, 0.8f, 1.6f);
            }
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.SkyCrossing(SkyDeck.Rope, 9f, 2f, 1f, 22f);
        c.Flat(12f);
        c.SkyCrossing(SkyDeck.Arch, 10f, 2f, 1.1f, 22f);
        c.Flat(14f);
        c.MovingCrossing(SkyMover.FallingPlanks, 12f, 0.6f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        c.SkyCrossing(SkyDeck.Stones, 20f, 2f, 1.2f, 20f);
        c.Flat(14f);
        c.SkyRun(5, 0.8f, 3);
        c.Finish();
    }
}
