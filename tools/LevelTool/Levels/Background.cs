/*
 * Builds a level's far scenery as one object holding two shape lists: land on the root, and clouds
 * on an unlit child. Nothing is returned but the root, and each layer is appended through one
 * helper as the layers are laid from the far ridge in towards the course. All variation comes from
 * a single seeded generator that the layers share, so the same seed and length repeat the same
 * scenery, while adding, removing or reordering a draw changes everything placed after it.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The far scenery of a level, a template of its own that the level's <see cref="LevelSetUp"/> places: a mountain
/// range with snow caps, rolling hills, a forest edge and clouds, spread over the level's length. Looks only.
/// </summary>
internal static class Background
{
    public static GameObject Build(Scene scene, string name, Palette palette, float length, int seed)
    {
        var random = new Random(seed);
        var root = new GameObject(name, scene);
        var land = root.AddComponent<LevelLooks>();
        // The scenery overruns the course by 120 at both ends: a length of 1000 spans -120 to
        // 1120.
        var from = -120f;
        var to = length + 120f;

        // Mountains: one jagged ridge far behind, its peaks capped with snow.
        var ridge = new List<Vector2> { new(from, -10f) };
        var peaks = new List<(Vector2 Peak, float Left, float Right)>();
        for (var z = from; z < to; z += 30f + (random.NextSingle() * 40f))
        {
            var low = new Vector2(z, 8f + (random.NextSingle() * 10f));
            var peak = new Vector2(z + 15f + (random.NextSingle() * 10f), 35f + (random.NextSingle() * 35f));
            ridge.Add(low);
            ridge.Add(peak);
            // The slope is the climb from low to peak over its run: (0, 10) to (20, 50) gives 2.
            peaks.Add((peak, (peak.Y - low.Y) / MathF.Max(1f, peak.X - low.X), 1.1f));
        }

        ridge.Add(new Vector2(to, 12f));
        ridge.Add(new Vector2(to, -10f));
        Add(land, LevelShapeKind.Extrude, new Vector3(-200f, 0f, 0f), Vector3.Zero, new Vector3(20f, 0f, 0f), palette.Mountain, [.. ridge]);
        foreach (var (peak, slope, _) in peaks)
        {
            // A quarter of the peak's height, at most 10. With peak height 50 and slope 2, the cap
            // is 10 deep and 5 wide each side, so its left edge follows the mountain's flank.
            var cap = MathF.Min(10f, peak.Y * 0.25f);
            var half = cap / MathF.Max(0.5f, slope);
            // The cap stands 10.5 nearer the course than the ridge, half of both thicknesses
            // together, so the rock does not hide it.
            Add(land, LevelShapeKind.Extrude, new Vector3(-189.5f, 0f, 0f), Vector3.Zero, new Vector3(1f, 0f, 0f), palette.Snow, [peak + new Vector2(-half, -cap), peak + new Vector2(half, -cap), peak + new Vector2(0f, 0.3f)]);
        }

        // Hills in two rows, the nearer ones greener.
        for (var row = 0; row < 2; row++)
        {
            var x = row == 0 ? -130f : -75f;
            var colour = row == 0 ? Palette.Shade(palette.Hill, 0.8f) : palette.Hill;
            for (var z = from; z < to; z += 35f + (random.NextSingle() * 30f))
            {
                var radius = 25f + (random.NextSingle() * 25f);
                // The centre sinks with the radius (40 gives -22), leaving a low dome rather than
                // a ball.
                Add(land, LevelShapeKind.Sphere, new Vector3(x - (random.NextSingle() * 15f), -radius * 0.55f, z), Vector3.Zero, new Vector3(radius, radius * (0.9f + (random.NextSingle() * 0.5f)), radius * 1.4f), colour);
            }
        }

        // A forest edge between the hills and the course.
        for (var z = from; z < to; z += 4f + (random.NextSingle() * 5f))
        {
            var x = -40f - (random.NextSingle() * 15f);
            var height = 7f + (random.NextSingle() * 6f);
            Vector2[] triangle = [new(-height * 0.35f, 0f), new(height * 0.35f, 0f), new(0f, height)];
            Add(land, LevelShapeKind.Extrude, new Vector3(x, -3f, z), Vector3.Zero, new Vector3(3f, 0f, 0f), Palette.Shade(palette.Leaves, 0.7f + (random.NextSingle() * 0.25f)), triangle);
        }

        // A green floor reaching out to the hills.
        Add(land, LevelShapeKind.Box, new Vector3(-70f, -4f, (from + to) / 2f), Vector3.Zero, new Vector3(100f, 1f, to - from), Palette.Shade(palette.Grass, 0.9f));

        // Clouds need their own component because unlit is set on the whole component, not per
        // shape.
        var sky = PieceSet.Child(root, "Clouds", Vector3.Zero).AddComponent<LevelLooks>();
        sky.unlit = true;
        for (var z = from; z < to; z += 40f + (random.NextSingle() * 50f))
        {
            var y = 45f + (random.NextSingle() * 25f);
            var x = -150f - (random.NextSingle() * 40f);
            for (var puff = 0; puff < 3; puff++)
            {
                var size = 7f + (random.NextSingle() * 6f);
                // Puffs are at least 8.4 long but 8 apart, so the three overlap along z into one
                // cloud.
                Add(sky, LevelShapeKind.Sphere, new Vector3(x, y + (random.NextSingle() * 3f), z + (puff * 8f)), Vector3.Zero, new Vector3(size, size * 0.5f, size * 1.2f), palette.Cloud);
            }
        }

        return root;
    }

    /// <summary>
    /// Only extruded shapes pass an outline; boxes and spheres leave it null.
    /// </summary>
    private static void Add(LevelLooks looks, LevelShapeKind kind, Vector3 position, Vector3 rotation, Vector3 size, Color colour, Vector2[]? points = null) =>
        looks.shapes.Add(new LevelShape { kind = kind, position = position, rotation = rotation, size = size, colour = colour, points = points });
}
