namespace ThrottleRidge.Tools.LevelTool.Levels;

// The working harbour's set pieces: basins of real water, crane decks that carry the bike over them, belts along
// the quays and loads swinging from the cranes.
internal sealed partial class Course
{
    /// <summary>
    /// A basin of harbour water <paramref name="width"/> long between quays, its surface 1.2 m under the lip: it
    /// floats what falls in and drowns the rider. The variants' ways over it are a <see cref="Crossing"/>'s.
    /// </summary>
    public (float From, float To) Basin(float width, float kickerHeight, float kickerDegrees, float mediumDeck = 0.45f)
    {
        var lip = Y;
        var span = Crossing(PitFill.Sea, width, 0f, kickerHeight, kickerDegrees, mediumDeck);
        Shared.Pool(span.From, lip - 1.2f, width, 2.4f);
        return span;
    }

    /// <summary>
    /// A basin <paramref name="width"/> long crossed on crane decks that travel to and fro over it on the level's clock,
    /// the bike riding along on them: easy's deck spans nearly the whole basin and moves a metre, medium's moves
    /// <paramref name="travel"/> metres and leaves that much open at one end or the other, hard's is shorter still
    /// and moves further. A ride times its arrival, or waits on board for the far quay. Water to drown in below.
    /// </summary>
    public (float From, float To) CraneBasin(float width, float travel)
    {
        var lip = Y;
        var (from, to) = Hazard(PitFill.Sea, width, 0f);
        Shared.Pool(from, lip - 1.2f, width, 2.4f);
        WideCamera(from - 12f, to + 12f, 17f);
        Carrier(Easy, from, to, lip, 1f);
        Carrier(Medium, from, to, lip, travel);
        Carrier(Hard, from, to, lip, travel * 1.6f);
        return (from, to);
    }

    /// <summary>
    /// A quay 44 m long from <paramref name="from"/> where a belt carries the bike on, then one runs against it, under
    /// loads swinging from the cranes: easy's hangs high enough to pass under, medium's and hard's low enough to hit.
    /// </summary>
    public void BeltQuay(float from, float y, float toughness, int paint)
    {
        Shared.Conveyor(from + 2f, y, 10f, 3f);
        Medium.Conveyor(from + 18f, y, 8f, -1f - toughness);
        Hard.Conveyor(from + 18f, y, 8f, -1.5f - (toughness * 1.5f));
        Easy.SwingingLoad(from + 32f, y, 6.5f, 3f, paint: paint);
        Medium.SwingingLoad(from + 32f, y, 5.6f, 3.6f, degrees: 60f, paint: paint);
        Hard.SwingingLoad(from + 30f, y, 5.6f, 3.8f, degrees: 60f, speed: 1.3f + (toughness * 0.3f), paint: paint);
        Hard.SwingingLoad(from + 39f, y, 5.6f, 3.8f, degrees: 60f, speed: 1.1f, paint: paint + 1);
        WideCamera(from - 4f, from + 44f, 15f);
    }

    /// <summary>A crane deck over (<paramref name="from"/>, <paramref name="to"/>) touching the near quay at the level's start, travelling <paramref name="travel"/> metres.</summary>
    private static void Carrier(PieceSet set, float from, float to, float lip, float travel)
    {
        var length = to - from + 0.4f - travel;
        var near = from - 0.2f + (length / 2f);
        set.CraneCarrier(near, lip, length, near + travel);
    }
}
