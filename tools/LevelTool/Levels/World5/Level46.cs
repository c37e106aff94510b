namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Log Bridge": the long bridge of lashed logs across the river gorge (spans missing in medium and hard), then
/// the climb through the pines.
/// </summary>
internal sealed class Level46 : ILevelDescription
{
    public int Number => 46;

    public (int Min, int Max) Timing => (58, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(2, 0.8f);
        c.Checkpoint();
        c.Flat(16f);
        var gorge = c.Z;
        var lip = c.Y;
        var (_, to) = c.Pit(40f, 0f, 8f);
        c.WideCamera(gorge - 10f, to + 10f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var climb = c.Z;
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Slope(20f, -3f);
        c.Flat(12f);
        c.Stretch(10, 0.95f);
        c.Finish();

        var foot = lip - 8f;
        c.Easy.Bridge(gorge - 0.3f, lip, gorge + 20f, lip + 0.8f, foot);
        c.Easy.Bridge(gorge + 20f, lip + 0.8f, to + 0.3f, lip, foot);
        c.Medium.Bridge(gorge - 0.3f, lip, gorge + 15f, lip + 1f, foot);
        c.Medium.Bridge(gorge + 20f, lip + 0.6f, to + 0.3f, lip, foot);
        c.Hard.Bridge(gorge - 0.3f, lip, gorge + 12f, lip + 1.2f, foot);
        c.Hard.Bridge(gorge + 18f, lip + 0.5f, gorge + 26f, lip + 0.5f, foot);
        c.Hard.Bridge(gorge + 32f, lip, to + 0.3f, lip, foot);
        var y = c.GroundAt(climb + 22f);
        c.Medium.WetLog(climb + 26f, y, 0.2f);
        c.Hard.WetLog(climb + 24f, y, 0.25f);
        c.Hard.WetLog(climb + 30f, y, 0.25f);

        // The bridge's middle span in medium is a loose deck that falls soon after the bike touches it; mud on the climb.
        c.Medium.FallingDeck(gorge + 15f, lip + 0.8f, 5f, 0.8f);
        c.Hard.FallingDeck(gorge + 26f, lip + 0.3f, 6f, 0.5f);
        c.Shared.MudPatch(climb + 34f, c.GroundAt(climb + 34f), 5f, 2f);
        c.Hard.MudPatch(climb + 2f, c.GroundAt(climb + 2f), 6f, 3f);
    }
}
