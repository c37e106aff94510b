/*
 * Checks that transforms and physics bodies agree in both directions: a transform moved by hand is
 * taken up by the next step, and a step's result is written back to the transform. Poses are
 * therefore read twice in several tests, from the Transform and from WorldCenterOfMass or a
 * raycast, since one could be right while the other is stale. Each test case runs in its own
 * headless host, and changes are followed by at least one frame wherever physics must see them.
 * The expected numbers rest on a step of 0.02 s.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class TransformSyncTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void MovingTheTransform_TeleportsTheBody_AndKeepsItsVelocity()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.Velocity = new Vector3(1f, 0f, 0f);
        host.RunFrame();

        body.Transform.Position = new Vector3(10f, 0f, 0f);
        host.RunFrame();

        // The step first adopts the new pose and then integrates it, so at 1 m/s the body ends at
        // 10 + 0.02 and not at exactly 10.
        Assert.Equal(10f + PhysicsRig.Step, body.Transform.Position.X, 1e-3f);
        Assert.Equal(10f + PhysicsRig.Step, body.WorldCenterOfMass.X, 1e-3f);
        Assert.Equal(1f, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void PoseIsWrittenBack_AndThePreviousPoseKeptForDrawing()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        body.Velocity = new Vector3(0f, 0f, 2f);

        host.RunFrames(2);

        // Two steps at 2 m/s move 0.04 m each: the current pose is 0.08, the previous 0.04, and
        // halfway between them is 0.06.
        Assert.Equal(0.08f, body.Transform.Position.Z, 1e-4f);
        Assert.Equal(0.04f, body.PreviousPosition.Z, 1e-4f);
        Assert.Equal(0.06f, body.InterpolatedPose(0.5f).Position.Z, 1e-4f);
    }

    [Fact]
    public void PreviousPose_ForTheRenderer_IsOfferedUntilTheTransformIsMovedByHand()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        // No step has run yet, so there is no earlier pose to offer.
        Assert.False(body.TryGetPreviousPose(out _, out _));
        body.Velocity = new Vector3(0f, 0f, 1f);
        host.RunFrames(2);

        Assert.True(body.TryGetPreviousPose(out var previous, out _));
        Assert.Equal(0.02f, previous.Z, 1e-4f);

        body.Transform.Position = new Vector3(5f, 0f, 0f);
        // Checked without running a frame: the offer must lapse at once, or drawing would blend
        // across the jump to x = 5.
        Assert.False(body.TryGetPreviousPose(out _, out _));

        body.Interpolation = RigidbodyInterpolation.None;
        // This step would otherwise provide a previous pose again, so the refusal after it comes
        // from interpolation being off.
        host.RunFrame();
        Assert.False(body.TryGetPreviousPose(out _, out _));
    }

    [Fact]
    public void Children_OfAMovingBody_RideAlong()
    {
        var body = PhysicsRig.Floating(Vector3.Zero);
        var lamp = new GameObject("Lamp");
        lamp.Transform.SetParent(body.Transform, false);
        lamp.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // A quarter turn per second about z, run for 1 s, swings the lamp from (0, 1) to (-1, 0)
        // relative to the body, while the body moves 1 m along x. The two cancel, leaving the lamp
        // at the world origin.
        body.AngularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);
        body.Velocity = new Vector3(1f, 0f, 0f);

        host.RunFrames(50);

        Assert.Equal(0f, lamp.Transform.Position.X, 0.05f);
        Assert.Equal(0f, lamp.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void KinematicPlatform_CarriesWhatRestsOnItAndItsChildren()
    {
        var platform = PhysicsRig.Box(Vector3.Zero, name: "Platform");
        platform.GetComponent<BoxCollider>()!.Size = new Vector3(6f, 0.5f, 6f);
        platform.IsKinematic = true;
        var rail = new GameObject("Rail");
        rail.Transform.SetParent(platform.Transform, false);
        rail.Transform.LocalPosition = new Vector3(2f, 0.5f, 0f);
        rail.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.5f, 6f);
        // The platform's top is at y = 0.25 and the crate's underside at 0.5, so the 20 frames
        // below let it drop and settle before the platform moves.
        var crate = PhysicsRig.Box(new Vector3(-1f, 0.75f, 0f), 0.5f, name: "Crate");
        host.RunFrames(20);

        for (var i = 0; i < 100; i++)
        {
            // 0.02 m a step is 1 m/s, and the last pass, i = 99, leaves the platform at z = 1.98.
            // The crate's 0.1 m tolerance leaves room for slip at the sudden start.
            platform.Transform.Position = new Vector3(0f, 0f, i * 0.02f);
            host.RunFrame();
        }

        Assert.Equal(1.98f, crate.Transform.Position.Z, 0.1f);
        // The rail reaches y = 0.75, above the platform's top, so a ray straight down at x = 2 has
        // to meet the rail's collider first.
        Assert.True(World.Raycast(new Vector3(2f, 5f, 1.98f), -Vector3.UnitY, out var hit) && hit.Collider.GameObject.Name == "Rail");
    }

    [Fact]
    public void Reparenting_KeepsTheWorldPose()
    {
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(3f, 0f, 0f);
        holder.Transform.Rotation = Rotation.Euler(0f, 45f, 0f);
        var body = PhysicsRig.Floating(new Vector3(1f, 2f, 3f));
        host.RunFrame();

        // Keeping the world pose under a shifted and turned holder rewrites the local pose; the
        // steps that follow must not turn that into a movement of the body.
        body.Transform.SetParent(holder.Transform, true);
        host.RunFrames(3);

        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), body.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), body.WorldCenterOfMass) < 1e-5f);
    }

    // Statics sleep and are read only when their transforms report a move: each way of moving one must reach the world.
    [Theory]
    [InlineData("itself", 1)]
    [InlineData("itself", 120)]
    [InlineData("its parent", 120)]
    [InlineData("with another static", 120)]
    public void StaticCollider_MovedByItsTransform_MovesInTheWorld(string moved, int framesBefore)
    {
        var holder = new GameObject("Holder");
        var wall = new GameObject("Wall");
        wall.Transform.SetParent(holder.Transform, false);
        wall.AddComponent<BoxCollider>();
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(10f, 0f, 0f);
        other.AddComponent<BoxCollider>();
        host.RunFrames(framesBefore);

        // The wall sits at the holder's origin, so moving either one to z = 5 puts the wall in the
        // same place.
        var target = moved == "its parent" ? holder.Transform : wall.Transform;
        target.Position = new Vector3(0f, 0f, 5f);
        if (moved == "with another static")
        {
            other.Transform.Position = new Vector3(10f, 0f, 5f);
        }

        host.RunFrame();

        Assert.True(World.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit));
        // From z = -5 the near face of a 1 m box centred at z = 5 is 9.5 m away; one still at z =
        // 0 would be hit at 4.5 m, which is what the other box must show unless it moved too.
        Assert.Equal(9.5f, hit.Distance, 0.01f);
        Assert.True(World.Raycast(new Vector3(10f, 0f, -5f), Vector3.UnitZ, out var otherHit));
        Assert.Equal(moved == "with another static" ? 9.5f : 4.5f, otherHit.Distance, 0.01f);
    }

    [Fact]
    public void SceneUnload_ClearsTheBodiesOfThatScene()
    {
        SceneManager.Register("Course", _ =>
        {
            PhysicsRig.Ground();
            PhysicsRig.Box(new Vector3(0f, 1f, 0f));
        });
        SceneManager.Register("Empty", _ => { });
        host.LoadScene("Course");
        host.RunFrames(5);
        // The box is the single entry: the ground, having no dynamic body, is not listed here.
        Assert.Single(PhysicsSystem.Current.Bodies);

        host.LoadScene("Empty");
        host.RunFrames(2);

        Assert.Empty(PhysicsSystem.Current.Bodies);
        Assert.Equal(0, PhysicsSystem.Current.StaticColliderCount);
        // The ray runs down through where both the box and the ground stood, so a collider left
        // behind in the world would be hit even with the counts at zero.
        Assert.False(World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY));
    }
}
