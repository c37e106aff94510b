using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace ThrottleRidge.Benchmarks.Physics;

/// <summary>
/// The layer-versus-raw scenes built straight on a Jitter2 world with the settings our layer uses (deterministic
/// solver, two substeps, eight and two iterations): the same shapes, masses, poses, joints and locked axes as
/// <see cref="LayerScenes"/>, with nothing of ours around them.
/// </summary>
internal static class RawJitterScenes
{
    /// <summary>Our default material's friction (PhysicMaterial.Default); Jitter's own default is 0.2.</summary>
    private const float DefaultFriction = 0.6f;

    /// <summary>Our default drags (none, and 0.05 a second of spin) as Jitter's damping per 20 ms step; Jitter's own default is (0.002, 0.005).</summary>
    private static readonly (float Linear, float Angular) DefaultDamping = (0f, 0.05f * 0.02f / (1f + (0.05f * 0.02f)));

    private const MotionAxes Plane = MotionAxes.All & ~MotionAxes.LinearX & ~MotionAxes.AngularY & ~MotionAxes.AngularZ;

    public static World NewWorld()
    {
        var world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new JVector(0f, -9.81f, 0f),
            SubstepCount = 2,
            SolverIterations = (8, 2),
        };
        world.BroadPhaseFilter = new JoinedBodiesFilter();

        // Our layer keeps Jitter's filter of internal mesh edges on; a game on bare Jitter2 with mesh ground would too.
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        return world;
    }

    public static void Course(World world, int pieces)
    {
        for (var i = 0; i < pieces; i++)
        {
            var (position, pitch) = LayerScenes.PiecePose(i);
            var body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.AddShape(new BoxShape(LayerScenes.PieceSize.X, LayerScenes.PieceSize.Y, LayerScenes.PieceSize.Z), MassInertiaUpdateMode.Preserve);
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.Orientation = JQuaternion.CreateRotationX(pitch * (MathF.PI / 180f));
            body.Friction = DefaultFriction;
        }
    }

    public static void Bike(World world)
    {
        var frame = Body(world, new BoxShape(0.3f, 0.3f, 1.4f), new JVector(0f, 0.65f, 0f), 20f);
        frame.AllowedMotion = Plane;
        foreach (var (z, driven) in new[] { (-0.6f, true), (0.6f, false) })
        {
            var wheel = Body(world, new SphereShape(0.35f), new JVector(0f, 0.355f, z), 1.5f);
            wheel.AllowedMotion = Plane;
            wheel.Friction = 1.2f;
            var hinge = new HingeJoint(world, frame, wheel, wheel.Position, JVector.UnitX, AngularLimit.Full, JointDrive.Motor);
            Join(world, frame, wheel);
            hinge.Motor!.IsEnabled = driven;
            hinge.Motor.TargetVelocity = driven ? 900f * (MathF.PI / 180f) : 0f;
            hinge.Motor.MaximumTorque = driven ? 30f : 0f;
        }

        var rider = Body(world, new CapsuleShape(0.25f, 0.4f), new JVector(0f, 1.25f, 0f), 30f);
        rider.AllowedMotion = Plane;
        var socket = world.CreateConstraint<BallSocket>(frame, rider);
        socket.Initialize(new JVector(0f, 1.25f, 0f));
        var fixedAngle = world.CreateConstraint<FixedAngle>(frame, rider);
        fixedAngle.Initialize();
        Join(world, frame, rider);
    }

    public static void Boxes(World world, int count)
    {
        var floor = world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.AddShape(new BoxShape(LayerScenes.FloorSize, 1f, LayerScenes.FloorSize), MassInertiaUpdateMode.Preserve);
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.Friction = DefaultFriction;
        for (var i = 0; i < count; i++)
        {
            var (position, yaw) = LayerScenes.BoxPose(i);
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1f));
            box.Friction = DefaultFriction;
            box.Damping = DefaultDamping;
            box.Position = new JVector(position.X, position.Y, position.Z);
            box.Orientation = JQuaternion.CreateRotationY(yaw * (MathF.PI / 180f));
        }
    }

    /// <summary>Jointed bodies do not collide with each other, as in our layer.</summary>
    private static void Join(World world, RigidBody a, RigidBody b) => ((JoinedBodiesFilter)world.BroadPhaseFilter!).Join(a, b);

    private static RigidBody Body(World world, RigidBodyShape shape, JVector position, float mass)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.SetMassInertia(mass);
        body.Friction = DefaultFriction;
        body.Damping = DefaultDamping;

        // Our layer keeps a body its motor drives awake; bare Jitter2 would let the bike fall asleep.
        body.DeactivationTime = TimeSpan.MaxValue;
        return body;
    }
}

/// <summary>What a plain Jitter2 game would write to keep jointed bodies from colliding: a set of body pairs.</summary>
internal sealed class JoinedBodiesFilter : IBroadPhaseFilter
{
    private readonly HashSet<(ulong, ulong)> joined = [];

    public void Join(RigidBody a, RigidBody b) => joined.Add(Key(a.RigidBodyId, b.RigidBodyId));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        joined.Count == 0 || proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b ||
        !joined.Contains(Key(a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId));

    private static (ulong, ulong) Key(ulong a, ulong b) => a < b ? (a, b) : (b, a);
}
