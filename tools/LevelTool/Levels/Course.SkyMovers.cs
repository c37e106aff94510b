namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>The ways over a gap in the sky that move, fall or throw.</summary>
internal enum SkyMover
{
    /// <summary>A cable car running to and fro across the gap.</summary>
    CableCar,

    /// <summary>A plank bridge hung from a beam, swaying across in easy and swinging along the course after.</summary>
    Swing,

    /// <summary>Loose planks that fall a moment after a wheel first touches them.</summary>
    FallingPlanks,

    /// <summary>A launch pad that throws the bike across; hard jumps it from a kicker on an up-draught.</summary>
    LaunchPad,
}

// Moving set pieces of the Sky Bridges, used again on the Ridge Summit.
internal sealed partial class Course
{
    /// <summary>How far a swinging bridge hangs below its beam.</summary>
    private const float SwingRope = 7f;

    /// <summary>
    /// A gap in the sky (or a pit of <paramref name="fill"/>) <paramref name="width"/> long, the far side level,
    /// crossed by <paramref name="mover"/>: easy the gentlest form of it, medium and hard faster, longer or with less
    /// to ride, more so with <paramref name="toughness"/> (0 to 1). A wide camera shows the whole crossing.
    /// </summary>
    public (float From, float To) MovingCrossing(SkyMover mover, float width, float toughness, PitFill fill = PitFill.Sky)
    {
        var lip = Y;
        var (from, to) = Hazard(fill, width, 0f);
        var middle = (from + to) / 2f;
        switch (mover)
        {
            case SkyMover.CableCar:
                // The car is the gap less its travel long, so the gap left to hop is its travel.
                foreach (var (set, travel) in (ReadOnlySpan<(PieceSet, float)>)[(Easy, 1f), (Medium, 1.8f + toughness), (Hard, 2.6f + (1.4f * toughness))])
                {
                    set.CableCar(from, lip, width - travel, travel);
                }

                break;
            case SkyMover.Swing:
                Easy.SwingingBridge(middle, lip, width - 0.3f, SwingRope, 5f, 1.1f, along: false);
                SwingAlong(Medium, middle, lip, width, 7f, 1.2f);
                SwingAlong(Hard, middle, lip, width, 9f + toughness, 1.3f + (toughness * 0.2f));
                break;
            case SkyMover.FallingPlanks:
                Planks(Easy, from, to, lip, 2.5f, 0f);
                Planks(Medium, from, to, lip, 0.8f, 0f);
                Planks(Hard, from, to, lip, 0.45f, 1.4f + toughness);
                break;
            default:
                // Easy and medium are thrown onto the far island (medium shorter, onto its edge); hard flies a kicker
                // on the up-draught that rises out of the gap.
                Easy.LaunchPad(from - 5f, lip, to + 7f, lip, 1.3f);
                Medium.LaunchPad(from - 4f, lip, to + 3f, lip, 1.1f);
                Hard.KickerEndingAt(from, lip, 1f + (toughness * 0.3f), 22f + (toughness * 3f));
                Hard.Updraught(from, lip - 8f, width, 14f, 3.5f);
                break;
        }

        WideCamera(from - 12f, to + 12f, 16f);
        return (from, to);
    }

    /// <summary>
    /// An up-draught of <paramref name="lift"/> m/s² rising out of the cloud through a gap just laid (the cursor on
    /// its far side) and 4 m above it, its streaks in view from the island before it: it carries a jump further
    /// but never floats the bike (9.81 would).
    /// </summary>
    public void RisingAir((float From, float To) gap, float lift) => Shared.Updraught(gap.From, Y - 6f, gap.To - gap.From, 10f, lift);

    /// <summary>
    /// A bridge swinging ±<paramref name="degrees"/> along the course in a gap <paramref name="width"/> long: short
    /// enough that at the end of a swing it comes within 0.3 m of one lip (leaving the rest to hop at the other), and
    /// resting low enough that its rising end never stands above the lip as a wall.
    /// </summary>
    private static void SwingAlong(PieceSet set, float middle, float lip, float width, float degrees, float speed)
    {
        var angle = degrees * MathF.PI / 180f;
        var length = width - (2f * SwingRope * MathF.Sin(angle)) - 0.6f;
        var rise = (SwingRope * (1f - MathF.Cos(angle))) + (length / 2f * MathF.Sin(angle));
        set.SwingingBridge(middle, lip - rise, length, SwingRope, degrees, speed, along: true);
    }

    /// <summary>
    /// Falling planks across the gap, each falling <paramref name="delay"/> s after its first touch, with a hole of
    /// <paramref name="hole"/> m in the middle. They stand a little apart, and clear of the islands' ends, so that no
    /// plank's volume is set off by a neighbour or the ground before a wheel comes.
    /// </summary>
    private static void Planks(PieceSet set, float from, float to, float lip, float delay, float hole)
    {
        const float Apart = 0.2f;
        var middle = (from + to) / 2f;
        for (var z = from + Apart; z < to - Apart - 0.5f;)
        {
            var end = MathF.Min(to - Apart, z + 2.5f);
            if (hole > 0f && z < middle + (hole / 2f) && end > middle - (hole / 2f))
            {
                // Cut the plank short of the hole, and start the next one past it.
                if (z < middle - (hole / 2f) - 0.5f)
                {
                    set.FallingDeck(z, lip, middle - (hole / 2f) - z, delay);
                }

                z = middle + (hole / 2f);
                continue;
            }

            set.FallingDeck(z, lip, end - z, delay);
            z = end + Apart;
        }
    }
}
