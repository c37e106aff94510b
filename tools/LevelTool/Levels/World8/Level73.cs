namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Fire Escape": down the side of a tall block on its fire-escape landings, a drop from each to the next, into the
/// alley, where a crate drops off the last landing as the bike comes (medium and hard); then up the next block's
/// stairs (gentle steps in easy, tall ones in hard) and along its roof.
/// </summary>
internal sealed class Level73 : ILevelDescription
{
    public int Number => 73;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RoofRun(2, 0.35f);
        c.Checkpoint();
        c.Flat(8f);
        c.FarView();
        var escape = c.Z;
        for (var k = 0; k < 6; k++)
        {
            c.Flat(7f);
            c.Slope(3f, -0.3f);
            c.Step(-1.1f);
        }

        c.Flat(20f);
        c.Medium.DropBlock(c.Z - 12f, c.Y, 1f, 4f, 8f);
        c.Hard.DropBlock(c.Z - 14f, c.Y, 1.1f, 4f, 6f);
        c.Checkpoint();
        c.Flat(12f);
        var stairs = c.Z;
        var y = c.Y;
        c.Flat(44f);
        var easyTop = c.Easy.BlockSteps(stairs + 4f, y, 6, 0.25f, 3.5f);
        c.Medium.BlockSteps(stairs + 4f, y, 6, 0.32f, 3.5f);
        c.Hard.BlockSteps(stairs + 4f, y, 6, 0.4f, 3.2f);
        c.Easy.Ramp(stairs + 25f, y, -10f, easyTop - y);
        c.Medium.Ramp(stairs + 25f, y, -8f, 1.92f);
        c.WideCamera(escape - 4f, stairs + 44f, 16f);
        c.Flat(10f);
        c.Checkpoint();
        c.Flat(10f);
        c.Crossing(PitFill.Street, 7f, 0f, 1f, 22f);
        c.Flat(16f);
        c.RoofRun(7, 0.5f, 1);
        c.Finish();
    }
}
