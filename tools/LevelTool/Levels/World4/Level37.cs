namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// "Ramp Park": the drivers' playground at the back of the yard: steel kicker to steel landing, three in a row,
/// each gap wider, and wrecks to finish.
/// </summary>
internal sealed class Level37 : ILevelDescription
{
    public int Number => 37;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Stretch(3, 0.75f);
        c.Checkpoint();
        c.Flat(12f);
        var park = c.Z;
        c.Flat(80f);
        c.Checkpoint();
        c.Flat(12f);
        var wrecks = c.Z;
        c.Flat(30f);
        c.Stretch(9, 1.00f);
        c.Finish();

        var y = c.GroundAt(park);
        c.WideCamera(park - 4f, park + 82f, 16f);
        foreach (var (set, k) in c.Variants)
        {
            var height = 1f + (k * 0.3f);
            for (var i = 0; i < 3; i++)
            {
                var z = park + 4f + (i * 26f);
                var gap = 3f + (i * 1f) + (k * 1.5f);
                set.SteelRamp(z, y, 6f, height);
                set.SteelRamp(z + 6f + gap, y, -8f, height);
            }
        }

        y = c.GroundAt(wrecks);
        c.Medium.SteelRamp(wrecks + 4f, y, 6f, 1.3f);
        c.Medium.Wreck(wrecks + 12f, y, 1.3f, 2);
        c.Medium.SteelRamp(wrecks + 14f, y, -6f, 1.3f);
        c.Hard.SteelRamp(wrecks + 4f, y, 6f, 1.6f);
        c.Hard.Wreck(wrecks + 12f, y, 1.6f, 2);
        c.Hard.Wreck(wrecks + 19f, y, 1.6f, 0);
        c.Hard.SteelRamp(wrecks + 21f, y, -8f, 1.6f);

        // Springs between the ramps and a ball over the wrecks.
        c.Shared.SpringPad(park + 72f, y);
        c.Medium.Conveyor(park - 10f, c.GroundAt(park - 10f), 8f, -1f);
        c.Hard.Conveyor(park - 10f, c.GroundAt(park - 10f), 8f, -2f);
        c.Hard.WreckingBall(wrecks + 27f, c.GroundAt(wrecks + 27f), 6f, 4.2f, 40f, 1.6f);
    }
}
