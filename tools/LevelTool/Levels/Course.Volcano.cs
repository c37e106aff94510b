namespace ThrottleRidge.Tools.LevelTool.Levels;

// The live volcano's set pieces: lava channels crossed on a hot up-draught or throwing bombs up out of the lava,
// rows of fire vents, and the run of pieces that mixes them with the plain's.
internal sealed partial class Course
{
    /// <summary>
    /// A lava channel <paramref name="width"/> long with a hot up-draught over it, pushing up at
    /// <paramref name="lift"/> m/s² from the lava to 8 m over the lip: a jump over it floats further than it would.
    /// The variants' ways over it are a <see cref="Crossing"/>'s.
    /// </summary>
    public (float From, float To) Thermal(float width, float drop, float lift, float kickerHeight, float kickerDegrees, float mediumDeck = 0.45f)
    {
        var lip = Y;
        var span = Crossing(PitFill.Lava, width, drop, kickerHeight, kickerDegrees, mediumDeck);
        Shared.Updraught(span.From - 0.5f, lip - drop - 3f, width + 1f, 11f + drop, lift);
        return span;
    }

    /// <summary>
    /// A lava channel <paramref name="width"/> long and 6 m deep that throws a bomb up out of its lava and takes it back
    /// every few seconds: easy rides a slab over a quiet channel; medium rides half a slab, then flies the rest past a
    /// bomb; hard jumps the whole channel from a kicker through the bomb's rise, its bomb climbing higher.
    /// </summary>
    public (float From, float To) BombChannel(float width, float toughness)
    {
        var lip = Y;
        var (from, to) = Hazard(PitFill.Lava, width, 0f, 6f);
        Deck(Easy, PitFill.Lava, from - 0.3f, lip, to + 0.3f, lip, lip - 6f);
        Deck(Medium, PitFill.Lava, from - 0.3f, lip, from + (width * 0.4f), lip, lip - 6f);
        Hard.KickerEndingAt(from, lip, 0.8f + (toughness * 0.5f), 20f + (toughness * 4f));
        Medium.EruptingBomb(from + (width * 0.72f), lip - 3.3f, lip + 0.4f);
        Hard.EruptingBomb(from + (width * 0.5f), lip - 3.3f, lip + 2f + (toughness * 0.8f));
        WideCamera(from - 12f, to + 12f);
        return (from, to);
    }

    /// <summary>
    /// Vents breathing fire over up-draughts along the ground from <paramref name="from"/>: gentle puffs in easy,
    /// stronger ones closer together in hard, among fallen bombs, each throwing the bike's wheels up as it rides over.
    /// </summary>
    public void FireVents(float from, float length, float toughness)
    {
        for (var z = from + 10f; z < from + length - 6f; z += 16f)
        {
            Easy.FireVent(z, GroundAt(z), 10f);
        }

        for (var z = from + 8f; z < from + length - 5f; z += 12f)
        {
            Medium.FireVent(z, GroundAt(z), 12f + (toughness * 3f));
        }

        var k = 0;
        for (var z = from + 7f; z < from + length - 4f; z += 9f - (toughness * 1.5f), k++)
        {
            Hard.FireVent(z, GroundAt(z), 13f + (toughness * 5f));
            if (k % 2 == 1)
            {
                Hard.LavaBomb(z + 3.5f, GroundAt(z + 3.5f), 0.35f + (toughness * 0.08f));
            }
        }
    }

    /// <summary>
    /// A run of <paramref name="features"/> pieces of the live volcano chosen by the level's own seed: the plain's
    /// pieces (a bomb field, a lava channel, a terrace, a staircase) and the volcano's own (a row of fire vents, a
    /// channel on a hot up-draught, a channel throwing up bombs), a checkpoint before every second one; obstacles grow with
    /// <paramref name="toughness"/> (0 to 1).
    /// </summary>
    public void EruptionRun(int features, float toughness, int salt = 0)
    {
        SetPieceRun(features, 149, salt, (pick, _, at, _) =>
        {
            var choice = pick.Next(7);
            switch (choice)
            {
                case 4:
                    var length = 40f + (pick.NextSingle() * 10f);
                    Flat(length);
                    FireVents(at, length, toughness);
                    break;
                case 6:
                    Flat(8f);
                    BombChannel(7f + (toughness * 4f) + (pick.NextSingle() * 2f), toughness);
                    Flat(16f);
                    break;
                case 5:
                    Slope(12f, 1.5f);
                    Flat(10f);
                    Thermal(8f + (toughness * 5f) + (pick.NextSingle() * 2f), 1f, 3f + (toughness * 2f), 0.9f + (toughness * 0.5f), 20f + (toughness * 4f));
                    Slope(14f, -0.5f);
                    Flat(12f);
                    break;
                default:
                    LavaPiece(pick, choice, toughness);
                    break;
            }
        });
    }
}
