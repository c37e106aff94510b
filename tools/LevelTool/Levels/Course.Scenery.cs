/*
 * Dresses the meadow with looks only, all laid into the Shared set at heights read from the
 * course's profile. MeadowScenery walks the laid ground from z = -25 to its end, skips pits
 * through OverPit and plants trees with Pine and Broadleaf, then puts up a fence; MeadowGround
 * draws the earth, grass and track under one run. Profile points hold z in X and height in Y. The
 * random draws come from the same generator that Stretch shapes ground with, so an added or
 * removed draw changes whatever is drawn after it.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

internal sealed partial class Course
{
    /// <summary>Trees, bushes, rocks and fence posts beside the track, on the ground behind it; flowers in front.</summary>
    public void MeadowScenery()
    {
        var ground = AllGround();
        // The last point's X is the z where the ground ends, so the ground has to be laid before
        // this is called.
        var end = ground[^1].X;
        for (var z = -25f; z < end; z += 6f + (random.NextSingle() * 7f))
        {
            // The 3 m margin also covers this step's bush at z + 3, rock at z - 2 and flower at z
            // + 1: with a pit from 50 to 60, each z between 47 and 63 is passed over.
            if (OverPit(z, 3f))
            {
                continue;
            }

            var x = -6f - (random.NextSingle() * 14f);
            // Sunk 0.1 m so that the trunk's foot doesn't show above sloping ground.
            var y = Profile.HeightAt(ground, z) - 0.1f;
            if (random.NextSingle() < 0.55f)
            {
                Pine(x, y, z, 3f + (random.NextSingle() * 3f));
            }
            else
            {
                Broadleaf(x, y, z, 2.5f + (random.NextSingle() * 2f));
            }

            var bush = 0.5f + (random.NextSingle() * 0.6f);
            // Takes the height at its own z, not the tree's, or it would float or sink on a slope.
            Shared.Look(LevelShapeKind.Rock, new Vector3(-3.8f - (random.NextSingle() * 1.5f), Profile.HeightAt(ground, z + 3f) + (bush * 0.3f), z + 3f), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(bush * 1.3f, bush, bush), Palette.Shade(Palette.Leaves, 0.9f + (random.NextSingle() * 0.3f)));
            if (random.NextSingle() < 0.5f)
            {
                var rock = 0.3f + (random.NextSingle() * 0.5f);
                Shared.Look(LevelShapeKind.Rock, new Vector3(-3.4f - (random.NextSingle() * 3f), Profile.HeightAt(ground, z - 2f) + (rock * 0.2f), z - 2f), new Vector3(random.NextSingle() * 30f, random.NextSingle() * 180f, 0f), new Vector3(rock * 1.4f, rock, rock * 1.1f), Palette.Shade(Palette.Rock, 0.85f + (random.NextSingle() * 0.3f)));
            }

            if (random.NextSingle() < 0.6f)
            {
                var fz = z + 1f;
                Shared.Look(LevelShapeKind.Rock, new Vector3(3.2f + (random.NextSingle() * 1.5f), Profile.HeightAt(ground, fz) + 0.05f, fz), Vector3.Zero, new Vector3(0.25f, 0.15f, 0.25f), random.NextSingle() < 0.5f ? Color.FromHex(0xF5D547) : Color.FromHex(0xE8E8F0));
            }
        }

        // A fence along the back of the track: posts, and one rail per run of ground following its shape.
        for (var z = -28f; z < end; z += 4f)
        {
            if (!OverPit(z, 1f))
            {
                Shared.Look(LevelShapeKind.Box, new Vector3(-3.1f, Profile.HeightAt(ground, z) + 0.45f, z), Vector3.Zero, new Vector3(0.1f, 0.9f, 0.1f), Palette.Shade(Palette.Wood, 0.8f));
            }
        }

        foreach (var top in Runs)
        {
            // The run's points already carry z and height, so the position only moves the rail
            // back to the posts and 0.7 m up.
            Shared.Look(LevelShapeKind.Extrude, new Vector3(-3.1f, 0.7f, 0f), Vector3.Zero, new Vector3(0.05f, 0f, 0f), Palette.Wood, PieceSet.Band(Profile.Simplify(top), 0.05f, 0.05f));
        }
    }

    /// <summary>The meadow's ground under a run's top line: earth, a grass band and the dirt track.</summary>
    public void MeadowGround(IReadOnlyList<Vector2> top)
    {
        // Measured from the run's lowest point, so even a deep dip keeps 6 m of earth below it; an
        // empty run throws here.
        var bottom = top.Min(p => p.Y) - 6f;
        Shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, PieceSet.Closed(top, bottom, 0.06f));
        // Slightly wider than the earth, so that their side faces don't coincide and flicker.
        Shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), Palette.Grass, PieceSet.Band(top, -0.02f, 0.45f));
        Shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.6f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.3f));
    }

    /// <summary>Whether <paramref name="z"/> is within <paramref name="margin"/> of a pit, where scenery would float.</summary>
    public bool OverPit(float z, float margin) => Pits.Any(p => z > p.From - margin && z < p.To + margin);

    /// <summary>A pine of three tiers; a <paramref name="snow"/> colour caps each tier.</summary>
    public void Pine(float x, float y, float z, float height, Color? snow = null)
    {
        Shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (height * 0.2f), z), Vector3.Zero, new Vector3(0.3f, height * 0.4f, 0f), Palette.Bark);
        // Drawn once, so the three tiers match; a snow cap takes no draw of its own.
        var leaves = Palette.Shade(Palette.Leaves, 0.8f + (random.NextSingle() * 0.25f));
        for (var tier = 0; tier < 3; tier++)
        {
            var width = height * (0.45f - (tier * 0.1f));
            // Tiers overlap: at height 4 they start 1, 1.88 and 2.76 above y and each is 1.8 tall,
            // so the tip stands at 4.56, above the nominal height.
            var bottom = y + (height * (0.25f + (tier * 0.22f)));
            Vector2[] triangle = [new(-width, 0f), new(width, 0f), new(0f, height * 0.45f)];
            Shared.Look(LevelShapeKind.Extrude, new Vector3(x, bottom, z), Vector3.Zero, new Vector3(width * 1.2f, 0f, 0f), leaves, triangle);
            if (snow is { } cap)
            {
                // At 0.25 of the height the tier's half-width is about 0.44 of its base, so 0.45
                // and the higher tip let the cap just cover it.
                Vector2[] top = [new(-width * 0.45f, height * 0.25f), new(width * 0.45f, height * 0.25f), new(0f, height * 0.46f)];
                Shared.Look(LevelShapeKind.Extrude, new Vector3(x + 0.05f, bottom, z), Vector3.Zero, new Vector3(width * 1.25f, 0f, 0f), cap, top);
            }
        }
    }

    public void Broadleaf(float x, float y, float z, float height)
    {
        Shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (height * 0.3f), z), Vector3.Zero, new Vector3(0.35f, height * 0.6f, 0f), Palette.Bark);
        var crown = height * 0.45f;
        var leaves = Palette.Shade(Palette.Leaves, 0.95f + (random.NextSingle() * 0.3f));
        Shared.Look(LevelShapeKind.Rock, new Vector3(x, y + (height * 0.6f) + (crown * 0.6f), z), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(crown, crown * 0.9f, crown), leaves);
        // A smaller, darker clump, lower and nearer the camera, breaks up the crown's outline.
        Shared.Look(LevelShapeKind.Rock, new Vector3(x + 0.3f, y + (height * 0.6f) + (crown * 0.3f), z + (crown * 0.6f)), Vector3.Zero, new Vector3(crown * 0.7f, crown * 0.6f, crown * 0.7f), Palette.Shade(leaves, 0.9f));
    }
}
