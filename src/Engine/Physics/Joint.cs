using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A joint between the <see cref="Rigidbody"/> on its own object and <see cref="ConnectedBody"/> (the world
/// when null). Anchor and axis are in the own object's local coordinates; the joint takes the bodies' relative
/// pose when it is made (on enable, or after a change of body, anchor or axis) as its rest pose. Joined bodies
/// do not collide unless <see cref="EnableCollision"/> is set. Disabling or destroying the joint removes it.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool enableCollision;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody.IsAlive() ? connectedBody : null;
        set
        {
            connectedBody = value;
            Remake();
        }
    }

    /// <summary>The joint's pivot in the own object's local coordinates.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            if (Mathf.IsFinite(value))
            {
                anchor = value;
                Remake();
            }
        }
    }

    /// <summary>The joint's main axis in the own object's local coordinates (need not be normalised).</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (!Mathf.IsFinite(value) || value.LengthSquared() < 1e-12f)
            {
                Log.Error($"Joint '{Name}': axis {value} rejected; kept {axis}");
                return;
            }

            axis = value;
            Remake();
        }
    }

    /// <summary>When true (the default) the connected anchor is wherever the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Remake();
        }
    }

    /// <summary>The pivot in the connected body's local coordinates (world coordinates without a connected body).</summary>
    public Vector3 ConnectedAnchor
    {
        get
        {
            if (!autoConfigureConnectedAnchor || IsBuilt)
            {
                return connectedAnchor;
            }

            var world = Transform.TransformPoint(anchor);
            return ConnectedBody is { } body ? body.Transform.InverseTransformPoint(world) : world;
        }

        set
        {
            if (Mathf.IsFinite(value))
            {
                connectedAnchor = value;
                Remake();
            }
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other; false by default.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Remake();
        }
    }

    internal bool IsBuilt { get; private set; }

    internal Rigidbody? BuiltOwn { get; private set; }

    internal Rigidbody? BuiltConnected { get; private set; }

    internal List<Constraint> NativeConstraints { get; } = [];

    /// <summary>The pair of Jitter body ids this joint keeps from colliding, while it is built.</summary>
    internal (ulong, ulong)? IgnoredBodies { get; set; }

    /// <summary>The anchor in world coordinates.</summary>
    protected Vector3 WorldAnchor => Transform.TransformPoint(anchor);

    /// <summary>The connected anchor in world coordinates, as the joint is made.</summary>
    protected Vector3 WorldConnectedAnchor => autoConfigureConnectedAnchor
        ? WorldAnchor
        : ConnectedBody is { } body ? body.Transform.TransformPoint(connectedAnchor) : connectedAnchor;

    protected Vector3 WorldAxis => Vector3.Normalize(Transform.TransformDirection(axis));

    protected internal override void OnEnable() => PhysicsSystem.Current.AddJoint(this);

    protected internal override void OnDisable()
    {
        if (PhysicsSystem.TryGetCurrent(out var system))
        {
            system.RemoveJoint(this);
        }
    }

    /// <summary>Makes the Jitter constraints between <paramref name="own"/> and <paramref name="connected"/> (the world's null body when there is no connected body).</summary>
    internal abstract void Create(World world, JRigidBody own, JRigidBody connected, float step);

    /// <summary>Updates motors and drives before a step.</summary>
    internal virtual void PreStep(float step)
    {
    }

    internal void MarkBuilt(Rigidbody own, Rigidbody? connected)
    {
        IsBuilt = true;
        BuiltOwn = own;
        BuiltConnected = connected;
        if (autoConfigureConnectedAnchor)
        {
            var world = WorldAnchor;
            connectedAnchor = connected is not null ? connected.Transform.InverseTransformPoint(world) : world;
        }
    }

    internal void MarkReleased()
    {
        IsBuilt = false;
        BuiltOwn = null;
        BuiltConnected = null;
        NativeConstraints.Clear();
        OnReleased();
    }

    /// <summary>The joint's constraints have left the world; drop references to them.</summary>
    internal virtual void OnReleased()
    {
    }

    protected void Keep(Jitter2.Dynamics.Constraints.Joint joint) => NativeConstraints.AddRange(joint.Constraints);

    protected void Keep(Constraint constraint) => NativeConstraints.Add(constraint);

    /// <summary>Wakes both bodies; a sleeping body ignores changed motors and targets.</summary>
    protected void WakeBodies()
    {
        BuiltOwn?.WakeUp();
        BuiltConnected?.WakeUp();
    }

    /// <summary>Throws the joint away and makes it again at the next step (its rest pose is taken anew).</summary>
    protected void Remake()
    {
        if (PhysicsSystem.TryGetCurrent(out var system))
        {
            system.JointChanged(this);
        }
    }
}
