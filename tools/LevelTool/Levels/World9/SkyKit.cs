/*
 * Builds the look of the floating-island levels: their colours, the land under the track, the
 * objects beside it and the distant backdrop. Ground and Scenery add shapes to the course's Shared
 * set, while Background fills a separate Backdrop and returns its root; all three colour from
 * Palette. A profile point holds distance along the track in X and height in Y, so its X becomes Z
 * in the placed shapes, and negative X lies behind the track. Scenery needs a course that already
 * has ground, because it reads the last ground point to know where to stop.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// Sky Bridges: islands of rock and grass floating high over a sea of cloud, their undersides tapering away, the
/// track on them in pale dirt; flags, cairns and wind-bent trees beside it; far islands and peaks through the
/// cloud under a bright sky.
/// </summary>
internal sealed class SkyKit : WorldKit
{
    /// <summary>
    /// The pick in Scenery uses the array's length, so colours can be added here alone.
    /// </summary>
    private static readonly Color[] Flags = [Color.FromHex(0xE84A3A), Color.FromHex(0xF2C230), Color.FromHex(0x3A8AE8), Color.FromHex(0x4AC87A)];

    public override Palette Palette { get; } = new()
    {
        Grass = Color.FromHex(0x7EC45A),
        Earth = Color.FromHex(0x8A7460),
        Track = Color.FromHex(0xD8C49A),
        Wood = Color.FromHex(0xA8784A),
        Crate = Color.FromHex(0xD2A460),
        Metal = Color.FromHex(0xB84A3A),
        Rock = Color.FromHex(0x9A8E84),
        Leaves = Color.FromHex(0x4E9A4A),
        Bark = Color.FromHex(0x6A4A32),
        Water = Color.FromHex(0x6AAAE8),
        Hazard = Color.FromHex(0xF2C230),
        Mountain = Color.FromHex(0x9AAAC8),
        Snow = Color.FromHex(0xFFFFFF),
        Hill = Color.FromHex(0x7A9A6A),
        Cloud = Color.FromHex(0xFFFFFF),
        Containers = [Color.FromHex(0xC8503A), Color.FromHex(0x3A7AC8), Color.FromHex(0x4AA85A), Color.FromHex(0xE0A830)],
    };

    /// <summary>
    /// Expects at least one point, ordered along the track: Min throws on an empty list, and the
    /// ends are read as first and last.
    /// </summary>
    public override void Ground(Course course, IReadOnlyList<Vector2> top)
    {
        var shared = course.Shared;
        var low = top.Min(p => p.Y);
        var length = top[^1].X - top[0].X;

        // The island's underside tapers to a point, so it reads as floating.
        var under = new List<Vector2>(top);
        // These four points run back from the far end to the near one, closing the outline that
        // the top points began. For a length of 40 and a low of 0 they lie 1 in from the far end
        // at -3, 12 in at -9.2, then 14 from the near end at -11 and 1 from it at -3. The caps
        // stop long islands from growing ever deeper.
        under.Add(new Vector2(top[^1].X - 1f, low - 3f));
        under.Add(new Vector2(top[^1].X - (length * 0.3f), low - 6f - MathF.Min(10f, length * 0.08f)));
        under.Add(new Vector2(top[0].X + (length * 0.35f), low - 7f - MathF.Min(12f, length * 0.1f)));
        under.Add(new Vector2(top[0].X + 1f, low - 3f));
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, -0.06f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, [.. under]);
        // The slight differences in height and width between earth, grass and track keep their
        // faces from coinciding and flickering.
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), Palette.Grass, PieceSet.Band(top, -0.02f, 0.5f));
        shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.6f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.3f));
    }

    public override void Scenery(Course course)
    {
        var random = course.Random;
        var ground = course.AllGround();
        var end = ground[^1].X;
        var shared = course.Shared;
        // Steps of 9 to 18. Body and step draw from the same generator, so adding or removing a
        // draw moves everything placed after it.
        for (var z = -25f; z < end; z += 9f + (random.NextSingle() * 9f))
        {
            if (course.OverPit(z, 4f))
            {
                continue;
            }

            // Sunk by 0.05 so that feet don't hover over uneven ground.
            var y = Profile.HeightAt(ground, z) - 0.05f;
            var x = -5f - (random.NextSingle() * 12f);
            switch (random.Next(3))
            {
                case 0:
                    // A wind-bent tree.
                    var tall = 2.5f + (random.NextSingle() * 2f);
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (tall / 2f), z), new Vector3(12f, 0f, 0f), new Vector3(0.3f, tall, 0f), Palette.Bark);
                    shared.Look(LevelShapeKind.Rock, new Vector3(x, y + tall, z + (tall * 0.25f)), Vector3.Zero, new Vector3(tall * 0.5f, tall * 0.3f, tall * 0.7f), Palette.Shade(Palette.Leaves, 0.9f + (random.NextSingle() * 0.3f)));
                    break;
                case 1:
                    // A flag on a pole, streaming along the wind.
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 2.5f, z), Vector3.Zero, new Vector3(0.1f, 5f, 0f), Color.FromHex(0xECECEC));
                    // Shapes are placed by their centre, so an offset of 0.8, half the flag's
                    // length, puts its edge at the pole.
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 4.5f, z + 0.8f), Vector3.Zero, new Vector3(0.04f, 0.9f, 1.6f), Flags[random.Next(Flags.Length)]);
                    break;
                default:
                    // A cairn.
                    for (var k = 0; k < 3; k++)
                    {
                        // Stones shrink as they rise: 0.6, 0.45, then 0.3.
                        var size = 0.6f - (k * 0.15f);
                        shared.Look(LevelShapeKind.Rock, new Vector3(x, y + 0.25f + (k * 0.45f), z), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(size, size * 0.7f, size), Palette.Rock);
                    }

                    break;
            }
        }

        // Rope posts along the back edge of the track.
        for (var z = -28f; z < end; z += 6f)
        {
            if (!course.OverPit(z, 1f))
            {
                shared.Look(LevelShapeKind.Box, new Vector3(-3.1f, Profile.HeightAt(ground, z) + 0.5f, z), Vector3.Zero, new Vector3(0.12f, 1f, 0.12f), Palette.Bark);
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);

        // Far peaks standing out of the cloud.
        b.Ridge(-260f, 20f, 10f, 60f, 90f, Palette.Mountain);

        // The sea of cloud below the islands, in three layers.
        for (var layer = 0; layer < 3; layer++)
        {
            for (var z = b.From; z < b.To; z += b.Next(18f, 30f))
            {
                var size = b.Next(14f, 24f);
                // Layers farther back sit 6 higher and slightly darker, at about -34, -28 and -22,
                // so they show above the nearer ones.
                b.Sky(LevelShapeKind.Sphere, new Vector3(-30f - (layer * 60f) - b.Next(0f, 30f), -34f + (layer * 6f) + b.Next(-2f, 2f), z), new Vector3(size * 1.6f, size * 0.35f, size * 1.4f), Palette.Shade(Palette.Cloud, 1f - (layer * 0.04f)));
            }
        }

        // Other islands floating at their own heights.
        for (var z = b.From; z < b.To; z += b.Next(40f, 80f))
        {
            var x = -60f - b.Next(0f, 90f);
            var y = b.Next(-12f, 20f);
            var size = b.Next(8f, 18f);
            // The top edge comes first, then two points below it, set off-centre for an uneven
            // taper. With size 10 and y 0 they hang at -12 and -9.
            Vector2[] island = [new(z - size, y), new(z + size, y), new(z + (size * 0.3f), y - (size * 1.2f)), new(z - (size * 0.2f), y - (size * 0.9f))];
            b.Land(LevelShapeKind.Extrude, new Vector3(x, 0f, 0f), new Vector3(size * 1.2f, 0f, 0f), Palette.Earth, island);
            // Raised by half its thickness, so the grass rests on the earth's top edge and matches
            // its length of twice the size.
            b.Land(LevelShapeKind.Box, new Vector3(x, y + 0.3f, z), new Vector3(size * 1.2f, 0.6f, size * 2f), Palette.Grass);
            if (b.Random.NextSingle() < 0.6f)
            {
                b.Land(LevelShapeKind.Rock, new Vector3(x, y + (size * 0.35f), z), new Vector3(size * 0.3f, size * 0.5f, size * 0.3f), Palette.Leaves);
            }
        }

        // High clouds.
        b.Clouds(Palette.Cloud, 70f, 60f, 9f);
        return b.Root;
    }
}
