namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Steel Frame": the tower going up next door is bare girders over the street. Ride up the inclined beams, along
/// the open floors, and across the bays between them: easy has beams the whole way, medium has bays left open,
/// hard has every bay open and the beams set at new heights; on the top floor the beam is not bolted down yet, and
/// falls soon after a wheel touches it in medium and hard.
/// </summary>
internal sealed class Level78 : ILevelDescription
{
    public int Number => 78;

    public (int Min, int Max) Timing => (58, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RoofRun(2, 0.5f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Flat(4f);
        var lip = c.Y;
        var (from, to) = c.Hazard(PitFill.Street, 96f, 0f);
        c.WideCamera(from - 10f, to + 10f, 17f);
        // Beams: (start, end, start height, end height) above the lip; the hard frame leaves every joint open.
        (float A, float B, float Ya, float Yb)[] beams = [(0f, 14f, 0f, 2f), (14f, 26f, 2f, 2f), (26f, 40f, 2f, 4f), (40f, 52f, 4f, 4f), (52f, 66f, 4f, 2f), (66f, 80f, 2f, 2f), (80f, 96f, 2f, 0f)];
        for (var k = 0; k < beams.Length; k++)
        {
            var (a, b, ya, yb) = beams[k];
            var first = k == 0 ? -0.3f : 0f;
            var last = k == beams.Length - 1 ? 0.3f : 0f;
            c.Easy.Girder(from + a + first, lip + ya, from + b + last, lip + yb);
            var mediumOpen = k % 2 == 1 ? 2.5f : 0f;
            c.Medium.Girder(from + a + first + mediumOpen, lip + ya, from + b + last, lip + yb);
            var hardOpen = k == 0 ? 0f : 3.5f;
            if (k == 3)
            {
                // The top floor's beam is not bolted down yet.
                c.Medium.FallingDeck(from + a + 2.5f, lip + ya, b - a - 2.5f, 0.8f);
                c.Hard.FallingDeck(from + a + hardOpen, lip + ya + 0.3f, b - a - hardOpen, 0.5f);
                continue;
            }

            c.Hard.Girder(from + a + first + hardOpen, lip + ya + (k % 2 == 1 ? 0.3f : 0f), from + b + last, lip + yb + (k % 2 == 1 ? 0.3f : 0f));
        }

        c.Flat(16f);
        c.Checkpoint();
        c.Flat(10f);
        c.RoofRun(11, 0.65f, 2);
        c.Finish();

        // The frame's columns, standing from the street.
        for (var z = from + 2f; z < to; z += 12f)
        {
            c.Shared.Look(Game.Level.LevelShapeKind.Box, new System.Numerics.Vector3(-2.4f, lip - 4f, z), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0.4f, 22f, 0.4f), c.Palette.Hazard);
        }
    }
}
