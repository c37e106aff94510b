/*
 * Supplies the colours, trackside dressing and distant backdrop of the scrapyard world. Scenery
 * walks the finished ground from before the start to its last point, adding looks to the course's
 * shared set, and hands heaps and cranes to two private helpers. Background builds a separate
 * object from its own length and seed and returns its root. Both take their variation from a
 * random generator, so adding, removing or reordering a draw changes what comes after it.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>
/// World 4, Rusty Yard: a scrapyard of steel plate and oil stains, scrap heaps, tyre stacks and stacked containers
/// beside the track, cranes over it, sheds and chimneys behind under an overcast orange sky.
/// </summary>
internal sealed class YardKit : WorldKit
{
    /// <summary>
    /// Container colours are picked by index, wrapping at the end of the list, both here and for
    /// wrecked cars whose set carries this palette. Reordering the list repaints them.
    /// </summary>
    public static Palette Scrap { get; } = new()
    {
        Grass = Color.FromHex(0x6E5A48),
        Earth = Color.FromHex(0x4E4640),
        Track = Color.FromHex(0x8C8A86),
        Wood = Color.FromHex(0x8A6440),
        Crate = Color.FromHex(0xB08450),
        Metal = Color.FromHex(0x8A8C90),
        Rock = Color.FromHex(0x8E5234),
        Leaves = Color.FromHex(0x5A6A3A),
        Bark = Color.FromHex(0x4A3A2E),
        Water = Color.FromHex(0x3E5A6A),
        Hazard = Color.FromHex(0xE8A020),
        Mountain = Color.FromHex(0x6E6870),
        Snow = Color.FromHex(0xC8C0B8),
        Hill = Color.FromHex(0x7A6A5C),
        Cloud = Color.FromHex(0xB8A898),
        Containers = [Color.FromHex(0xB0442A), Color.FromHex(0x2E5E8E), Color.FromHex(0x3E7A48), Color.FromHex(0xD09028), Color.FromHex(0x8A8C90)],
    };

    /// <summary>
    /// Inside this class the name Palette means both this property and the type; calls such as
    /// Palette.Shade still reach the type's static method.
    /// </summary>
    public override Palette Palette => Scrap;

    public override void Scenery(Course course)
    {
        var random = course.Random;
        var set = course.Shared;
        var ground = course.AllGround();
        // Ground points hold the distance along the course in X and the height in Y, so the last X
        // is where the course ends.
        var end = ground[^1].X;
        // Counts containers over the whole course, not per stack, so neighbours in a stack differ
        // and the sixth container returns to the first colour.
        var paint = 0;
        // Each step is 8 to 16 units and is drawn anew, even after a spot skipped for a pit.
        for (var z = -25f; z < end; z += 8f + (random.NextSingle() * 8f))
        {
            if (course.OverPit(z, 4f))
            {
                continue;
            }

            var y = Profile.HeightAt(ground, z) - 0.05f;
            var pick = random.NextSingle();
            // One draw settles the prop: 40% scrap heaps, 35% container stacks and the remaining
            // 25% tyre piles.
            if (pick < 0.4f)
            {
                ScrapHeap(set, -8f - (random.NextSingle() * 10f), y, z, 1.5f + (random.NextSingle() * 2f), random);
            }
            else if (pick < 0.75f)
            {
                // Next(3) gives 0 to 2, so a stack is one to three containers high.
                var levels = 1 + random.Next(3);
                var x = -12f - (random.NextSingle() * 8f);
                for (var k = 0; k < levels; k++)
                {
                    var colour = Scrap.Containers[paint++ % Scrap.Containers.Length];
                    // Centres rise by the container's own height of 2.6 from a first centre at
                    // 1.3, so a stack of three sits at 1.3, 3.9 and 6.5 above its base. Each level
                    // is also shifted and turned 6 degrees further, for an untidy pile.
                    set.Look(LevelShapeKind.Box, new Vector3(x + (k * 0.3f), y + 1.3f + (k * 2.6f), z + (k * 0.8f)), new Vector3(0f, 90f + (k * 6f), 0f), new Vector3(6f, 2.6f, 2.5f), Palette.Shade(colour, 0.9f + (random.NextSingle() * 0.15f)));
                }
            }
            else
            {
                for (var k = 0; k < 4; k++)
                {
                    set.Look(LevelShapeKind.Cylinder, new Vector3(-4.4f - (random.NextSingle() * 0.3f), y + 0.15f + (k * 0.3f), z + (random.NextSingle() * 0.2f)), Vector3.Zero, new Vector3(0.9f, 0.28f, 0f), Color.FromHex(0x2A2A2C));
                }
            }

            if (random.NextSingle() < 0.5f)
            {
                var part = 0.2f + (random.NextSingle() * 0.3f);
                // The scrap lies 2 units further on than the main prop, so it needs its own ground
                // height; the one above would leave it floating or buried on a slope.
                set.Look(LevelShapeKind.Box, new Vector3(3.3f + (random.NextSingle() * 1.2f), Profile.HeightAt(ground, z + 2f) + (part * 0.3f), z + 2f), new Vector3(random.NextSingle() * 40f, random.NextSingle() * 90f, 0f), new Vector3(part * 2f, part * 0.6f, part), Palette.Shade(Scrap.Rock, 0.9f + (random.NextSingle() * 0.3f)));
            }
        }

        // A chain-link fence along the back: steel posts and a top rail following each run.
        for (var z = -28f; z < end; z += 5f)
        {
            if (!course.OverPit(z, 1f))
            {
                set.Look(LevelShapeKind.Cylinder, new Vector3(-3.3f, Profile.HeightAt(ground, z) + 0.9f, z), Vector3.Zero, new Vector3(0.07f, 1.8f, 0f), Scrap.Metal);
            }
        }

        foreach (var top in course.Runs)
        {
            // The outline already carries each point's place and height on the course, so the
            // offset only moves it back to the posts and up to 1.75, just under their 1.8 tops.
            // One rail per run keeps it from being drawn across the breaks between runs.
            set.Look(LevelShapeKind.Extrude, new Vector3(-3.3f, 1.75f, 0f), Vector3.Zero, new Vector3(0.05f, 0f, 0f), Scrap.Metal, PieceSet.Band(Profile.Simplify(top), 0.03f, 0.03f));
        }

        // With an end at 400, cranes stand at 60, 190 and 320; a course ending at 90 or less gets
        // none.
        for (var z = 60f; z < end - 30f; z += 130f)
        {
            Crane(set, -14f, Profile.HeightAt(ground, z), z);
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        b.Ridge(-220f, 20f, 25f, 45f, 80f, Scrap.Mountain);
        var random = b.Random;
        // Sheds are spaced 20 to 45 units apart between centres, against widths of 14 to 30.
        for (var z = b.From; z < b.To; z += 20f + (random.NextSingle() * 25f))
        {
            var height = 8f + (random.NextSingle() * 14f);
            var width = 14f + (random.NextSingle() * 16f);
            var x = -110f - (random.NextSingle() * 30f);
            // Every shed's base is 3 below zero, so its top is at height minus 3, which is where
            // the 3-high roof wedge, centred 1.5 further up, begins.
            b.Land(LevelShapeKind.Box, new Vector3(x, (height / 2f) - 3f, z), new Vector3(18f, height, width), Palette.Shade(Scrap.Hill, 0.75f + (random.NextSingle() * 0.3f)));
            b.Land(LevelShapeKind.Wedge, new Vector3(x, height - 1.5f, z), new Vector3(18f, 3f, width), Palette.Shade(Scrap.Rock, 0.8f), rotation: new Vector3(0f, 90f, 0f));
            if (random.NextSingle() < 0.35f)
            {
                // This is the chimney's height, not a pile. With 20 the shaft runs from -3 to 17,
                // and the slightly wider hazard band is centred at 16, just below the top.
                var stack = 18f + (random.NextSingle() * 14f);
                b.Land(LevelShapeKind.Cylinder, new Vector3(x + 4f, (stack / 2f) - 3f, z + (width / 2f) + 2f), new Vector3(2.2f, stack, 0f), Palette.Shade(Scrap.Metal, 0.7f));
                b.Land(LevelShapeKind.Cylinder, new Vector3(x + 4f, stack - 4f, z + (width / 2f) + 2f), new Vector3(2.3f, 1.2f, 0f), Scrap.Hazard);
            }
        }

        b.Mounds(-60f, 10f, 30f, 0.6f, Palette.Shade(Scrap.Rock, 0.75f));
        b.Floor(Palette.Shade(Scrap.Grass, 0.9f));
        b.Clouds(Scrap.Cloud, 35f, 40f, 10f);
        return b.Root;
    }

    /// <summary>A heap of scrap: rusty lumps, a sheet and a pipe sticking out.</summary>
    private static void ScrapHeap(PieceSet set, float x, float y, float z, float size, Random random)
    {
        for (var k = 0; k < 3; k++)
        {
            var lump = size * (0.6f + (random.NextSingle() * 0.5f));
            // Lumps scatter half as far again along the track as across it, and the middle one of
            // the three is metal rather than rust.
            set.Look(LevelShapeKind.Rock, new Vector3(x + ((random.NextSingle() - 0.5f) * size), y + (lump * 0.35f), z + ((random.NextSingle() - 0.5f) * size * 1.5f)), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(lump * 1.3f, lump, lump), Palette.Shade(k == 1 ? Scrap.Metal : Scrap.Rock, 0.75f + (random.NextSingle() * 0.35f)));
        }

        set.Look(LevelShapeKind.Cylinder, new Vector3(x + 0.5f, y + size, z), new Vector3(random.NextSingle() * 60f, 0f, 35f), new Vector3(0.25f, size * 1.4f, 0f), Palette.Shade(Scrap.Metal, 0.8f));
    }

    /// <summary>A gantry crane over the back of the yard: a lattice mast, a jib reaching over the track, a hanging hook.</summary>
    private static void Crane(PieceSet set, float x, float y, float z)
    {
        var yellow = Scrap.Hazard;
        const float height = 18f;
        set.Look(LevelShapeKind.Box, new Vector3(x, y + (height / 2f), z), Vector3.Zero, new Vector3(1.2f, height, 1.2f), yellow);
        for (var k = 1f; k < height; k += 2.4f)
        {
            // The braces sit at 0.62, just proud of the mast's face at 0.6, so they stay visible
            // instead of being buried in it.
            set.Look(LevelShapeKind.Box, new Vector3(x + 0.62f, y + k, z), new Vector3(45f, 0f, 0f), new Vector3(0.05f, 1.6f, 0.08f), Palette.Shade(yellow, 0.7f));
        }

        // The jib spans x - 3 to x + 17. From the caller's x of -14 that is -17 to 3, which
        // carries it over the track's centre line.
        set.Look(LevelShapeKind.Box, new Vector3(x + 7f, y + height, z), Vector3.Zero, new Vector3(20f, 0.9f, 0.9f), yellow);
        set.Look(LevelShapeKind.Box, new Vector3(x - 4f, y + height - 1f, z), Vector3.Zero, new Vector3(3f, 2f, 1.6f), Palette.Shade(Scrap.Metal, 0.6f));
        set.Look(LevelShapeKind.Box, new Vector3(x + 1.4f, y + height + 1.6f, z), Vector3.Zero, new Vector3(1.6f, 2.2f, 1.6f), Palette.Shade(yellow, 0.85f));
        // The cable's top, 0.25 below the jib's centre, is hidden inside the beam, and its foot
        // just enters the hook block. Move jib, cable and block together or a gap shows.
        set.Look(LevelShapeKind.Cylinder, new Vector3(x + 10f, y + height - 3.5f, z), Vector3.Zero, new Vector3(0.04f, 6.5f, 0f), Color.FromHex(0x2A2A2A));
        set.Look(LevelShapeKind.Box, new Vector3(x + 10f, y + height - 7f, z), Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), Palette.Shade(Scrap.Metal, 0.5f));
    }
}
