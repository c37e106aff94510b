namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Breakwater": out along the harbour wall, water on both sides. Its top is a chain of concrete blocks with the sea
/// washing between them (it floats a bike and drowns a rider); harder modes find the gaps wider and the blocks set at odd heights, and the wall ends in a
/// rock spit to cross.
/// </summary>
internal sealed class Level68 : ILevelDescription
{
    public int Number => 68;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        c.Slope(16f, 1.5f);
        c.Flat(10f);
        (float Width, float Drop)[] blocks = [(3f, 0f), (3.5f, -0.5f), (4f, 0.5f), (4.5f, 0f), (5f, -0.6f), (5.5f, 0.6f), (4f, 0f), (6f, 0f), (5f, -0.5f), (6.5f, 0.5f)];
        for (var i = 0; i < blocks.Length; i++)
        {
            if (i % 3 == 0)
            {
                c.Flat(6f);
                c.Checkpoint();
            }

            c.Flat(11f);
            var (width, drop) = blocks[i];
            var lip = c.Y;
            var (from, to) = c.Hazard(PitFill.Sea, width, drop);
            c.Shared.Pool(from, MathF.Min(lip, c.Y) - 1.2f, width, 2.4f);
            Course.Deck(c.Easy, PitFill.Sea, from - 0.3f, lip, to + 0.3f, lip - drop, MathF.Min(lip, c.Y) - 4f);
            if (i % 2 == 0)
            {
                Course.Deck(c.Medium, PitFill.Sea, from - 0.3f, lip, from + (width * 0.5f), lip, MathF.Min(lip, c.Y) - 4f);
            }
            else
            {
                c.Medium.KickerEndingAt(from, lip, 0.6f + MathF.Max(0f, -drop), 20f);
            }

            c.Hard.KickerEndingAt(from, lip, 0.8f + MathF.Max(0f, -drop), 22f);
            c.WideCamera(from - 10f, to + 10f);
            c.Flat(6f);
        }

        c.Flat(14f);
        var spit = c.Z;
        c.Flat(44f);
        c.Slope(14f, -1.5f);
        c.DockRun(4, 0.7f);
        c.Finish();

        var y = c.GroundAt(spit);
        for (var z = spit + 6f; z < spit + 40f; z += 8f)
        {
            c.Easy.Boulder(z + 2f, y, 0.25f);
            c.Medium.Boulder(z, y, 0.35f);
            c.Hard.Boulder(z - 1f, y, 0.42f);
            c.Hard.Boulder(z + 2.5f, y, 0.3f);
        }
    }
}
