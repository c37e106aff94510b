namespace ThrottleRidge.Tools.LevelTool.Levels;

// Night City's live set pieces: launch pads over the avenues, goods trains shunting on the roof lines, springs up
// onto the next block, and what falls off the roofs as the bike comes.
internal sealed partial class Course
{
    /// <summary>
    /// An avenue <paramref name="width"/> wide between roofs: easy rides a girder over it; medium and hard are thrown
    /// across by a launch pad to its ring on the far roof (hard's further, onto a roof where an air-conditioning box
    /// drops as the bike lands).
    /// </summary>
    public (float From, float To) LaunchStreet(float width)
    {
        var lip = Y;
        var (from, to) = Hazard(PitFill.Street, width, 0f);
        Easy.Girder(from - 0.3f, lip, to + 0.3f, lip);
        Medium.LaunchPad(from - 6f, lip, to + 6f, lip, 1.2f);
        Hard.LaunchPad(from - 5f, lip, to + 9f, lip, 1.15f);
        Hard.DropBlock(to + 19f, lip, 1.2f, 4f, 7f);
        WideCamera(from - 14f, to + 14f, 17f);
        Flat(30f);
        return (from, to);
    }

    /// <summary>
    /// A goods train shunting to and fro on a roof line from <paramref name="from"/>, its flat decks 1.4 m up:
    /// ramps up to it and down from it stand still while the cars roll <paramref name="travel"/> metres either way,
    /// so at the ends of its run a gap opens to jump. Easy rides one long car, medium two, hard three cars parted.
    /// Returns the z where the down ramp ends.
    /// </summary>
    public float RoofTrain(float from, float y, float length, float travel)
    {
        const float deck = 1.4f;
        WideCamera(from - 4f, from + length + 14f, 16f);
        foreach (var (set, cars, parting) in (ReadOnlySpan<(PieceSet, int, float)>)[(Easy, 1, 0f), (Medium, 2, 1.2f), (Hard, 3, 2f)])
        {
            var up = set == Easy ? 8f : 5f;
            set.Ramp(from, y, up, deck);
            var start = from + up - (travel / 2f);
            var car = (length - (parting * (cars - 1))) / cars;
            for (var k = 0; k < cars; k++)
            {
                var centre = start + (k * (car + parting)) + (car / 2f);
                set.ShuntingCar(centre, y + deck, car, centre + travel, k);
            }

            set.Ramp(from + up + length, y, set == Easy ? -8f : -6f, deck);
        }

        return from + length + 14f;
    }

    /// <summary>
    /// The next block's roof <paramref name="rise"/> higher: easy rides a ramp up; medium and hard a spring pad before
    /// the wall, hard with a sign that falls onto its roof as the bike comes. Coins over the way up.
    /// </summary>
    public void SpringRoof(float rise)
    {
        var wall = Z + 10f;
        var y = Y;
        Flat(10f);
        Easy.Ramp(wall - 8f, y, 8f, rise);
        Medium.SpringPad(wall - 4.5f, y, 5000);
        Hard.SpringPad(wall - 4f, y, 5000);
        Shared.Coins(wall - 3f, y + rise, 3, 1.5f, 1.6f);
        Step(rise);
        Flat(26f);
        Hard.DropBlock(wall + 14f, Y, 1f, 4.5f, 7f);
        WideCamera(wall - 12f, wall + 26f, 15f);
    }
}
