namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Waterfall Gorge": along the gorge under the falls, ledge after ledge down beside the water, and the jump over
/// the pool at the bottom.
/// </summary>
internal sealed class Level48 : ILevelDescription
{
    public int Number => 48;

    public (int Min, int Max) Timing => (60, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var ledges = c.Z;
        c.FarView();
        c.Flat(6f);
        c.Step(-1.5f);
        c.Slope(10f, -1f);
        c.Flat(8f);
        c.Step(-1.7f);
        c.Slope(10f, -1f);
        c.Flat(8f);
        c.Step(-1.9f);
        c.Slope(12f, -1.2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(11f, 1.5f, 1.5f, 26f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Stretch(11, 1.00f);
        c.Finish();

        c.WideCamera(ledges - 4f, ledges + 70f, 15f);
        c.Medium.WetLog(ledges + 22f, c.GroundAt(ledges + 22f), 0.18f);
        c.Hard.WetLog(ledges + 21f, c.GroundAt(ledges + 21f), 0.22f);
        c.Hard.WetLog(ledges + 41f, c.GroundAt(ledges + 41f), 0.22f);

        // Spray from the falls runs over the ledges as streams; a turning bar at the bottom in hard.
        c.Shared.Stream(ledges + 24f, c.GroundAt(ledges + 24f), 6f, 20f, 10f);
        c.Medium.MudPatch(ledges + 64f, c.GroundAt(ledges + 64f), 5f, 3f);
        c.Hard.Turnstile(ledges + 60f, c.GroundAt(ledges + 60f), 2.6f, 1.5f);
    }
}
