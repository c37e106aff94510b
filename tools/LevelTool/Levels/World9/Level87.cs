namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Watch Towers": timber towers stand on the islands' edges, and the way on is over their platforms: up each
/// tower's stair, across its top, and a jump (a ramp down in easy) to the next island below. The last tower has a
/// goods lift behind a door instead of a stair (a ramp in easy), crates drop onto its top as the bike comes in hard,
/// and a truss leads down from it. Coins hang over each tower's top.
/// </summary>
internal sealed class Level87 : ILevelDescription
{
    public int Number => 87;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var k = 0; k < 4; k++)
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(12f);
            var tower = c.Z;
            var y = c.Y;
            c.Flat(44f);
            var height = 1.6f + (k * 0.3f);
            c.Shared.Coins(tower + 30f, y + height + 0.9f, 4, 2f);
            c.WideCamera(tower - 4f, tower + 60f, 16f);

            // Easy: low steps, a short top and a ramp down before the rope bridge over the gap.
            var easySteps = (int)MathF.Ceiling(height / 0.25f);
            var easyTop = c.Easy.BlockSteps(tower + 2f, y, easySteps, height / easySteps, 2.4f);
            var easyEnd = tower + 2f + (easySteps * 2.4f);
            c.Easy.Bridge(easyEnd, easyTop, easyEnd + 4f, easyTop, y);
            c.Easy.Ramp(easyEnd + 4f, y, -7f, easyTop - y);

            // Medium: steeper steps, down again, and a hop off the end of a short bridge.
            var mediumSteps = (int)MathF.Ceiling(height / 0.33f);
            var mediumTop = c.Medium.BlockSteps(tower + 2f, y, mediumSteps, height / mediumSteps, 3f);
            var mediumEnd = tower + 2f + (mediumSteps * 3f);
            c.Medium.Bridge(mediumEnd, mediumTop, mediumEnd + 6f, mediumTop, y);
            c.Medium.Ramp(mediumEnd + 6f, y, -5f, mediumTop - y);

            // Hard: tall steps, along the platform and off its end over the whole gap.
            var hardSteps = (int)MathF.Ceiling(height / 0.42f);
            var hardTop = c.Hard.BlockSteps(tower + 2f, y, hardSteps, height / hardSteps, 3.2f);
            c.Hard.Bridge(tower + 2f + (hardSteps * 3.2f), hardTop, tower + 44.3f, hardTop, y);
            c.Hard.KickerEndingAt(tower + 44.3f, hardTop, 0.4f, 16f);

            var (from, to) = c.Hazard(PitFill.Sky, 10f, 1.5f);
            c.Easy.RopeBridge(from - 0.3f, y, to + 0.3f, y - 1.5f, 0.2f);
            c.Medium.RopeBridge(from - 0.3f, y, from + 5.5f, y - 0.3f, 0.1f);
            c.Medium.KickerEndingAt(from + 5.5f, y - 0.3f, 0.35f, 15f);
            c.WideCamera(from - 12f, to + 12f, 16f);
            c.Flat(16f);
            c.Hill(22f, 1.5f);
        }

        // The lift tower: ride onto the deck, wait for the door, ride off at the top.
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(14f);
        var foot = c.Z;
        var ground = c.Y;
        c.Flat(10f);
        c.Step(1.6f);
        var top = c.Z;
        c.Flat(24f);
        c.WideCamera(foot - 4f, top + 40f, 16f);
        c.Easy.Ramp(foot - 2f, ground, 12f, 1.6f);
        c.Medium.Lift(foot + 1.6f, ground, 8.2f, 1.65f, 0.8f, 1.65f);
        c.Hard.Lift(foot + 1.6f, ground, 8.2f, 1.65f, 0.9f, 1.65f);
        c.Medium.DropBlock(top + 14f, c.Y, 0.45f, 4f, 8f);
        c.Hard.DropBlock(top + 10f, c.Y, 0.55f, 4f, 7f);
        c.SkyCrossing(SkyDeck.Truss, 9f, 1.6f, 0.8f, 18f);
        c.Flat(12f);
        c.SkyRun(2, 0.7f, 2);
        c.Finish();
    }
}
