namespace ThrottleRidge.Tools.LevelTool.Levels;

// Set pieces of Night City that shape the shared course.
internal sealed partial class Course
{
    /// <summary>
    /// A run of <paramref name="features"/> rooftop pieces chosen by the level's own seed (a street to cross between
    /// roofs, parked cars, a billboard kicker onto a higher roof, a row of air-conditioning boxes, an avenue crossed
    /// by launch pad, a shunting train on a roof line, a spring up onto the next block), a checkpoint before every
    /// second one; the variants' obstacles grow with <paramref name="toughness"/> (0 to 1).
    /// </summary>
    public void RoofRun(int features, float toughness, int salt = 0)
    {
        SetPieceRun(features, 139, salt, (pick, i, at, y) =>
        {
            switch (pick.Next(7))
            {
                case 0:
                    Crossing(PitFill.Street, 4f + (toughness * 5f) + (pick.NextSingle() * 2f), pick.NextSingle() * 1.5f, 0.8f + (toughness * 0.6f), 20f + (toughness * 5f));
                    Flat(14f);
                    break;
                case 1:
                    Flat(36f);
                    Parked(at, 36f, toughness);
                    break;
                case 2:
                    Flat(16f);
                    var rise = 1.2f + (toughness * 1.2f);
                    Easy.Ramp(Z - 8f, y, 8f, rise);
                    Medium.Ramp(Z - 6f, y, 6f, rise);
                    Hard.Billboard(Z - 2f, y, rise * 0.5f, 24f, i % 2 == 0);
                    Step(rise);
                    Flat(24f);
                    Slope(14f, -rise);
                    WideCamera(at, Z, 14f);
                    break;
                case 4:
                    Flat(8f);
                    LaunchStreet(12f + (toughness * 4f) + (pick.NextSingle() * 2f));
                    break;
                case 5:
                    var length = 26f + (toughness * 10f);
                    Flat(length + 30f);
                    RoofTrain(at + 4f, y, length, 3f + (toughness * 3f));
                    break;
                case 6:
                    SpringRoof(1.4f + (toughness * 0.6f));
                    Slope(14f, -1.4f - (toughness * 0.6f));
                    break;
                default:
                    Flat(30f);
                    Easy.Pallet(at + 12f, y, 0.2f);
                    Medium.Crate(at + 8f, y, 0.55f);
                    Medium.Crate(at + 19f, y, 0.55f);
                    Hard.Crate(at + 6f, y, 0.7f + (toughness * 0.2f));
                    Hard.Crate(at + 14f, y, 0.7f + (toughness * 0.2f));
                    Hard.Crate(at + 22f, y, 0.7f + (toughness * 0.2f));
                    break;
            }
        });
    }

    /// <summary>Cars parked across the roof road from <paramref name="from"/>: ramped over in easy, hopped in hard.</summary>
    public void Parked(float from, float length, float toughness)
    {
        var y = GroundAt(from);
        var k = 0;
        for (var z = from + 8f; z < from + length - 8f; z += 16f - (toughness * 4f), k++)
        {
            Easy.Ramp(z - 6f, y, 4f, 0.9f);
            Easy.Car(z, y, k, 0.9f, 4f);
            Easy.Ramp(z + 2f, y, -4f, 0.9f);
            Medium.Ramp(z - 5.1f, y, 3f, 1.3f);
            Medium.Car(z, y, k);
            Medium.Ramp(z + 2.1f, y, -3f, 1.3f);
            Hard.KickerEndingAt(z - 3.5f, y, 0.6f + (toughness * 0.3f), 22f);
            Hard.Car(z, y, k);
            Hard.Ramp(z + 2.1f, y, -3.5f, 1.3f);
        }
    }
}
