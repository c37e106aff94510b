/*
 * Lets bodies fall asleep, or puts them to sleep, then disturbs them and checks that the
 * simulation notices. Each test case gets its own headless host, created with the test class
 * instance and disposed after it. ContactRecorder components collect the collision callbacks as
 * strings such as "CollisionEnter:Ball", which the tests count or compare in order. Frame counts
 * matter throughout: a frame is one physics step of 0.02 s, so they set both how long a body has
 * to settle and how many callbacks are due.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using World = ThrottleRidge.Engine.Physics.Physics;

namespace ThrottleRidge.Engine.Tests.Physics;

/// <summary>
/// Steps skip bodies that sleep untouched; these check that whatever reaches a sleeping body from outside (a body
/// striking it, a hand moving it or its collider, a layer change, a listener arriving) still takes effect.
/// </summary>
public sealed class SleepingBodyTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SleepingBox_StruckByARollingBall_WakesWithItsPoseAndCallbacks()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f), name: "Box");
        var log = box.GameObject.AddComponent<ContactRecorder>();
        var ball = PhysicsRig.Ball(new Vector3(-6f, 0.5f, 0f), name: "Ball", mass: 5f);
        // Keeps the ball parked 6 m away while the box settles for 3 s; setting its velocity later
        // is what starts it.
        ball.Sleep();
        host.RunFrames(150);
        Assert.True(box.IsSleeping);
        // Baseline taken before the strike, so that stays recorded while the box was settling
        // cannot satisfy the check after it wakes.
        var staysAsleep = log.Count("CollisionStay:Ground");

        ball.Velocity = new Vector3(8f, 0f, 0f);
        // At 8 m/s the ball covers at most 0.16 m a step, so the roughly 5 m gap takes 31 steps or
        // more, leaving the rest of the 60 for the box to be pushed.
        for (var i = 0; i < 60; i++)
        {
            host.RunFrame();

            // The transform shows where the solver left the box, from the very step that woke it.
            Assert.Equal(box.WorldCenterOfMass.X, box.Transform.Position.X, 1e-4f);
        }

        Assert.Equal(1, log.Count("CollisionEnter:Ball"));
        Assert.True(box.Transform.Position.X > 1f, $"box at {box.Transform.Position}");
        Assert.True(log.Count("CollisionStay:Ground") > staysAsleep + 5);
        Assert.Equal(0, log.Count("CollisionExit:Ground"));
    }

    [Theory]
    [InlineData("moved by hand")]
    [InlineData("body without colliders moved by hand")]
    [InlineData("collider moved on it")]
    [InlineData("layer now ignored")]
    public void SleepingBox_ChangedFromOutside_AnswersAtTheNextSteps(string change)
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        var foot = new GameObject("Foot");
        // Keeping the local position puts the foot at the box's centre, where its 0.2 m sphere is
        // buried in the box and does not disturb how it rests.
        foot.Transform.SetParent(box.Transform, worldPositionStays: false);
        foot.AddComponent<SphereCollider>().Radius = 0.2f;
        var weight = new GameObject("Weight").AddComponent<Rigidbody>();
        weight.UseGravity = false;
        weight.Sleep();
        host.RunFrames(200);
        Assert.True(box.IsSleeping);
        Assert.True(weight.IsSleeping);

        switch (change)
        {
            case "moved by hand":
                // A box that stayed asleep would hang at y = 3. The 2.5 m fall takes about 0.7 s,
                // well inside the 1.2 s run here.
                box.Transform.Position = new Vector3(5f, 3f, 0f);
                host.RunFrames(60);
                Assert.Equal(5f, box.Transform.Position.X, 0.05f);
                Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
                break;
            case "body without colliders moved by hand":
                // With no collider and no gravity, the weight has no contact or fall to reveal the
                // move; the transform change alone must reach the body.
                weight.Transform.Position = new Vector3(0f, 7f, 0f);
                host.RunFrame();
                Assert.Equal(7f, weight.WorldCenterOfMass.Y, 1e-3f);
                break;
            case "collider moved on it":
                foot.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
                host.RunFrames(2);
                Assert.Equal(2f, foot.GetComponent<SphereCollider>()!.Bounds.Center.Z, 0.05f);
                break;
            default:
                World.IgnoreLayerCollision(8, 0);
                box.GameObject.Layer = 8;
                // The foot is a GameObject with its own layer, so it has to change too, or its
                // sphere could still catch on the ground as the box drops.
                foot.Layer = 8;
                host.RunFrame();
                box.WakeUp();
                host.RunFrames(40);
                Assert.True(box.Transform.Position.Y < -1f, $"box at {box.Transform.Position}");
                break;
        }
    }

    [Fact]
    public void Listener_AddedWhileTouching_GetsEnterThenStays()
    {
        PhysicsRig.Ground();
        var ball = PhysicsRig.Ball(new Vector3(0f, 0.5f, 0f));
        host.RunFrames(20);
        ball.Velocity = new Vector3(3f, 0f, 0f);
        host.RunFrame();

        var log = ball.GameObject.AddComponent<ContactRecorder>();
        host.RunFrames(20);

        Assert.Equal("CollisionEnter:Ground", log.Calls[0]);
        // Of the 20 steps since the recorder was added, the first reports Enter although the
        // contact is older, and the other 19 report Stay.
        Assert.Equal(19, log.Count("CollisionStay:Ground"));
        Assert.Equal(0, log.Count("CollisionExit"));

        EngineObject.Destroy(log);
        // Steps with no recorder on the ball; the next one must again begin with Enter, followed
        // by two stays in its three steps.
        host.RunFrames(5);
        var late = ball.GameObject.AddComponent<ContactRecorder>();
        host.RunFrames(3);
        Assert.Equal(["CollisionEnter:Ground", "CollisionStay:Ground", "CollisionStay:Ground"], late.Calls);
    }
}
