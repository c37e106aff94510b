using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// Static scenery of a level written as a list of low-poly pieces: when the object wakes they are merged into
/// meshes (colours baked into the vertices) in slices along the course, one renderer each, so a level file stays
/// small, each slice costs one draw call, and the slices the camera does not see are not drawn.
/// Renderers only: the physics never sees these pieces.
/// </summary>
public sealed class LevelLooks : Behaviour
{
    /// <summary>Metres of course per slice, and the fewest triangles worth a draw call of their own.</summary>
    private const float SliceLength = 40f;
    private const int SliceMinTriangles = 1500;

    /// <summary>The level's camera looks across the course from +x: pieces on that side are drawn first.</summary>
    private static readonly Vector3 CameraSide = Vector3.UnitX;

    private readonly List<MeshRenderer> renderers = [];

    public List<LevelShape> shapes = [];

    /// <summary>Drawn without light (sky pieces such as clouds).</summary>
    public bool unlit;

    /// <summary>The first renderer made on wake; null before, or when there are no pieces.</summary>
    public MeshRenderer? Renderer => renderers.Count > 0 ? renderers[0] : null;

    /// <summary>All renderers made on wake, one per slice, in increasing z.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    protected override void Awake()
    {
        if (renderers.Count > 0 || shapes.Count == 0)
        {
            return;
        }

        var parts = new MeshPart[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            parts[i] = Part(shapes[i]);
        }

        var material = new Material(Color.White, Name) { Unlit = unlit };
        foreach (var mesh in MeshBuilder.MergeInCells(parts, SliceLength, SliceMinTriangles, Name, CameraSide))
        {
            var renderer = GameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            renderer.CastShadows = !unlit;
            renderers.Add(renderer);
        }
    }

    /// <summary>Unit pieces shared by every level (the merge only reads them); each shape scales its own.</summary>
    private static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);
    private static readonly Mesh UnitWedge = MeshBuilder.Wedge(Vector3.One);
    private static readonly Mesh UnitCylinder = MeshBuilder.Cylinder(0.5f, 1f, 10);
    private static readonly Mesh UnitSphere = MeshBuilder.Sphere(1f, 6, 10);
    private static readonly Mesh UnitRock = MeshBuilder.Sphere(1f, 3, 6);

    private static MeshPart Part(LevelShape shape)
    {
        var rotation = Rotation.Euler(shape.rotation);
        return shape.kind switch
        {
            LevelShapeKind.Wedge => MeshPart.At(UnitWedge, shape.position, rotation, shape.size, shape.colour),
            LevelShapeKind.Cylinder => MeshPart.At(UnitCylinder, shape.position, rotation, new Vector3(shape.size.X, shape.size.Y, shape.size.X), shape.colour),
            LevelShapeKind.Sphere => MeshPart.At(UnitSphere, shape.position, rotation, shape.size, shape.colour),
            LevelShapeKind.Rock => MeshPart.At(UnitRock, shape.position, rotation, shape.size, shape.colour),
            LevelShapeKind.Extrude => MeshPart.At(MeshBuilder.Extrude(shape.points ?? [], shape.size.X), shape.position, rotation, Vector3.One, shape.colour),
            _ => MeshPart.At(UnitBox, shape.position, rotation, shape.size, shape.colour),
        };
    }
}
