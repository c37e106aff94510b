namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// "Dry Falls": down the canyon in a staircase of rock drops where a river once fell, each landing on a sandy
/// slope; at the bottom, a ravine to cross and a climb back out.
/// </summary>
internal sealed class Level15 : ILevelDescription
{
    public int Number => 15;

    public (int Min, int Max) Timing => (46, 78);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Slope(24f, 4f);
        c.Slope(20f, 4f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        var falls = c.Z;
        c.FarView();
        c.Flat(6f);
        c.Step(-1.6f);
        c.Slope(12f, -1.2f);
        c.Flat(8f);
        c.Step(-1.8f);
        c.Slope(12f, -1.2f);
        c.Flat(8f);
        c.Step(-2f);
        c.Slope(14f, -1.5f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(12f);
        c.Gap(9f, 0.5f, 1.3f, 24f);
        c.Slope(14f, -1f);
        c.Flat(10f);
        var climb = c.Z;
        c.Slope(20f, 3f);
        c.Flat(20f);
        c.Slope(20f, -3f);
        c.Flat(12f);
        c.Stretch(7, 0.80f);
        c.Finish();

        c.WideCamera(falls - 6f, falls + 80f, 15f);
        c.Shared.Arch(falls + 50f, c.GroundAt(falls + 50f));
        var y = c.GroundAt(climb + 22f);
        c.Medium.Ledge(climb + 24f, y, 0.7f, 6f, 3f);
        c.Hard.Ledge(climb + 22f, y, 1.1f, 5f, 2.5f);
        c.Hard.Boulder(climb + 10f, c.GroundAt(climb + 10f), 0.45f);

        // The first launch pad: at the foot of the falls, it throws the bike up onto the rock shelf, its target in view.
        var pad = c.GroundAt(climb + 2f);
        c.Shared.LaunchPad(climb + 2f, pad, climb + 24f, c.GroundAt(climb + 24f), 1.2f);
        c.Shared.Barrel(falls + 22f, c.GroundAt(falls + 22f), -2.6f);
        c.Hard.Barrel(falls + 42f, c.GroundAt(falls + 42f));
        c.Medium.Fence(falls + 62f, c.GroundAt(falls + 62f));
        c.Hard.Fence(falls + 60f, c.GroundAt(falls + 60f), 1.3f);
    }
}
