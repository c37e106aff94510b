namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Glacier Lake": the still tarns under the summit's face. Along the boulder dam between two lakes, over the
/// jetties where the water reaches the path (cold water in the gaps that floats and drowns), round the shore past the
/// moored boats' ropes, and over the outflow on the old ferry, a deck running to and fro on its cable.
/// </summary>
internal sealed class Level97 : ILevelDescription
{
    public int Number => 97;

    public (int Min, int Max) Timing => (63, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(32f);
        for (var k = 0; k < 3; k++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var dam = c.Z;
            c.Flat(34f);
            for (var z = dam + 5f; z < dam + 32f; z += 7f - k)
            {
                c.Easy.Boulder(z + 2f, c.GroundAt(z), 0.25f);
                c.Medium.Boulder(z, c.GroundAt(z), 0.34f);
                c.Hard.Boulder(z - 1f, c.GroundAt(z), 0.42f);
            }

            c.Flat(20f);
            var lip = c.Y;
            var (from, to) = c.Crossing(PitFill.Sea, 6f + (k * 2f), 0f, 1f + (k * 0.15f), 22f + k);
            c.Shared.Pool(from, lip - 1.2f, to - from, 2.4f);
            var shore = c.Z;
            c.Flat(30f);
            c.Clutter(shore, 30f, 0.5f + (k * 0.2f));
        }

        c.Flat(8f);
        c.Checkpoint();
        c.Flat(14f);
        var water = c.Y;
        var ferry = c.MovingCrossing(SkyMover.CableCar, 14f, 0.6f, PitFill.Sea);
        c.Shared.Pool(ferry.From, water - 1.2f, ferry.To - ferry.From, 2.4f);
        c.Flat(14f);
        c.SummitRun(5, 0.8f, 4);
        c.Finish();
    }
}
