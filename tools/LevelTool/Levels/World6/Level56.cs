namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Cinder Cone": up the loose side of a young cone, steeper as it goes, over the glowing crater at its top (it
/// throws its bombs up in the harder modes) and
/// down the far side in a run of bumps to a lava channel at its foot.
/// </summary>
internal sealed class Level56 : ILevelDescription
{
    public int Number => 56;

    public (int Min, int Max) Timing => (56, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        c.Whoops(3, 11f, 0.6f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(16f);
        var climb = c.Z;
        c.Slope(24f, 3f);
        c.Slope(24f, 5f);
        c.Slope(22f, 6f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(4f);
        c.BombChannel(8f, 0.6f);
        c.Flat(12f);
        c.Slope(20f, -5f);
        var slope = c.Z;
        c.Slope(40f, -4f);
        c.BombField(slope, 40f, 0.6f);
        c.Slope(20f, -5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 6f, 1f, 1f, 22f);
        c.Slope(16f, -2f);
        c.Flat(20f);
        var rocks = c.Z;
        c.Flat(40f);
        c.Hill(30f, 2.5f);
        c.Flat(30f);
        c.EruptionRun(4, 0.6f);
        c.Finish();

        c.WideCamera(climb, climb + 84f, 16f);
        var y = c.GroundAt(rocks);
        c.Easy.LavaBomb(rocks + 20f, y, 0.3f);
        c.Medium.LavaBomb(rocks + 12f, y, 0.36f);
        c.Medium.LavaBomb(rocks + 26f, y, 0.36f);
        c.Hard.Ramp(rocks + 8f, y, 5f, 0.9f);
        c.Hard.LavaBomb(rocks + 16f, y, 0.5f);
        c.Hard.LavaBomb(rocks + 18.5f, y, 0.5f);
        c.Hard.LavaBomb(rocks + 30f, y, 0.45f);
    }
}
