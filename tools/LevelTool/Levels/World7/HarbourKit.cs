/*
 * Dresses a harbour level: Ground builds the quay under the track, Scenery stands props along it,
 * and Background fills the sea and sky behind. The first two add their shapes to the course's
 * shared set and work from its ground line, a list of points whose X is the distance along the
 * track and whose Y is the height. Scenery reads that line and the pits back from the course, so
 * the track has to be laid out before it runs. Background needs no course, only a length and a
 * seed, and returns the root of what it built. The palette supplies most colours to all three.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// Harbour Docks: concrete quays with a yellow edge line, the track on wet planks, bollards and lamp posts along
/// it, stacked cargo behind; grey sea to the horizon with gantry cranes, moored ships and gulls.
/// </summary>
internal sealed class HarbourKit : WorldKit
{
    private static readonly Color EdgeLine = Color.FromHex(0xE2B81E);
    private static readonly Color Lamp = Color.FromHex(0xFFE9A8);

    /// <summary>
    /// Containers must not be empty: Scenery and Background pick from it by its length, and
    /// Background also takes entry 0 as a crane colour.
    /// </summary>
    public override Palette Palette { get; } = new()
    {
        Grass = Color.FromHex(0x9A9C9E),
        Earth = Color.FromHex(0x6A6E72),
        Track = Color.FromHex(0x6E5A48),
        Wood = Color.FromHex(0x7E6650),
        Crate = Color.FromHex(0xA8885E),
        Metal = Color.FromHex(0x5E6A78),
        Rock = Color.FromHex(0x767A7C),
        Leaves = Color.FromHex(0x4E5A4E),
        Bark = Color.FromHex(0x4A3A2E),
        Water = Color.FromHex(0x3A5A6E),
        Hazard = Color.FromHex(0xE2B81E),
        Mountain = Color.FromHex(0x7A8896),
        Snow = Color.FromHex(0xD8DEE4),
        Hill = Color.FromHex(0x6E7C86),
        Cloud = Color.FromHex(0xE4E8EC),
        Containers = [Color.FromHex(0xB8442E), Color.FromHex(0x2E64A0), Color.FromHex(0x3E8A52), Color.FromHex(0xD89A26), Color.FromHex(0x7A3E8A)],
    };

    public override void Ground(Course course, IReadOnlyList<Vector2> top)
    {
        // Six metres below the lowest ground point, so the quay body keeps its depth even under
        // the deepest dip. Min throws if the ground line is empty.
        var bottom = top.Min(p => p.Y) - 6f;
        var shared = course.Shared;
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, PieceSet.Closed(top, bottom, 0.06f));
        // Slightly wider than the earth body, 28.1 against 28, so the side faces of the two do not
        // coincide.
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), Palette.Grass, PieceSet.Band(top, -0.02f, 0.35f));
        shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.8f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.2f));
        shared.Look(LevelShapeKind.Extrude, new Vector3(4.9f, 0f, 0f), Vector3.Zero, new Vector3(0.2f, 0f, 0f), EdgeLine, PieceSet.Band(Profile.Simplify(top), 0.015f, 0.05f));
    }

    public override void Scenery(Course course)
    {
        var random = course.Random;
        var ground = course.AllGround();
        // The last point's X serves as the course's end, which relies on the points being in order
        // along the track and on there being at least one.
        var end = ground[^1].X;
        var shared = course.Shared;
        // Props stand 8 to 16 m apart. The step is drawn from the same random sequence as their
        // kind, place and colour, so one draw added or removed here changes the props that follow.
        for (var z = -25f; z < end; z += 8f + (random.NextSingle() * 8f))
        {
            if (course.OverPit(z, 3f))
            {
                // Leaves out the bollard as well as the cargo, since both belong to this pass.
                continue;
            }

            // Sinks the props 5 cm so that no gap shows under them.
            var y = Profile.HeightAt(ground, z) - 0.05f;
            var x = -7f - (random.NextSingle() * 12f);
            switch (random.Next(3))
            {
                case 0:
                    // A stack of containers behind the quay.
                    var levels = 1 + random.Next(3);
                    // One to three containers, 2.6 m apart but 2.58 m high, which leaves a thin
                    // seam between them. The third (k = 2) has its centre at y + 6.5.
                    for (var k = 0; k < levels; k++)
                    {
                        var paint = Palette.Containers[random.Next(Palette.Containers.Length)];
                        shared.Look(LevelShapeKind.Box, new Vector3(x - 3f, y + 1.3f + (k * 2.6f), z), Vector3.Zero, new Vector3(2.4f, 2.58f, 6f), paint);
                        // A darker panel on the side facing the track. The container's face is at
                        // x - 3 + 1.2 = x - 1.8, and the 4 cm panel centred on x - 1.78 starts
                        // exactly there.
                        shared.Look(LevelShapeKind.Box, new Vector3(x - 1.78f, y + 1.3f + (k * 2.6f), z), Vector3.Zero, new Vector3(0.04f, 2.2f, 5.6f), Palette.Shade(paint, 0.8f));
                    }

                    break;
                case 1:
                    // Crates and a pallet.
                    shared.Look(LevelShapeKind.Box, new Vector3(x, y + 0.55f, z), new Vector3(0f, random.NextSingle() * 30f, 0f), new Vector3(1.1f, 1.1f, 1.1f), Palette.Crate);
                    // The lower crate's top is at y + 1.1, which is also this one's underside:
                    // 1.45 - 0.35.
                    shared.Look(LevelShapeKind.Box, new Vector3(x + 0.2f, y + 1.45f, z + 0.2f), new Vector3(0f, random.NextSingle() * 30f, 0f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Shade(Palette.Crate, 0.85f));
                    break;
                default:
                    // A rope coil and a barrel.
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 0.5f, z), Vector3.Zero, new Vector3(0.8f, 1f, 0f), Palette.Containers[random.Next(Palette.Containers.Length)]);
                    shared.Look(LevelShapeKind.Cylinder, new Vector3(x + 1.2f, y + 0.1f, z + 0.5f), Vector3.Zero, new Vector3(1.1f, 0.2f, 0f), Color.FromHex(0xC8B27A));
                    break;
            }

            // Bollards along the front edge of the quay.
            shared.Look(LevelShapeKind.Cylinder, new Vector3(4.2f, Profile.HeightAt(ground, z + 3f) + 0.3f, z + 3f), Vector3.Zero, new Vector3(0.35f, 0.6f, 0f), Color.FromHex(0x2A2C30));
        }

        // Lamp posts behind the track.
        for (var z = -20f; z < end; z += 24f)
        {
            // Lamps keep a fixed 24 m spacing and draw nothing at random; one that would stand
            // over a pit is left out, not moved.
            if (!course.OverPit(z, 1f))
            {
                var y = Profile.HeightAt(ground, z);
                shared.Look(LevelShapeKind.Cylinder, new Vector3(-3.4f, y + 2.5f, z), Vector3.Zero, new Vector3(0.14f, 5f, 0f), Palette.Metal);
                shared.Look(LevelShapeKind.Box, new Vector3(-3f, y + 5f, z), Vector3.Zero, new Vector3(0.9f, 0.1f, 0.2f), Palette.Metal);
                shared.Glow(LevelShapeKind.Box, new Vector3(-2.6f, y + 4.9f, z), Vector3.Zero, new Vector3(0.3f, 0.12f, 0.3f), Lamp);
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        b.Ridge(-260f, 20f, 10f, 28f, 80f, Palette.Mountain);

        // The sea, out to the far shore.
        b.Land(LevelShapeKind.Box, new Vector3(-120f, -3.4f, b.Middle), new Vector3(260f, 0.2f, b.Span), Palette.Water);

        // Gantry cranes, ships at their berths and a breakwater, spread along the harbour.
        for (var z = b.From; z < b.To; z += b.Next(60f, 110f))
        {
            var x = -45f - b.Next(0f, 25f);
            var tall = b.Next(26f, 36f);
            var paint = b.Random.NextSingle() < 0.5f ? Palette.Hazard : Palette.Containers[0];
            foreach (var dz in (ReadOnlySpan<float>)[-6f, 6f])
            {
                // Each leg runs from height -3 to tall - 3, the height of the beam's centre, so a
                // change to one offset needs the other changed too.
                b.Land(LevelShapeKind.Box, new Vector3(x, tall / 2f - 3f, z + dz), new Vector3(1.2f, tall, 1.2f), paint);
            }

            b.Land(LevelShapeKind.Box, new Vector3(x + 6f, tall - 3f, z), new Vector3(44f, 1.6f, 1.6f), paint);
            b.Land(LevelShapeKind.Box, new Vector3(x + 2f, tall - 6f, z), new Vector3(3f, 3f, 14f), Palette.Shade(paint, 0.85f));
            b.Land(LevelShapeKind.Box, new Vector3(x + 10f, tall - 10f, z), new Vector3(0.1f, 8f, 0.1f), Color.FromHex(0x222222));

            // A ship moored beside the crane: hull, stacks of cargo and a white bridge house.
            var ship = z + b.Next(20f, 40f);
            var hullLength = b.Next(50f, 80f);
            // The hull's side outline, as distance along the harbour and height, with ship as the
            // middle. At a length of 60 the deck runs from ship - 30 to ship + 30 and the bottom
            // only from ship - 24 to ship + 20, giving sloped ends.
            Vector2[] hull = [new(ship - (hullLength / 2f), 3f), new(ship - (hullLength / 2f) + 6f, -3f), new(ship + (hullLength / 2f) - 10f, -3f), new(ship + (hullLength / 2f), 4f)];
            b.Land(LevelShapeKind.Extrude, new Vector3(x - 22f, 0f, 0f), new Vector3(14f, 0f, 0f), b.Random.NextSingle() < 0.5f ? Color.FromHex(0x2A3A4E) : Color.FromHex(0x7A2A22), hull);
            for (var k = -2; k <= 2; k++)
            {
                var stack = 1 + b.Random.Next(3);
                // The centre rises with the height so that the base stays at 3, the hull's lower
                // deck end. Two layers are 5.2 high around 5.6, so they reach from 3 to 8.2.
                b.Land(LevelShapeKind.Box, new Vector3(x - 22f, 3f + (stack * 1.3f), ship + (k * 7f)), new Vector3(12f, stack * 2.6f, 6f), Palette.Containers[b.Random.Next(Palette.Containers.Length)]);
            }

            b.Land(LevelShapeKind.Box, new Vector3(x - 22f, 8f, ship - (hullLength / 2f) + 8f), new Vector3(12f, 10f, 6f), Color.FromHex(0xECEEF0));
        }

        // Gulls over the water.
        for (var z = b.From; z < b.To; z += b.Next(25f, 50f))
        {
            Vector2[] wings = [new(-1.2f, 0.4f), new(0f, 0f), new(1.2f, 0.4f), new(0f, 0.15f)];
            b.Sky(LevelShapeKind.Extrude, new Vector3(-20f - b.Next(0f, 40f), b.Next(12f, 28f), z), new Vector3(0.05f, 0f, 0f), Color.FromHex(0xF4F4F4), wings);
        }

        // Low grey clouds.
        for (var z = b.From; z < b.To; z += b.Next(40f, 70f))
        {
            var size = b.Next(14f, 24f);
            // Flattened spheres: a size of 20 gives a cloud 32 m across and 8 m high. They hang
            // beyond the cranes but nearer than the ridge at -260.
            b.Land(LevelShapeKind.Sphere, new Vector3(-170f - b.Next(0f, 40f), b.Next(40f, 60f), z), new Vector3(size * 1.6f, size * 0.4f, size * 1.6f), Palette.Cloud);
        }

        return b.Root;
    }
}
