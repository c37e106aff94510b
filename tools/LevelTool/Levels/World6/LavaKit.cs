/*
 * Dresses a course as a lava field in three parts: the ground under the track, the props beside it
 * and the distant backdrop. Ground and Scenery add shapes to the course's shared set and follow
 * its profile, whose points hold the position along the track in X and the height in Y. Background
 * builds its own Backdrop and returns the root object. Colours come from Palette, mostly shaded
 * per shape, while glowing lava uses Crust or the course's LavaGlow.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World6;

/// <summary>
/// Lava Fields: black basalt under a red sky, the track on grey ash, a glowing seam of hot crust along its edge,
/// cracks and vents smoking beside it, and a volcano in the distance with lava running down its flanks.
/// </summary>
internal sealed class LavaKit : WorldKit
{
    public static readonly Color Crust = Color.FromHex(0xE0501A);

    public override Palette Palette { get; } = new()
    {
        Grass = Color.FromHex(0x3A2A26),
        Earth = Color.FromHex(0x2B2628),
        Track = Color.FromHex(0x77706C),
        Wood = Color.FromHex(0x5A3A2A),
        Crate = Color.FromHex(0x8A5A38),
        Metal = Color.FromHex(0x6E6A6A),
        Rock = Color.FromHex(0x3C3638),
        Leaves = Color.FromHex(0x55504C),
        Bark = Color.FromHex(0x2E2220),
        Water = Color.FromHex(0x8A2A10),
        Hazard = Color.FromHex(0xF2B632),
        Mountain = Color.FromHex(0x2A2022),
        Snow = Color.FromHex(0x8A8480),
        Hill = Color.FromHex(0x332A2A),
        Cloud = Color.FromHex(0x6A5A58),
        Containers = [Color.FromHex(0x7A3A22), Color.FromHex(0x4A4A50), Color.FromHex(0x8A6A2A), Color.FromHex(0x5A2A2A)],
    };

    /// <summary>
    /// Builds the layers from the profile in top, which must hold at least one point because Min
    /// throws on an empty list. The earth reaches 6 below the lowest point, so even the deepest dip
    /// has ground under it.
    /// </summary>
    public override void Ground(Course course, IReadOnlyList<Vector2> top)
    {
        var bottom = top.Min(p => p.Y) - 6f;
        var shared = course.Shared;
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, PieceSet.Closed(top, bottom, 0.06f));
        // Slightly wider than the earth, 28.1 against 28, so its front stands at x = 5.05, just
        // clear of the earth's face at 5.
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), Palette.Grass, PieceSet.Band(top, -0.02f, 0.5f));
        shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.6f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.3f));

        // The hot seam: a thin glowing line along the front of the crust, and a fainter one behind the track.
        shared.Glow(LevelShapeKind.Extrude, new Vector3(5.06f, 0f, 0f), Vector3.Zero, new Vector3(0.02f, 0f, 0f), Crust, PieceSet.Band(top, -0.55f, 0.12f));
        // The track's edge is at x = -1.8, so this line at -2.6 runs on the crust behind it.
        shared.Glow(LevelShapeKind.Extrude, new Vector3(-2.6f, 0f, 0f), Vector3.Zero, new Vector3(0.12f, 0f, 0f), Palette.Shade(Crust, 0.8f), PieceSet.Band(top, 0.03f, 0.04f));
    }

    /// <summary>
    /// Walks along the course placing one random prop behind the track and one rock in front at
    /// each stop. The random draws are taken in sequence, so adding, removing or reordering one
    /// changes everything placed after it.
    /// </summary>
    public override void Scenery(Course course)
    {
        var random = course.Random;
        var ground = course.AllGround();
        var end = ground[^1].X;
        var shared = course.Shared;
        for (var z = -25f; z < end; z += 7f + (random.NextSingle() * 8f))
        {
            // Skips the roadside rock as well as the prop, since neither would have ground to
            // stand on.
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            // Sinks the prop by 0.1 so that its base does not show a gap on sloping ground.
            var y = Profile.HeightAt(ground, z) - 0.1f;
            // Gives x from -6 to -20, behind the track and still on the ground, whose back edge is
            // at -23.
            var x = -6f - (random.NextSingle() * 14f);
            switch (random.Next(4))
            {
                case 0:
                    // A cluster of basalt columns.
                    for (var k = 0; k < 4; k++)
                    {
                        // Columns are 1 to 4.5 tall; raising the centre by half the height keeps
                        // each foot at y, and k % 2 staggers them in two rows.
                        var height = 1f + (random.NextSingle() * 3.5f);
                        shared.Look(LevelShapeKind.Cylinder, new Vector3(x + (k % 2 * 0.9f), y + (height / 2f), z + (k * 0.8f)), Vector3.Zero, new Vector3(0.9f, height, 0f), Palette.Shade(Palette.Rock, 0.8f + (random.NextSingle() * 0.3f)));
                    }

                    break;
                case 1:
                    // A steaming vent: a glowing mouth and a column of smoke.
                    shared.Look(LevelShapeKind.Rock, new Vector3(x, y + 0.3f, z), Vector3.Zero, new Vector3(1.6f, 0.8f, 1.6f), Palette.Shade(Palette.Rock, 0.7f));
                    // The rock's top is at y + 0.7 (0.3 plus half of 0.8), so this disc, 0.1
                    // thick, sits right on it.
                    shared.Glow(LevelShapeKind.Cylinder, new Vector3(x, y + 0.75f, z), Vector3.Zero, new Vector3(0.9f, 0.1f, 0f), LavaKit.Crust);
                    for (var puff = 0; puff < 3; puff++)
                    {
                        // Puffs grow from 0.8 to 2 as they rise, drifting back and darkening.
                        var size = 0.8f + (puff * 0.6f);
                        shared.Look(LevelShapeKind.Sphere, new Vector3(x - (puff * 0.4f), y + 2f + (puff * 2f), z + (puff * 0.5f)), Vector3.Zero, new Vector3(size, size * 0.8f, size), Palette.Shade(Palette.Cloud, 1.1f - (puff * 0.1f)));
                    }

                    break;
                case 2:
                    // A dead tree, charred.
                    var tall = 2.5f + (random.NextSingle() * 2f);
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + (tall / 2f), z), Vector3.Zero, new Vector3(0.25f, tall, 0f), Palette.Bark);
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + (tall * 0.7f), z + 0.5f), new Vector3(-40f, 0f, 0f), new Vector3(0.1f, 1.4f, 0.1f), Palette.Bark);
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + (tall * 0.55f), z - 0.4f), new Vector3(50f, 0f, 0f), new Vector3(0.1f, 1.1f, 0.1f), Palette.Bark);
                    break;
                default:
                    // A crack in the crust, glowing.
                    shared.Glow(LevelShapeKind.Box, new Vector3(x, y + 0.12f, z), new Vector3(0f, random.NextSingle() * 60f - 30f, 0f), new Vector3(0.25f, 0.04f, 3f + (random.NextSingle() * 3f)), LavaKit.Crust);
                    break;
            }

            var rock = 0.3f + (random.NextSingle() * 0.5f);
            // Stands between the track's edge at 1.8 and the ground's front at 5. Its height is
            // read at z + 2, its own place, and with the centre only 0.2 of its height above
            // ground the lower part is buried.
            shared.Look(LevelShapeKind.Rock, new Vector3(3.3f + (random.NextSingle() * 1.2f), Profile.HeightAt(ground, z + 2f) + (rock * 0.2f), z + 2f), new Vector3(random.NextSingle() * 30f, random.NextSingle() * 180f, 0f), new Vector3(rock * 1.4f, rock, rock * 1.1f), Palette.Shade(Palette.Rock, 0.9f + (random.NextSingle() * 0.3f)));
        }

        // Marker posts behind the track with glowing tips, so its edge reads through the smoke.
        for (var z = -28f; z < end; z += 8f)
        {
            if (!course.OverPit(z, 1f))
            {
                var y = Profile.HeightAt(ground, z);
                shared.Look(LevelShapeKind.Box, new Vector3(-3.1f, y + 0.55f, z), Vector3.Zero, new Vector3(0.12f, 1.1f, 0.12f), Palette.Metal);
                // The tip's centre is 0.05 above the post's top at 1.1, so the two overlap without
                // a gap.
                shared.Glow(LevelShapeKind.Box, new Vector3(-3.1f, y + 1.15f, z), Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), Palette.Hazard);
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        b.Ridge(-230f, 20f, 15f, 40f, 60f, Palette.Shade(Palette.Mountain, 0.8f));

        // The volcano: a broad cone with a glowing crater and lava down its flanks, smoke above.
        var cone = b.From + (b.Span * b.Next(0.45f, 0.7f));
        const float height = 95f;
        // Points are (position along the course, height): a flat rim 50 wide on a base 340 wide,
        // each side falling 105 over 145, about 0.72 per unit.
        Vector2[] flank = [new(cone - 170f, -10f), new(cone - 25f, height), new(cone + 25f, height), new(cone + 170f, -10f)];
        b.Land(LevelShapeKind.Extrude, new Vector3(-200f, 0f, 0f), new Vector3(30f, 0f, 0f), Palette.Mountain, flank);
        // The cone's front face is at x = -185, so the crater glow and the flows sit just in front
        // of it, where the cone cannot hide them.
        b.Sky(LevelShapeKind.Box, new Vector3(-184f, height - 0.5f, cone), new Vector3(1f, 2f, 48f), LavaKit.Crust);
        for (var k = 0; k < 4; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var startZ = cone + (side * b.Next(5f, 22f));
            var run = b.Next(40f, 110f);
            // Starts at most 24.5 from the centre, inside the rim's 25, and drops 0.72 per unit to
            // follow the flank: a run of 100 ends at height 23. The stream widens from 2.5 to 4 on
            // the way.
            Vector2[] flow = [new(startZ, height - 1f), new(startZ + (side * 2.5f), height - 1f), new(startZ + (side * (run + 4f)), height - (run * 0.72f)), new(startZ + (side * run), height - (run * 0.72f))];
            // The first two flows, one on each side, take the crust colour and the other two
            // LavaGlow.
            b.Sky(LevelShapeKind.Extrude, new Vector3(-184.5f, 0f, 0f), new Vector3(1f, 0f, 0f), k < 2 ? LavaKit.Crust : Course.LavaGlow, flow);
        }

        for (var puff = 0; puff < 9; puff++)
        {
            // The plume widens from 12 to 44 while climbing from 103 to 175.
            var size = 12f + (puff * 4f);
            b.Land(LevelShapeKind.Sphere, new Vector3(-190f + (puff * 2f), height + 8f + (puff * 9f), cone + (puff * 6f) + b.Next(-6f, 6f)), new Vector3(size, size * 0.7f, size * 1.2f), Palette.Shade(Palette.Cloud, 0.9f - (puff * 0.04f)));
        }

        // Black plains with lava rivers and glowing pools between the course and the mountains.
        b.Land(LevelShapeKind.Box, new Vector3(-70f, -4f, b.Middle), new Vector3(100f, 1f, b.Span), Palette.Earth);
        for (var z = b.From; z < b.To; z += b.Next(20f, 45f))
        {
            b.Sky(LevelShapeKind.Box, new Vector3(-30f - b.Next(0f, 80f), -3.45f, z), new Vector3(b.Next(4f, 14f), 0.1f, b.Next(1.2f, 4f)), b.Random.NextSingle() < 0.5f ? LavaKit.Crust : Course.LavaGlow, rotation: new Vector3(0f, b.Next(-40f, 40f), 0f));
            var hill = b.Next(10f, 25f);
            b.Land(LevelShapeKind.Rock, new Vector3(-60f - b.Next(0f, 60f), -4f, z + 10f), new Vector3(hill * 1.4f, hill * 0.5f, hill), Palette.Hill);
        }

        // Low smoke drifting across the far plain.
        for (var z = b.From; z < b.To; z += b.Next(35f, 60f))
        {
            var size = b.Next(10f, 18f);
            // Hangs between the plain's far edge at x = -120 and the volcano, flattened to a third
            // of its width.
            b.Land(LevelShapeKind.Sphere, new Vector3(-120f - b.Next(0f, 40f), b.Next(20f, 40f), z), new Vector3(size * 1.5f, size * 0.5f, size * 1.5f), Palette.Cloud);
        }

        return b.Root;
    }
}
