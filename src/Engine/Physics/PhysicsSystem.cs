using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Owns the Jitter world of one engine: steps it once per physics step (deterministic solver, one thread),
/// keeps bodies and transforms in agreement both ways and delivers collision and trigger callbacks after each
/// step. It is added to the engine on first use (the first body, collider, joint or <see cref="Physics"/>
/// call), or explicitly with <see cref="Install"/> to fix its place among the systems. See docs/physics.md.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private readonly World world;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> staticColliders = [];
    private readonly List<Collider> dirtyStatics = [];
    private readonly List<Collider> movedStatics = [];
    /// <summary>
    /// Finds the collider behind a Jitter shape id. Entries are written where a shape is added to a
    /// native body and erased by Unmap, so adding a shape elsewhere without an entry would leave it
    /// without an owner.
    /// </summary>
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    /// <summary>
    /// Reused by RebuildShapes to measure volume. These shapes never enter the world, and the list
    /// is cleared before each collider is measured.
    /// </summary>
    private readonly List<RigidBodyShape> shapeScratch = [];
    /// <summary>
    /// One delegate kept for all bodies, so subscribing in AddBody allocates nothing and RemoveBody
    /// detaches the same instance.
    /// </summary>
    private readonly Action<Arbiter> beginCollide;
    /// <summary>
    /// Set when AddBody appends to the list. Removing a body leaves the order of the others as it
    /// was, so RemoveBody does not set it.
    /// </summary>
    private bool bodyOrderDirty;

    /// <summary>
    /// How many times a body left a step non-finite and was repaired. Counted before the repair hides it: soaks and
    /// tests read this, not the (repaired) poses, to know whether the simulation ever broke.
    /// </summary>
    public int NonFiniteRepairs { get; private set; }

    public PhysicsSystem()
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0f, -9.81f, 0f),

            // Two substeps with eight iterations: a driven wheel climbing a slope then reaches its motor's
            // target within about 2 %; one substep with the default iterations falls 10 % short.
            SubstepCount = 2,
            SolverIterations = (8, 2),
        };
        contactFilter = new ContactFilter(this);
        world.NarrowPhaseFilter = contactFilter;
        world.BroadPhaseFilter = contactFilter;
        world.PreStep += _ => lookAheadTriggerPairs.Clear();
        beginCollide = OnBeginCollide;
        rayPre = RayCandidate;
    }

    /// <summary>The physics system of the running engine, added to it if it has none yet.</summary>
    public static PhysicsSystem Current
    {
        // Reading this can add a system to the engine. Code that must not cause that, such as
        // cleanup, can use TryGetCurrent.
        get
        {
            var context = EngineContext.Current;
            return context.GetSystem<PhysicsSystem>() ?? context.AddSystem(new PhysicsSystem());
        }
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set
        {
            // A NaN or infinite gravity would spread into the velocity of every body it acts on,
            // so the previous value stays in force.
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Gravity {value} is not finite; kept {world.Gravity.ToNumerics()}");
                return;
            }

            world.Gravity = value.ToJ();
        }
    }

    /// <summary>
    /// When false, FixedStep does nothing and stepping is left to direct calls of Simulate.
    /// </summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Solver passes within each step; more substeps make joints and motors stiffer at a proportional cost.</summary>
    public int Substeps
    {
        get => world.SubstepCount;
        set => world.SubstepCount = Math.Clamp(value, 1, 16);
    }

    /// <summary>Constraint iterations and velocity relaxation iterations per substep.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => world.SolverIterations;
        // At least one solver iteration is kept, while relaxation may be switched off: (0, -3)
        // becomes (1, 0).
        set => world.SolverIterations = (Math.Clamp(value.Solver, 1, 64), Math.Clamp(value.Relaxation, 0, 64));
    }

    public bool AutoSyncTransforms { get; set; }

    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Bodies in the world (dynamic and kinematic), for tools and the debug overlay.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Colliders without a body.</summary>
    public int StaticColliderCount => staticColliders.Count;

    internal LayerCollisionMatrix Layers { get; } = new();

    internal World World => world;

    /// <summary>Adds the physics system to <paramref name="context"/> now (or returns the one it has).</summary>
    public static PhysicsSystem Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.GetSystem<PhysicsSystem>() ?? context.AddSystem(new PhysicsSystem());
    }

    /// <summary>
    /// Looks up without creating: gives false both when no engine is current and when the engine
    /// has no physics system yet.
    /// </summary>
    internal static bool TryGetCurrent([NotNullWhen(true)] out PhysicsSystem? system)
    {
        system = EngineContext.HasCurrent ? EngineContext.Current.GetSystem<PhysicsSystem>() : null;
        return system is not null;
    }

    protected internal override void FixedStep(float stepSeconds)
    {
        if (AutoSimulation)
        {
            Simulate(stepSeconds);
        }
    }

    /// <summary>
    /// The loops walk copies because the Remove calls change the lists. IsAlive is tested first, so
    /// GameObject is not read on a destroyed component. Joints go before the bodies they connect.
    /// </summary>
    protected internal override void SceneUnloaded(Scene scene)
    {
        foreach (var joint in joints.ToArray())
        {
            if (!joint.IsAlive() || joint.GameObject.Scene == scene)
            {
                RemoveJoint(joint);
            }
        }

        foreach (var body in bodies.ToArray())
        {
            if (!body.IsAlive() || body.GameObject.Scene == scene)
            {
                RemoveBody(body);
            }
        }

        // Must follow the body loop: RemoveBody hands its registered colliders back to Place,
        // which can make them static. A removed body with three such colliders and no body above
        // it adds three entries here for this loop to clear.
        foreach (var collider in staticColliders.ToArray())
        {
            if (!collider.IsAlive() || collider.GameObject.Scene == scene)
            {
                RemoveCollider(collider);
            }
        }
    }

    /// <summary>
    /// Contact and trigger pairs are dropped without end callbacks. RemoveBody may still run
    /// afterwards; it tests IsDisposed and then skips only the removal from the world.
    /// </summary>
    protected internal override void Shutdown()
    {
        collisionPairs.Clear();
        triggerPairs.Clear();
        world.Dispose();
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Native is not null)
        {
            return;
        }

        var native = world.CreateRigidBody();
        native.Tag = body;
        body.Native = native;
        body.System = this;
        body.Configure(native);
        native.BeginCollide += beginCollide;
        var transform = body.Transform;
        native.Orientation = transform.Rotation.ToJ();
        native.Position = transform.Position.ToJ();
        body.LastPosition = body.PreviousPosition = transform.Position;
        body.LastRotation = body.PreviousRotation = transform.Rotation;
        body.BuiltCenterOfMass = Vector3.Zero;
        body.SyncedVersion = transform.Version;
        body.Index = bodies.Count;
        bodies.Add(body);
        bodyOrderDirty = true;
        body.MoveWatch ??= () => body.System?.Stir(body);
        transform.Moved += body.MoveWatch;
        Stir(body);

        // Colliders already in the world below this body now move with it.
        foreach (var collider in body.GetComponentsInChildren<Collider>())
        {
            if (collider.IsRegistered && FindOwner(collider) == body && collider.Owner != body)
            {
                Unplace(collider);
                Attach(collider, body);
            }
        }

        RebuildBody(body);
        JointsNeedBuilding();
    }

    internal void RemoveBody(Rigidbody body)
    {
        var native = body.Native;
        if (native is null)
        {
            return;
        }

        foreach (var collider in body.Colliders)
        {
            EndPairsOf(collider);
        }

        ReleaseJointsOf(body);
        body.RememberVelocities(native);
        native.BeginCollide -= beginCollide;
        foreach (var collider in body.Colliders)
        {
            Unmap(collider);
            collider.Owner = null;
            collider.NativeBody = null;
        }

        if (!world.IsDisposed)
        {
            world.Remove(native);
        }

        body.Native = null;
        body.Transform.Moved -= body.MoveWatch;
        var index = bodies.IndexOf(body);
        bodies.RemoveAt(index);
        Renumber(index);
        body.System = null;
        var orphans = body.Colliders.ToArray();
        body.Colliders.Clear();
        foreach (var collider in orphans)
        {
            if (collider.IsRegistered)
            {
                Place(collider);
            }
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        collider.IsRegistered = true;
        WatchMoves(collider);
        Place(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        EndPairsOf(collider);
        Unplace(collider);
        collider.Transform.Moved -= collider.MoveWatch;
        collider.IsRegistered = false;
    }

    /// <summary>
    /// Only marks the collider, so several changes before the next rebuild cost one rebuild.
    /// </summary>
    internal void ColliderChanged(Collider collider)
    {
        if (collider.Owner is { } owner)
        {
            collider.NeedsShapes = true;
            owner.ShapesDirty = true;
        }
        else if (!dirtyStatics.Contains(collider))
        {
            dirtyStatics.Add(collider);
        }
    }

    /// <summary>Rebuilds shapes, centre of mass, inertia and damping of a body from its colliders and settings.</summary>
    internal void RebuildBody(Rigidbody body)
    {
        var native = body.Native;
        if (native is null)
        {
            return;
        }

        // Shapes come before mass because RebuildShapes sets MassDirty, which lets the new inertia
        // be applied in the same call.
        if (body.ShapesDirty)
        {
            RebuildShapes(body, native);
        }

        if (body.MassDirty)
        {
            ApplyMass(body, native);
        }
    }

    /// <summary>Turns the per-second drags into Jitter's per-step damping for steps of <paramref name="step"/> seconds.</summary>
    private static void ApplyDamping(Rigidbody body, JRigidBody native, float step)
    {
        if (!body.DampingDirty && body.DampingStep == step)
        {
            return;
        }

        // The fraction d·h / (1 + d·h) leaves 1 / (1 + d·h) of the speed and stays below 1 for any
        // finite drag of zero or more. With drag 2 and a step of 0.02 s it is 0.04 / 1.04 ≈ 0.038,
        // whereas plain d·h would pass 1 for large drags.
        var linear = body.Drag * step / (1f + (body.Drag * step));
        var angular = body.AngularDrag * step / (1f + (body.AngularDrag * step));
        native.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
        body.DampingStep = step;
        body.DampingDirty = false;
    }

    /// <summary>
    /// Walks from the collider's own object to the root and returns the first body that is in the
    /// world, so the nearest one wins. Null means the collider is static.
    /// </summary>
    private static Rigidbody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Native: not null } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the collider's pose in the body's axes but in world units; scale is passed separately
    /// to BuildShapes. With the body at (10, 0, 0) turned 90° about y, a collider at (10, 0, -2)
    /// gets the position (2, 0, 0).
    /// </summary>
    private static void RelativePose(Collider collider, Rigidbody body, out Vector3 position, out Quaternion rotation)
    {
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        position = inverse.Rotate(collider.Transform.Position - body.Transform.Position);
        rotation = Quaternion.Normalize(inverse * collider.Transform.Rotation);
    }

    /// <summary>Puts a registered collider into the world: on its body, or on a static body of its own.</summary>
    private void Place(Collider collider)
    {
        var owner = FindOwner(collider);
        if (owner is not null)
        {
            Attach(collider, owner);
            return;
        }

        var native = world.CreateRigidBody();
        native.MotionType = MotionType.Static;

        // A static body holds one collider's shapes only: the contact filter finds the collider from the body.
        native.Tag = collider;
        collider.NativeBody = native;
        collider.Owner = null;
        staticColliders.Add(collider);
        BuildStatic(collider, native);

        // Asleep from the start: a new static would otherwise sit in the active list for its first second.
        native.SetActivationState(false);
    }

    /// <summary>
    /// A static collider is read again only after its transform moved, never by a scan of them all; a collider on a
    /// body that moves stirs its body, which may be asleep.
    /// </summary>
    private void WatchMoves(Collider collider)
    {
        collider.MoveWatch ??= () =>
        {
            if (collider.Owner is { } owner)
            {
                Stir(owner);
            }
            else if (!collider.MoveQueued)
            {
                collider.MoveQueued = true;
                movedStatics.Add(collider);
            }
        };
        collider.Transform.Moved += collider.MoveWatch;
    }

    private void BuildStatic(Collider collider, JRigidBody native)
    {
        var transform = collider.Transform;
        // Erases the old shape ids while the list still holds them, before BuildShapes fills it
        // again.
        Unmap(collider);
        if (native.Shapes.Count > 0)
        {
            native.ClearShapes(MassInertiaUpdateMode.Preserve);
        }

        // Scale is baked into the shapes, but the offset is zero because the static body itself
        // carries the world pose.
        collider.BuildShapes(transform.LossyScale, Vector3.Zero, Quaternion.Identity, collider.Shapes);
        foreach (var shape in collider.Shapes)
        {
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape.ShapeId] = collider;
        }

        native.Orientation = transform.Rotation.ToJ();
        native.Position = transform.Position.ToJ();
        // Has to follow the pose assignment, as the world boxes are computed from it.
        RefreshBounds(collider);
        collider.ApplyMaterialToBody();

        // Remembers the pose and scale the shapes were built from. The "local" fields hold world
        // values here, while RebuildShapes stores values relative to the body.
        collider.SyncedVersion = transform.Version;
        collider.SyncedLocalPosition = transform.Position;
        collider.SyncedLocalRotation = transform.Rotation;
        collider.SyncedScale = transform.LossyScale;
    }

    private static void Attach(Collider collider, Rigidbody body)
    {
        collider.Owner = body;
        collider.NativeBody = body.Native;
        body.Colliders.Add(collider);
        collider.NeedsShapes = true;
        body.ShapesDirty = true;
    }

    /// <summary>Takes a collider's shapes out of the world, wherever they are.</summary>
    private void Unplace(Collider collider)
    {
        if (collider.Owner is { } owner)
        {
            // A collider attached but not yet rebuilt has no shapes to remove.
            if (owner.Native is { } ownerNative && collider.Shapes.Count > 0)
            {
                ownerNative.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            }

            Unmap(collider);
            owner.Colliders.Remove(collider);
            owner.ShapesDirty = true;
        }
        else if (collider.NativeBody is { } native)
        {
            Unmap(collider);
            staticColliders.Remove(collider);
            dirtyStatics.Remove(collider);
            if (!world.IsDisposed)
            {
                world.Remove(native);
            }
        }

        collider.Owner = null;
        collider.NativeBody = null;
    }

    /// <summary>
    /// Touches only the records, not the Jitter body. Callers that detach single shapes must call
    /// RemoveShapes first, because this empties the list they pass.
    /// </summary>
    private void Unmap(Collider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
        }

        collider.Shapes.Clear();
    }

    /// <summary>
    /// Makes the shapes of a body's new or changed colliders. While the centre of mass stays put the other
    /// colliders keep their shapes, and so their contacts; a moved centre of mass shifts every shape.
    /// </summary>
    private void RebuildShapes(Rigidbody body, JRigidBody native)
    {
        // The automatic centre of mass is the volume-weighted centre of the solid colliders.
        var weighted = Vector3.Zero;
        var volume = 0f;
        foreach (var collider in body.Colliders)
        {
            if (!collider.HasVolume)
            {
                continue;
            }

            RelativePose(collider, body, out var position, out var rotation);
            shapeScratch.Clear();
            // Measured relative to the body's origin, since the centre to subtract is not known
            // until all the volumes are summed.
            collider.BuildShapes(collider.Transform.LossyScale, position, rotation, shapeScratch);
            foreach (var shape in shapeScratch)
            {
                shape.CalculateMassInertia(out _, out var com, out var mass);
                // Jitter computes mass at unit density, so it equals volume. Volumes 1 at x = 0
                // and 3 at x = 2 give a centre at x = 6 / 4 = 1.5.
                weighted += com.ToNumerics() * mass;
                volume += mass;
            }
        }

        body.ComputedCenterOfMass = volume > 0f ? weighted / volume : Vector3.Zero;
        var centre = body.ExplicitCenterOfMass ?? body.ComputedCenterOfMass;
        // The squared limit means a shift of more than a millionth of a unit rebuilds all shapes,
        // which costs their existing contacts.
        var everything = Vector3.DistanceSquared(centre, body.BuiltCenterOfMass) > 1e-12f;
        var minExtent = float.MaxValue;
        foreach (var collider in body.Colliders)
        {
            if (everything || collider.NeedsShapes)
            {
                if (collider.Shapes.Count > 0)
                {
                    native.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
                }

                Unmap(collider);
                RelativePose(collider, body, out var position, out var rotation);
                var scale = collider.Transform.LossyScale;
                // Jitter places a body by its centre of mass, so shapes are offset by minus the
                // centre. A collider at height 1 on a body whose centre is at 0.25 is built at
                // 0.75; the native position below adds the centre back.
                collider.BuildShapes(scale, position - centre, rotation, collider.Shapes);
                foreach (var shape in collider.Shapes)
                {
                    native.AddShape(shape, MassInertiaUpdateMode.Preserve);
                    shapeOwners[shape.ShapeId] = collider;
                }

                collider.NeedsShapes = false;
                collider.SyncedVersion = collider.Transform.Version;
                collider.SyncedLocalPosition = position;
                collider.SyncedLocalRotation = rotation;
                collider.SyncedScale = scale;
            }

            if (!collider.HasVolume)
            {
                continue;
            }

            foreach (var shape in collider.Shapes)
            {
                var identity = JQuaternion.Identity;
                var origin = JVector.Zero;
                shape.CalculateBoundingBox(in identity, in origin, out var box);
                var size = box.Max - box.Min;
                // Half the thinnest side of the shape's box in body axes: a box of 2 × 0.4 × 1
                // gives 0.2. The smallest over all solid shapes is kept.
                minExtent = MathF.Min(minExtent, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
            }
        }

        body.MinExtent = minExtent == float.MaxValue ? 0.05f : minExtent;
        var transform = body.Transform;
        // Rewrites the native pose only if the centre changed or the transform moved since the
        // last sync.
        if (centre != body.BuiltCenterOfMass || body.SyncedVersion != transform.Version)
        {
            native.Orientation = transform.Rotation.ToJ();
            native.Position = (transform.Position + transform.Rotation.Rotate(centre)).ToJ();
            body.LastPosition = transform.Position;
            body.LastRotation = transform.Rotation;
            body.SyncedVersion = transform.Version;
        }

        foreach (var collider in body.Colliders)
        {
            RefreshBounds(collider);
        }

        if (body.Colliders.Count > 0)
        {
            // A native body has one material, so the first collider in the list decides it for the
            // whole body.
            body.Colliders[0].ApplyMaterialToBody();
        }

        body.BuiltCenterOfMass = centre;
        body.ShapesDirty = false;
        body.MassDirty = true;
    }

    /// <summary>
    /// The shapes are already offset by the centre of mass, so their inertias refer to the same
    /// point and can simply be added.
    /// </summary>
    private static void ApplyMass(Rigidbody body, JRigidBody native)
    {
        var inertia = JSymmetricMatrix.Zero;
        var unitMass = 0f;
        foreach (var collider in body.Colliders)
        {
            if (!collider.HasVolume)
            {
                continue;
            }

            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out var mass);
                inertia = Add(inertia, shapeInertia);
                unitMass += mass;
            }
        }

        // Scales from unit density to the real mass: 1200 kg over a volume of 6 multiplies by 200.
        // Without volume it uses 0.1 · m, the inertia of a solid sphere of radius 0.5 (0.4 · m ·
        // 0.25).
        inertia = unitMass > 0f
            ? JSymmetricMatrix.Multiply(inertia, body.Mass / unitMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, body.Mass * 0.1f);
        // Stored before the explicit override, so it keeps reporting the value derived from the
        // shapes.
        body.ComputedInertia = new Vector3(inertia.M11, inertia.M22, inertia.M33);
        if (body.ExplicitInertia is { } diagonal)
        {
            inertia = new JSymmetricMatrix(diagonal.X, 0f, 0f, diagonal.Y, 0f, diagonal.Z);
        }

        // Keeps the diagonal above zero, in proportion to mass (0.001 for 1000 kg), because a zero
        // entry in a diagonal inertia cannot be inverted.
        var floor = 1e-6f * body.Mass;
        inertia.M11 = MathF.Max(inertia.M11, floor);
        inertia.M22 = MathF.Max(inertia.M22, floor);
        inertia.M33 = MathF.Max(inertia.M33, floor);
        try
        {
            // Jitter throws when the matrix has no inverse; the fallback is a multiple of the
            // identity, so the body still gets its mass.
            native.SetMassInertia(in inertia, body.Mass);
        }
        catch (ArgumentException)
        {
            Log.Error($"Rigidbody '{body.Name}': inertia {body.ComputedInertia} cannot be inverted; using a sphere's");
            var fallback = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, body.Mass * 0.1f);
            native.SetMassInertia(in fallback, body.Mass);
        }

        body.MassDirty = false;
    }

    private static void RefreshBounds(Collider collider)
    {
        foreach (var shape in collider.Shapes)
        {
            shape.UpdateWorldBoundingBox();
        }
    }

    /// <summary>
    /// The constructor takes the upper triangle row by row, the same order the explicit diagonal in
    /// ApplyMass relies on.
    /// </summary>
    private static JSymmetricMatrix Add(JSymmetricMatrix a, JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);
}
