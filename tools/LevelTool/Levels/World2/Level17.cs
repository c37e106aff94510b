namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Twin Buttes": up onto the first butte, the jump across to the second (bridged in easy), and the long run
/// down its back over sandy whoops.
/// </summary>
internal sealed class Level17 : ILevelDescription
{
    public int Number => 17;

    public (int Min, int Max) Timing => (48, 82);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(3, 0.5f);
        var climb = c.Z;
        c.Slope(24f, 4f);
        c.Slope(20f, 4f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(20f);
        c.FarView();
        c.Flat(6f);
        c.Gap(10f, 1.5f, 1.4f, 25f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        var top = c.Z;
        c.Flat(24f);
        c.Slope(20f, -3f);
        c.Slope(20f, -3f);
        c.Flat(12f);
        c.Whoops(4, 10f, 0.8f);
        c.Flat(16f);
        c.Stretch(6, 0.85f);
        c.Finish();

        c.WideCamera(climb + 40f, climb + 110f, 15f);
        var y = c.GroundAt(top);
        c.Medium.Ledge(top + 6f, y, 0.6f, 5f, 2.5f);
        c.Hard.Ledge(top + 4f, y, 1f, 4f, 2.2f);
        c.Hard.Boulder(top + 18f, y, 0.5f);
        c.Hard.Boulder(climb + 20f, c.GroundAt(climb + 20f), 0.4f);

        // A launch pad at the foot of the first butte throws the bike up its side; bombs and fences on the far top.
        c.Shared.LaunchPad(climb - 10f, c.GroundAt(climb - 10f), climb + 14f, c.GroundAt(climb + 14f), 1.3f);
        c.Medium.Fence(top + 16f, y);
        c.Hard.Fence(top + 12f, y, 1.3f);
        c.Hard.Bomb(top + 30f, c.GroundAt(top + 30f), 3f);
        c.Shared.Barrel(top + 2f, y, -2.6f);
    }
}
