namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Water Towers": the old factory roofs, where the water tanks stand on timber stilts. Easy rides round their feet;
/// medium rides up onto the low tank decks; hard climbs onto the tall ones and jumps from tank to tank.
/// </summary>
internal sealed class Level77 : ILevelDescription
{
    public int Number => 77;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var yard = 0; yard < 3; yard++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var z = c.Z;
            var y = c.Y;
            c.Flat(56f);
            Towers(c, z, y, yard);
            if (yard < 2)
            {
                c.Crossing(PitFill.Street, 5f + (yard * 1.5f), 0f, 0.9f, 21f);
            }
        }

        c.Flat(12f);
        c.RoofRun(11, 0.6f, 3);
        c.Finish();
    }

    /// <summary>Two tanks on stilts, their decks ramped up to and down from.</summary>
    private static void Towers(Course c, float z, float y, int yard)
    {
        c.WideCamera(z - 4f, z + 56f, 16f);
        var low = 1.2f + (yard * 0.2f);
        var tall = 2f + (yard * 0.3f);
        foreach (var at in (ReadOnlySpan<float>)[z + 4f, z + 30f])
        {
            c.Easy.Crate(at + 10f, y, 0.3f);
            c.Medium.Ramp(at, y, 7f, low);
            c.Medium.Bridge(at + 7f, y + low, at + 15f, y + low, y);
            c.Medium.Ramp(at + 15f, y, -7f, low);
            c.Hard.Ramp(at, y, 8f, tall);
            c.Hard.Bridge(at + 8f, y + tall, at + 13f, y + tall, y);
            c.Hard.KickerEndingAt(at + 13f, y + tall, 0.3f, 12f);
            c.Hard.Ramp(at + 19f, y, -5f, tall * 0.8f);
            foreach (var set in (ReadOnlySpan<PieceSet>)[c.Medium, c.Hard])
            {
                set.Look(Game.Level.LevelShapeKind.Cylinder, new System.Numerics.Vector3(-4.5f, y + tall + 2.2f, at + 10f), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(3.6f, 3.4f, 0f), c.Palette.Wood);
                set.Look(Game.Level.LevelShapeKind.Wedge, new System.Numerics.Vector3(-4.5f, y + tall + 4.3f, at + 10f), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(3.8f, 0.8f, 3.8f), Palette.Shade(c.Palette.Wood, 0.7f));
            }
        }
    }
}
