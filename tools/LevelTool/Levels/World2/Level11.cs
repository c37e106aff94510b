namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Red Gate": the way into the canyon under a natural rock arch, low rock ledges to hop up and off, a sandy
/// table and a first ravine.
/// </summary>
internal sealed class Level11 : ILevelDescription
{
    public int Number => 11;

    public (int Min, int Max) Timing => (40, 70);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var arch = c.Z;
        c.Flat(20f);
        var ledges = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(16f, 2.5f);
        c.Flat(14f);
        c.Slope(16f, -2.5f);
        c.Flat(14f);
        c.Gap(6f, 0.8f, 1f, 22f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        var carts = c.Z;
        c.Flat(30f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(16f);
        c.Hill(30f, 2.5f);
        c.Stretch(7, 0.55f);
        c.Finish();

        c.Shared.Arch(arch + 6f, 0f);
        c.Easy.Ledge(ledges + 6f, 0f, 0.5f, 6f, 3f);
        c.Medium.Ledge(ledges + 6f, 0f, 0.8f, 5f, 3f);
        c.Medium.Ledge(ledges + 24f, 0f, 0.6f, 4f, 2.5f);
        c.Hard.Ledge(ledges + 4f, 0f, 1.1f, 5f, 2.5f);
        c.Hard.Ledge(ledges + 20f, 0f, 0.9f, 6f, 2.5f);
        var y = c.GroundAt(carts);
        c.Medium.Ramp(carts + 6f, y, 4f, 0.9f);
        c.Medium.Cart(carts + 10.9f, y, 0.9f);
        c.Medium.Ramp(carts + 11.8f, y, -4f, 0.9f);
        c.Hard.Ramp(carts + 6f, y, 4f, 1.1f);
        c.Hard.Cart(carts + 10.9f, y, 1.1f);
        c.Hard.Ramp(carts + 11.8f, y, -4f, 1.1f);

        // Breakable fences across the way in, one family at a time: the canyon's ranch fences.
        c.Easy.Fence(arch + 30f, 0f);
        c.Medium.Fence(arch + 26f, 0f);
        c.Medium.Fence(arch + 36f, 0f);
        c.Hard.Fence(arch + 24f, 0f, 1.3f);
        c.Hard.Fence(arch + 31f, 0f, 1.3f);
        c.Hard.Fence(arch + 38f, 0f, 1.3f);
        c.Shared.Coins(arch + 2f, 0f, 4);
    }
}
