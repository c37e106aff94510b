namespace ThrottleRidge.Tools.LevelTool.Levels;

internal sealed partial class Course
{
    /// <summary>
    /// A flowing stretch of <paramref name="features"/> pieces chosen by the level's seed (hills, whoops, a rise and
    /// fall, a table, a log field), with a checkpoint halfway. The variants' obstacles on it grow with
    /// <paramref name="toughness"/> (0 to 1): bigger tables and logs, and a kicker onto the table in hard.
    /// </summary>
    public void Stretch(int features, float toughness)
    {
        for (var i = 0; i < features; i++)
        {
            if (i == features / 2 && features > 1)
            {
                Flat(10f);
                Checkpoint();
            }

            Flat(10f + (random.NextSingle() * 6f));
            switch (random.Next(5))
            {
                case 0:
                    Hill(30f + (random.NextSingle() * 10f), 2f + (random.NextSingle() * 1.5f));
                    break;
                case 1:
                    Whoops(3, 9f + (random.NextSingle() * 2f), 0.5f + (toughness * 0.4f));
                    break;
                case 2:
                    var rise = 2.5f + (random.NextSingle() * 2f);
                    Slope(18f, rise);
                    Flat(8f);
                    Slope(20f, -rise);
                    break;
                case 3:
                    TableFeature(toughness);
                    break;
                default:
                    LogField(toughness);
                    break;
            }
        }

        Flat(12f);
    }

    private void TableFeature(float toughness)
    {
        var z = Z;
        Flat(32f);
        var height = 0.8f + (toughness * 0.8f);
        WideCamera(z, z + 32f, 14f);
        Easy.Table(z + 4f, Y, height * 0.6f, 6f, 6f, 7f);
        Medium.Table(z + 4f, Y, height, 6f, 5f, 8f);
        Hard.KickerEndingAt(z + 9f, Y, height, 22f);
        Hard.Table(z + 16f, Y, height, 3f, 3f, 9f);
    }

    private void LogField(float toughness)
    {
        var z = Z;
        Flat(28f);
        var radius = 0.14f + (toughness * 0.1f);
        Easy.Log(z + 12f, Y, radius * 0.8f);
        Medium.Log(z + 8f, Y, radius);
        Medium.Log(z + 18f, Y, radius);
        Hard.Log(z + 6f, Y, radius + 0.04f);
        Hard.Log(z + 13f, Y, radius + 0.04f);
        Hard.Log(z + 20f, Y, radius + 0.04f);
    }
}
