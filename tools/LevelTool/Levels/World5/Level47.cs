/*
 * Lays the ground from start to finish, then sets bridges, logs and props on it by difficulty. The
 * marks slide and pile are read from c.Z between the ground calls, so each holds the place where
 * the next stretch begins, and everything measured from a mark moves with it. Heights come from
 * GroundAt once the ground is laid.
 */
namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Timber Slide": the loggers' timber slide down the hillside — a long chute of boards broken by gaps — and the
/// log pile at its foot.
/// </summary>
internal sealed class Level47 : ILevelDescription
{
    public int Number => 47;

    public (int Min, int Max) Timing => (60, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 5f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var slide = c.Z;
        c.Slope(60f, -6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var pile = c.Z;
        c.Flat(30f);
        c.Gap(10f, 1f, 1.4f, 25f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(11, 0.95f);
        c.Finish();

        c.WideCamera(slide - 4f, slide + 64f, 15f);
        var top = c.GroundAt(slide) + 1.2f;
        var end = c.GroundAt(slide + 60f);
        // Height on a straight line from top, 1.2 above the ground at slide, down to end at slide
        // + 60. With a drop of 6 the line falls 7.2 over 60, or 0.12 per unit, so spans parted by
        // a gap still lie on one slope.
        float Deck(float z) => top + ((end - top) * (z - slide) / 60f);
        c.Easy.Bridge(slide - 0.5f, c.GroundAt(slide - 0.5f), slide + 60f, end, end - 1f);
        c.Medium.Bridge(slide + 2f, Deck(slide + 2f), slide + 28f, Deck(slide + 28f), end - 1f);
        c.Medium.Bridge(slide + 32f, Deck(slide + 32f), slide + 60f, end, end - 1f);
        // Starts 4 before the slope and runs 6, ending at slide + 2 where the first deck begins.
        c.Medium.Ramp(slide - 4f, c.GroundAt(slide - 4f), 6f, 1.2f);
        c.Hard.Ramp(slide - 4f, c.GroundAt(slide - 4f), 6f, 1.2f);
        c.Hard.Bridge(slide + 2f, Deck(slide + 2f), slide + 20f, Deck(slide + 20f), end - 1f);
        c.Hard.Bridge(slide + 26f, Deck(slide + 26f), slide + 40f, Deck(slide + 40f), end - 1f);
        c.Hard.Bridge(slide + 46f, Deck(slide + 46f), slide + 60f, end, end - 1f);
        var y = c.GroundAt(pile);
        c.Easy.Log(pile + 12f, y, 0.18f);
        c.Medium.WetLog(pile + 8f, y, 0.22f);
        c.Medium.WetLog(pile + 18f, y, 0.22f);
        c.Hard.WetLog(pile + 6f, y, 0.26f);
        c.Hard.WetLog(pile + 13f, y, 0.26f);
        c.Hard.WetLog(pile + 20f, y, 0.26f);

        // A stream down the bottom of the slide, logs that roll at the pile in hard.
        var bottom = c.GroundAt(slide + 64f);
        c.Shared.Stream(slide + 62f, bottom, 10f, 20f, 10f);
        c.Hard.RollingLogs(pile + 28f, y, 3);
        c.Medium.MudPatch(pile + 24f, y, 4f, 3f);
    }
}
