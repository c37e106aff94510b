namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Root Cellar": down a steep, root-laced bank in drops, through a hollow of whoops and wet logs, and up the
/// far side onto a ridge of stumps.
/// </summary>
internal sealed class Level45 : ILevelDescription
{
    public int Number => 45;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var bank = c.Z;
        c.FarView();
        c.Flat(6f);
        c.Step(-1.4f);
        c.Slope(12f, -1f);
        c.Flat(8f);
        c.Step(-1.6f);
        c.Slope(12f, -1f);
        c.Flat(12f);
        var hollow = c.Z;
        c.Whoops(4, 10f, 0.8f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(12f);
        c.Slope(20f, 3f);
        c.Flat(12f);
        c.Gap(9f, 1.5f, 1.3f, 25f);
        c.Slope(12f, -1.5f);
        c.Flat(14f);
        c.Stretch(11, 0.90f);
        c.Finish();

        c.WideCamera(bank - 4f, bank + 54f, 15f);
        var y = c.GroundAt(hollow + 42f);
        c.Medium.WetLog(hollow + 46f, y, 0.2f);
        c.Hard.WetLog(hollow + 44f, y, 0.25f);
        c.Hard.WetLog(hollow + 52f, y, 0.25f);
        c.Hard.WetLog(bank + 24f, c.GroundAt(bank + 24f), 0.22f);

        // The first turning bar across the trail, in the hollow (hard); mud and a stream at the bottom of the bank.
        c.Hard.Turnstile(hollow + 36f, c.GroundAt(hollow + 36f), 2.6f, 1.5f);
        c.Medium.MudPatch(hollow + 38f, c.GroundAt(hollow + 38f), 6f, 3f);
        c.Shared.Stream(bank + 40f, c.GroundAt(bank + 40f), 10f, 20f, 10f);
    }
}
