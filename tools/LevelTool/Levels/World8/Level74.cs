namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Glass Domes": the mall's roof is a row of lit glass domes over its atriums. Easy rolls over low ones; medium's
/// are taller and closer; hard's are tall enough to jump from crown to crown. Between the mall's wings the avenues:
/// a girder in easy, launch pads to the far roof in medium and hard.
/// </summary>
internal sealed class Level74 : ILevelDescription
{
    public int Number => 74;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var row = 0; row < 3; row++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var z = c.Z;
            var y = c.Y;
            c.Flat(62f);
            c.WideCamera(z - 4f, z + 62f, 15f);
            for (var k = 0; k < 3; k++)
            {
                var at = z + 4f + (k * 18f);
                c.Easy.Dome(at, y, 14f, 0.8f + (row * 0.2f));
                c.Medium.Dome(at, y, 12f, 1.4f + (row * 0.2f));
                c.Hard.Dome(at + 2f, y, 10f, 1.9f + (row * 0.25f));
            }

            if (row < 2)
            {
                c.Flat(6f);
                c.LaunchStreet(11f + (row * 3f));
            }
        }

        c.Flat(12f);
        c.RoofRun(9, 0.5f, 2);
        c.Finish();
    }
}
