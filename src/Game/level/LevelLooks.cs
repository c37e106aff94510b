using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// Static scenery of a level written as a list of low-poly pieces: when the object wakes they are merged into one
/// mesh (colours baked into the vertices) drawn by one renderer, so a level file stays small and each surface
/// costs one draw call. Renderers only: the physics never sees these pieces.
/// </summary>
public sealed class LevelLooks : Behaviour
{
    public List<LevelShape> shapes = [];

    /// <summary>Drawn without light (sky pieces such as clouds).</summary>
    public bool unlit;

    /// <summary>The renderer made on wake; null before, or when there are no pieces.</summary>
    public MeshRenderer? Renderer { get; private set; }

    protected override void Awake()
    {
        if (Renderer is not null || shapes.Count == 0)
        {
            return;
        }

        var parts = new MeshPart[shapes.Count];
        for (var i = 0; i < shapes.Count; i++)
        {
            parts[i] = Part(shapes[i]);
        }

        Renderer = GameObject.AddComponent<MeshRenderer>();
        Renderer.Mesh = MeshBuilder.Merge(parts, Name);
        Renderer.SharedMaterial = new Material(Color.White, Name) { Unlit = unlit };
        Renderer.CastShadows = !unlit;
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
