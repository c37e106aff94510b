namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Truss Line": a steel bridge strides from pillar to pillar along a chain of rock spires. Its deck is whole in easy;
/// in medium whole girders are missing; in hard only every other girder is left, each pitched up for the jump. Between
/// the two lines a cable car runs over the gap to the next spire (the gap it leaves wider in each mode), and after the
/// second a turning bar guards the spire in medium and hard. Coins hang over the cable car's run.
/// </summary>
internal sealed class Level83 : ILevelDescription
{
    public int Number => 83;

    public (int Min, int Max) Timing => (56, 87);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var run = 0; run < 2; run++)
        {
            c.Flat(10f);
            c.Checkpoint();
            c.Flat(10f);
            c.FarView();
            c.Flat(4f);
            var lip = c.Y;
            var span = 70f + (run * 10f);
            var (from, to) = c.Hazard(PitFill.Sky, span, 0f);
            c.WideCamera(from - 10f, to + 10f, 17f);
            var piece = 10f;
            var count = (int)(span / piece);
            for (var k = 0; k < count; k++)
            {
                var a = from + (k * piece) - (k == 0 ? 0.3f : 0f);
                var b = from + ((k + 1) * piece) + (k == count - 1 ? 0.3f : 0f);
                c.Easy.Girder(a, lip, b, lip);
                if (k % 3 == 1)
                {
                    // Half a girder gone: jumped from a kicker at the end of the one before.
                    c.Medium.KickerEndingAt(a, lip, 0.45f, 16f);
                    c.Medium.Girder(a + 5f, lip, b, lip);
                }
                else
                {
                    c.Medium.Girder(a, lip, b, lip);
                }

                if (k == count - 1)
                {
                    c.Hard.Girder(a, lip + 0.3f, b, lip);
                }
                else
                {
                    c.Hard.Girder(a, k == 0 ? lip : lip + 0.3f, b - 3f, lip + 0.3f);
                    c.Hard.KickerEndingAt(b - 3f, lip + 0.3f, 0.3f, 14f);
                }
            }

            // The pillars.
            for (var k = 0; k <= count; k++)
            {
                c.Shared.Look(Game.Level.LevelShapeKind.Cylinder, new System.Numerics.Vector3(0f, lip - 12f, from + (k * piece)), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(1.4f, 22f, 0f), c.Palette.Rock);
            }

            c.Flat(14f);
            if (run == 0)
            {
                c.Flat(6f);
                c.Checkpoint();
                c.Flat(16f);
                var station = c.Y;
                var (car, _) = c.MovingCrossing(SkyMover.CableCar, 12f, 0.3f);
                c.Shared.Coins(car + 2f, station, 4, 2.5f, 1.6f);
                c.Flat(14f);
            }
            else
            {
                var bar = c.Z + 10f;
                c.Flat(20f);
                c.Medium.Turnstile(bar, c.Y, 2.4f, 1.2f);
                c.Hard.Turnstile(bar, c.Y, 2.6f, 1.6f);
            }
        }

        c.SkyRun(7, 0.55f);
        c.Finish();
    }
}
