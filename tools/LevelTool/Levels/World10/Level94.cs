namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Old Mine": the abandoned mine on the mountain's shoulder: ore cars on their rails to ride over, the tipple's
/// steel girders across the shaft, and the containers of the camp, all rusted to the colour of the rock.
/// </summary>
internal sealed class Level94 : ILevelDescription
{
    public int Number => 94;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        c.Slope(20f, 3f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        var rails = c.Z;
        var y = c.Y;
        c.Flat(66f);
        c.WideCamera(rails - 4f, rails + 66f, 15f);
        for (var k = 0; k < 3; k++)
        {
            var car = rails + 6f + (k * 20f);
            c.Easy.Ramp(car - 5f, y, 5f, 0.9f);
            c.Easy.FlatCar(car, y, 8f, 0.9f, k);
            c.Easy.Ramp(car + 8f, y, -5f, 0.9f);
            c.Medium.Ramp(car - 4f, y, 4f, 1.2f);
            c.Medium.FlatCar(car, y, 8f, 1.2f, k);
            c.Medium.Ramp(car + 8f, y, -4f, 1.2f);
            c.Hard.KickerEndingAt(car - 2f, y, 0.9f, 26f);
            c.Hard.FlatCar(car, y, 7f, 1.4f, k);
            c.Hard.Ramp(car + 7f, y, -4f, 1.4f);
        }

        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(4f);
        c.Crossing(PitFill.Street, 10f, 1f, 1.2f, 23f, 0.45f);
        c.Flat(14f);
        c.SummitRun(6, 0.7f, 1);
        c.Finish();
    }
}
