namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "Avalanche Run": a fast descent over a slope of debris — drifts and snowed-in logs — with ice on the
/// run-out before the gap.
/// </summary>
internal sealed class Level27 : ILevelDescription
{
    public int Number => 27;

    public (int Min, int Max) Timing => (54, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(30f, 6f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        var debris = c.Z;
        c.Slope(30f, -2.5f);
        c.Slope(30f, -2.5f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        var runout = c.Z;
        c.Flat(24f);
        c.IcyGap(10f, 1.5f, 1.4f, 25f);
        c.Slope(14f, -1.5f);
        c.Flat(14f);
        c.Stretch(10, 0.95f);
        c.Finish();

        c.WideCamera(debris, debris + 64f, 15f);
        foreach (var (set, k) in c.Variants)
        {
            for (var i = 0; i <= k; i++)
            {
                var z = debris + 10f + (i * 17f);
                set.Drift(z, c.GroundAt(z), 0.6f + (k * 0.25f), 7f);
            }
        }

        c.Medium.Log(debris + 50f, c.GroundAt(debris + 50f), 0.2f);
        c.Hard.Log(debris + 46f, c.GroundAt(debris + 46f), 0.25f);
        c.Hard.Log(debris + 54f, c.GroundAt(debris + 54f), 0.25f);
        var ground = c.AllGround();
        c.Easy.Ice(ground, runout + 2f, runout + 8f);
        c.Medium.Ice(ground, runout + 2f, runout + 14f);
        c.Hard.Ice(ground, runout + 1f, runout + 20f);

        // Mines the avalanche uncovered on the run-out (flagged), a fence at the top of the slope.
        c.Shared.Fence(debris + 2f, c.GroundAt(debris + 2f));
        c.Medium.Mine(runout + 18f, c.GroundAt(runout + 18f));
        c.Hard.Mine(runout + 12f, c.GroundAt(runout + 12f));
        c.Hard.Mine(debris + 35f, c.GroundAt(debris + 35f));
    }
}
