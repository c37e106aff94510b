namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Old Mine": the abandoned mine on the mountain's shoulder: the ore belt still running into the yard, ore cars on
/// their rails to ride over, the tipple's goods lift behind its door (a ramp in easy) with the ore bucket swinging
/// over its deck in medium and hard, the steel girders across the shaft, and the containers of the camp, all rusted
/// to the colour of the rock.
/// </summary>
internal sealed class Level94 : ILevelDescription
{
    public int Number => 94;

    public (int Min, int Max) Timing => (61, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        c.Slope(20f, 3f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(8f);
        c.Shared.Conveyor(c.Z, c.Y, 10f, 3f);
        c.Flat(14f);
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

        // The tipple: onto the lift's deck, wait for the door, ride off at the top under the swinging bucket.
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(14f);
        var tipple = c.Z;
        c.Flat(10f);
        c.Step(1.6f);
        var deck = c.Z;
        c.Flat(26f);
        c.WideCamera(tipple - 4f, deck + 26f, 15f);
        c.Easy.Ramp(tipple - 2f, y, 12f, 1.6f);
        c.Medium.Lift(tipple + 1.6f, y, 8.2f, 1.65f, 0.8f, 1.65f);
        c.Hard.Lift(tipple + 1.6f, y, 8.2f, 1.65f, 0.9f, 1.65f);
        c.Medium.WreckingBall(deck + 14f, c.Y, 6f, 4.2f, 30f, 1.3f);
        c.Hard.WreckingBall(deck + 14f, c.Y, 6f, 4.2f, 40f, 1.6f);
        c.FarView();
        c.Flat(4f);
        c.Crossing(PitFill.Street, 10f, 1f, 1.2f, 23f, 0.45f);
        c.Flat(14f);
        c.SummitRun(10, 0.7f, 1);
        c.Finish();
    }
}
