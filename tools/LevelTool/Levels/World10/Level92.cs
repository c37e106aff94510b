namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Rock Ledges": the gully where the mountain's rock breaks out in ledges. A staircase of ledges up (ramped in easy,
/// stepped in medium, tall steps in hard), a rock fall across the path at the top and the gap over the gully.
/// </summary>
internal sealed class Level92 : ILevelDescription
{
    public int Number => 92;

    public (int Min, int Max) Timing => (57, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var flight = 0; flight < 2; flight++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var stairs = c.Z;
            var y = c.Y;
            c.Flat(40f);
            c.WideCamera(stairs - 4f, stairs + 40f, 15f);
            var easyTop = c.Easy.BlockSteps(stairs + 2f, y, 5, 0.22f, 3.8f);
            c.Easy.Ramp(stairs + 21f, y, -8f, easyTop - y);
            var mediumTop = c.Medium.BlockSteps(stairs + 2f, y, 5, 0.3f, 3.6f);
            c.Medium.Ramp(stairs + 20f, y, -7f, mediumTop - y);
            c.Hard.BlockSteps(stairs + 2f, y, 6, 0.38f, 3.2f);
            var fall = c.Z;
            c.Flat(34f);
            c.BombField(fall, 34f, 0.6f + (flight * 0.2f));
            c.Flat(22f);
            c.Crossing(PitFill.Sky, 8f + flight, 1f, 1.1f, 23f);
            c.Flat(14f);
        }

        c.SummitRun(5, 0.65f);
        c.Finish();
    }
}
