namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Fire Vents": high on the mountain the old volcano still breathes: lava vents cut the track, bombs lie on the
/// ledges, and basalt steps climb between them, the Lava Fields' dangers in thin cold air. Steam vents puff across the
/// path in medium and hard (their up-draught lifts the bike), a live bomb waits among them in hard, hot air rises out
/// of the last lava crossing, and the run goes on over a second field of vents.
/// </summary>
internal sealed class Level96 : ILevelDescription
{
    public int Number => 96;

    public (int Min, int Max) Timing => (62, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 6f);
        c.Flat(10f);
        c.LavaRun(5, 0.8f);
        Vents(c);
        var lip = c.Y;
        var (from, to) = c.Crossing(PitFill.Lava, 9f, 1.5f, 1.2f, 23f, 0.4f);
        c.Shared.Updraught(from, lip - 4f, to - from, 8f, 3f);
        c.Flat(12f);
        c.LavaRun(3, 0.9f, 1);
        c.SummitRun(5, 0.8f, 3);
        c.Finish();
    }

    /// <summary>The steam field: vents across the path that lift what rides over them.</summary>
    private static void Vents(Course c)
    {
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(14f);
        var field = c.Z;
        var y = c.Y;
        c.Flat(36f);
        c.Easy.SteamVent(field + 18f, y, 8f);
        c.Medium.SteamVent(field + 10f, y, 11f);
        c.Medium.SteamVent(field + 24f, y, 11f);
        c.Hard.SteamVent(field + 8f, y, 13f);
        c.Hard.SteamVent(field + 18f, y, 13f, 1.5f);
        c.Hard.Bomb(field + 28f, y, 3f);
        c.Shared.Barrel(field + 4f, y, -2.6f);
    }
}
