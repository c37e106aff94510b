/*
 * Runs props such as streams, water, mud, springs and launch pads against a simulated bike with
 * its rider. Each test spawns the bike through the shared RideRig, places a trigger volume around
 * or ahead of it, steps the simulation for a given time and then reads velocities, drag or
 * particles. The order matters: ground must exist before the bike is spawned, and several tests
 * let it settle before a prop appears. Where exact timing would blur the result, a test calls the
 * prop's handler directly.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Forces;
using ThrottleRidge.Game.Props.Launch;
using ThrottleRidge.Game.Tests.Bike;

namespace ThrottleRidge.Game.Tests.Props;

/// <summary>The props that act on the real starter bike and rider.</summary>
public sealed class BikePropTests : IDisposable
{
    private readonly RideRig rig = new();

    /// <summary>Ground from z −40 to 10; the tests that ride further lay their own.</summary>
    public BikePropTests() => PropRig.Solid(new Vector3(0f, -1f, -15f), new Vector3(8f, 2f, 50f));

    public void Dispose() => rig.Dispose();

    private static T Around<T>(Vector3 centre, Vector3 size)
        where T : Behaviour, new() => PropRig.Volume<T>(centre, size);

    [Fact]
    public void Flow_CarriesTheBikeAtTorrentOverDrag_ButNotALooseProp()
    {
        // Reaches from z 0 to 120, so the bike still has ground under it while the stream carries
        // it for ten seconds.
        PropRig.Solid(new Vector3(0f, -1f, 60f), new Vector3(8f, 2f, 120f));
        rig.Spawn();
        // Lies inside the stream's volume, which spans z -10 to 70, so staying still and missing
        // from the list cannot be put down to a lack of contact.
        var crate = PropRig.Ball(new Vector3(2f, 0.5f, 0f), mass: 5f, radius: 0.4f);
        crate.UseGravity = true;
        var stream = Around<Flow>(new Vector3(0f, 1f, 30f), new Vector3(8f, 3f, 80f));
        stream.torrent = 45f;

        rig.Run(10f);

        Assert.Equal(3f, rig.Frame.Velocity.Z, 0.3f);
        Assert.Equal(0f, crate.Velocity.Z, 0.01f);
        Assert.DoesNotContain(crate, stream.rigidbodies);
    }

    [Fact]
    public void Water_DrownsTheRider_AndTheBikesPartsKeepTheirGravity()
    {
        rig.Spawn();
        rig.Run(0.2f);
        var water = Around<Water>(new Vector3(0f, 0.5f, 0f), new Vector3(8f, 3f, 8f));

        rig.Run(0.2f);

        Assert.True(rig.Bike.IsDead);
        Assert.True(rig.Frame.UseGravity);
        Assert.Equal(Water.BikeDrag, rig.Frame.Drag);
        Assert.True(water.waterTime > 0f);
    }

    [Fact]
    public void Mud_DragsTheWheelsInside_AndAWheelLeavingRunsFree()
    {
        rig.Spawn();
        var rear = rig.Controller.rearWheel!.GetComponent<Rigidbody>()!;
        // A drag unlike both the mud's 4 and the final 0. Leaving the mud sets the wheel's drag to
        // 0 and does not bring this 0.7 back.
        rear.Drag = 0.7f;
        var mud = Around<Mud>(new Vector3(0f, 0.3f, 0f), new Vector3(6f, 1f, 5f));
        mud.drag = 4f;
        rig.Run(0.1f);
        Assert.Equal(4f, rear.Drag);

        // The mud is moved away instead of the bike, so the wheel leaves the volume without having
        // to be ridden out.
        mud.Transform.Position = new Vector3(0f, 0.3f, -40f);
        rig.Run(0.1f);

        Assert.Equal(0f, rear.Drag);
    }

    [Fact]
    public void Mud_RiddenThrough_TheRearTyreThrowsItsSprayWhereItTouches_UntilSoonAfterLeaving()
    {
        rig.Spawn(z: -34f);
        // The mud covers z -27 to -21. Samples are taken from -26 to -22, one metre inside either
        // edge.
        var mud = Around<Mud>(new Vector3(0f, 0.3f, -24f), new Vector3(6f, 1f, 6f));
        mud.drag = 1f;
        var rear = rig.Controller.rearWheel!;
        var radius = rear.GetComponent<SphereCollider>()!.Radius;
        var inside = new List<(int Particles, float Off)>();
        float? leftAt = null;
        var time = 0f;
        rig.Hold(Key.UpArrow);

        rig.Run(4f, () =>
        {
            time += RideRig.Step;
            var z = rear.Transform.Position.Z;
            if (z > -26f && z < -22f && rear.additionalFx.IsAlive())
            {
                // Where the tyre is drawn this frame: between its last two physics poses.
                var tyreBottom = rear.rb!.InterpolatedPose(Time.FixedStepAlpha).Position - new Vector3(0f, radius, 0f);
                inside.Add((rear.additionalFx.ParticleCount, Vector3.Distance(rear.additionalFx.Transform.Position, tyreBottom)));
            }

            // Keeps the first moment the rear wheel is past the far edge; until then it stays null
            // and is tried again each frame.
            leftAt ??= z > -21f ? time : null;
        });

        Assert.NotEmpty(inside);
        Assert.True(inside.Max(s => s.Particles) > 5, $"at most {inside.Max(s => s.Particles)} clods in the air");
        Assert.All(inside, s => Assert.True(s.Off < 0.2f, $"the spray is {s.Off:0.00} m from the tyre's contact"));
        // A precondition for the last two checks: the ride must go on for over a second beyond
        // FlingAfter, so the spray has had time to stop and its last clods to vanish.
        Assert.True(leftAt is { } left && time - left > MotoXWheel.FlingAfter + 1f, "the bike did not ride on past the mud");
        Assert.False(rear.additionalFx!.IsEmitting);
        Assert.Equal(0, rear.additionalFx.ParticleCount);
    }

    [Fact]
    public void Spring_ThrowsTheBikeUpAndForward_Once()
    {
        rig.Spawn();
        rig.Run(0.5f);
        var spring = Around<Spring>(new Vector3(0f, 0.05f, 0.6f), new Vector3(2f, 0.1f, 0.6f));

        // A short run, so the speeds are read soon after the push.
        rig.Run(0.06f);

        Assert.True(rig.Frame.Velocity.Y > 1f, $"up {rig.Frame.Velocity.Y}");
        Assert.True(rig.Frame.Velocity.Z > 0.5f, $"forward {rig.Frame.Velocity.Z}");
        // The spring is gone after a single use, which is what limits it to one throw.
        Assert.False(spring.IsAlive());
        Assert.Null(rig.Bike.Transform.Parent);
    }

    [Fact]
    public void Spring_TouchedFirstByARidersLimb_IsSpentWithoutAPush()
    {
        rig.Spawn();
        rig.Run(0.5f);
        // Hangs at y 3, where the only thing placed to touch it is the hand created below.
        var spring = Around<Spring>(new Vector3(0f, 3f, 0.6f), new Vector3(2f, 0.6f, 0.6f));
        var arm = new GameObject("Arm");
        PropRig.Ball(new Vector3(0f, 3f, 0.6f), layer: 8, name: "Hand", parent: arm.Transform);
        rig.Run(0.06f);
        Assert.False(spring.IsAlive());

        // Brings the spent spring to the spot where a fresh one throws the bike in the test above.
        // The bike must now stay nearly still vertically.
        spring.Transform.Position = new Vector3(0f, 0.05f, 0.6f);
        rig.Run(0.1f);

        Assert.True(MathF.Abs(rig.Frame.Velocity.Y) < 0.5f);
    }

    [Theory]
    [InlineData(24f, 0f, 1.5f)]
    [InlineData(16f, 3f, 1.2f)]
    [InlineData(30f, -4f, 1.8f)]
    public void LaunchPad_RiddenOnto_LandsTheBikeOnItsTarget_WheelsDown(float distance, float rise, float reachTime)
    {
        // The landing platform has its top at the height of rise and starts 2 metres before the
        // target.
        PropRig.Solid(new Vector3(0f, rise - 1f, distance + 8f), new Vector3(8f, 2f, 20f));
        rig.Spawn();
        var front = rig.Controller.frontWheel!.GetComponent<Rigidbody>()!;
        var target = new GameObject("Target").AddComponent<PropulsionTarget>().Transform;
        // The wheel's height at spawn is added, so the target marks where the wheel's centre
        // should arrive and not the surface beneath it.
        target.Position = new Vector3(0f, rise + front.Position.Y, distance);
        var pad = Around<PropulsionPad>(new Vector3(0f, 0.3f, 3.5f), new Vector3(3f, 0.6f, 1f));
        pad.target = target;
        pad.reachTime = reachTime;

        // Ride onto the pad, then let the throttle go: the front wheel enters first and is thrown from its centre.
        rig.Hold(Key.UpArrow);
        // NaN stands for not landed yet. If the bike never comes down within 300 frames, the
        // distance check fails, since a comparison with NaN is false.
        var landed = float.NaN;
        var launched = false;
        for (var i = 0; i < 300 && float.IsNaN(landed); i++)
        {
            rig.Host.RunFrame();
            // An upward speed above 2 is taken as the throw; the keys are then released so that
            // the throttle does not disturb the flight.
            if (!launched && front.Velocity.Y > 2f)
            {
                launched = true;
                rig.Hold();
            }

            // Counts only on the way down, because the wheel also passes the target's height while
            // rising.
            if (launched && front.Velocity.Y < 0f && front.Position.Y <= target.Position.Y)
            {
                landed = front.Position.Z;
            }
        }

        Assert.True(launched);
        Assert.True(MathF.Abs(landed - distance) < LaunchTolerance, $"landed at z {landed}, target {distance}");
        Assert.False(rig.Bike.IsDead);
        Assert.True(MathF.Abs(rig.Pitch) < 10f, $"pitched {rig.Pitch} degrees in the air");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LaunchPad_TwoPartsEnteringInOneStep_ThrowTheSameWhicheverArrivesFirst(bool rearFirst)
    {
        // The physics reports the parts that enter a pad in one step in no fixed order from run to run; a ride
        // must replay the same whichever comes first.
        rig.Spawn();
        rig.Run(0.3f);
        var root = rig.Controller.frontWheel!.Transform.Parent!.GameObject;
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 2f, 20f);
        // Placed far below and behind the bike so the simulation does not trigger it; the handler
        // is called by hand in a known order.
        var pad = Around<PropulsionPad>(new Vector3(0f, -5f, -30f), new Vector3(1f, 1f, 1f));
        pad.target = target;
        var front = rig.Controller.frontWheel!.Transform;
        var rear = rig.Controller.rearWheel!.Transform;
        var parts = rearFirst ? new[] { rear, front } : new[] { front, rear };

        foreach (var part in parts)
        {
            pad.HandleTrigger(root, part.GetComponent<Collider>()!.Bounds, part.GetSiblingIndex());
        }

        // The part with the higher sibling index decides the throw, whichever was handled last.
        // The expected speed is therefore computed from that part's centre and multiplied by the
        // receiver's boost.
        var last = front.GetSiblingIndex() > rear.GetSiblingIndex() ? front : rear;
        var expected = TrajectoryMath.CalculateVelocity(last.GetComponent<Collider>()!.Bounds.Center, target.Position, pad.reachTime);
        Assert.Equal(expected.Z * root.GetComponent<PropelRigidbody>()!.boost, rig.Frame.Velocity.Z, 3);
    }

    /// <summary>How far from its target a pad may land the bike, metres along the course.</summary>
    private const float LaunchTolerance = 1.5f;

    [Fact]
    public void LaunchPad_WithoutReceiver_TargetOrFlightTime_ThrowsNothing()
    {
        rig.Spawn();
        rig.Run(0.3f);
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, 20f);
        var idle = Around<PropulsionPad>(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 2.4f));
        idle.target = target;
        // The pad is idle for two reasons in turn: first a target but no flight time, then a
        // flight time but no target. The bike stands in its volume through both.
        idle.reachTime = 0f;
        var crate = new GameObject("Crate Root");
        // Also inside the pad's volume, but its root object carries no component to receive a
        // throw.
        var part = PropRig.Ball(new Vector3(1.2f, 0.5f, 0f), name: "Crate", parent: crate.Transform);

        rig.Run(0.2f);
        idle.reachTime = 1.5f;
        idle.target = null;
        rig.Run(0.2f);

        Assert.False(idle.PropulsionPadActive());
        Assert.True(rig.Frame.Velocity.Length() < 0.5f);
        Assert.True(part.Velocity.Length() < 1e-3f);
    }
}
