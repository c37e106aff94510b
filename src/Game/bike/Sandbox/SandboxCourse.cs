using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike.Sandbox;

/// <summary>
/// The sandbox's riding course along +z: static boxes on the default layer for the physics, and one merged mesh per
/// surface (grass, dirt, wood, concrete, hazard, scenery) for the looks. Distances in metres.
/// </summary>
public sealed class SandboxCourse
{
    /// <summary>The feature pieces' width across the course; the bike rides at x = 0.</summary>
    public const float TrackWidth = 7f;

    private readonly Dictionary<string, List<MeshPart>> surfaces = [];

    public static readonly Color Grass = Color.FromHex(0x6E9A4C);
    public static readonly Color Dirt = Color.FromHex(0xA87A52);
    public static readonly Color Wood = Color.FromHex(0xC08A4E);
    public static readonly Color Concrete = Color.FromHex(0x9A9AA2);
    public static readonly Color Hazard = Color.FromHex(0xC8342C);

    /// <summary>Where the kill pit's trigger lies; the sandbox makes it a kill volume.</summary>
    public BoxCollider? KillVolume { get; private set; }

    /// <summary>Builds the whole course into the scene being built.</summary>
    public static SandboxCourse Build()
    {
        var course = new SandboxCourse();
        course.Flat(-40f, 110f);
        course.Slope(40f, 20f, 3f, plateau: 12f);
        course.Kicker(80f, 35f, 1.6f);
        course.Pit(110f, 116f, 3f);
        course.Flat(116f, 190f);
        course.Wall(180f, 3f);
        course.Scenery();
        course.Merge();
        return course;
    }

    /// <summary>A flat run whose top lies at <paramref name="top"/>: a wide grass field with a dirt track down its middle.</summary>
    public void Flat(float fromZ, float toZ, float top = 0f)
    {
        var length = toZ - fromZ;
        var middle = (fromZ + toZ) / 2f;
        Solid("Flat", new Vector3(0f, top - 1f, middle), new Vector3(TrackWidth + 2f, 2f, length), Quaternion.Identity, "Dirt", Dirt);
        Visual("Grass", MeshBuilder.Box(60f, 2f, length), new Vector3(-34f, top - 1.02f, middle), Quaternion.Identity, Grass);
        Visual("Grass", MeshBuilder.Box(10f, 2f, length), new Vector3(9.5f, top - 1.02f, middle), Quaternion.Identity, Grass);
    }

    /// <summary>A slope up by <paramref name="height"/> at <paramref name="degrees"/> with a plateau; returns the z of the crest.</summary>
    public float Slope(float startZ, float degrees, float height, float plateau)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var run = height / MathF.Tan(radians);
        var length = height / MathF.Sin(radians);
        const float thickness = 1f;
        var rotation = Rotation.AngleAxis(-degrees, Vector3.UnitX);
        var middle = new Vector3(0f, height / 2f, startZ + (run / 2f));
        var centre = middle - (rotation.Rotate(Vector3.UnitY) * (thickness / 2f));
        Solid("Slope", centre, new Vector3(TrackWidth, thickness, length + 0.02f), rotation, "Dirt", Dirt);
        var crest = startZ + run;

        // The body under the slope and the plateau, so neither shows a gap from the side.
        Visual("Dirt", MeshBuilder.Wedge(new Vector3(TrackWidth - 0.1f, height - 0.05f, run)), new Vector3(0f, (height - 0.05f) / 2f, startZ + (run / 2f)), Quaternion.Identity, Shade(Dirt, 0.85f));
        Solid("Plateau", new Vector3(0f, height / 2f, crest + (plateau / 2f)), new Vector3(TrackWidth, height, plateau), Quaternion.Identity, "Dirt", Shade(Dirt, 0.92f));
        return crest;
    }

    /// <summary>A wooden kicker that curves up to <paramref name="degrees"/> at a lip <paramref name="height"/> high, on trestles.</summary>
    public float Kicker(float startZ, float degrees, float height, int pieces = 8)
    {
        var rise = 0f;
        for (var i = 0; i < pieces; i++)
        {
            rise += MathF.Sin((i + 1f) / pieces * degrees * Mathf.Deg2Rad);
        }

        var length = height / rise;
        var point = new Vector3(0f, 0f, startZ);
        for (var i = 0; i < pieces; i++)
        {
            var rotation = Rotation.AngleAxis(-(i + 1f) / pieces * degrees, Vector3.UnitX);
            var along = rotation.Rotate(Vector3.UnitZ);
            var middle = point + (along * (length / 2f));
            var shade = i % 2 == 0 ? Wood : Shade(Wood, 0.9f);
            Solid("Kicker", middle - (rotation.Rotate(Vector3.UnitY) * 0.1f), new Vector3(3f, 0.2f, length + 0.02f), rotation, "Wood", shade);
            point += along * length;
        }

        // Trestle legs under the lip half (looks only).
        for (var side = -1; side <= 1; side += 2)
        {
            var legHeight = point.Y - 0.1f;
            Visual("Wood", MeshBuilder.Box(0.15f, legHeight, 0.15f), new Vector3(side * 1.3f, legHeight / 2f, point.Z - 0.15f), Quaternion.Identity, Shade(Wood, 0.7f));
        }

        return point.Z;
    }

    /// <summary>A gap in the track <paramref name="depth"/> deep with a kill volume at its bottom.</summary>
    public void Pit(float fromZ, float toZ, float depth)
    {
        var length = toZ - fromZ;
        var middle = (fromZ + toZ) / 2f;
        Solid("PitFloor", new Vector3(0f, -depth - 0.5f, middle), new Vector3(TrackWidth + 2f, 1f, length), Quaternion.Identity, "Hazard", Hazard);
        Visual("Grass", MeshBuilder.Box(60f, 2f, length), new Vector3(-34f, -1.02f, middle), Quaternion.Identity, Grass);
        Visual("Grass", MeshBuilder.Box(10f, 2f, length), new Vector3(9.5f, -1.02f, middle), Quaternion.Identity, Grass);

        // Hazard stripes on the pit's far wall.
        for (var i = 0; i < 5; i++)
        {
            var colour = i % 2 == 0 ? Hazard : Color.FromHex(0xF2F2F2);
            Visual("Hazard", MeshBuilder.Box(TrackWidth + 2f, depth / 5f, 0.05f), new Vector3(0f, -(i + 0.5f) * depth / 5f, toZ - 0.03f), Quaternion.Identity, colour);
        }

        var trigger = new GameObject("KillVolume");
        trigger.Transform.Position = new Vector3(0f, -depth + 0.6f, middle);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(TrackWidth + 2f, 1.2f, length);
        box.IsTrigger = true;
        trigger.AddComponent<MotoXKillTrigger>();
        KillVolume = box;
    }

    /// <summary>A concrete wall across the track whose near face is at <paramref name="z"/>.</summary>
    public void Wall(float z, float height) =>
        Solid("Wall", new Vector3(0f, height / 2f, z + 0.5f), new Vector3(TrackWidth + 2f, height, 1f), Quaternion.Identity, "Concrete", Concrete);

    /// <summary>Rocks, trees, a start gate and far hills behind the track; no colliders.</summary>
    private void Scenery()
    {
        var random = new Random(11);
        for (var z = -30f; z < 190f; z += 9f + (random.NextSingle() * 8f))
        {
            var x = -6f - (random.NextSingle() * 14f);
            var trunk = 1.6f + random.NextSingle();
            Visual("Scenery", MeshBuilder.Cylinder(0.18f, trunk, 8), new Vector3(x, trunk / 2f, z), Quaternion.Identity, Color.FromHex(0x6B4A32));
            var crown = 1.2f + random.NextSingle();
            Visual("Scenery", MeshBuilder.Sphere(crown, 5, 8), new Vector3(x, trunk + crown * 0.8f, z), Quaternion.Identity, Shade(Color.FromHex(0x3F6E3A), (0.85f + (random.NextSingle() * 0.3f))));

            var rock = 0.3f + (random.NextSingle() * 0.6f);
            var rotation = Rotation.Euler(random.NextSingle() * 40f, random.NextSingle() * 180f, 0f);
            Visual("Scenery", MeshBuilder.Sphere(rock, 4, 6), new Vector3(-4.2f - (random.NextSingle() * 2f), rock * 0.4f, z + 4f), rotation, Color.FromHex(0x85837C));
        }

        for (var i = 0; i < 8; i++)
        {
            var z = -40f + (i * 32f);
            Visual("Scenery", MeshBuilder.Sphere(1f, 6, 12), new Vector3(-95f - (i % 3 * 12f), -6f, z), Quaternion.Identity, new Vector3(40f, 22f + (i % 3 * 6f), 30f), Color.FromHex(0x5F8447));
        }

        foreach (var side in (ReadOnlySpan<float>)[-3.2f, 3.2f])
        {
            Visual("Scenery", MeshBuilder.Box(0.25f, 3.2f, 0.25f), new Vector3(side, 1.6f, -8f), Quaternion.Identity, Shade(Concrete, 0.8f));
        }

        Visual("Scenery", MeshBuilder.Box(6.8f, 0.7f, 0.15f), new Vector3(0f, 3.1f, -8f), Quaternion.Identity, Hazard);
    }

    private static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor);

    private void Merge()
    {
        foreach (var (name, parts) in surfaces)
        {
            var go = new GameObject(name + " surface");
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Merge(parts.ToArray(), name);
            renderer.SharedMaterial = new Material(Color.White, name);
        }
    }

    private void Solid(string name, Vector3 centre, Vector3 size, Quaternion rotation, string surface, Color colour)
    {
        var piece = new GameObject(name);
        piece.Transform.Position = centre;
        piece.Transform.Rotation = rotation;
        piece.AddComponent<BoxCollider>().Size = size;
        Visual(surface, MeshBuilder.Box(size), centre, rotation, colour);
    }

    private void Visual(string surface, Mesh mesh, Vector3 position, Quaternion rotation, Color colour) =>
        Visual(surface, mesh, position, rotation, Vector3.One, colour);

    private void Visual(string surface, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color colour)
    {
        if (!surfaces.TryGetValue(surface, out var parts))
        {
            parts = [];
            surfaces[surface] = parts;
        }

        parts.Add(MeshPart.At(mesh, position, rotation, scale, colour));
    }
}
