namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "River Ford": three crossings of the winding river (a plank bridge each in easy), wet logs on the banks
/// between them.
/// </summary>
internal sealed class Level43 : ILevelDescription
{
    public int Number => 43;

    public (int Min, int Max) Timing => (55, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.7f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(6f, 0f, 1f, 22f);
        c.Flat(12f);
        var bank = c.Z;
        c.Flat(24f);
        c.Gap(7f, 0.5f, 1.1f, 23f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(9f, 1f, 1.3f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(11, 0.85f);
        c.Finish();

        var y = c.GroundAt(bank);
        c.Medium.WetLog(bank + 10f, y, 0.2f);
        c.Hard.WetLog(bank + 6f, y, 0.25f);
        c.Hard.WetLog(bank + 14f, y, 0.25f);

        // The fords' streams over the banks: with the rider in easy, against him in hard.
        c.Easy.Stream(bank + 2f, y, 16f, 30f, 10f);
        c.Medium.Stream(bank + 2f, y, 16f, -15f, 10f);
        c.Hard.Stream(bank + 2f, y, 18f, -25f, 10f);
        c.Medium.WetLog(bank + 20f, y, 0.2f);
        c.Hard.WetLog(bank + 20f, y, 0.25f);
    }
}
