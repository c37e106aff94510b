/*
 * Dresses a course as a night city, with x running across the track, y up and z along it; profile
 * points hold z in X and height in Y. Ground turns a stretch's top line into a roof with lit
 * facades, Scenery stands props on the finished ground, and Background builds the distant skyline
 * in a scene of its own. All three colour their shapes from the one Palette and the static light
 * colours. Lit parts go through Glow or Sky, and unlit ones through Look or Land.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// Night City: the track runs over the roofs, asphalt edged with a cyan neon strip so it reads in the dark; lit
/// windows in the facades below, air-conditioning boxes, aerials with red warning lamps and neon signs beside it;
/// a skyline of lit towers and a moon behind.
/// </summary>
internal sealed class CityKit : WorldKit
{
    public static readonly Color Neon = Color.FromHex(0x38E8FF);
    public static readonly Color Pink = Color.FromHex(0xFF3CB4);
    public static readonly Color Window = Color.FromHex(0xF6D98A);

    /// <summary>
    /// The entries are named for a landscape but serve the city here: Grass coats the roofs, Earth
    /// the facades, Mountain tints the far towers and Cloud the haze.
    /// </summary>
    public override Palette Palette { get; } = new()
    {
        Grass = Color.FromHex(0x8A8C96),
        Earth = Color.FromHex(0x3A3E4E),
        Track = Color.FromHex(0x6A6E7A),
        Wood = Color.FromHex(0x7A5E46),
        Crate = Color.FromHex(0x8A7A6A),
        Metal = Color.FromHex(0x9AA2AE),
        Rock = Color.FromHex(0x5A5E6A),
        Leaves = Color.FromHex(0x3A5A4A),
        Bark = Color.FromHex(0x3A3030),
        Water = Color.FromHex(0x1A2030),
        Hazard = Color.FromHex(0xF2C230),
        Mountain = Color.FromHex(0x1E2236),
        Snow = Color.FromHex(0x8A90A8),
        Hill = Color.FromHex(0x262A3E),
        Cloud = Color.FromHex(0x3A3458),
        Containers = [Color.FromHex(0xC83A3A), Color.FromHex(0x3A6AC8), Color.FromHex(0xE8E8E8), Color.FromHex(0x2A2A2A), Color.FromHex(0xE0B030)],
    };

    /// <summary>
    /// Needs at least one point in top, ordered by rising X, because the first and last points
    /// bound the window loop. The window generator is seeded from the stretch's start and the
    /// course number, so a rebuild lights the same windows without drawing from course.Random.
    /// </summary>
    public override void Ground(Course course, IReadOnlyList<Vector2> top)
    {
        // The second window row reaches 5.85 below the roof, so a depth of 6 under the lowest
        // point keeps it on the facade; a deeper row needs a deeper base.
        var bottom = top.Min(p => p.Y) - 6f;
        var shared = course.Shared;
        var simple = Profile.Simplify(top);
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, PieceSet.Closed(top, bottom, 0.06f));
        // The roof, track and neon bands take offsets of -0.02, 0.01 and 0.03, which keeps their
        // surfaces from coinciding where they overlap.
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), Palette.Grass, PieceSet.Band(top, -0.02f, 0.3f));
        shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.8f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.2f));
        shared.Glow(LevelShapeKind.Extrude, new Vector3(1.95f, 0f, 0f), Vector3.Zero, new Vector3(0.1f, 0f, 0f), Neon, PieceSet.Band(simple, 0.03f, 0.03f));

        // Lit windows in the facade under the roof, facing the camera.
        var random = new Random((int)(top[0].X * 10f) + course.Number);
        for (var z = top[0].X + 2f; z < top[^1].X - 2f; z += 3.2f)
        {
            var roof = Profile.HeightAt(top, z);
            for (var row = 1; row <= 2; row++)
            {
                if (random.NextSingle() < 0.5f)
                {
                    // The slab is 28 wide about x -9, so its near face lies at x 5 and the panes
                    // sit just in front of it.
                    shared.Glow(LevelShapeKind.Box, new Vector3(5.03f, roof - (row * 2.6f), z), Vector3.Zero, new Vector3(0.02f, 1.3f, 1.6f), random.NextSingle() < 0.8f ? Window : Color.FromHex(0xA8D8FF));
                }
            }
        }
    }

    /// <summary>
    /// Props draw from the course's own generator, so adding, removing or reordering a draw moves
    /// everything placed by later draws.
    /// </summary>
    public override void Scenery(Course course)
    {
        var random = course.Random;
        var ground = course.AllGround();
        var end = ground[^1].X;
        var shared = course.Shared;
        for (var z = -25f; z < end; z += 9f + (random.NextSingle() * 9f))
        {
            // A prop over a pit would have no roof to stand on; skipping it still takes the random
            // step of 9 to 18 to the next place.
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            var y = Profile.HeightAt(ground, z);
            var x = -5f - (random.NextSingle() * 10f);
            switch (random.Next(3))
            {
                case 0:
                    // Air-conditioning boxes with a fan on top.
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 0.7f, z), Vector3.Zero, new Vector3(1.6f, 1.4f, 2.4f), Palette.Metal);
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 1.45f, z), Vector3.Zero, new Vector3(1.1f, 0.1f, 0f), Palette.Shade(Palette.Metal, 0.6f));
                    break;
                case 1:
                    // An aerial with its red lamp.
                    var tall = 4f + (random.NextSingle() * 5f);
                    // Shapes are placed by their centre, so half the height is added to stand the
                    // mast on the roof.
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (tall / 2f), z), Vector3.Zero, new Vector3(0.12f, tall, 0f), Palette.Metal);
                    shared.Glow(LevelShapeKind.Sphere, new Vector3(x, y + tall + 0.1f, z), Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex(0xFF2A2A));
                    break;
                default:
                    // A neon sign on two legs.
                    var colour = random.NextSingle() < 0.5f ? Pink : Neon;
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 1.5f, z - 1.5f), Vector3.Zero, new Vector3(0.12f, 3f, 0.12f), Palette.Metal);
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 1.5f, z + 1.5f), Vector3.Zero, new Vector3(0.12f, 3f, 0.12f), Palette.Metal);
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 3.6f, z), Vector3.Zero, new Vector3(0.2f, 1.6f, 4.4f), Color.FromHex(0x14141C));
                    // The panel's front is at x + 0.1, and this offset lays the lit face on it,
                    // towards the camera.
                    shared.Glow(LevelShapeKind.Box, new Vector3(x + 0.12f, y + 3.6f, z), Vector3.Zero, new Vector3(0.04f, 1.2f, 4f), colour);
                    break;
            }
        }

        // A parapet rail behind the track with lamps.
        for (var z = -20f; z < end; z += 20f)
        {
            // Posts keep a fixed spacing of 20 and use no random draws; one that would stand over
            // a pit is left out.
            if (!course.OverPit(z, 1f))
            {
                var y = Profile.HeightAt(ground, z);
                shared.Look(LevelShapeKind.Cylinder, new Vector3(-3.3f, y + 2f, z), Vector3.Zero, new Vector3(0.12f, 4f, 0f), Palette.Shade(Palette.Metal, 0.7f));
                shared.Glow(LevelShapeKind.Sphere, new Vector3(-3.3f, y + 4.1f, z), Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f), Color.FromHex(0xFFE6B0));
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);

        // Two rows of towers, the far one taller; each with bands of lit windows.
        for (var row = 0; row < 2; row++)
        {
            var x = row == 0 ? -150f : -70f;
            for (var z = b.From; z < b.To; z += b.Next(22f, 36f))
            {
                var tall = row == 0 ? b.Next(40f, 110f) : b.Next(15f, 45f);
                var wide = b.Next(10f, 18f);
                var shade = Palette.Shade(Palette.Mountain, 0.8f + (b.Random.NextSingle() * 0.5f));
                // The centre height puts each tower's base at -20 whatever its size, and its top
                // at tall - 20.
                b.Land(LevelShapeKind.Box, new Vector3(x, (tall / 2f) - 20f, z), new Vector3(14f, tall, wide), shade);
                var colour = b.Random.NextSingle() < 0.7f ? Window : Color.FromHex(0x9AC8FF);
                // Bands stop at least 4 below the top. A tower 15 tall ends at -5 and its limit is
                // -9, so it gets the single band at -14.
                for (var y = -14f; y < tall - 24f; y += b.Next(10f, 16f))
                {
                    b.Sky(LevelShapeKind.Box, new Vector3(x + 7.05f, y, z), new Vector3(0.05f, 0.8f, wide * b.Next(0.5f, 0.9f)), colour);
                }

                if (b.Random.NextSingle() < 0.25f)
                {
                    // About one tower in four carries a sign, set slightly further forward than
                    // the window bands so that it covers any it overlaps.
                    b.Sky(LevelShapeKind.Box, new Vector3(x + 7.1f, tall - 24f, z), new Vector3(0.05f, 3f, wide * 0.8f), b.Random.NextSingle() < 0.5f ? Pink : Neon);
                }
            }
        }

        // The moon and a purple haze low over the city.
        b.Sky(LevelShapeKind.Sphere, new Vector3(-230f, 110f, b.From + (b.Span * 0.6f)), new Vector3(12f, 12f, 12f), Color.FromHex(0xF0F0E0));
        for (var z = b.From; z < b.To; z += b.Next(50f, 80f))
        {
            var size = b.Next(16f, 26f);
            b.Land(LevelShapeKind.Sphere, new Vector3(-190f, b.Next(60f, 90f), z), new Vector3(size * 1.8f, size * 0.3f, size * 1.8f), Palette.Cloud);
        }

        return b.Root;
    }
}
