namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Glacier Lake": the still tarns under the summit's face. Along the boulder dam between two lakes, over the
/// jetties where the water reaches the path, and round the shore past the moored boats' ropes.
/// </summary>
internal sealed class Level97 : ILevelDescription
{
    public int Number => 97;

    public (int Min, int Max) Timing => (59, 89);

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
            c.Crossing(PitFill.Sea, 6f + (k * 2f), 0f, 1f + (k * 0.15f), 22f + k);
            var shore = c.Z;
            c.Flat(30f);
            c.Clutter(shore, 30f, 0.5f + (k * 0.2f));
        }

        c.SummitRun(4, 0.8f, 4);
        c.Finish();
    }
}
