namespace ThrottleRidge.Tools.LevelTool.Levels.World1;

/// <summary>
/// "Old Bridge": the long timber bridge over the gorge. Easy crosses it whole; medium finds a plank missing in the
/// middle; hard finds two spans gone and jumps from deck to deck. Before it, a table and logs; after it, a climb.
/// </summary>
internal sealed class Level08 : ILevelDescription
{
    public int Number => 8;

    public (int Min, int Max) Timing => (44, 75);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var table = c.Z;
        c.Flat(34f);
        c.Slope(16f, 2f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(20f);
        var gorge = c.Z;
        var lip = c.Y;
        var (from, to) = c.Pit(40f, 0f, 8f);
        var foot = lip - 8f;
        c.WideCamera(from - 10f, to + 10f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.Slope(22f, 5f);
        c.Flat(12f);
        var logs = c.Z;
        c.Flat(22f);
        c.Slope(18f, -5f);
        c.Flat(14f);
        c.Whoops(3, 10f, 0.7f);
        c.Flat(22f);
        c.Stretch(5, 0.75f);
        c.Finish();

        c.WideCamera(table + 4f, table + 32f, 14f);
        c.Easy.Table(table + 8f, 0f, 0.8f, 6f, 6f, 6f);
        c.Medium.Table(table + 8f, 0f, 1.4f, 6f, 5f, 7f);
        c.Hard.Table(table + 8f, 0f, 2f, 6f, 4f, 9f);

        // The bridge: decks on trestles, a gentle hump in the middle span.
        c.Easy.Bridge(gorge - 0.3f, lip, gorge + 14f, lip + 0.8f, foot);
        c.Easy.Bridge(gorge + 14f, lip + 0.8f, gorge + 26f, lip + 0.8f, foot);
        c.Easy.Bridge(gorge + 26f, lip + 0.8f, to + 0.3f, lip, foot);
        c.Medium.Bridge(gorge - 0.3f, lip, gorge + 14f, lip + 0.8f, foot);
        c.Medium.Bridge(gorge + 18f, lip + 0.5f, gorge + 26f, lip + 0.5f, foot);
        c.Medium.Bridge(gorge + 26f, lip + 0.5f, to + 0.3f, lip, foot);
        c.Hard.Bridge(gorge - 0.3f, lip, gorge + 12f, lip + 1.2f, foot);
        c.Hard.Bridge(gorge + 18f, lip + 0.4f, gorge + 24f, lip + 0.4f, foot);
        c.Hard.Bridge(gorge + 29f, lip - 0.2f, to + 0.3f, lip - 0.2f, foot);
        // A rotten fence closes the bridge's approach (ride through it); in hard a wrecking ball swings over the top.
        c.Shared.Fence(gorge - 8f, lip);
        var y = c.GroundAt(logs);
        c.Hard.WreckingBall(logs + 19f, y, 6.5f, 4.6f, 35f, 1.3f);
        c.Medium.Log(logs + 10f, y, 0.18f);
        c.Hard.Log(logs + 6f, y, 0.25f);
        c.Hard.Log(logs + 14f, y, 0.25f);
    }
}
