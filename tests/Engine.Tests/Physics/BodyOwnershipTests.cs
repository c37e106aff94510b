/*
 * Builds small scenes, changes the link between a body and its colliders, runs frames and then
 * checks AttachedRigidbody, collider counts, bounds, ray hits or recorded contacts. The frames
 * between a change and its check matter, because stepping the host is what lets the simulation act
 * on the change. A last test joins two bodies with a limited joint and checks that they stay
 * together within its angles.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>Which body a collider moves with, as bodies and colliders come, go and change parents.</summary>
public sealed class BodyOwnershipTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void BodyAddedAfterItsColliders_TakesThemOver()
    {
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        var box = crate.AddComponent<BoxCollider>();
        Assert.Null(box.AttachedRigidbody);
        // With no body above it the box counts as a static collider as soon as it is added, before
        // any frame has run.
        Assert.Equal(1, PhysicsSystem.Current.StaticColliderCount);

        var body = crate.AddComponent<Rigidbody>();
        host.RunFrames(10);

        Assert.Same(body, box.AttachedRigidbody);
        Assert.Equal(0, PhysicsSystem.Current.StaticColliderCount);
        // Falling below its start height shows that the body really simulates, beyond merely being
        // linked to the box.
        Assert.True(crate.Transform.Position.Y < 3f);
    }

    [Fact]
    public void BodyRemoved_LeavesItsCollidersStaticWhereTheyAre()
    {
        var crate = PhysicsRig.Box(new Vector3(0f, 3f, 0f));
        // PhysicsRig.Box returns the Rigidbody, so this destroys only that component and the
        // object keeps its collider. The frame that follows lets the deferred destroy take effect
        // before the position is read.
        EngineObject.Destroy(crate);
        host.RunFrame();
        var stoppedAt = crate.Transform.Position;

        host.RunFrames(10);

        // Compared exactly, with no tolerance, because nothing should move the object once its
        // body is gone.
        Assert.Equal(stoppedAt, crate.Transform.Position);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The ray starts 5 above the resting place and points down, so a hit proves that the
        // collider still takes part in queries.
        Assert.True(World.Raycast(stoppedAt + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void ColliderReparented_MovesToTheNewBody()
    {
        var a = PhysicsRig.Floating(Vector3.Zero);
        var b = PhysicsRig.Floating(new Vector3(5f, 0f, 0f));
        var part = new GameObject("Part");
        part.Transform.SetParent(a.Transform, false);
        part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var collider = part.AddComponent<BoxCollider>();
        host.RunFrame();
        Assert.Same(a, collider.AttachedRigidbody);

        // Keeping the world pose leaves the part where it was, so only its owner changes and not
        // its place.
        part.Transform.SetParent(b.Transform, true);
        host.RunFrame();

        Assert.Same(b, collider.AttachedRigidbody);
        Assert.Single(a.GetComponentsInChildren<Collider>());
        // One collider is b's own and the other is the part that moved over.
        Assert.Equal(2, b.GetComponentsInChildren<Collider>().Length);
    }

    [Fact]
    public void ChildCollider_MovedLocally_IsRebuiltInPlace()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        var part = new GameObject("Part");
        part.Transform.SetParent(body.Transform, false);
        var collider = part.AddComponent<SphereCollider>();
        collider.Radius = 0.25f;
        host.RunFrame();

        part.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        host.RunFrame();

        // The body stays at the origin, so the local offset of 3 along z is also the world centre
        // of the bounds.
        Assert.Equal(3f, collider.Bounds.Center.Z, 0.01f);
    }

    [Fact]
    public void ColliderAddedToATouchingBody_LeavesItsOtherContactsAlone()
    {
        var ground = PhysicsRig.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactRecorder>();
        var cart = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f), name: "Cart");
        cart.CenterOfMass = Vector3.Zero;
        host.RunFrames(10);

        var sensor = new GameObject("Sensor");
        sensor.Transform.SetParent(cart.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var volume = sensor.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        host.RunFrames(5);
        // Resizes the sensor while the cart is still resting on the ground, a second change to the
        // same body after the sensor was added.
        volume.Radius = 0.3f;
        host.RunFrames(5);

        // One enter and no exit show that the cart's contact with the ground lasted through both
        // the adding and the resizing of the sensor.
        Assert.Equal(1, groundLog.Count("CollisionEnter:Cart"));
        Assert.Equal(0, groundLog.Count("CollisionExit"));
        Assert.Same(cart, volume.AttachedRigidbody);
    }

    [Fact]
    public void RagdollStyleJoints_AreMadeAndHoldTheBonesTogether()
    {
        // Captured before anything is built, so that a warning raised while the joint is made is
        // caught too.
        using var log = Log.Capture();
        PhysicsRig.Ground();
        var upper = PhysicsRig.Box(new Vector3(0f, 2f, 0f), 0.3f, 2f, "Upper");
        var lower = PhysicsRig.Box(new Vector3(0f, 1.6f, 0f), 0.3f, 1f, "Lower");
        var joint = lower.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = upper;
        // Both sides meet at height 1.8: 1.6 + 0.2 on the lower bone and 2 - 0.2 on the upper one.
        // The joint therefore starts closed, and the gap measured below starts at zero.
        joint.Anchor = new Vector3(0f, 0.2f, 0f);
        // Puts the joint's x axis along the bone, so the limits of -20 and 20 hold the twist,
        // while the y and z limits hold the bend.
        joint.Axis = Vector3.UnitY;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Limited;
        joint.LowAngularXLimit = new SoftJointLimit(-20f);
        joint.HighAngularXLimit = new SoftJointLimit(20f);
        joint.AngularYLimit = new SoftJointLimit(30f);
        joint.AngularZLimit = new SoftJointLimit(45f);
        upper.Velocity = new Vector3(3f, 4f, 1f);
        upper.AngularVelocity = new Vector3(5f, 2f, 0f);

        host.RunFrames(150);

        Assert.True(joint.IsBuilt);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        var gap = Vector3.Distance(lower.Transform.TransformPoint(new Vector3(0f, 0.2f, 0f)), upper.Transform.TransformPoint(new Vector3(0f, -0.2f, 0f)));
        Assert.True(gap < 0.03f, $"joint opened by {gap}");
        var bend = VectorMath.Angle(upper.Transform.Up, lower.Transform.Up);
        // Twist about the bone does not tilt its up vector, so only the 30° and 45° limits matter
        // here. The bound is the wider one plus 5° of slack.
        Assert.True(bend < 50f, $"bent by {bend}°");
    }
}
