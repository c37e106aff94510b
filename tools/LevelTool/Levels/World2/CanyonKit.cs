/*
 * Dresses the canyon's courses with trackside scenery and builds the distant view behind them,
 * colouring both from one static palette. Scenery walks along z, sets a spire, a cactus or a
 * boulder behind the track at each stop, and ends by calling MineRailway; these pieces go into
 * course.Shared through Look. It reads the ground, the pits and the runs, so the course must be
 * laid out first. Background stands apart: it fills a Backdrop of its own and returns its root.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>
/// World 2, Dusty Canyon: hard red sand under rock spires and cacti, an old mine railway running along the back,
/// mesas and buttes far off in the haze.
/// </summary>
internal sealed class CanyonKit : WorldKit
{
    /// <summary>
    /// Static, so that the static helpers below can read it without a kit; the Palette override
    /// hands out this same object.
    /// </summary>
    public static Palette Desert { get; } = new()
    {
        Grass = Color.FromHex(0xC8703E),
        Earth = Color.FromHex(0x9A4A2C),
        Track = Color.FromHex(0xE2B27A),
        Wood = Color.FromHex(0x8E5A32),
        Crate = Color.FromHex(0xC7904E),
        Metal = Color.FromHex(0x7C736A),
        Rock = Color.FromHex(0xB0583A),
        Leaves = Color.FromHex(0x6F8A3E),
        Bark = Color.FromHex(0x5E3B24),
        Water = Color.FromHex(0x4F8FB0),
        Hazard = Color.FromHex(0xE0462A),
        Mountain = Color.FromHex(0xC58A68),
        Snow = Color.FromHex(0xE9C9A0),
        Hill = Color.FromHex(0xB86A44),
        Cloud = Color.FromHex(0xF6E6CC),
        Containers = [Color.FromHex(0x9E3B26), Color.FromHex(0x3B6E8C), Color.FromHex(0xC78A2E), Color.FromHex(0x6B6B4A)],
    };

    public override Palette Palette => Desert;

    public override void Scenery(Course course)
    {
        // Draws are taken in sequence from the course's generator, so adding, removing or
        // reordering one changes the scenery that follows it.
        var random = course.Random;
        var set = course.Shared;
        var ground = course.AllGround();
        // Ground points hold the distance along the course in X and the height in Y, so the last X
        // is where the course ends. An empty list would throw here.
        var end = ground[^1].X;
        for (var z = -25f; z < end; z += 9f + (random.NextSingle() * 9f))
        {
            // A stop over a pit is dropped, not moved; the loop still draws its next stride of 9
            // to 18 m.
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            var x = -7f - (random.NextSingle() * 14f);
            var y = Profile.HeightAt(ground, z) - 0.1f;
            // One draw makes the choice: 40 percent spires, 35 percent cacti and 25 percent
            // boulders.
            var pick = random.NextSingle();
            if (pick < 0.4f)
            {
                Spire(set, x, y, z, 3f + (random.NextSingle() * 6f), random);
            }
            else if (pick < 0.75f)
            {
                Cactus(set, x + 2f, y, z, 1.8f + (random.NextSingle() * 1.6f), random);
            }
            else
            {
                var rock = 1f + (random.NextSingle() * 1.5f);
                set.Look(LevelShapeKind.Rock, new Vector3(x, y + (rock * 0.3f), z), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(rock * 1.5f, rock, rock * 1.2f), Palette.Shade(Desert.Rock, 0.8f + (random.NextSingle() * 0.3f)));
            }

            // Scrub is a flattened rock shape in the leaf colour. The ground is read again 3 m on,
            // where it stands, so that it sits right on a slope.
            var scrub = 0.35f + (random.NextSingle() * 0.4f);
            set.Look(LevelShapeKind.Rock, new Vector3(-3.9f - (random.NextSingle() * 1.2f), Profile.HeightAt(ground, z + 3f) + (scrub * 0.3f), z + 3f), Vector3.Zero, new Vector3(scrub * 1.4f, scrub * 0.8f, scrub), Palette.Shade(Desert.Leaves, 0.8f + (random.NextSingle() * 0.3f)));
            if (random.NextSingle() < 0.5f)
            {
                var pebble = 0.15f + (random.NextSingle() * 0.2f);
                set.Look(LevelShapeKind.Rock, new Vector3(3.2f + (random.NextSingle() * 1.5f), Profile.HeightAt(ground, z + 1f) + 0.05f, z + 1f), Vector3.Zero, new Vector3(pebble * 1.3f, pebble, pebble), Palette.Shade(Desert.Rock, 1.1f));
            }
        }

        MineRailway(course, end);
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        var far = b.Ridge(-210f, 20f, 30f, 60f, 70f, Desert.Mountain, flatTop: 30f);
        // A summit is a (z, y) point with the band drawn round it: one at (100, 50) gets a strip
        // from z 82 to 118 and y 44 to 46.5.
        foreach (var summit in far)
        {
            // A pale band of rock strata under each mesa's top.
            Vector2[] band = [summit + new Vector2(-18f, -6f), summit + new Vector2(18f, -6f), summit + new Vector2(18f, -3.5f), summit + new Vector2(-18f, -3.5f)];
            b.Land(LevelShapeKind.Extrude, new Vector3(-199.5f, 0f, 0f), new Vector3(1f, 0f, 0f), Desert.Snow, band);
        }

        b.Ridge(-140f, 15f, 12f, 30f, 55f, Palette.Shade(Desert.Hill, 0.85f), flatTop: 12f);
        b.Mounds(-80f, 22f, 45f, 0.5f, Desert.Hill);
        b.Floor(Palette.Shade(Desert.Grass, 0.95f));
        b.Clouds(Desert.Cloud, 90f, 55f, 6f);
        return b.Root;
    }

    /// <summary>A rock spire: stacked stones narrowing upwards, a darker cap on top.</summary>
    private static void Spire(PieceSet set, float x, float y, float z, float height, Random random)
    {
        var stones = 3;
        // Stones are centred in equal steps: a height of 6 gives a step of 2 and centres 1, 3 and
        // 5 above y.
        var step = height / stones;
        for (var i = 0; i < stones; i++)
        {
            // The base width goes 1.6, 1.25, 0.9 before a random factor of 0.8 to 1.2, so an upper
            // stone can come out wider than the one below. Beyond five stones the base would turn
            // negative.
            var width = (1.6f - (i * 0.35f)) * (0.8f + (random.NextSingle() * 0.4f));
            set.Look(LevelShapeKind.Rock, new Vector3(x, y + (step * (i + 0.5f)), z), new Vector3(0f, random.NextSingle() * 60f, 0f), new Vector3(width, step * 0.62f, width), Palette.Shade(Desert.Rock, 0.85f + (i * 0.08f)));
        }

        set.Look(LevelShapeKind.Rock, new Vector3(x, y + height + 0.2f, z), Vector3.Zero, new Vector3(1.3f, 0.45f, 1.3f), Palette.Shade(Desert.Earth, 0.9f));
    }

    /// <summary>A tall cactus with two arms.</summary>
    private static void Cactus(PieceSet set, float x, float y, float z, float height, Random random)
    {
        // This green is set here and not taken from Desert, so a palette change does not reach the
        // cacti.
        var green = Palette.Shade(Color.FromHex(0x5E8A3A), 0.85f + (random.NextSingle() * 0.3f));
        set.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (height / 2f), z), Vector3.Zero, new Vector3(0.32f, height, 0f), green);
        // Each arm is an elbow: a cylinder laid along z from 0.1 to 0.6 off the trunk's axis, then
        // an upright one at 0.6 that starts 0.05 lower, which closes the joint.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var armY = y + (height * (0.45f + (random.NextSingle() * 0.2f)));
            set.Look(LevelShapeKind.Cylinder, new Vector3(x, armY, z + (side * 0.35f)), new Vector3(90f, 0f, 0f), new Vector3(0.2f, 0.5f, 0f), green);
            set.Look(LevelShapeKind.Cylinder, new Vector3(x, armY + 0.35f, z + (side * 0.6f)), Vector3.Zero, new Vector3(0.2f, 0.8f, 0f), green);
        }
    }

    /// <summary>The mine railway: two rails following each run of ground behind the track, sleepers under them, a cart now and then.</summary>
    private static void MineRailway(Course course, float end)
    {
        var set = course.Shared;
        var ground = course.AllGround();
        var steel = Palette.Shade(Desert.Metal, 0.8f);
        foreach (var top in course.Runs)
        {
            var line = Profile.Simplify(top);
            // The two rails centre on -5.5, the x of the sleepers and carts, so all of them must
            // move together.
            foreach (var x in (ReadOnlySpan<float>)[-5.1f, -5.9f])
            {
                set.Look(LevelShapeKind.Extrude, new Vector3(x, 0.12f, 0f), Vector3.Zero, new Vector3(0.08f, 0f, 0f), steel, PieceSet.Band(line, 0.04f, 0.04f));
            }
        }

        for (var z = -28f; z < end; z += 4f)
        {
            if (!course.OverPit(z, 1f))
            {
                set.Look(LevelShapeKind.Box, new Vector3(-5.5f, Profile.HeightAt(ground, z) + 0.05f, z), Vector3.Zero, new Vector3(1.4f, 0.1f, 0.25f), Desert.Bark);
            }
        }

        // Carts come at 40, 180, 320 and so on: an end of 250 gives two, an end of 60 or less
        // none.
        for (var z = 40f; z < end - 20f; z += 140f)
        {
            if (course.OverPit(z, 4f))
            {
                continue;
            }

            var y = Profile.HeightAt(ground, z);
            set.Look(LevelShapeKind.Box, new Vector3(-5.5f, y + 0.75f, z), Vector3.Zero, new Vector3(1.2f, 0.8f, 1.8f), Palette.Shade(Desert.Hazard, 0.7f));
            set.Look(LevelShapeKind.Rock, new Vector3(-5.5f, y + 1.2f, z), Vector3.Zero, new Vector3(0.5f, 0.3f, 0.8f), Palette.Shade(Desert.Rock, 0.7f));
            // Wheels go only on the +x side, the one the camera sees, just outside the body's face
            // at -4.9.
            foreach (var dz in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            {
                set.Look(LevelShapeKind.Cylinder, new Vector3(-4.85f, y + 0.3f, z + dz), new Vector3(0f, 0f, 90f), new Vector3(0.45f, 0.1f, 0f), steel);
            }
        }
    }
}
