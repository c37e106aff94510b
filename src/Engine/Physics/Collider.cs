using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on its object or
/// an ancestor, and moves with it; without one it is static. Its layer is its object's layer. Disabling the
/// collider (or its object) takes it out of the world and reports exits for its contacts.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;
    private bool isTrigger;
    private PhysicMaterial? material;
    private Vector3 center;

    protected Collider() => Id = Interlocked.Increment(ref nextId);

    /// <summary>Triggers report overlaps (OnTrigger…) and never push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Surface material; null means <see cref="PhysicMaterial.Default"/>. Changes reach new contacts.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            ApplyMaterialToBody();
        }
    }

    /// <summary>Offset of the shape in the object's local coordinates (scaled by the object's scale).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (Mathf.IsFinite(value) && value != center)
            {
                center = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The body this collider moves with: its own registration, or the nearest body above it.</summary>
    public Rigidbody? AttachedRigidbody => Owner ?? (IsRegistered ? null : GetComponentInParent<Rigidbody>());

    /// <summary>World-space bounds of the shape as the world holds it (at the last step or sync).</summary>
    public Bounds Bounds
    {
        get
        {
            if (PhysicsSystem.TryGetCurrent(out var system))
            {
                system.Flush();
            }

            if (Shapes.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var box = Shapes[0].WorldBoundingBox;
            var min = box.Min.ToNumerics();
            var max = box.Max.ToNumerics();
            for (var i = 1; i < Shapes.Count; i++)
            {
                var next = Shapes[i].WorldBoundingBox;
                min = Vector3.Min(min, next.Min.ToNumerics());
                max = Vector3.Max(max, next.Max.ToNumerics());
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    internal int Id { get; }

    internal bool IsRegistered { get; set; }

    /// <summary>The registered body carrying the shapes, or null when the collider has a static body of its own.</summary>
    internal Rigidbody? Owner { get; set; }

    /// <summary>The Jitter body holding the shapes: the owner's, or the collider's own static one.</summary>
    internal JRigidBody? NativeBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>The collider's shapes must be made again (it is new on its body, or changed or moved on it).</summary>
    internal bool NeedsShapes { get; set; } = true;

    /// <summary>Transform version at the last time the world agreed with the transform.</summary>
    internal int SyncedVersion { get; set; } = -1;

    /// <summary>When its transform moves: queues a static collider for the next step's read, stirs a body's (see <see cref="PhysicsSystem"/>).</summary>
    internal Action? MoveWatch { get; set; }

    /// <summary>Queued among the statics that moved since the last step.</summary>
    internal bool MoveQueued { get; set; }

    internal Vector3 SyncedLocalPosition { get; set; }

    internal Quaternion SyncedLocalRotation { get; set; } = Quaternion.Identity;

    internal Vector3 SyncedScale { get; set; } = Vector3.One;

    internal PhysicMaterial EffectiveMaterial => material ?? PhysicMaterial.Default;

    /// <summary>Whether this collider's shapes count toward the owner's mass.</summary>
    internal virtual bool HasVolume => !isTrigger;

    /// <summary>
    /// Gives the Jitter body this collider's friction and bounciness, which Jitter uses for the first step of a new
    /// contact; from the next step on the pair's combined values apply.
    /// </summary>
    internal void ApplyMaterialToBody()
    {
        if (NativeBody is { } native)
        {
            var effective = EffectiveMaterial;
            native.Friction = effective.DynamicFriction;
            native.Restitution = effective.Bounciness;
        }
    }

    /// <summary>Adds the Jitter shapes of this collider, placed at <paramref name="offset"/> and <paramref name="rotation"/> in the body's frame.</summary>
    internal abstract void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> output);

    protected internal override void OnEnable() => PhysicsSystem.Current.AddCollider(this);

    protected internal override void OnDisable()
    {
        if (PhysicsSystem.TryGetCurrent(out var system))
        {
            system.RemoveCollider(this);
        }
    }

    /// <summary>Call when a setting that changes the shape changes; the world rebuilds it before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (IsRegistered && PhysicsSystem.TryGetCurrent(out var system))
        {
            system.ColliderChanged(this);
        }
    }

    /// <summary>Wraps <paramref name="shape"/> in an offset and rotation unless they are the identity.</summary>
    protected static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        var turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!turned && offset.LengthSquared() < 1e-12f)
        {
            return shape;
        }

        return turned ? new TransformedShape(shape, offset.ToJ(), rotation.ToMatrix()) : new TransformedShape(shape, offset.ToJ());
    }

    protected static float Positive(float value) => Math.Max(MathF.Abs(value), 1e-4f);
}
