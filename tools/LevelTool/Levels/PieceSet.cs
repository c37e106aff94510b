using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The solid pieces and looks of one part of a level (the shared course, or one difficulty variant): colliders as
/// child objects on the default layer, and every look merged into one <see cref="LevelLooks"/>.
/// </summary>
internal sealed partial class PieceSet
{
    /// <summary>Thickness of the collider boxes under a profile's surface, metres.</summary>
    private const float SurfaceDepth = 2f;

    private readonly GameObject solids;
    private readonly LevelLooks looks;
    private int count;

    public PieceSet(GameObject root, Palette palette)
    {
        Root = root;
        Palette = palette;
        solids = Child(root, "Solids", Vector3.Zero);
        var looksObject = Child(root, "Looks", Vector3.Zero);
        looks = looksObject.AddComponent<LevelLooks>();
    }

    public GameObject Root { get; }

    public Palette Palette { get; }

    public List<LevelShape> Shapes => looks.shapes;

    /// <summary>A solid under the polyline <paramref name="top"/> down to <paramref name="bottom"/>: boxes for the physics, a prism to look at.</summary>
    public void Profile(IReadOnlyList<Vector2> top, float bottom, float width, Color body, Color? surface = null, float surfaceThickness = 0.25f)
    {
        Surface(top, width, MathF.Min(SurfaceDepth, MathF.Max(0.2f, top.Min(p => p.Y) - bottom)));
        Look(LevelShapeKind.Extrude, new Vector3(0f, 0f, 0f), Vector3.Zero, new Vector3(width, 0f, 0f), body, Closed(top, bottom, 0f));
        if (surface is { } colour)
        {
            Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(width + 0.06f, 0f, 0f), colour, Band(top, 0.005f, surfaceThickness));
        }
    }

    /// <summary>Collider boxes along the polyline, each <paramref name="depth"/> thick below its segment, of <paramref name="material"/> (none: the default).</summary>
    public void Surface(IReadOnlyList<Vector2> top, float width, float depth, PhysicMaterial? material = null)
    {
        var points = Levels.Profile.Simplify(top);
        for (var i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var along = b - a;
            var length = along.Length();
            if (length < 1e-3f)
            {
                continue;
            }

            var direction = along / length;
            var normal = new Vector2(-direction.Y, direction.X);
            var centre = ((a + b) / 2f) - (normal * (depth / 2f));
            var pitch = -MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
            Collider(new Vector3(0f, centre.Y, centre.X), new Vector3(pitch, 0f, 0f), new Vector3(width, depth, length + 0.01f), material);
        }
    }

    /// <summary>A box collider with its look.</summary>
    public void Block(Vector3 centre, Vector3 size, Color colour, float pitch = 0f)
    {
        Collider(centre, new Vector3(pitch, 0f, 0f), size);
        Look(LevelShapeKind.Box, centre, new Vector3(pitch, 0f, 0f), size, colour);
    }

    /// <summary>A log lying across the track, <paramref name="radius"/> thick, resting on the ground at <paramref name="groundY"/>.</summary>
    public void Log(float z, float groundY, float radius, float length = 4.4f)
    {
        var centre = new Vector3(0f, groundY + radius - 0.05f, z);
        var go = Child(solids, "Log", centre);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Direction = 0;
        Look(LevelShapeKind.Cylinder, centre, new Vector3(0f, 0f, 90f), new Vector3(radius * 2f, length, 0f), Palette.Bark);
        Look(LevelShapeKind.Cylinder, centre + new Vector3(length / 2f, 0f, 0f), new Vector3(0f, 0f, 90f), new Vector3((radius * 2f) - 0.06f, 0.04f, 0f), Palette.Wood);
    }

    /// <summary>A wooden crate standing on <paramref name="groundY"/>, its near face marked with cross planks.</summary>
    public void Crate(float z, float groundY, float size, float x = 0f)
    {
        var centre = new Vector3(x, groundY + (size / 2f), z);
        Block(centre, new Vector3(MathF.Max(size, 3.6f), size, size), Palette.Crate);
        CrateFace(centre + new Vector3((MathF.Max(size, 3.6f) / 2f) + 0.02f, 0f, 0f), size);
    }

    /// <summary>A shipping container across the track; its top is <paramref name="height"/> above the ground.</summary>
    public void Container(float fromZ, float groundY, float length, float height, int paint)
    {
        var colour = Palette.Containers[paint % Palette.Containers.Length];
        var centre = new Vector3(0f, groundY + (height / 2f), fromZ + (length / 2f));
        Block(centre, new Vector3(4.4f, height, length), colour);
        for (var z = 0.4f; z < length - 0.2f; z += 0.6f)
        {
            Look(LevelShapeKind.Box, new Vector3(2.22f, centre.Y, fromZ + z), Vector3.Zero, new Vector3(0.06f, height - 0.25f, 0.22f), Levels.Palette.Shade(colour, 0.8f));
        }

        Look(LevelShapeKind.Box, new Vector3(0f, groundY + height + 0.03f, centre.Z), Vector3.Zero, new Vector3(4.46f, 0.06f, length + 0.06f), Levels.Palette.Shade(colour, 0.7f));
    }

    /// <summary>A trigger volume with a behaviour of type <typeparamref name="T"/>, for kill volumes and the like.</summary>
    public T Volume<T>(string name, Vector3 centre, Vector3 size)
        where T : Behaviour, new()
    {
        var go = Child(Root, name, centre);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>A look without a collider.</summary>
    public void Look(LevelShapeKind kind, Vector3 position, Vector3 rotation, Vector3 size, Color colour, Vector2[]? points = null) =>
        looks.shapes.Add(new LevelShape { kind = kind, position = position, rotation = rotation, size = size, colour = colour, points = points });

    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name, parent.Transform.GameObject.Scene);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>The polygon under a polyline down to <paramref name="bottom"/>, moved <paramref name="drop"/> down.</summary>
    public static Vector2[] Closed(IReadOnlyList<Vector2> top, float bottom, float drop)
    {
        var points = new List<Vector2>(top.Count + 2);
        points.AddRange(top.Select(p => p - new Vector2(0f, drop)));
        points.Add(new Vector2(top[^1].X, bottom));
        points.Add(new Vector2(top[0].X, bottom));
        return [.. points];
    }

    /// <summary>A band under a polyline: from <paramref name="lift"/> above it to <paramref name="thickness"/> below.</summary>
    public static Vector2[] Band(IReadOnlyList<Vector2> top, float lift, float thickness)
    {
        var points = new List<Vector2>(top.Count * 2);
        points.AddRange(top.Select(p => p + new Vector2(0f, lift)));
        points.AddRange(top.Reverse().Select(p => p - new Vector2(0f, thickness)));
        return [.. points];
    }

    private void CrateFace(Vector3 face, float size)
    {
        var plank = new Vector3(0.04f, size * 1.3f, 0.12f);
        Look(LevelShapeKind.Box, face, new Vector3(45f, 0f, 0f), plank, Levels.Palette.Shade(Palette.Crate, 0.75f));
        Look(LevelShapeKind.Box, face, new Vector3(-45f, 0f, 0f), plank, Levels.Palette.Shade(Palette.Crate, 0.75f));
        Look(LevelShapeKind.Box, face + new Vector3(0f, (size / 2f) - 0.06f, 0f), Vector3.Zero, new Vector3(0.05f, 0.12f, size), Levels.Palette.Shade(Palette.Crate, 0.7f));
        Look(LevelShapeKind.Box, face - new Vector3(0f, (size / 2f) - 0.06f, 0f), Vector3.Zero, new Vector3(0.05f, 0.12f, size), Levels.Palette.Shade(Palette.Crate, 0.7f));
    }

    private void Collider(Vector3 centre, Vector3 euler, Vector3 size, PhysicMaterial? material = null)
    {
        var go = Child(solids, "Solid " + count++, centre);
        go.Transform.LocalRotation = Rotation.Euler(euler);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = material;
    }
}
