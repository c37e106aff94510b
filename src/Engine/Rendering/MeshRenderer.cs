using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. Only enabled renderers on active objects of live
/// scenes are drawn. Under a body that moves in physics steps (<see cref="IInterpolatedPose"/>) it is drawn at
/// the body's interpolated pose.
/// </summary>
public sealed class MeshRenderer : Behaviour, IRegistered
{
    private Material? sharedMaterial;
    private bool ownsMaterial;
    private RenderRegistry? registry;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes stay local.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial?.Clone() ?? new Material();
                ownsMaterial = true;
            }

            return sharedMaterial!;
        }

        set
        {
            sharedMaterial = value;
            ownsMaterial = true;
        }
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>World-space box around the mesh at the transform's current pose.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(WorldMatrix(Transform));

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal IInterpolatedPose? PoseSource { get; private set; }

    /// <summary>Looks again for a body above this renderer, after one was added or the hierarchy changed.</summary>
    public void RefreshPoseSource() => PoseSource = GetComponentInParent<IInterpolatedPose>();

    internal static Matrix4x4 WorldMatrix(Transform transform) =>
        Matrix4x4.CreateScale(transform.LossyScale) * Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        RenderRegistry.Add(registry.Renderers, this);
        RefreshPoseSource();
    }

    protected internal override void Start() => RefreshPoseSource();

    protected internal override void OnDisable()
    {
        if (registry is not null)
        {
            RenderRegistry.Remove(registry.Renderers, this);
        }
    }
}
