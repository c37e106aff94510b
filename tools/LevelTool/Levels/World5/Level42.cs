namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// "Fallen Giant": the giant pine that fell along the trail, ridden on its mossy back from its roots to its
/// crown, then a hollow to cross.
/// </summary>
internal sealed class Level42 : ILevelDescription
{
    public int Number => 42;

    public (int Min, int Max) Timing => (54, 86);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(3, 0.7f);
        c.Checkpoint();
        c.Flat(12f);
        var giant = c.Z;
        c.Flat(44f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(8f, 1f, 1.2f, 24f);
        c.Slope(12f, -1f);
        c.Flat(14f);
        c.Stretch(10, 0.85f);
        c.Finish();

        var y = c.GroundAt(giant);
        c.WideCamera(giant, giant + 44f, 15f);
        c.Easy.Ramp(giant + 2f, y, 7f, 1f);
        c.Easy.Trunk(giant + 9f, y, 16f, 1f);
        c.Easy.Ramp(giant + 25f, y, -7f, 1f);
        c.Medium.Ramp(giant + 2f, y, 7f, 1.5f);
        c.Medium.Trunk(giant + 9f, y, 18f, 1.5f);
        c.Medium.Ramp(giant + 27f, y, -9f, 1.5f);
        c.Hard.Ramp(giant + 2f, y, 6f, 1.8f);
        c.Hard.Trunk(giant + 8f, y, 14f, 1.8f);
        c.Hard.WetLog(giant + 15f, y + 1.8f, 0.2f);
        c.Hard.Trunk(giant + 26f, y, 6f, 1.8f);
        c.Hard.Ramp(giant + 32f, y, -9f, 1.8f);

        // Mud where the giant's crown lies, and a patch before its roots in hard.
        c.Shared.MudPatch(giant + 38f, y, 4f, 2f);
        c.Hard.MudPatch(giant - 8f, y, 6f, 3f);
        c.Medium.WetLog(giant - 7f, y, 0.22f);
        c.Medium.WetLog(giant - 3f, y, 0.22f);
        c.Shared.Coins(giant + 11f, y + 1.5f, 5, 2.5f);
    }
}
