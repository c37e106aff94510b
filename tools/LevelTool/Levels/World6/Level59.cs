namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// "Fissure Run": the crust has split into plates, each set higher or lower than the last, with glowing fissures
/// between. Easy bridges every fissure with slabs; medium rides some and jumps others; hard jumps them all, up and
/// down, with the steps between plates as they lie and fire vents breathing on every third plate.
/// </summary>
internal sealed class Level59 : ILevelDescription
{
    public int Number => 59;

    public (int Min, int Max) Timing => (58, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        c.Whoops(3, 10f, 0.6f);
        c.Flat(14f);
        (float Width, float Drop)[] plates = [(3.5f, -0.6f), (4f, 0.8f), (4.5f, -0.9f), (5f, 1f), (4f, -1.2f), (5.5f, 1.4f), (5f, 0.8f), (6f, 1f)];
        for (var i = 0; i < plates.Length; i++)
        {
            if (i % 2 == 0)
            {
                c.Flat(10f);
                c.Checkpoint();
            }

            c.Flat(14f);
            var (width, drop) = plates[i];
            var lip = c.Y;
            var (from, to) = c.Hazard(PitFill.Lava, width, drop);
            Course.Deck(c.Easy, PitFill.Lava, from - 0.3f, lip, to + 0.3f, lip - drop, MathF.Min(lip, c.Y) - 4f);
            if (drop > 0f || i % 3 == 0)
            {
                Course.Deck(c.Medium, PitFill.Lava, from - 0.3f, lip, to + 0.3f, lip - drop, MathF.Min(lip, c.Y) - 4f);
            }
            else
            {
                c.Medium.KickerEndingAt(from, lip, -drop + 0.5f, 22f);
            }

            c.Hard.KickerEndingAt(from, lip, MathF.Max(0.6f, -drop + 0.6f), 22f);
            c.WideCamera(from - 10f, to + 10f);
            var plate = c.Z;
            c.Flat(22f);
            if (i % 3 == 1)
            {
                c.FireVents(plate, 22f, 0.3f + (i * 0.08f));
            }
        }

        c.Flat(20f);
        c.Hill(30f, 2.5f);
        c.Flat(30f);
        c.EruptionRun(3, 0.85f);
        c.Finish();
    }
}
