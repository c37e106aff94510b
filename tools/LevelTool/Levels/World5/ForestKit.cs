/*
 * Supplies the colours, trackside dressing and dusk backdrop of the pine forest world. Scenery
 * walks the finished ground twice, first at random steps for trees, stumps, trunks, ferns and
 * mushrooms, then at even steps for roots, and leaves pits clear by testing each spot. Background
 * is independent of that: it stacks ridge, mounds and two rows of cones into an object of its own
 * and returns the root. Scenery's draws come from one generator in sequence, so an extra draw
 * alters everything placed after it.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World5;

/// <summary>
/// World 5, Pine Forest: dark mud and roots under tall pines, ferns, stumps and fallen trunks beside the track, a
/// deep forest and misty hills behind at dusk.
/// </summary>
internal sealed class ForestKit : WorldKit
{
    /// <summary>
    /// This palette lists four container colours, so code that picks one by index must wrap by the
    /// list's length rather than assume a fixed count.
    /// </summary>
    public static Palette Woodland { get; } = new()
    {
        Grass = Color.FromHex(0x3E6A34),
        Earth = Color.FromHex(0x4E3826),
        Track = Color.FromHex(0x6E5034),
        Wood = Color.FromHex(0x7A5230),
        Crate = Color.FromHex(0xA07A48),
        Metal = Color.FromHex(0x6E747A),
        Rock = Color.FromHex(0x6A6A5E),
        Leaves = Color.FromHex(0x24502E),
        Bark = Color.FromHex(0x4A3424),
        Water = Color.FromHex(0x3A6A7A),
        Hazard = Color.FromHex(0xD8542A),
        Mountain = Color.FromHex(0x4E6A68),
        Snow = Color.FromHex(0xC8D4C8),
        Hill = Color.FromHex(0x355E3C),
        Cloud = Color.FromHex(0xC8D0C0),
        Containers = [Color.FromHex(0x8A4A2A), Color.FromHex(0x3A5A6E), Color.FromHex(0x4E6A3A), Color.FromHex(0xA8782A)],
    };

    public override Palette Palette => Woodland;

    public override void Scenery(Course course)
    {
        var random = course.Random;
        var set = course.Shared;
        var ground = course.AllGround();
        var end = ground[^1].X;
        // Steps run from 6.5 to 11.5 units, and a spot rejected for a pit still draws the next
        // step.
        for (var z = -25f; z < end; z += 6.5f + (random.NextSingle() * 5f))
        {
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            var x = -5.5f - (random.NextSingle() * 16f);
            // Sunk 0.1 so that trunks do not hover where the ground slopes.
            var y = Profile.HeightAt(ground, z) - 0.1f;
            var pick = random.NextSingle();
            // One draw shares out the spots: 75% pines, 12% stumps, 13% fallen trunks.
            if (pick < 0.75f)
            {
                course.Pine(x, y, z, 6f + (random.NextSingle() * 6f));
            }
            else if (pick < 0.87f)
            {
                set.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 0.3f, z), Vector3.Zero, new Vector3(0.7f, 0.6f, 0f), Woodland.Bark);
                // The pale cut face is a thin disc just above the 0.6-high stump, and narrower
                // than it, so a ring of bark shows round the edge.
                set.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 0.61f, z), Vector3.Zero, new Vector3(0.62f, 0.02f, 0f), Woodland.Wood);
            }
            else
            {
                // The 90 degree tilt lays the trunk flat, and a turn of 70 to 110 degrees keeps it
                // roughly in line with the track, so its 6-unit length does not reach the riding
                // surface.
                set.Look(LevelShapeKind.Cylinder, new Vector3(x, y + 0.3f, z), new Vector3(0f, 70f + (random.NextSingle() * 40f), 90f), new Vector3(0.55f, 6f, 0f), Palette.Shade(Woodland.Bark, 1.1f));
            }

            var fern = 0.4f + (random.NextSingle() * 0.5f);
            // Each accepted spot also gets a fern, 2 units further on and with its own ground
            // height, nearer the track than the trees.
            set.Look(LevelShapeKind.Rock, new Vector3(-3.8f - (random.NextSingle() * 1.5f), Profile.HeightAt(ground, z + 2f) + (fern * 0.2f), z + 2f), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(fern * 1.5f, fern * 0.6f, fern * 1.2f), Palette.Shade(Woodland.Grass, 1f + (random.NextSingle() * 0.3f)));
            if (random.NextSingle() < 0.35f)
            {
                // The colour is drawn before the position; swapping the two would change both.
                var cap = random.NextSingle() < 0.5f ? Color.FromHex(0xC8402E) : Color.FromHex(0xE8D8B0);
                set.Look(LevelShapeKind.Sphere, new Vector3(3.4f + (random.NextSingle() * 1.2f), Profile.HeightAt(ground, z) + 0.12f, z), Vector3.Zero, new Vector3(0.14f, 0.08f, 0.14f), cap);
            }
        }

        // Roots crossing the edge of the track every few metres, dark and low.
        for (var z = -20f; z < end; z += 9f)
        {
            // The even 9-unit spacing uses no random draws, so changing it leaves the trees and
            // ferns as they are.
            if (!course.OverPit(z, 1f))
            {
                set.Look(LevelShapeKind.Cylinder, new Vector3(-2.9f, Profile.HeightAt(ground, z) + 0.02f, z), new Vector3(0f, 25f, 90f), new Vector3(0.12f, 1.6f, 0f), Palette.Shade(Woodland.Bark, 0.8f));
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        // Layers go from far to near, -210 to -38. The nearer cones take the plain leaf colour and
        // the row behind a darker shade, which keeps the two rows apart.
        b.Ridge(-210f, 20f, 30f, 55f, 70f, Woodland.Mountain);
        b.Mounds(-130f, 30f, 40f, 0.8f, Palette.Shade(Woodland.Hill, 0.8f));
        b.Cones(-70f, 18f, 12f, Palette.Shade(Woodland.Leaves, 0.85f), 20f);
        b.Cones(-38f, 13f, 8f, Woodland.Leaves, 10f);
        b.Floor(Palette.Shade(Woodland.Grass, 0.8f));
        b.Clouds(Woodland.Cloud, 70f, 50f, 9f);
        return b.Root;
    }
}
