namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Dust Devil Flats": a fast run over the open flats, table after table, a cart line and two ravines, the
/// second wide enough to need speed.
/// </summary>
internal sealed class Level19 : ILevelDescription
{
    public int Number => 19;

    public (int Min, int Max) Timing => (52, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var tables = c.Z;
        c.Flat(70f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(8f, 0.5f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        var carts = c.Z;
        c.Flat(30f);
        c.Checkpoint();
        c.Flat(14f);
        c.Gap(11f, 1.5f, 1.4f, 25f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Stretch(8, 0.95f);
        c.Finish();

        c.WideCamera(tables, tables + 70f, 15f);
        var y = c.GroundAt(tables);
        c.Easy.Table(tables + 8f, y, 0.7f, 6f, 6f, 6f);
        c.Easy.Table(tables + 40f, y, 0.9f, 6f, 6f, 6f);
        c.Medium.Table(tables + 6f, y, 1.2f, 6f, 5f, 8f);
        c.Medium.Table(tables + 38f, y, 1.5f, 6f, 5f, 8f);
        c.Hard.KickerEndingAt(tables + 10f, y, 1.2f, 22f);
        c.Hard.Table(tables + 16f, y, 1.5f, 3f, 3f, 9f);
        c.Hard.KickerEndingAt(tables + 42f, y, 1.3f, 23f);
        c.Hard.Table(tables + 48f, y, 1.7f, 3f, 3f, 10f);
        y = c.GroundAt(carts);
        c.Easy.Ramp(carts + 6f, y, 4f, 0.7f);
        c.Easy.Cart(carts + 10.9f, y, 0.7f);
        c.Easy.Ramp(carts + 11.8f, y, -4f, 0.7f);
        c.Medium.Ramp(carts + 6f, y, 4f, 1f);
        c.Medium.Cart(carts + 10.9f, y, 1f);
        c.Medium.Cart(carts + 12.7f, y, 1f);
        c.Medium.Ramp(carts + 13.6f, y, -4f, 1f);
        c.Hard.Ramp(carts + 4f, y, 5f, 1.2f);
        c.Hard.Cart(carts + 9.9f, y, 1.2f);
        c.Hard.Cart(carts + 15.5f, y, 1.2f);
        c.Hard.Ramp(carts + 16.4f, y, -5f, 1.2f);

        // Every hazard of the canyon on the flats: fences between the tables, barrels and a bomb by the carts.
        var flats = c.GroundAt(tables);
        c.Shared.Fence(tables + 30f, flats);
        c.Hard.Fence(tables + 62f, flats, 1.3f);
        c.Shared.Barrel(carts + 2f, y, -2.6f);
        c.Medium.Barrel(carts + 24f, y);
        c.Hard.Bomb(carts + 24f, y, 3f);
    }
}
