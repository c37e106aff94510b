namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Bog Crossing": across the bog on a causeway of logs and stumps, wet logs and a fallen trunk in the way, and
/// the deep channel at its end.
/// </summary>
internal sealed class Level49 : ILevelDescription
{
    public int Number => 49;

    public (int Min, int Max) Timing => (62, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(2, 0.85f);
        c.Checkpoint();
        c.Flat(12f);
        var bog = c.Z;
        c.Flat(60f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(11f, 1f, 1.5f, 26f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 1.00f);
        c.Finish();

        var y = c.GroundAt(bog);
        c.WideCamera(bog, bog + 60f, 15f);
        c.Easy.WetLog(bog + 10f, y, 0.15f);
        c.Easy.Ramp(bog + 30f, y, 6f, 0.9f);
        c.Easy.Trunk(bog + 36f, y, 8f, 0.9f);
        c.Easy.Ramp(bog + 44f, y, -6f, 0.9f);
        c.Medium.WetLog(bog + 6f, y, 0.2f);
        c.Medium.WetLog(bog + 14f, y, 0.2f);
        c.Medium.Ramp(bog + 30f, y, 6f, 1.3f);
        c.Medium.Trunk(bog + 36f, y, 8f, 1.3f);
        c.Medium.Ramp(bog + 44f, y, -7f, 1.3f);
        c.Hard.WetLog(bog + 5f, y, 0.25f);
        c.Hard.WetLog(bog + 12f, y, 0.25f);
        c.Hard.WetLog(bog + 19f, y, 0.25f);
        c.Hard.Ramp(bog + 28f, y, 6f, 1.6f);
        c.Hard.Trunk(bog + 34f, y, 5f, 1.6f);
        c.Hard.Trunk(bog + 43f, y, 5f, 1.6f);
        c.Hard.Ramp(bog + 48f, y, -8f, 1.6f);

        // The bog itself: mud that thickens from easy to hard, a stream across the causeway.
        c.Easy.MudPatch(bog + 20f, y, 6f, 2f);
        c.Medium.MudPatch(bog + 19f, y, 9f, 3f);
        c.Hard.MudPatch(bog + 22f, y, 5f, 4f);
        c.Shared.Stream(bog + 52f, y, 6f, 15f, 10f);
    }
}
