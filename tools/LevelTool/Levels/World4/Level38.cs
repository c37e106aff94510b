namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Foundry Road": past the old foundry, down its loading steps onto oily plate, over the slag heaps and the
/// cooling pond.
/// </summary>
internal sealed class Level38 : ILevelDescription
{
    public int Number => 38;

    public (int Min, int Max) Timing => (60, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var steps = c.Z;
        c.FarView();
        c.Flat(6f);
        c.Step(-1.4f);
        c.Flat(10f);
        c.Step(-1.4f);
        c.Flat(10f);
        c.Step(-1.2f);
        c.Slope(10f, -0.5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        var slag = c.Z;
        c.Flat(36f);
        c.Gap(10f, 1f, 1.4f, 25f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 1.00f);
        c.Finish();

        c.WideCamera(steps - 4f, steps + 60f, 15f);
        var ground = c.AllGround();
        c.Medium.Oil(ground, steps + 20f, steps + 27f);
        c.Hard.Oil(ground, steps + 7f, steps + 15f);
        c.Hard.Oil(ground, steps + 18f, steps + 28f);
        var y = c.GroundAt(slag);
        c.Easy.Boulder(slag + 12f, y, 0.35f);
        c.Medium.Boulder(slag + 8f, y, 0.5f);
        c.Medium.Boulder(slag + 20f, y, 0.5f);
        c.Hard.Boulder(slag + 6f, y, 0.6f);
        c.Hard.Boulder(slag + 15f, y, 0.6f);
        c.Hard.Boulder(slag + 24f, y, 0.5f);

        // The foundry's belts and balls: a belt down the steps, wrecking balls over the slag.
        c.Shared.Conveyor(steps - 10f, c.GroundAt(steps - 10f), 8f, 2f);
        c.Medium.WreckingBall(slag + 30f, c.GroundAt(slag + 30f), 6f, 4.2f, 35f, 1.5f);
        c.Hard.WreckingBall(slag + 11f, c.GroundAt(slag + 11f), 6f, 4.2f, 35f, 1.4f);
        c.Hard.WreckingBall(steps + 42f, c.GroundAt(steps + 42f), 6f, 4.2f, 30f, 1.2f);
    }
}
