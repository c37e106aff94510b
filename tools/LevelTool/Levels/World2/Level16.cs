namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Mine Mouth": into the old mine, through its timbered tunnel lit by lamps, over carts and spoil heaps inside,
/// and out into the light over a ravine.
/// </summary>
internal sealed class Level16 : ILevelDescription
{
    public int Number => 16;

    public (int Min, int Max) Timing => (47, 80);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(4, 10f, 0.6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var tunnel = c.Z;
        c.Flat(20f);
        c.Hill(20f, 1f);
        c.Flat(30f);
        c.Slope(14f, -1f);
        c.Flat(16f);
        var tunnelEnd = c.Z;
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(10f, 1.5f, 1.4f, 25f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Stretch(8, 0.80f);
        c.Finish();

        c.Shared.Tunnel(c.AllGround(), tunnel, tunnelEnd);
        var y = c.GroundAt(tunnel + 44f);
        c.Easy.Ramp(tunnel + 42f, y, 4f, 0.6f);
        c.Easy.Cart(tunnel + 46.9f, y, 0.6f);
        c.Easy.Ramp(tunnel + 47.8f, y, -4f, 0.6f);
        c.Medium.Ramp(tunnel + 42f, y, 4f, 0.9f);
        c.Medium.Cart(tunnel + 46.9f, y, 0.9f);
        c.Medium.Ramp(tunnel + 47.8f, y, -4f, 0.9f);
        c.Medium.Log(tunnel + 10f, c.GroundAt(tunnel + 10f), 0.2f);
        c.Hard.Ramp(tunnel + 40f, y, 4f, 1.1f);
        c.Hard.Cart(tunnel + 44.9f, y, 1.1f);
        c.Hard.Cart(tunnel + 49f, y, 1.1f);
        c.Hard.Ramp(tunnel + 49.9f, y, -4f, 1.1f);
        c.Hard.Log(tunnel + 8f, c.GroundAt(tunnel + 8f), 0.25f);
        c.Hard.Log(tunnel + 14f, c.GroundAt(tunnel + 14f), 0.25f);

        // Powder barrels left in the mine and its fence gate; coins along the tunnel.
        c.Shared.Fence(tunnel + 2f, c.GroundAt(tunnel + 2f));
        c.Shared.Barrel(tunnel + 28f, c.GroundAt(tunnel + 28f), -2.4f);
        c.Medium.Barrel(tunnel + 34f, c.GroundAt(tunnel + 34f));
        c.Hard.Barrel(tunnel + 30f, c.GroundAt(tunnel + 30f));
        c.Hard.Bomb(tunnelEnd + 6f, c.GroundAt(tunnelEnd + 6f), 3f);
        c.Shared.Coins(tunnel + 20f, c.GroundAt(tunnel + 20f), 5);
    }
}
