namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Dry Dock": down the steep ramp into an empty dock, along its floor between the keel blocks where a ship once
/// sat, under the loads the dock's cranes swing across it (medium and hard), and up the stepped wall on the far side,
/// then over the flooded dock next door.
/// </summary>
internal sealed class Level64 : ILevelDescription
{
    public int Number => 64;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        c.Clutter(c.Z - 30f, 28f, 0.3f);
        c.Checkpoint();
        c.Flat(12f);
        c.FarView();
        var dock = c.Z;
        c.Slope(30f, -7f);
        c.Flat(20f);
        var keels = c.Z;
        c.Flat(54f);
        c.Checkpoint();
        c.Flat(14f);
        var wall = c.Z;
        c.Slope(14f, 2f);
        c.Flat(8f);
        c.Slope(12f, 2.5f);
        c.Flat(8f);
        c.Slope(12f, 2.5f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(14f);
        c.Basin(10f, 1.2f, 24f);
        c.Flat(16f);
        c.DockRun(9, 0.55f);
        c.Finish();

        c.WideCamera(dock, wall + 60f, 17f);
        var floor = c.GroundAt(keels);
        c.Medium.SwingingLoad(keels + 24f, floor, 6f, 4f, degrees: 55f, speed: 1.3f);
        c.Hard.SwingingLoad(keels + 12f, floor, 6f, 4.2f, degrees: 60f, speed: 1.4f, paint: 1);
        c.Hard.SwingingLoad(keels + 36f, floor, 6f, 4.2f, degrees: 60f, speed: 1.1f, paint: 2);
        var y = c.GroundAt(keels);
        for (var k = 0; k < 4; k++)
        {
            var z = keels + 6f + (k * 12f);
            c.Easy.Crate(z, y, 0.35f);
            c.Medium.Crate(z, y, 0.6f);
            c.Medium.Ramp(z - 3f, y, 2.5f, 0.6f);
            c.Hard.Ramp(z - 3.5f, y, 3f, 0.9f);
            c.Hard.Crate(z, y, 0.9f);
        }
    }
}
