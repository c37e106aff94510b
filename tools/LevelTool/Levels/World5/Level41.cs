namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Forest Trail": into the deep woods on a trail of mud and roots, the first wet logs across it, and a root
/// bank to climb.
/// </summary>
internal sealed class Level41 : ILevelDescription
{
    public int Number => 41;

    public (int Min, int Max) Timing => (52, 84);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        var logs = c.Z;
        c.Flat(34f);
        c.Checkpoint();
        c.Flat(12f);
        var bank = c.Z;
        c.Slope(20f, 3f);
        c.Flat(14f);
        c.Slope(20f, -3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(7f, 0.8f, 1.1f, 23f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.80f);
        c.Finish();

        var y = c.GroundAt(logs);
        c.Easy.WetLog(logs + 14f, y, 0.15f);
        c.Medium.WetLog(logs + 10f, y, 0.2f);
        c.Medium.WetLog(logs + 22f, y, 0.2f);
        c.Hard.WetLog(logs + 8f, y, 0.25f);
        c.Hard.WetLog(logs + 16f, y, 0.25f);
        c.Hard.WetLog(logs + 24f, y, 0.25f);
        c.Medium.Log(bank + 24f, c.GroundAt(bank + 24f), 0.2f);
        c.Hard.WetLog(bank + 22f, c.GroundAt(bank + 22f), 0.25f);
        c.Hard.WetLog(bank + 28f, c.GroundAt(bank + 28f), 0.25f);

        // The forest's first mud: a patch at the foot of the root bank, longer and thicker in medium and hard.
        var foot = c.GroundAt(bank + 56f);
        c.Easy.MudPatch(bank + 56f, foot, 5f, 2f);
        c.Medium.MudPatch(bank + 55f, foot, 8f, 3f);
        c.Hard.MudPatch(bank + 54f, foot, 10f, 4f);
    }
}
