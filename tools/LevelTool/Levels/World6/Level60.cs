namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Caldera", the world's showpiece: the long climb to the rim of the volcano, the view over its lake of fire,
/// then across it: a slab causeway in easy, broken causeways in medium, and in hard two great jumps from the rim to
/// the island of black rock in the middle and on to the far shore, all on the hot air rising off the lake, before
/// the descent through the bomb field and its vents to the last channel, which throws bombs.
/// </summary>
internal sealed class Level60 : ILevelDescription
{
    public int Number => 60;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(16f);
        c.Crossing(PitFill.Lava, 5f, 0f, 0.9f, 20f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        var climb = c.Z;
        c.Slope(26f, 4f);
        c.Slope(26f, 5f);
        c.Flat(10f);
        c.Slope(24f, 4f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.FarView();
        c.Flat(8f);
        c.Thermal(13f, 3f, 3.5f, 1.4f, 25f, 0.4f);
        c.Slope(14f, -1f);
        var island = c.Z;
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(12f);
        c.Thermal(15f, 3f, 4f, 1.5f, 26f, 0.4f);
        c.Slope(20f, -3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(12f);
        var descent = c.Z;
        c.Slope(24f, -4f);
        c.Whoops(3, 10f, 0.7f);
        c.Slope(20f, -3f);
        c.Flat(20f);
        c.BombChannel(10f, 1f);
        c.Flat(30f);
        c.EruptionRun(4, 1.0f);
        c.Finish();

        c.WideCamera(climb, climb + 86f, 16f);
        c.FireVents(descent, 28f, 0.9f);
        c.WideCamera(island - 30f, island + 50f, 17f);
        var y = c.GroundAt(island);
        c.Hard.LavaBomb(island + 8f, y, 0.35f);
        for (var z = descent + 30f; z < descent + 56f; z += 9f)
        {
            c.Medium.LavaBomb(z, c.GroundAt(z), 0.33f);
            c.Hard.LavaBomb(z - 3f, c.GroundAt(z - 3f), 0.42f);
        }
    }
}
