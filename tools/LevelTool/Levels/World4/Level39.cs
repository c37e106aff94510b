namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Loading Docks": along the dock's edge, up onto the loading platforms and off them again, wrecks and pipes
/// on the apron, a gap over the flooded dock basin.
/// </summary>
internal sealed class Level39 : ILevelDescription
{
    public int Number => 39;

    public (int Min, int Max) Timing => (60, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(2, 0.8f);
        c.Checkpoint();
        c.Flat(12f);
        var docks = c.Z;
        c.Flat(10f);
        c.Step(1.2f);
        c.Flat(16f);
        c.Step(-1.2f);
        c.Flat(12f);
        c.Step(1.4f);
        c.Flat(16f);
        c.Step(-1.4f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        var apron = c.Z;
        c.Flat(30f);
        c.Gap(11f, 1.5f, 1.4f, 25f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Stretch(10, 1.00f);
        c.Finish();

        c.WideCamera(docks - 4f, docks + 84f, 15f);
        var y = c.GroundAt(docks);
        c.Easy.SteelRamp(docks + 4f, y, 6f, 1.2f);
        c.Easy.SteelRamp(docks + 42f, y, 6f, 1.4f);
        c.Medium.Lift(docks + 5.6f, y, 4.2f, 1.25f, 2f);
        c.Medium.SteelRamp(docks + 44f, y, 4f, 1.4f);
        var ground = c.AllGround();
        c.Hard.Oil(ground, docks + 12f, docks + 24f);
        c.Hard.Oil(ground, docks + 52f, docks + 64f);
        y = c.GroundAt(apron);
        c.Medium.Pipe(apron + 8f, y, 0.22f);
        c.Medium.Pipe(apron + 16f, y, 0.22f);
        c.Hard.Pipe(apron + 6f, y, 0.28f);
        c.Hard.Pipe(apron + 12f, y, 0.28f);
        c.Hard.Pipe(apron + 18f, y, 0.28f);

        // The docks' goods lift (medium rides it up onto the first platform), belts on the apron, a spring by the basin.
        c.Shared.Conveyor(apron + 22f, c.GroundAt(apron + 22f), 6f, 3f);
        c.Hard.WreckingBall(docks + 32f, c.GroundAt(docks + 32f), 6f, 4.2f, 40f, 1.6f);
        c.Easy.SpringPad(docks + 74f, c.GroundAt(docks + 74f));
    }
}
