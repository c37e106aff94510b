/*
 * Dresses a snowy mountain course with looks alone. Scenery walks the ground line and stands
 * trees, rocks, snow heaps and poles beside the track, while Background builds the distant layers
 * under a root object of their own. Neither calls the other, and both take their colours from the
 * static Snowfield palette, which the Palette property also hands out. Scenery reads the ground
 * already laid, so the course's sections must come first.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// World 3, Frozen Peaks: packed snow, snow-laden pines, drifts and marker poles, high white mountains behind; ice
/// sheets on the track grip at 0.2.
/// </summary>
internal sealed class PeaksKit : WorldKit
{
    public static Palette Snowfield { get; } = new()
    {
        Grass = Color.FromHex(0xF4F8FC),
        Earth = Color.FromHex(0xA9B7C6),
        Track = Color.FromHex(0xDCE6F0),
        Wood = Color.FromHex(0x8A5A3A),
        Crate = Color.FromHex(0xB98A5A),
        Metal = Color.FromHex(0x7E8C9C),
        Rock = Color.FromHex(0x6E7884),
        Leaves = Color.FromHex(0x2E5A48),
        Bark = Color.FromHex(0x5A4030),
        Water = Color.FromHex(0x3A78A8),
        Hazard = Color.FromHex(0xE2402E),
        Mountain = Color.FromHex(0x8C9EB8),
        Snow = Color.FromHex(0xFFFFFF),
        Hill = Color.FromHex(0xE4ECF4),
        Cloud = Color.FromHex(0xF4F7FB),
        Containers = [Color.FromHex(0xB8402E), Color.FromHex(0x2F5F98), Color.FromHex(0x3C7A5A), Color.FromHex(0xD49A2A)],
    };

    public override Palette Palette => Snowfield;

    public override void Scenery(Course course)
    {
        // The draws below share the course's generator, so adding, removing or reordering one
        // shifts the placement of whatever is drawn after it.
        var random = course.Random;
        var set = course.Shared;
        var ground = course.AllGround();
        // Ground points hold the distance along the track in X and the height in Y, so the last
        // point's X is where the ground ends.
        var end = ground[^1].X;
        var snow = Color.FromHex(0xF8FBFF);
        for (var z = -25f; z < end; z += 7f + (random.NextSingle() * 7f))
        {
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            // Between 6 and 20 m behind the track's centre line, sunk 0.1 into the ground height
            // taken at the track.
            var x = -6f - (random.NextSingle() * 14f);
            var y = Profile.HeightAt(ground, z) - 0.1f;
            if (random.NextSingle() < 0.8f)
            {
                course.Pine(x, y, z, 3.5f + (random.NextSingle() * 4f), snow);
            }
            else
            {
                var rock = 0.8f + (random.NextSingle() * 1.2f);
                set.Look(LevelShapeKind.Rock, new Vector3(x, y + (rock * 0.3f), z), new Vector3(0f, random.NextSingle() * 90f, 0f), new Vector3(rock * 1.4f, rock, rock * 1.2f), Palette.Shade(Snowfield.Rock, 0.85f + (random.NextSingle() * 0.3f)));
                // The snow cap is a flatter, narrower copy set higher on the rock: for a rock of
                // 1, centred at 0.85 instead of 0.3.
                set.Look(LevelShapeKind.Rock, new Vector3(x, y + (rock * 0.85f), z), Vector3.Zero, new Vector3(rock * 1.1f, rock * 0.35f, rock * 0.9f), snow);
            }

            var drift = 0.5f + (random.NextSingle() * 0.7f);
            // The height is sampled again at z + 2.5, since on a slope the ground there differs
            // from that under the tree.
            set.Look(LevelShapeKind.Rock, new Vector3(-3.9f - (random.NextSingle() * 1.5f), Profile.HeightAt(ground, z + 2.5f) + (drift * 0.15f), z + 2.5f), Vector3.Zero, new Vector3(drift * 1.8f, drift * 0.5f, drift * 1.2f), Palette.Shade(snow, 0.95f));
        }

        // Orange marker poles on the near side of the track, a pair every 12 m.
        for (var z = -20f; z < end; z += 12f)
        {
            if (!course.OverPit(z, 1f))
            {
                set.Look(LevelShapeKind.Cylinder, new Vector3(3.4f, Profile.HeightAt(ground, z) + 0.6f, z), Vector3.Zero, new Vector3(0.05f, 1.2f, 0f), Color.FromHex(0xF07A22));
                // Slightly wider than the pole (0.06 against 0.05), so the dark band shows around
                // it.
                set.Look(LevelShapeKind.Cylinder, new Vector3(3.4f, Profile.HeightAt(ground, z) + 1.05f, z), Vector3.Zero, new Vector3(0.06f, 0.2f, 0f), Color.FromHex(0x222222));
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        var peaks = b.Ridge(-210f, 20f, 55f, 95f, 60f, Snowfield.Mountain);
        foreach (var peak in peaks)
        {
            // A peak 80 high gets a cap of 28: snow from 52 up to 80.3, reaching 25.2 to each side
            // at its base.
            var cap = peak.Y * 0.35f;
            Vector2[] triangle = [peak + new Vector2(-cap * 0.9f, -cap), peak + new Vector2(cap * 0.9f, -cap), peak + new Vector2(0f, 0.3f)];
            b.Land(LevelShapeKind.Extrude, new Vector3(-199.5f, 0f, 0f), new Vector3(1f, 0f, 0f), Snowfield.Snow, triangle);
        }

        b.Ridge(-140f, 15f, 20f, 40f, 45f, Palette.Shade(Snowfield.Mountain, 1.12f));
        b.Mounds(-85f, 25f, 40f, 0.7f, Snowfield.Hill);
        b.Cones(-40f, 9f, 7f, Palette.Shade(Snowfield.Leaves, 0.8f));
        b.Floor(Snowfield.Grass);
        b.Clouds(Snowfield.Cloud, 60f, 60f, 8f);
        return b.Root;
    }
}
