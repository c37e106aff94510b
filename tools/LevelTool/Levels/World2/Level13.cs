/*
 * Lays a course with one deep pit and a flat line for parked carts, then sets each difficulty's
 * pieces on it. The first half moves along the course and saves z and height at the spots that
 * matter; the second places bridges, ramps, carts and hazards from those marks. The ground must be
 * laid first, because GroundAt reads it.
 */
namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Mine Trestle": the old railway's timber trestle over a dry gorge (spans missing in medium and hard), then
/// carts parked on the line to hop.
/// </summary>
internal sealed class Level13 : ILevelDescription
{
    public int Number => 13;

    public (int Min, int Max) Timing => (44, 75);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Hill(30f, 2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(20f);
        var gorge = c.Z;
        var lip = c.Y;
        var (_, to) = c.Pit(34f, 0f, 8f);
        // The 8 repeats the depth given to Pit, so change both together.
        var foot = lip - 8f;
        c.WideCamera(gorge - 10f, to + 10f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var carts = c.Z;
        c.Flat(40f);
        c.Slope(16f, 2f);
        c.Flat(12f);
        c.Slope(16f, -2f);
        c.Flat(14f);
        c.Whoops(3, 10f, 0.7f);
        c.Flat(14f);
        c.Stretch(7, 0.70f);
        c.Finish();

        c.Easy.Bridge(gorge - 0.3f, lip, gorge + 17f, lip + 0.6f, foot);
        c.Easy.Bridge(gorge + 17f, lip + 0.6f, to + 0.3f, lip, foot);
        // Medium leaves a hole from 14 to 18 m, its far side 0.4 m lower; hard leaves 12 to 18 and
        // 25 to 29.
        c.Medium.Bridge(gorge - 0.3f, lip, gorge + 14f, lip + 0.8f, foot);
        c.Medium.Bridge(gorge + 18f, lip + 0.4f, to + 0.3f, lip, foot);
        c.Hard.Bridge(gorge - 0.3f, lip, gorge + 12f, lip + 1.1f, foot);
        c.Hard.Bridge(gorge + 18f, lip + 0.3f, gorge + 25f, lip + 0.3f, foot);
        c.Hard.Bridge(gorge + 29f, lip, to + 0.3f, lip, foot);
        var y = c.GroundAt(carts);
        c.WideCamera(carts, carts + 40f, 14f);
        c.Easy.Ramp(carts + 8f, y, 5f, 0.7f);
        c.Easy.Cart(carts + 13.9f, y, 0.7f);
        c.Easy.Ramp(carts + 14.8f, y, -5f, 0.7f);
        c.Medium.Ramp(carts + 8f, y, 5f, 1f);
        // A cart is 1.8 m long: this one covers 13 to 14.8 and the next ends at 16.6, where the
        // down ramp starts.
        c.Medium.Cart(carts + 13.9f, y, 1f);
        c.Medium.Cart(carts + 15.7f, y, 1f);
        c.Medium.Ramp(carts + 16.6f, y, -5f, 1f);
        c.Hard.Ramp(carts + 6f, y, 5f, 1.2f);
        c.Hard.Cart(carts + 11.9f, y, 1.2f);
        c.Hard.Cart(carts + 19f, y, 1.2f);
        c.Hard.Ramp(carts + 19.9f, y, -5f, 1.2f);

        // Barrels stacked on the trestle's approach and a fence at each end of the cart line.
        c.Shared.Barrel(gorge - 6f, lip, -2.5f);
        c.Shared.Barrel(gorge - 5f, lip, 2.5f);
        c.Medium.Barrel(gorge - 10f, lip);
        c.Hard.Barrel(gorge - 12f, lip);
        c.Hard.Barrel(gorge - 8f, lip);
        c.Shared.Fence(carts + 2f, y);
        c.Medium.Fence(carts + 24f, y);
        c.Hard.Fence(carts + 26f, y, 1.3f);
        c.Shared.Coins(gorge + 4f, lip + 1.2f, 5, 5f);
    }
}
