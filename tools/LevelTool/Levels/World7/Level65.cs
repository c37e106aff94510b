namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Ferry Ramp": up the ferry's stern ramp onto its car deck, past the lorries parked on it (easy rides round them
/// on a clear lane, hard rides over their roofs), and off the open bow door across the water to the far quay.
/// Belts and cranes work the quay beyond.
/// </summary>
internal sealed class Level65 : ILevelDescription
{
    public int Number => 65;

    public (int Min, int Max) Timing => (57, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.DockRun(2, 0.4f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(12f);
        var ramp = c.Z;
        c.Slope(14f, 3.5f);
        var deck = c.Z;
        c.Flat(70f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(6f);
        c.Crossing(PitFill.Sea, 10f, 3.5f, 1.2f, 24f, 0.4f);
        c.Shared.Pool(c.Z - 10f, c.Y - 1.2f, 10f, 2.4f);
        c.Slope(14f, -0.5f);
        c.Flat(20f);
        c.DockRun(11, 0.6f);
        c.Finish();

        c.Shared.Hull(ramp + 14f, 0f, 70f, 3.5f, Palette.Shade(c.Palette.Containers[1], 0.7f), solid: false);
        c.WideCamera(deck - 4f, deck + 96f, 16f);
        var y = c.GroundAt(deck);
        for (var k = 0; k < 3; k++)
        {
            var z = deck + 8f + (k * 20f);
            c.Easy.Pallet(z + 6f, y);
            c.Medium.Ramp(z, y, 5f, 1.1f);
            c.Medium.Container(z + 5f, y, 6f, 1.1f, k);
            c.Medium.Ramp(z + 11f, y, -5f, 1.1f);
            c.Hard.Ramp(z, y, 5f, 1.7f);
            c.Hard.Container(z + 5f, y, 7f, 1.7f, k);
            c.Hard.Ramp(z + 12f, y, -4f, 1.7f);
        }
    }
}
