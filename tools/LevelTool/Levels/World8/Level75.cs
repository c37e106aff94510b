namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Overpass": up the on-ramp to the elevated highway, along it past the vans stopped in the jam, over the
/// expansion gaps where the deck has parted, and off the end of the unfinished section onto a car park roof.
/// </summary>
internal sealed class Level75 : ILevelDescription
{
    public int Number => 75;

    public (int Min, int Max) Timing => (57, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RoofRun(2, 0.4f);
        c.Checkpoint();
        c.Flat(10f);
        var ramp = c.Z;
        c.Slope(40f, 5f);
        c.Flat(10f);
        var jam = c.Z;
        c.Flat(50f);
        c.Checkpoint();
        c.Flat(10f);
        foreach (var width in (ReadOnlySpan<float>)[3f, 4f, 5f])
        {
            c.Crossing(PitFill.Street, width, 0f, 0.7f + (width * 0.08f), 20f);
            var run = c.Z;
            c.Flat(26f);
            c.Parked(run, 26f, 0.4f);
        }

        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(6f);
        c.Crossing(PitFill.Street, 11f, 4f, 1.3f, 24f, 0.4f);
        c.Slope(16f, -1f);
        c.Flat(16f);
        c.RoofRun(7, 0.55f, 1);
        c.Finish();

        c.WideCamera(ramp, ramp + 40f, 15f);
        c.Parked(jam, 50f, 0.5f);
    }
}
