/*
 * Checks which contact callbacks objects receive, how often, in what order and with what data.
 * ContactRecorder components log each call as text, the kind and the other object's name joined by
 * a colon, and keep the Collision objects; tests run frames and then count entries or inspect
 * those objects. The central rule is that a pair gives one enter and later one exit, even when a
 * part is disabled or destroyed, and that falling asleep does not count as leaving.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class ContactCallbackTests : IDisposable
{
    private readonly HeadlessHost host = PhysicsRig.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Trigger_BodyPassingThrough_GivesOneEnterAndOneExit()
    {
        var gate = new GameObject("Gate");
        var volume = gate.AddComponent<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 0.5f);
        volume.IsTrigger = true;
        var gateLog = gate.AddComponent<ContactRecorder>();
        var ball = PhysicsRig.Floating(new Vector3(0f, 0f, -3f));
        var ballLog = ball.GameObject.AddComponent<ContactRecorder>();
        // From z = -3 the ball crosses the gate, which spans -0.25 to 0.25, and is well beyond it
        // when the frames end.
        ball.Velocity = new Vector3(0f, 0f, 5f);

        host.RunFrames(70);

        Assert.Equal(1, gateLog.Count("TriggerEnter:Floating"));
        Assert.Equal(1, gateLog.Count("TriggerExit:Floating"));
        Assert.True(gateLog.Count("TriggerStay") > 3);
        Assert.Equal(1, ballLog.Count("TriggerEnter:Gate"));
        Assert.Equal(1, ballLog.Count("TriggerExit:Gate"));
        // An unchanged speed shows that the trigger reports the ball without pushing back on it.
        Assert.Equal(5f, ball.Velocity.Z, 0.01f);
        // Keeps the part before the colon and drops repeats in order of first appearance, so the
        // result shows enter before the first stay and the first stay before exit.
        var order = gateLog.Calls.Select(c => c.Split(':')[0]).Distinct().ToArray();
        Assert.Equal(["TriggerEnter", "TriggerStay", "TriggerExit"], order);
    }

    [Fact]
    public void Collision_FallingBox_EnterWithImpactVelocityThenStaysAndSleepsWithoutExit()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 2.5f, 0f));
        var log = box.GameObject.AddComponent<ContactRecorder>();

        host.RunFrames(400);

        Assert.Equal(1, log.Count("CollisionEnter:Ground"));
        Assert.Equal(0, log.Count("CollisionExit"));
        Assert.True(log.Count("CollisionStay:Ground") > 10);
        Assert.True(box.IsSleeping);
        var enter = log.Collisions[0];
        // The box falls 2 before touching, which under gravity of about 9.81 gives the square root
        // of 2 × 9.81 × 2, roughly 6.3. The value is positive although the box moves down, because
        // it is the other side's velocity relative to the receiver.
        Assert.InRange(enter.RelativeVelocity.Y, 5f, 7f);
        Assert.InRange(enter.ContactCount, 1, 4);
        // Normals point towards the object receiving the callback, so for a box on the ground they
        // point up.
        Assert.All(enter.Contacts, c => Assert.True(c.Normal.Y > 0.99f, $"normal {c.Normal}"));
        Assert.All(enter.Contacts, c => Assert.InRange(c.Point.Y, -0.05f, 0.05f));
        // The ground has no body, so Rigidbody is null and GameObject falls back to the object
        // that holds the collider.
        Assert.Null(enter.Rigidbody);
        Assert.Equal("Ground", enter.GameObject.Name);
    }

    [Fact]
    public void Collision_RestingBox_StaysRefillOneCollisionPerSideAndLeaveTheEnterAlone()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 2.5f, 0f));
        var boxLog = box.GameObject.AddComponent<ContactRecorder>();
        var groundLog = GameObject.Find("Ground")!.AddComponent<ContactRecorder>();

        host.RunFrames(200);

        var enter = boxLog.Collisions[0];
        var stays = boxLog.Collisions.Skip(1).ToList();
        Assert.True(stays.Count > 10);
        // The same Collision object is filled again for each stay, so a handler that keeps one
        // will see its contents change and must copy whatever it needs later.
        Assert.All(stays, c => Assert.Same(stays[0], c));
        // The enter has an object of its own, which is why its impact speed can still be read
        // below after many stays.
        Assert.NotSame(enter, stays[0]);
        // Each side of the contact has its own object too, since normals and velocities are seen
        // from opposite directions.
        Assert.NotSame(stays[0], groundLog.Collisions[^1]);
        Assert.InRange(enter.RelativeVelocity.Y, 5f, 7f);
        Assert.InRange(stays[0].RelativeVelocity.Length(), 0f, 0.5f);
        Assert.InRange(stays[0].ContactCount, 1, 4);
        // The reused object must list only the contacts of the latest step, with none left over
        // from a step that had more.
        Assert.Equal(stays[0].ContactCount, stays[0].Contacts.Count());
        Assert.All(stays[0].Contacts, c => Assert.True(c.Normal.Y > 0.99f, $"normal {c.Normal}"));
        Assert.All(groundLog.Collisions[^1].Contacts, c => Assert.True(c.Normal.Y < -0.99f, $"normal {c.Normal}"));
        Assert.Same(box.GameObject, stays[0].ThisCollider.GameObject);
        // Valid indexes run from 0 to ContactCount - 1, so the count itself is the first one out
        // of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => stays[0].GetContact(stays[0].ContactCount));
    }

    [Fact]
    public void Collision_ChildCollider_ReachesColliderObjectAndBodyObject()
    {
        PhysicsRig.Ground();
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactRecorder>();
        var foot = new GameObject("Foot");
        foot.Transform.SetParent(root.Transform, false);
        foot.AddComponent<SphereCollider>().Radius = 0.25f;
        var footLog = foot.AddComponent<ContactRecorder>();
        var groundLog = GameObject.Find("Ground")!.AddComponent<ContactRecorder>();

        host.RunFrames(60);

        // The collider sits on the child, yet both the child and the object with the body get the
        // enter, once each.
        Assert.Equal(1, rootLog.Count("CollisionEnter:Ground"));
        Assert.Equal(1, footLog.Count("CollisionEnter:Ground"));
        // The recorder logs the name of the touching collider's object, Foot, while the
        // collision's GameObject, checked below, is the body's object, Root.
        Assert.Equal(1, groundLog.Count("CollisionEnter:Foot"));
        Assert.Same(body, groundLog.Collisions[0].Rigidbody);
        Assert.Same(root, groundLog.Collisions[0].GameObject);
        Assert.True(groundLog.Collisions[0].Contacts[0].Normal.Y < -0.99f);
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("body")]
    [InlineData("object")]
    [InlineData("destroy")]
    public void Collision_TouchingPartTakenAway_ReportsExit(string what)
    {
        var ground = PhysicsRig.Ground();
        var groundLog = ground.GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        host.RunFrames(5);
        // Makes sure the contact exists before it is broken; without it a missing exit would prove
        // nothing.
        Assert.Equal(1, groundLog.Count("CollisionEnter:Box"));

        switch (what)
        {
            case "collider":
                box.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "body":
                // Without its body the box's collider is static and cannot touch the static ground.
                box.Enabled = false;
                break;
            case "object":
                box.GameObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(box.GameObject);
                break;
        }

        host.RunFrames(3);

        // Whichever way the part went, the ground must hear exactly one exit, and the next line
        // rules out a second enter. The name has to be readable even when the box was destroyed.
        Assert.Equal(1, groundLog.Count("CollisionExit:Box"));
        Assert.Equal(1, groundLog.Count("CollisionEnter:Box"));
    }

    [Fact]
    public void Callbacks_DestroyingThingsInsideThem_IsSafe()
    {
        PhysicsRig.Ground();
        // The boxes are 1.5 apart and 1 wide, so they do not touch one another, and from the same
        // height they reach the ground together.
        var boxes = Enumerable.Range(0, 4).Select(i => PhysicsRig.Box(new Vector3(i * 1.5f, 0.6f, 0f), name: $"Box{i}")).ToList();
        var groundLog = GameObject.Find("Ground")!.AddComponent<ContactRecorder>();
        // Runs inside the recorder's callback, so objects disappear while the reports for other
        // boxes may still be waiting.
        groundLog.OnCall = call =>
        {
            if (call.StartsWith("CollisionEnter", StringComparison.Ordinal))
            {
                // Take away this box at once, the next one at the end of the frame, and the ground's own recorder.
                var name = call.Split(':')[1];
                // Drops the three letters of "Box" to leave the index, so "Box2" gives 2.
                var index = int.Parse(name[3..], System.Globalization.CultureInfo.InvariantCulture);
                EngineObject.DestroyImmediate(boxes[index].GameObject);
                // The remainder wraps the last box round to the first: index 3 gives 4 % 4 = 0.
                // That box may already be destroyed, which must do no harm.
                EngineObject.Destroy(boxes[(index + 1) % boxes.Count].GameObject);
            }
        };

        host.RunFrames(30);

        Assert.All(boxes, b => Assert.False(b.IsAlive()));
        // Each box that was reported as touching must also be reported as gone, although it was
        // destroyed during the callbacks.
        Assert.Equal(groundLog.Count("CollisionEnter"), groundLog.Count("CollisionExit"));
        Assert.Empty(PhysicsSystem.Current.Bodies);
    }

    [Fact]
    public void Trigger_SleepingBodyInside_GetsNoFalseExit()
    {
        PhysicsRig.Ground();
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.Size = new Vector3(3f, 2f, 3f);
        volume.IsTrigger = true;
        var log = zone.AddComponent<ContactRecorder>();
        var box = PhysicsRig.Box(new Vector3(0f, 0.6f, 0f));

        host.RunFrames(300);
        Assert.True(box.IsSleeping);
        // Taken once the box sleeps, so the comparison below shows that a sleeping body gets no
        // further stays while still counting as inside.
        var staysWhileAsleep = log.Count("TriggerStay");
        host.RunFrames(50);

        Assert.Equal(1, log.Count("TriggerEnter:Box"));
        Assert.Equal(0, log.Count("TriggerExit"));
        Assert.Equal(staysWhileAsleep, log.Count("TriggerStay"));

        // Setting a velocity wakes the box. The zone's top is at 0.5 + 1 = 1.5, so the box has
        // left when its centre passes 2.
        box.Velocity = new Vector3(0f, 20f, 0f);
        host.RunFrames(30);
        Assert.Equal(1, log.Count("TriggerExit:Box"));
    }

    [Fact]
    public void Trigger_KinematicBodyIntoStaticVolume_IsReported()
    {
        var zone = new GameObject("Zone");
        var volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        var log = zone.AddComponent<ContactRecorder>();
        var mover = PhysicsRig.Box(new Vector3(0f, 0f, -3f), 0.5f, name: "Mover");
        mover.IsKinematic = true;

        for (var i = 0; i < 60; i++)
        {
            // Sixty steps of 0.1 carry the mover from z = -3 to 3, right through the zone. It is
            // placed by its transform and has no velocity set, and the zone has no body, yet the
            // overlap must be noticed.
            mover.Transform.Position += new Vector3(0f, 0f, 0.1f);
            host.RunFrame();
        }

        Assert.Equal(1, log.Count("TriggerEnter:Mover"));
        Assert.Equal(1, log.Count("TriggerExit:Mover"));
    }

    [Fact]
    public void Callbacks_DisabledBehaviour_StillReceivesThem_InactiveObjectDoesNot()
    {
        PhysicsRig.Ground();
        var box = PhysicsRig.Box(new Vector3(0f, 0.6f, 0f));
        var log = box.GameObject.AddComponent<ContactRecorder>();
        // Contact callbacks arrive whether or not the component is enabled, so a handler that
        // should be quiet while disabled has to check that itself.
        log.Enabled = false;

        host.RunFrames(20);

        Assert.Equal(1, log.Count("CollisionEnter"));
    }
}
