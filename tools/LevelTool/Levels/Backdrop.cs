using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// Layers for a world's background piece (looks only, far behind the track at −x): a skyline of peaks or flat
/// tops, rows of mounds, a row of cones (trees), a floor and clouds. A world's kit picks and colours the layers.
/// </summary>
internal sealed class Backdrop
{
    private readonly LevelLooks land;
    private readonly LevelLooks sky;

    public Backdrop(Scene scene, string name, float length, int seed)
    {
        Random = new Random(seed);
        Root = new GameObject(name, scene);
        land = Root.AddComponent<LevelLooks>();
        sky = PieceSet.Child(Root, "Clouds", Vector3.Zero).AddComponent<LevelLooks>();
        sky.unlit = true;
        From = -120f;
        To = length + 120f;
    }

    public GameObject Root { get; }

    public Random Random { get; }

    public float From { get; }

    public float To { get; }

    /// <summary>
    /// A ridge at <paramref name="x"/>: peaks <paramref name="low"/> to <paramref name="high"/> high every
    /// <paramref name="spacing"/> metres or so; <paramref name="flatTop"/> cuts each into a mesa with a top that long.
    /// Returns the summits for caps and bands.
    /// </summary>
    public List<Vector2> Ridge(float x, float thickness, float low, float high, float spacing, Color colour, float flatTop = 0f)
    {
        var line = new List<Vector2> { new(From, -10f) };
        var summits = new List<Vector2>();
        for (var z = From; z < To; z += spacing * (0.7f + (Random.NextSingle() * 0.6f)))
        {
            var valley = low * (0.2f + (Random.NextSingle() * 0.3f));
            var peak = low + (Random.NextSingle() * (high - low));
            var rise = spacing * (0.25f + (Random.NextSingle() * 0.15f));
            line.Add(new Vector2(z, valley));
            if (flatTop > 0f)
            {
                var top = flatTop * (0.6f + (Random.NextSingle() * 0.8f));
                line.Add(new Vector2(z + (rise * 0.3f), peak));
                line.Add(new Vector2(z + (rise * 0.3f) + top, peak));
                summits.Add(new Vector2(z + (rise * 0.3f) + (top / 2f), peak));
            }
            else
            {
                line.Add(new Vector2(z + rise, peak));
                summits.Add(new Vector2(z + rise, peak));
            }
        }

        line.Add(new Vector2(To, low * 0.3f));
        line.Add(new Vector2(To, -10f));
        Land(LevelShapeKind.Extrude, new Vector3(x, 0f, 0f), new Vector3(thickness, 0f, 0f), colour, [.. line]);
        return summits;
    }

    /// <summary>A row of mounds (flattened spheres) at <paramref name="x"/>.</summary>
    public void Mounds(float x, float radius, float spacing, float squash, Color colour)
    {
        for (var z = From; z < To; z += spacing * (0.7f + (Random.NextSingle() * 0.6f)))
        {
            var r = radius * (0.7f + (Random.NextSingle() * 0.6f));
            Land(LevelShapeKind.Sphere, new Vector3(x - (Random.NextSingle() * 15f), -r * 0.55f, z), new Vector3(r, r * squash * (0.8f + (Random.NextSingle() * 0.4f)), r * 1.4f), colour);
        }
    }

    /// <summary>A row of cones (a tree line) at <paramref name="x"/>, about <paramref name="height"/> tall.</summary>
    public void Cones(float x, float height, float spacing, Color colour, float spread = 15f)
    {
        for (var z = From; z < To; z += spacing * (0.6f + (Random.NextSingle() * 0.8f)))
        {
            var h = height * (0.75f + (Random.NextSingle() * 0.5f));
            Vector2[] triangle = [new(-h * 0.35f, 0f), new(h * 0.35f, 0f), new(0f, h)];
            Land(LevelShapeKind.Extrude, new Vector3(x - (Random.NextSingle() * spread), -3f, z), new Vector3(3f, 0f, 0f), Palette.Shade(colour, 0.8f + (Random.NextSingle() * 0.3f)), triangle);
        }
    }

    /// <summary>The ground from the course out to the far layers.</summary>
    public void Floor(Color colour) =>
        Land(LevelShapeKind.Box, new Vector3(-70f, -4f, (From + To) / 2f), new Vector3(100f, 1f, To - From), colour);

    /// <summary>Clouds (unlit): puffs of three, <paramref name="spacing"/> apart, between <paramref name="low"/> and low + 25 m.</summary>
    public void Clouds(Color colour, float spacing, float low = 45f, float size = 7f)
    {
        for (var z = From; z < To; z += spacing * (0.8f + (Random.NextSingle() * 1.2f)))
        {
            var y = low + (Random.NextSingle() * 25f);
            var x = -150f - (Random.NextSingle() * 40f);
            for (var puff = 0; puff < 3; puff++)
            {
                var s = size * (1f + Random.NextSingle());
                Sky(LevelShapeKind.Sphere, new Vector3(x, y + (Random.NextSingle() * 3f), z + (puff * 8f)), new Vector3(s, s * 0.5f, s * 1.2f), colour);
            }
        }
    }

    public void Land(LevelShapeKind kind, Vector3 position, Vector3 size, Color colour, Vector2[]? points = null, Vector3 rotation = default) =>
        land.shapes.Add(new LevelShape { kind = kind, position = position, rotation = rotation, size = size, colour = colour, points = points });

    /// <summary>A piece drawn without light: clouds in the sun, and what glows in the dark (lava, windows, neon).</summary>
    public void Sky(LevelShapeKind kind, Vector3 position, Vector3 size, Color colour, Vector2[]? points = null, Vector3 rotation = default) =>
        sky.shapes.Add(new LevelShape { kind = kind, position = position, rotation = rotation, size = size, colour = colour, points = points });

    /// <summary>A number drawn evenly from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Next(float min, float max) => min + (Random.NextSingle() * (max - min));

    /// <summary>The middle of the backdrop's span along z, and its length.</summary>
    public float Middle => (From + To) / 2f;

    public float Span => To - From;
}
