namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Canyon Leap", the world's showpiece: through the mine, up the mesa in ledges, and the great leap across the
/// canyon from the mesa's rim down onto the far slope (a trestle in easy), then the run home under the arch.
/// </summary>
internal sealed class Level20 : ILevelDescription
{
    public int Number => 20;

    public (int Min, int Max) Timing => (54, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var tunnel = c.Z;
        c.Flat(40f);
        var tunnelEnd = c.Z;
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(12f);
        var climb = c.Z;
        c.Slope(16f, 2f);
        c.Flat(10f);
        c.Slope(16f, 2f);
        c.Flat(10f);
        c.Slope(16f, 2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(20f);
        c.FarView();
        c.Flat(6f);
        c.Gap(15f, 3.5f, 1.6f, 27f);
        c.Slope(20f, -3f);
        c.Slope(16f, -2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var arch = c.Z;
        c.Flat(30f);
        c.Stretch(8, 1.00f);
        c.Finish();

        c.Shared.Tunnel(c.AllGround(), tunnel, tunnelEnd);
        c.WideCamera(climb, climb + 60f, 15f);
        c.Shared.Arch(arch + 15f, c.GroundAt(arch + 15f), 7f);
        var y = c.GroundAt(tunnel + 20f);
        c.Medium.Log(tunnel + 16f, y, 0.2f);
        c.Hard.Log(tunnel + 12f, y, 0.25f);
        c.Hard.Log(tunnel + 22f, y, 0.25f);
        c.Medium.Boulder(climb + 21f, c.GroundAt(climb + 21f), 0.4f);
        c.Hard.Boulder(climb + 21f, c.GroundAt(climb + 21f), 0.5f);
        c.Hard.Boulder(climb + 47f, c.GroundAt(climb + 47f), 0.5f);
        y = c.GroundAt(arch);
        c.Medium.Ledge(arch + 8f, y, 0.6f, 6f, 2.5f);
        c.Hard.Ledge(arch + 6f, y, 1f, 5f, 2.2f);
        c.Hard.Ledge(arch + 20f, y, 1f, 5f, 2.2f);

        // The showpiece's props: fences in the mine, barrels along the mesa, bombs before the arch, coins over the leap.
        c.Shared.Fence(tunnel + 4f, c.GroundAt(tunnel + 4f));
        c.Hard.Fence(tunnel + 32f, c.GroundAt(tunnel + 32f), 1.3f);
        c.Shared.Barrel(climb + 12f, c.GroundAt(climb + 12f), -2.6f);
        c.Shared.Barrel(climb + 38f, c.GroundAt(climb + 38f), -2.6f);
        c.Medium.Bomb(arch + 2f, y, 3f);
        c.Hard.Bomb(arch + 2f, y, 3f);
        c.Hard.Bomb(arch + 32f, c.GroundAt(arch + 32f), 3f);
    }
}
