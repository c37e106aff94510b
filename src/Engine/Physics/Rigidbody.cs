using System.Numerics;
using Jitter2.Dynamics;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Rendering;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Puts its object under the physics engine: colliders on the object and on its children (down to the next
/// body) move with it, and its pose is written to the transform after every step. Disabling it takes the body
/// out of the world (its colliders then become static). Any change made through this API wakes the body.
/// The renderer draws it between its last two physics poses (see <see cref="Interpolation"/>).
/// </summary>
public sealed partial class Rigidbody : Behaviour, IInterpolatedPose
{
    /// <summary>The conventional default of <see cref="MaxAngularVelocity"/>, in radians per second.</summary>
    public const float DefaultMaxAngularVelocity = 50f;

    private const float MaxMass = 1e9f;

    private float mass = 1f;
    private Vector3? centerOfMass;
    private Vector3? inertiaTensor;
    private float drag;
    private float angularDrag = 0.05f;
    private float maxAngularVelocity = DefaultMaxAngularVelocity;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass in kilograms; must be positive and finite (other values are logged and ignored).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"Rigidbody '{Name}': mass {value} rejected, it must be positive and finite; kept {mass}");
                return;
            }

            if (value > MaxMass)
            {
                Log.Warning($"Rigidbody '{Name}': mass {value} clamped to {MaxMass}");
                value = MaxMass;
            }

            mass = value;
            MassDirty = true;
            Touch();
        }
    }

    /// <summary>
    /// Centre of mass in the object's local coordinates (rotation and position, not scale). Computed from the
    /// colliders until set; setting it moves the pivot of the dynamics.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            EnsureBuilt();
            return centerOfMass ?? ComputedCenterOfMass;
        }

        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': centre of mass {value} is not finite; ignored");
                return;
            }

            centerOfMass = value;
            ShapesDirty = true;
            Touch();
        }
    }

    /// <summary>True while the centre of mass follows the colliders; setting <see cref="CenterOfMass"/> clears it, setting it true forgets a hand-set centre.</summary>
    public bool AutomaticCenterOfMass
    {
        get => centerOfMass is null;
        set
        {
            if (value && centerOfMass is not null)
            {
                ResetCenterOfMass();
            }
            else if (!value && centerOfMass is null)
            {
                centerOfMass = ComputedCenterOfMass;
            }
        }
    }

    /// <summary>Centre of mass in world coordinates.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            EnsureBuilt();
            return Native is { } native ? native.Position.ToNumerics() : Transform.Position + Transform.Rotation.Rotate(CenterOfMass);
        }
    }

    /// <summary>
    /// The diagonal of the inertia tensor about the centre of mass, in the body's local axes (kg·m²). Computed
    /// from the colliders and the mass until set. Components must be positive.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get
        {
            EnsureBuilt();
            return inertiaTensor ?? ComputedInertia;
        }

        set
        {
            if (!Mathf.IsFinite(value) || value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
            {
                Log.Error($"Rigidbody '{Name}': inertia tensor {value} rejected, all components must be positive and finite");
                return;
            }

            inertiaTensor = value;
            MassDirty = true;
            Touch();
        }
    }

    /// <summary>True while the inertia follows the colliders and mass; setting <see cref="InertiaTensor"/> clears it.</summary>
    public bool AutomaticInertiaTensor
    {
        get => inertiaTensor is null;
        set
        {
            if (value && inertiaTensor is not null)
            {
                ResetInertiaTensor();
            }
            else if (!value && inertiaTensor is null)
            {
                inertiaTensor = ComputedInertia;
            }
        }
    }

    /// <summary>Linear drag per second: each second of free motion the velocity shrinks by a factor 1 / (1 + drag · dt) per step.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = NonNegative(value, drag, nameof(Drag));
            DampingDirty = true;
            Touch();
        }
    }

    /// <summary>Angular drag per second, with the same meaning as <see cref="Drag"/>; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value, angularDrag, nameof(AngularDrag));
            DampingDirty = true;
            Touch();
        }
    }

    /// <summary>Highest spin in radians per second; faster spin is cut to it after each step.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = NonNegative(value, maxAngularVelocity, nameof(MaxAngularVelocity));
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Native is { } native)
            {
                native.AffectedByGravity = value;
            }

            Touch();
        }
    }

    /// <summary>A kinematic body is moved by its transform (or MovePosition/MoveRotation), ignores forces and pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (Native is { } native)
            {
                native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    native.Velocity = default;
                    native.AngularVelocity = default;
                }

                SyncedVersion = -1;
                MassDirty = true;
            }

            Touch();
        }
    }

    /// <summary>Position and rotation locks, in world axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Native is { } native)
            {
                native.AllowedMotion = ToMotionAxes(value);
            }

            Touch();
        }
    }

    /// <summary>Kept for content; see docs/physics.md for how fast bodies are kept from passing through thin walls.</summary>
    public CollisionDetectionMode CollisionDetectionMode { get; set; }

    /// <summary>
    /// Metres the body must travel in one step before continuous collision is used for that step; null (the
    /// default): half the size of its smallest solid collider. A larger distance spares many small tumbling bodies
    /// (a crash body's bones) the cost of continuous collision at the price of passing through walls thinner than it.
    /// </summary>
    [ContentIgnore]
    public float? ContinuousCollisionDistance { get; set; }

    /// <summary>
    /// Whether the renderer draws this body between its last two physics poses (<see cref="InterpolatedPose"/>).
    /// On by default: drawing 60 frames a second from 50 physics steps judders otherwise.
    /// </summary>
    public RigidbodyInterpolation Interpolation { get; set; } = RigidbodyInterpolation.Interpolate;

    /// <summary>Velocity of the centre of mass in m/s.</summary>
    [ContentIgnore]
    public Vector3 Velocity
    {
        get => Native?.Velocity.ToNumerics() ?? velocity;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': velocity {value} is not finite; ignored");
                return;
            }

            velocity = ClampSpeed(value);
            if (Native is { } native && !isKinematic)
            {
                native.Velocity = MaskLinear(velocity).ToJ();
            }

            Touch();
        }
    }

    /// <summary>Angular velocity in radians per second, about world axes.</summary>
    [ContentIgnore]
    public Vector3 AngularVelocity
    {
        get => Native?.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Rigidbody '{Name}': angular velocity {value} is not finite; ignored");
                return;
            }

            angularVelocity = VectorMath.ClampMagnitude(value, maxAngularVelocity);
            if (Native is { } native && !isKinematic)
            {
                native.AngularVelocity = MaskAngular(angularVelocity).ToJ();
            }

            Touch();
        }
    }

    /// <summary>The pose of the object; setting it moves the body there at the next step.</summary>
    [ContentIgnore]
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    [ContentIgnore]
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The object's position before the last physics step (for drawing between steps).</summary>
    public Vector3 PreviousPosition { get; internal set; }

    public Quaternion PreviousRotation { get; internal set; } = Quaternion.Identity;

    /// <summary>True while the engine has put the body to rest; it wakes on contact or on any change made through this API.</summary>
    public bool IsSleeping => Native is { } native && (!native.IsActive || SleepRequested);

    /// <summary>The object's pose between the previous physics step (alpha 0) and the last one (alpha 1).</summary>
    public (Vector3 Position, Quaternion Rotation) InterpolatedPose(float alpha)
    {
        alpha = Mathf.Clamp01(alpha);
        return (Vector3.Lerp(PreviousPosition, LastPosition, alpha), Quaternion.Slerp(PreviousRotation, LastRotation, alpha));
    }

    /// <summary>
    /// The pose before the last step, for the renderer; false before the first step, with interpolation off, or
    /// when the transform was moved since the step (a teleport is drawn where it is).
    /// </summary>
    public bool TryGetPreviousPose(out Vector3 position, out Quaternion rotation)
    {
        position = PreviousPosition;
        rotation = PreviousRotation;
        return Interpolation == RigidbodyInterpolation.Interpolate && Native is not null && HasStepped && Transform.Version == SyncedVersion;
    }

    /// <summary>Velocity of the body at a world point: v + ω × (point − centre of mass).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Velocity of the body at a point given in the object's local coordinates.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    public void Sleep()
    {
        if (Native is { } native)
        {
            native.Velocity = default;
            native.AngularVelocity = default;
            native.SetActivationState(false);
            SleepRequested = true;
            KeepAwakeSteps = 0;
            System?.Stir(this);
        }
    }

    public void WakeUp()
    {
        SleepRequested = false;
        KeepAwakeSteps = 2;
        Native?.SetActivationState(true);
        System?.Stir(this);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> through the next step (pushing what is in the way); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Mathf.IsFinite(position))
        {
            Log.Error($"Rigidbody '{Name}': MovePosition to {position} ignored");
            return;
        }

        if (isKinematic)
        {
            MoveTargetPosition = position;
            Touch();
        }
        else
        {
            Transform.Position = position;
        }
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> through the next step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Mathf.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f)
        {
            Log.Error($"Rigidbody '{Name}': MoveRotation to {rotation} ignored");
            return;
        }

        if (isKinematic)
        {
            MoveTargetRotation = Quaternion.Normalize(rotation);
            Touch();
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    /// <summary>Forgets a centre of mass set by hand; it is computed from the colliders again.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        ShapesDirty = true;
        Touch();
    }

    /// <summary>Forgets an inertia tensor set by hand; it is computed from the colliders and mass again.</summary>
    public void ResetInertiaTensor()
    {
        inertiaTensor = null;
        MassDirty = true;
        Touch();
    }

    protected internal override void OnEnable() => PhysicsSystem.Current.AddBody(this);

    protected internal override void OnDisable()
    {
        if (PhysicsSystem.TryGetCurrent(out var system))
        {
            system.RemoveBody(this);
        }
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }

        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }

        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }

        return axes;
    }

    internal Vector3 MaskLinear(Vector3 v) => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    internal Vector3 MaskAngular(Vector3 v) => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : v.Y,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : v.Z);

    /// <summary>Applies the settings to a freshly made Jitter body.</summary>
    internal void Configure(JRigidBody native)
    {
        native.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.AffectedByGravity = useGravity;
        native.AllowedMotion = ToMotionAxes(constraints);
        if (!isKinematic)
        {
            native.Velocity = MaskLinear(velocity).ToJ();
            native.AngularVelocity = MaskAngular(angularVelocity).ToJ();
        }

        DampingDirty = true;
        MassDirty = true;
        ShapesDirty = true;
    }

    /// <summary>Keeps the last velocities when the body leaves the world, so that they come back with it.</summary>
    internal void RememberVelocities(JRigidBody native)
    {
        velocity = native.Velocity.ToNumerics();
        angularVelocity = native.AngularVelocity.ToNumerics();
    }

    internal Vector3? ExplicitCenterOfMass => centerOfMass;

    internal Vector3? ExplicitInertia => inertiaTensor;

    private static float NonNegative(float value, float current, string what)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Log.Error($"Rigidbody: {what} {value} rejected, it must be zero or more; kept {current}");
            return current;
        }

        return value;
    }

    private Vector3 ClampSpeed(Vector3 v)
    {
        if (v.LengthSquared() > MaxSpeed * MaxSpeed)
        {
            Log.RateLimited("rigidbody-speed", TimeSpan.FromSeconds(5), LogLevel.Warning, $"Rigidbody '{Name}': speed {v.Length()} m/s clamped to {MaxSpeed}");
            return Vector3.Normalize(v) * MaxSpeed;
        }

        return v;
    }

    private void EnsureBuilt()
    {
        if (Native is not null && (ShapesDirty || MassDirty) && PhysicsSystem.TryGetCurrent(out var system))
        {
            system.RebuildBody(this);
        }
    }

    /// <summary>Wakes the body after a change made by a caller.</summary>
    private void Touch()
    {
        KeepAwakeSteps = 2;
        if (Native is { } native && (!native.IsActive || SleepRequested))
        {
            SleepRequested = false;
            native.SetActivationState(true);
        }

        System?.Stir(this);
    }
}
