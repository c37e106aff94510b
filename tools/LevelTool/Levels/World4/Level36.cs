namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Crane Yard": under the gantry cranes, container to container across the loading bay with a gap between each
/// pair, oil on the quay before the ramp.
/// </summary>
internal sealed class Level36 : ILevelDescription
{
    public int Number => 36;

    public (int Min, int Max) Timing => (56, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(3, 0.7f);
        c.Checkpoint();
        c.Flat(12f);
        var bay = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(9f, 1f, 1.3f, 25f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(9, 0.95f);
        c.Finish();

        var y = c.GroundAt(bay);
        c.WideCamera(bay - 4f, bay + 62f, 16f);
        var ground = c.AllGround();
        c.Medium.Oil(ground, bay - 8f, bay + 1f);
        c.Hard.Oil(ground, bay - 10f, bay + 1.5f);
        c.Easy.SteelRamp(bay + 2f, y, 8f, 1.6f);
        c.Easy.Container(bay + 10f, y, 12f, 1.6f, 0);
        c.Easy.Container(bay + 22f, y, 12f, 1.6f, 1);
        c.Easy.SteelRamp(bay + 34f, y, -10f, 1.6f);
        c.Medium.SteelRamp(bay + 2f, y, 8f, 2.2f);
        c.Medium.Container(bay + 10f, y, 10f, 2.2f, 0);
        c.Medium.Container(bay + 23f, y, 10f, 2.2f, 1);
        c.Medium.SteelRamp(bay + 33f, y, -12f, 2.2f);
        c.Hard.SteelRamp(bay + 2f, y, 8f, 2.6f);
        c.Hard.Container(bay + 10f, y, 7f, 2.6f, 0);
        c.Hard.Container(bay + 22f, y, 7f, 2.6f, 1);
        c.Hard.Container(bay + 34f, y, 7f, 2.6f, 2);
        c.Hard.SteelRamp(bay + 41f, y, -12f, 2.6f);

        // The cranes' wrecking balls swing over the quay before the bay; belts carry the bike to the ramp.
        c.Shared.Conveyor(bay - 24f, c.GroundAt(bay - 24f), 10f, 3f);
        c.Medium.WreckingBall(bay + 50f, y, 6f, 4.2f, 35f, 1.5f);
        c.Hard.WreckingBall(bay + 52f, y, 6f, 4.2f, 40f, 1.7f);
        c.Hard.SpringPad(bay + 58f, y);
    }
}
