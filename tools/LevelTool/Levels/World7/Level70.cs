namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Cargo Ship", the world's showpiece: up the gangway onto a container ship, along its deck over the stacks of
/// boxes (ramped in easy, stepped in medium, jumped stack to stack in hard, under a swinging load), off the bow
/// across the basin onto the crane decks (still in easy, travelling to and fro in medium and hard) and down to the
/// quay, then the last stretch along the berths and a last basin.
/// </summary>
internal sealed class Level70 : ILevelDescription
{
    public int Number => 70;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.DockRun(2, 0.6f);
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(10f);
        var gangway = c.Z;
        c.Slope(18f, 4f);
        var deck = c.Z;
        c.Flat(92f);
        c.Checkpoint();
        c.Flat(4f);
        c.FarView();
        c.Flat(4f);
        var lip = c.Y;
        var (from, to) = c.Hazard(PitFill.Sea, 30f, 4f);
        c.WideCamera(from - 10f, to + 10f, 17f);
        c.Shared.Pool(from, lip - 5.2f, to - from, 2.4f);
        c.Easy.CraneDeck(from - 0.3f, from + 10f, lip);
        c.Easy.Girder(from + 10f, lip, from + 22f, lip - 2.5f);
        c.Easy.Girder(from + 22f, lip - 2.5f, to + 0.3f, lip - 4f);
        c.Medium.CraneCarrier(from + 3.8f, lip, 8f, from + 7.8f);
        c.Medium.CraneDeck(from + 12f, from + 20f, lip - 1.5f);
        c.Medium.Girder(from + 20f, lip - 1.5f, to + 0.3f, lip - 4f);
        c.Hard.KickerEndingAt(from, lip, 0.8f, 20f);
        c.Hard.CraneCarrier(from + 12f, lip - 1f, 6f, from + 17f);
        c.Hard.CraneDeck(from + 20f, from + 24f, lip - 1f);
        c.Hard.KickerEndingAt(from + 24f, lip - 1f, 0.4f, 16f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        c.DockRun(6, 0.8f, 3);
        c.Basin(11f, 1.3f, 25f, 0.4f);
        c.Flat(30f);
        c.Finish();

        c.Shared.Hull(gangway + 18f, 0f, 84f, 4f, Palette.Shade(c.Palette.Containers[0], 0.6f), solid: false);
        c.WideCamera(deck - 4f, deck + 84f, 17f);
        var y = c.GroundAt(deck);
        for (var k = 0; k < 3; k++)
        {
            var z = deck + 6f + (k * 26f);
            c.Easy.Ramp(z, y, 6f, 1.2f);
            c.Easy.Container(z + 6f, y, 6f, 1.2f, k);
            c.Easy.Ramp(z + 12f, y, -6f, 1.2f);
            c.Medium.Ramp(z, y, 7f, 2.6f);
            c.Medium.Container(z + 7f, y, 6f, 2.6f, k);
            c.Medium.Ramp(z + 13f, y + 2.6f, 2f, 0.3f);
            c.Medium.Container(z + 15f, y, 5f, 1.3f, k + 1);
            c.Medium.Ramp(z + 20f, y, -5f, 1.3f);
            c.Hard.Ramp(z, y, 7f, 2.6f);
            c.Hard.Container(z + 7f, y, 6f, 2.6f, k);
            c.Hard.KickerEndingAt(z + 13f, y + 2.6f, 0.5f, 18f);
            c.Hard.Container(z + 17f, y, 6f, 2.6f, k + 1);
            c.Hard.Ramp(z + 23f, y, -7f, 2.6f);
        }

        c.Hard.SwingingLoad(deck + 58f, y, 9f, 4f, degrees: 55f, speed: 1.2f, paint: 3);
    }
}
