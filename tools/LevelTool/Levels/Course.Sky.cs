namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>The kinds of way across a gap in the sky.</summary>
internal enum SkyDeck
{
    Rope,
    Truss,
    Arch,
    Stones,
}

// Set pieces of the Sky Bridges that shape the shared course.
internal sealed partial class Course
{
    /// <summary>
    /// A gap in the sky <paramref name="width"/> long, the far island <paramref name="drop"/> lower, with the
    /// variants' ways over: easy the whole way on <paramref name="deck"/>, medium the same with its middle gone (a
    /// hop), hard only a kicker at the edge (with stones, 3 m stones <paramref name="hardStoneGap"/> apart to hop).
    /// </summary>
    public (float From, float To) SkyCrossing(SkyDeck deck, float width, float drop, float kickerHeight, float kickerDegrees, float hardStoneGap = 3f)
    {
        var lip = Y;
        var (from, to) = Hazard(PitFill.Sky, width, drop);
        var far = lip - drop;
        var hole = MathF.Min(width * 0.4f, 2.5f + (width * 0.15f));
        var middle = (from + to) / 2f;
        switch (deck)
        {
            case SkyDeck.Rope:
                Easy.RopeBridge(from - 0.3f, lip, to + 0.3f, far, MathF.Min(0.8f, width * 0.05f));
                Medium.RopeBridge(from - 0.3f, lip, middle - (hole / 2f), Lerp(lip, far, 0.5f) + 0.2f, 0.2f);
                Medium.RopeBridge(middle + (hole / 2f), Lerp(lip, far, 0.5f), to + 0.3f, far, 0.2f);
                break;
            case SkyDeck.Truss:
                Easy.Girder(from - 0.3f, lip, to + 0.3f, far);
                Medium.Girder(from - 0.3f, lip, middle - (hole / 2f), lip + 0.3f);
                Medium.Girder(middle + (hole / 2f), Lerp(lip, far, 0.6f), to + 0.3f, far);
                break;
            case SkyDeck.Arch:
                // From lip to lip: an arch level at the higher side would stand as a wall before a higher island.
                Easy.Arch(from - 0.3f, lip, to + 0.3f, far, MathF.Min(2f, width * 0.12f));
                Medium.Arch(from - 0.3f, middle - (hole / 2f) + 2f, lip, 1.2f);
                Medium.Arch(middle + (hole / 2f) - 2f, to + 0.3f, far, 1.2f);
                break;
            default:
                for (var z = from - 0.3f; z < to; z += 4f)
                {
                    Easy.Stone(z, MathF.Min(to + 0.3f, z + 4f), Lerp(lip, far, (z - from) / width));
                }

                for (var z = from - 0.3f; z < to - 2f; z += 5.5f)
                {
                    Medium.Stone(z, z + 3.5f, Lerp(lip, far, (z - from) / width));
                }

                break;
        }

        if (deck == SkyDeck.Stones)
        {
            for (var z = from + hardStoneGap - 0.5f; z < to - 3.5f; z += 3f + hardStoneGap)
            {
                Hard.Stone(z, z + 3f, Lerp(lip, far, (z - from) / width));
            }
        }
        else
        {
            Hard.KickerEndingAt(from, lip, kickerHeight, kickerDegrees);
        }

        WideCamera(from - 12f, to + 12f, 16f);
        return (from, to);
    }

    /// <summary>
    /// A run of <paramref name="features"/> island hops chosen by the level's own seed (rope, truss, arch or stones
    /// over the gap; a climb or a drop to the next island), a checkpoint before every second one; gaps grow with
    /// <paramref name="toughness"/> (0 to 1).
    /// </summary>
    public void SkyRun(int features, float toughness, int salt = 0)
    {
        var pick = new Random((Number * 149) + salt);
        for (var i = 0; i < features; i++)
        {
            if (i % 2 == 0)
            {
                Flat(10f);
                Checkpoint();
            }

            Flat(14f + (pick.NextSingle() * 8f));
            var deck = (SkyDeck)pick.Next(4);
            var width = 6f + (toughness * 6f) + (pick.NextSingle() * 2f);
            var drop = (pick.NextSingle() - 0.4f) * 2f;
            if (deck == SkyDeck.Stones)
            {
                // Stepping stones only ever step down: a stone higher than the last would be a wall.
                drop = MathF.Abs(drop);
            }

            SkyCrossing(deck, width, drop, 0.8f + (toughness * 0.6f) + MathF.Max(0f, -drop * 0.4f), 21f + (toughness * 4f));
            var landing = Z;
            Flat(12f);

            // Cairns on the far island: a landing to hold, not just a jump to fly.
            Medium.Boulder(landing + 8f, Y, 0.28f + (toughness * 0.06f));
            Hard.Boulder(landing + 5f, Y, 0.34f + (toughness * 0.1f));
            Hard.Boulder(landing + 9f, Y, 0.3f + (toughness * 0.1f));
            if (pick.Next(3) == 0)
            {
                Whoops(2, 10f, 0.5f + (toughness * 0.3f));
            }
            else
            {
                Hill(24f, 1.5f + (toughness * 1.5f));
            }
        }

        Flat(14f);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
