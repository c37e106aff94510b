namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Mesa Steps": up the side of a mesa in rock ledges, along its flat top, and down its far side in drops onto
/// sandy landings; a ravine at the foot.
/// </summary>
internal sealed class Level12 : ILevelDescription
{
    public int Number => 12;

    public (int Min, int Max) Timing => (42, 72);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.5f);
        c.Flat(14f);
        var climb = c.Z;
        c.Slope(14f, 1.5f);
        c.Flat(10f);
        c.Slope(14f, 1.5f);
        c.Flat(10f);
        c.Slope(14f, 1.5f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(14f);
        var top = c.Z;
        c.Flat(30f);
        c.FarView();
        c.Flat(6f);
        c.Step(-1.5f);
        c.Slope(14f, -1.5f);
        c.Flat(10f);
        c.Step(-1.2f);
        c.Slope(12f, -1f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(7f, 1f, 1.1f, 23f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(7, 0.65f);
        c.Finish();

        c.WideCamera(climb, climb + 80f, 15f);
        var y = c.GroundAt(top);
        c.Medium.Ledge(top + 6f, y, 0.6f, 5f, 3f);
        c.Hard.Ledge(top + 4f, y, 0.9f, 4f, 2.5f);
        c.Hard.Ledge(top + 18f, y, 0.9f, 4f, 2.5f);
        c.Easy.Boulder(climb + 40f, c.GroundAt(climb + 40f), 0.3f);
        c.Medium.Boulder(climb + 17f, c.GroundAt(climb + 17f), 0.35f);
        c.Hard.Boulder(climb + 17f, c.GroundAt(climb + 17f), 0.45f);
        c.Hard.Boulder(climb + 41f, c.GroundAt(climb + 41f), 0.45f);

        // Fences across the mesa top and red barrels beside the climb: they burst in flames at a touch.
        c.Shared.Fence(top + 26f, y);
        c.Hard.Fence(top + 14f, y, 1.3f);
        c.Shared.Barrel(climb + 10f, c.GroundAt(climb + 10f), -2.6f);
        c.Shared.Barrel(climb + 34f, c.GroundAt(climb + 34f), -2.6f);
        c.Medium.Barrel(top + 20f, y);
        c.Hard.Barrel(top + 11f, y);
        c.Hard.Barrel(top + 24f, y);
    }
}
