/*
 * Dresses a course as a mountain world through three overrides that share one palette. Ground
 * skins a stretch of riding surface, Scenery scatters trees, rocks, cairns and poles along the
 * finished course, and Background builds the distant layers under a root object that it returns.
 * Scenery reads the course's whole ground line, so the ground must be laid before it runs.
 * SnowLine is applied separately in Ground and Scenery, so a stretch and the objects on it can
 * differ in snow cover.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// Ridge Summit: granite and gravel in the last light of the day, alpine grass low down and snow above the snow
/// line, pines and cairns beside the track, and the range behind it glowing gold with the summit standing over all.
/// </summary>
internal sealed class SummitKit : WorldKit
{
    /// <summary>Ground higher than this wears snow instead of grass.</summary>
    public const float SnowLine = 12f;

    public override Palette Palette { get; } = new()
    {
        Grass = Color.FromHex(0x8AA04A),
        Earth = Color.FromHex(0x6E6258),
        Track = Color.FromHex(0xC8B296),
        Wood = Color.FromHex(0x9A6A3E),
        Crate = Color.FromHex(0xC89A5A),
        Metal = Color.FromHex(0x8A8E96),
        Rock = Color.FromHex(0x8A7E76),
        Leaves = Color.FromHex(0x2E5A38),
        Bark = Color.FromHex(0x5A4030),
        Water = Color.FromHex(0x2E6A9A),
        Hazard = Color.FromHex(0xE8542A),
        Mountain = Color.FromHex(0x7A6A7A),
        Snow = Color.FromHex(0xFFF2E6),
        Hill = Color.FromHex(0x6A7A52),
        Cloud = Color.FromHex(0xFFD8B8),
        Containers = [Color.FromHex(0xB84A32), Color.FromHex(0x3A6AA0), Color.FromHex(0x4A8A4A), Color.FromHex(0xD8A030)],
    };

    /// <summary>
    /// Each stretch gets one surface colour, chosen from the plain average of its points, so a
    /// slope across the snow line doesn't change colour midway: heights 10 and 15 average 12.5 and
    /// turn it all to snow. An empty list throws at Min.
    /// </summary>
    public override void Ground(Course course, IReadOnlyList<Vector2> top)
    {
        var bottom = top.Min(p => p.Y) - 6f;
        var shared = course.Shared;
        var high = top.Average(p => p.Y) > SnowLine;
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28f, 0f, 0f), Palette.Earth, PieceSet.Closed(top, bottom, 0.06f));
        // Slightly wider than the earth body, 28.1 against 28, so their side faces don't coincide
        // and flicker.
        shared.Look(LevelShapeKind.Extrude, new Vector3(-9f, 0f, 0f), Vector3.Zero, new Vector3(28.1f, 0f, 0f), high ? Palette.Snow : Palette.Grass, PieceSet.Band(top, -0.02f, 0.45f));
        shared.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(3.6f, 0f, 0f), Palette.Track, PieceSet.Band(top, 0.01f, 0.3f));
    }

    public override void Scenery(Course course)
    {
        // Every draw advances the course's generator, and the branches draw different amounts, so
        // adding, removing or reordering a draw changes the scenery that follows.
        var random = course.Random;
        var ground = course.AllGround();
        var end = ground[^1].X;
        var shared = course.Shared;
        for (var z = -25f; z < end; z += 8f + (random.NextSingle() * 9f))
        {
            // The margin of 3 equals the distance the cairn below is set further along from z.
            if (course.OverPit(z, 3f))
            {
                continue;
            }

            // Sinks objects 0.1 into the ground to hide gaps beneath them. The snow tests use this
            // lowered height, so ground at 12.05 still counts as below the line.
            var y = Profile.HeightAt(ground, z) - 0.1f;
            var x = -6f - (random.NextSingle() * 13f);
            if (random.NextSingle() < 0.5f)
            {
                course.Pine(x, y, z, 3f + (random.NextSingle() * 3f), y > SnowLine ? Palette.Snow : null);
            }
            else
            {
                var rock = 0.8f + (random.NextSingle() * 1.4f);
                shared.Look(LevelShapeKind.Rock, new Vector3(x, y + (rock * 0.3f), z), new Vector3(random.NextSingle() * 20f, random.NextSingle() * 180f, 0f), new Vector3(rock * 1.5f, rock, rock * 1.2f), Palette.Shade(Palette.Rock, 0.85f + (random.NextSingle() * 0.3f)));
                if (y > SnowLine)
                {
                    shared.Look(LevelShapeKind.Rock, new Vector3(x, y + (rock * 0.75f), z), Vector3.Zero, new Vector3(rock * 1.1f, rock * 0.3f, rock * 0.9f), Palette.Snow);
                }
            }

            if (random.NextSingle() < 0.4f)
            {
                // Stones shrink from 0.4 to 0.3 to 0.2 while rising 0.3 each, forming a tapering
                // pile.
                for (var k = 0; k < 3; k++)
                {
                    var size = 0.4f - (k * 0.1f);
                    shared.Look(LevelShapeKind.Rock, new Vector3(3.6f, Profile.HeightAt(ground, z + 3f) + 0.15f + (k * 0.3f), z + 3f), Vector3.Zero, new Vector3(size, size * 0.7f, size), Palette.Rock);
                }
            }
        }

        // Marker poles behind the track, red and white like the ones that show a mountain road under snow.
        for (var z = -28f; z < end; z += 10f)
        {
            if (!course.OverPit(z, 1f))
            {
                var y = Profile.HeightAt(ground, z);
                shared.Look(LevelShapeKind.Cylinder, new Vector3(-3.1f, y + 0.6f, z), Vector3.Zero, new Vector3(0.1f, 1.2f, 0f), Color.FromHex(0xF2F2F2));
                // The pole is 1.2 tall and centred at 0.6, so this 0.3 band centred at 1.35 sits
                // exactly on its top, from 1.2 to 1.5.
                shared.Look(LevelShapeKind.Cylinder, new Vector3(-3.1f, y + 1.35f, z), Vector3.Zero, new Vector3(0.11f, 0.3f, 0f), Palette.Hazard);
            }
        }
    }

    public override GameObject Background(Scene scene, string name, float length, int seed)
    {
        var b = new Backdrop(scene, name, length, seed);
        var peaks = b.Ridge(-240f, 20f, 40f, 90f, 70f, Palette.Mountain);
        foreach (var peak in peaks)
        {
            // Snow takes the top 30 percent of a peak, at most 16: a height of 40 gives 12, while
            // 90 would give 27 and is held to 16.
            var cap = MathF.Min(16f, peak.Y * 0.3f);
            b.Land(LevelShapeKind.Extrude, new Vector3(-229.5f, 0f, 0f), new Vector3(1f, 0f, 0f), Palette.Snow, [peak + new Vector2(-cap * 0.8f, -cap), peak + new Vector2(cap * 0.8f, -cap), peak + new Vector2(0f, 0.4f)]);
        }

        // The summit itself, over the middle of the level, its snow lit by the low sun.
        var summit = b.Middle + b.Next(-60f, 60f);
        Vector2[] mountain = [new(summit - 200f, -10f), new(summit - 30f, 120f), new(summit - 8f, 150f), new(summit + 20f, 128f), new(summit + 210f, -10f)];
        b.Land(LevelShapeKind.Extrude, new Vector3(-200f, 0f, 0f), new Vector3(30f, 0f, 0f), Palette.Shade(Palette.Mountain, 0.9f), mountain);
        // The three upper points repeat the mountain's own, and the rest lie inside its outline:
        // at summit - 44 the slope is about 109 high, above the snow's 101. Change both arrays
        // together or the snow will leave the rock.
        Vector2[] snow = [new(summit - 44f, 101f), new(summit - 30f, 120f), new(summit - 8f, 150f), new(summit + 20f, 128f), new(summit + 40f, 104f), new(summit + 6f, 112f), new(summit - 20f, 106f)];
        b.Sky(LevelShapeKind.Extrude, new Vector3(-184.5f, 0f, 0f), new Vector3(1f, 0f, 0f), Color.FromHex(0xFFD6B0), snow);

        b.Ridge(-120f, 20f, 12f, 35f, 45f, Palette.Hill);
        b.Cones(-60f, 10f, 7f, Palette.Leaves);
        b.Floor(Palette.Shade(Palette.Grass, 0.8f));
        b.Clouds(Palette.Cloud, 70f, 50f, 8f);
        return b.Root;
    }
}
