/*
 * Rides the starter bike headlessly over small courses and compares times, speeds and poses with
 * fixed limits. Each test lays its ground first, then spawns the bike, because spawning already
 * runs a frame. It then holds keys and advances the ride through rig.Run or RunUntil, whose
 * callbacks sample the state after each step and in some tests also steer. RunUntil reports a
 * timeout as NaN, which fails the range checks made on its result.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using Xunit.Abstractions;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>How the starter bike rides on the test course, each checked by a headless ride.</summary>
public sealed class RideFeelTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each ride gets its own host
    /// and an empty ragdoll list.
    /// </summary>
    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Rest_NoInput_StandsStillAndUprightForTenSeconds()
    {
        TestCourse.Flat(-50f, 50f);
        rig.Spawn();
        // The bike spawns 0.01 m above its resting height, so it gets a second to settle before
        // the start position is taken.
        rig.Run(1f);
        var start = rig.Frame.Position;
        var worstPitch = 0f;
        // Pitch is sampled after every step, so rocking that has died down by the end still
        // counts.
        rig.Run(10f, () => worstPitch = MathF.Max(worstPitch, MathF.Abs(rig.Pitch)));

        var moved = (rig.Frame.Position - start).Length();
        output.WriteLine($"moved {moved:0.0000} m, worst pitch {worstPitch:0.00}°");
        Assert.InRange(moved, 0f, 0.05f);
        Assert.InRange(worstPitch, 0f, 1f);
        Assert.False(rig.Crashed);
    }

    [Fact]
    public void FullThrottle_OnFlat_ReachesTopSpeedInTwoToFourSeconds()
    {
        TestCourse.Flat(-50f, 400f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        // The controller's speed times the factor is in degrees per second; Deg2Rad and the wheel
        // radius turn it into metres per second at the tread.
        var top = rig.Controller.speed * BikeTuning.SpeedFactor * Mathf.Deg2Rad * new BikeSetup().WheelRadius;
        var reached = float.NaN;
        var elapsed = 0f;
        rig.Run(8f, () =>
        {
            elapsed += RideRig.Step;
            // NaN means not reached yet, so only the first step at 95 % is recorded. If none gets
            // there, the NaN fails the range check below.
            if (float.IsNaN(reached) && rig.Frame.Velocity.Z >= 0.95f * top)
            {
                reached = elapsed;
            }
        });

        output.WriteLine($"top speed {top:0.00} m/s, 95 % reached after {reached:0.00} s, final {rig.Frame.Velocity.Z:0.00} m/s");
        Assert.InRange(reached, 2f, 4f);
        Assert.InRange(rig.Frame.Velocity.Z, 0.95f * top, 1.05f * top);
        Assert.False(rig.Crashed);
    }

    [Fact]
    public void FullThrottle_ThirtyDegreeSlopeSixMetresHigh_ClimbsFromStandingStart()
    {
        TestCourse.Flat(-50f, 3f);
        // The return value is the crest's z. A straight 30° rise of 6 m covers 6 / tan 30°, about
        // 10.4 m, and the bike has only 3 m of run-up.
        var crest = TestCourse.Slope(3f, 30f, 6f, plateau: 200f);
        rig.Spawn();

        // Full throttle, leaning forward while the bike points uphill, as a rider climbs.
        rig.Run(8f, () => rig.Hold(rig.Pitch > 10f ? [Key.UpArrow, Key.RightArrow] : [Key.UpArrow]));

        output.WriteLine($"after 8 s: z {rig.Frame.Position.Z:0.00} (crest {crest:0.00}), y {rig.Frame.Position.Y:0.00}, crashed {rig.Crashed}");
        Assert.True(rig.Frame.Position.Z > crest + 1f, $"stopped at z {rig.Frame.Position.Z}");
        Assert.True(rig.Frame.Position.Y > 6f);
        Assert.False(rig.Crashed);
    }

    [Fact]
    public void ThrottleWithLeanBack_LiftsFrontWheelWithinASecond_LeanForwardPutsItDown()
    {
        TestCourse.Flat(-50f, 400f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        // Hold releases all keys before pressing the new ones, so the throttle has to be listed
        // again to stay on.
        rig.Hold(Key.UpArrow, Key.LeftArrow);
        // The rear wheel must still touch the ground, which tells a wheelie from a jump with both
        // wheels in the air.
        var lifted = RunUntil(1f, () => rig.Pitch > 15f && !rig.Controller.frontWheel!.inContact && rig.Controller.rearWheel!.inContact);
        output.WriteLine($"front wheel up (pitch 15°) after {lifted:0.00} s");
        Assert.InRange(lifted, 0f, 1f);

        rig.Hold(Key.UpArrow, Key.RightArrow);
        var down = RunUntil(1.5f, () => rig.Controller.frontWheel!.inContact && MathF.Abs(rig.Pitch) < 5f);
        output.WriteLine($"front wheel down after {down:0.00} s");
        Assert.InRange(down, 0f, 1.5f);
        Assert.False(rig.Crashed);
    }

    [Fact]
    public void KickerAtSpeed_LeanBackInTheAir_CountsABackFlipAndShowsTheStuntPopups()
    {
        var popups = new RecordingPopups();
        GameRun.Current.GameUI = new FakeGameScreen { Popups = popups };
        TestCourse.Flat(-50f, 400f);
        var lip = TestCourse.Kicker(40f, 50f, 3f);
        rig.Spawn();
        var flips = rig.Bike.GetComponent<FlipCalculator>()!;
        rig.Hold(Key.UpArrow);
        RunUntil(10f, () => rig.Frame.Position.Z > lip - 3f);

        // Lean back up the last 3 m of the kicker and through the air until the bike has come round past upright
        // (a rear-wheel landing), then ride it out.
        rig.Hold(Key.UpArrow, Key.LeftArrow);
        // Contact with the frame below 1.5 m also ends the wait, so an attempt that comes down
        // without a flip does not keep leaning until the timeout.
        var counted = RunUntil(4f, () => FlipCalculator.noOfBackFlips > 0 || (flips.IsGrounded && rig.Frame.Position.Y < 1.5f));
        var total = flips.meter.totalRotation;
        rig.Hold(Key.UpArrow);
        var landed = RunUntil(4f, () => flips.IsGrounded);
        // The extra second lets a late crash or a tip-over show up in the checks below.
        rig.Run(1f);

        output.WriteLine($"flip counted {counted:0.00} s after leaning back (rotation {total:0}°), landed {landed:0.00} s later, pitch after landing {rig.Pitch:0.0}°");
        Assert.Equal(1, FlipCalculator.noOfBackFlips);
        Assert.Equal(0, FlipCalculator.noOfFrontFlips);
        Assert.False(rig.Crashed);
        Assert.InRange(MathF.Abs(rig.Pitch), 0f, 30f);
        Assert.Equal([true], popups.Flips);
        Assert.Equal(1, popups.AirTimeShows);
        // The label is rewritten during one showing of the popup: it starts at 1.5 s and must end
        // above 2 s. The invariant culture keeps the decimal point readable on any machine.
        Assert.Equal("1.5s", popups.Labels[0]);
        Assert.True(float.Parse(popups.Labels[^1].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture) > 2f, popups.Labels[^1]);
    }

    [Fact]
    public void FourMetreDrop_LandedOnBothWheels_DoesNotCrash()
    {
        TestCourse.Flat(-50f, 20f, top: 4f);
        TestCourse.Flat(20f, 300f);
        // The spawn height has to match the upper level, whose top is at 4 m.
        rig.Spawn(groundTop: 4f);
        rig.Hold(Key.UpArrow);
        RunUntil(4f, () => rig.Frame.Velocity.Z > 7f);
        rig.Hold();
        var leftEdge = RunUntil(4f, () => rig.Frame.Position.Z > 20f);
        var lowest = 0f;
        var fell = RunUntil(4f, () =>
        {
            // Keep the bike level in the air, as a rider would.
            rig.Hold(rig.Pitch < -2f ? Key.LeftArrow : rig.Pitch > 2f ? Key.RightArrow : Key.None);
            // Taken before the landing test, so the fall speed is recorded on each step up to and
            // including the one that ends the wait.
            lowest = MathF.Min(lowest, rig.Frame.Velocity.Y);
            // Both wheels also touch on the upper level, so the height limit makes sure that this
            // contact is on the ground below.
            return rig.Frame.Position.Y < 2f && rig.Controller.rearWheel!.inContact && rig.Controller.frontWheel!.inContact;
        });
        rig.Hold();
        rig.Run(2f);

        output.WriteLine($"left the edge after {leftEdge:0.00} s, on both wheels below after {fell:0.00} s, landing speed {-lowest:0.0} m/s, pitch {rig.Pitch:0.0}°");
        Assert.False(float.IsNaN(fell));
        // At 9.81 m/s² a 4 m fall ends at about 8.9 m/s, while 8 m/s already needs about 3.3 m.
        Assert.True(-lowest > 8f, "the bike fell the whole 4 m");
        Assert.False(rig.Crashed);
        Assert.InRange(rig.Frame.Position.Y, 0f, 1f);
    }

    [Fact]
    public void HeadFirstIntoWall_AtEightMetresPerSecond_CrashesIntoRagdoll()
    {
        TestCourse.Flat(-50f, 100f);
        TestCourse.Wall(30f, 3f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        RunUntil(6f, () => rig.Frame.Velocity.Z >= 8f);
        var speed = rig.Frame.Velocity.Z;
        var crashed = RunUntil(4f, () =>
        {
            // Head first: leaning forward over the bars, holding the speed.
            if (rig.Controller.IsAlive() && rig.Frame.Velocity.Z < 8f)
            {
                rig.Hold(Key.UpArrow, Key.RightArrow);
            }
            else
            {
                rig.Hold(Key.RightArrow);
            }

            return rig.Crashed;
        });

        output.WriteLine($"hit the wall at {speed:0.0} m/s, crashed after {crashed:0.00} s");
        Assert.False(float.IsNaN(crashed));
        Assert.True(rig.Bike.IsDead);
        var ragdoll = Assert.Single(rig.Ragdolls);
        Assert.True(ragdoll.Root!.GameObject.ActiveInHierarchy);
        Assert.False(rig.Controller.IsAlive());

        // The whole body tumbles on its limited joints and comes to rest on the ground, in one piece.
        var bones = ragdoll.GetComponentsInChildren<Rigidbody>().Where(b => b.GetComponent<Collider>() is not null).ToArray();
        // Joints without a connected body are left out, since the stretch below is measured
        // between two bodies.
        var joints = ragdoll.GetComponentsInChildren<Joint>().Where(j => j.ConnectedBody is not null).ToArray();
        var startRotations = bones.Select(b => b.Transform.Rotation).ToArray();
        var worstStretch = 0f;
        var lowest = float.PositiveInfinity;
        var fastestSpin = 0f;
        rig.Run(5f, () =>
        {
            foreach (var joint in joints)
            {
                // Both anchors are taken to world space; they coincide while the joint holds, so
                // their distance is how far it has been pulled apart.
                var stretch = Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor));
                // A NaN is stored on purpose and stays, because MathF.Max returns NaN when either
                // value is NaN, and the range check then fails.
                worstStretch = float.IsNaN(stretch) ? float.NaN : MathF.Max(worstStretch, stretch);
            }

            foreach (var bone in bones)
            {
                lowest = MathF.Min(lowest, bone.Position.Y);
                fastestSpin = MathF.Max(fastestSpin, bone.AngularVelocity.Length());
            }
        });

        // Compares only the first and last rotation of each bone, so a full turn back to the start
        // would read as zero.
        var turned = bones.Select((b, i) => Rotation.Angle(startRotations[i], b.Transform.Rotation)).Max();
        var restSpeed = bones.Max(b => b.Velocity.Length());
        output.WriteLine($"{bones.Length} bones, {joints.Length} joints: worst stretch {worstStretch:0.000} m, most turned {turned:0}°, fastest spin {fastestSpin:0.0} rad/s, lowest {lowest:0.00} m, speed after 5 s {restSpeed:0.000} m/s");
        Assert.True(bones.Length >= 10, $"{bones.Length} bones");
        // One joint fewer than bones is what a body joined in one piece without loops needs: 11
        // bones take 10 joints.
        Assert.Equal(bones.Length - 1, joints.Length);
        Assert.All(bones, b => Assert.True(Mathf.IsFinite(b.Position) && b.Position.Y > 0f, $"{b.Name} at {b.Position}"));
        Assert.InRange(worstStretch, 0f, 0.1f);
        Assert.InRange(lowest, -0.05f, 3f);
        Assert.True(turned > 30f, "the body tumbled");
        Assert.InRange(restSpeed, 0f, 0.2f);
    }

    /// <summary>Runs until the condition holds, for at most <paramref name="limit"/> seconds; NaN when it never does.</summary>
    private float RunUntil(float limit, Func<bool> condition)
    {
        var elapsed = 0f;
        while (elapsed < limit)
        {
            // The condition is tested after each step, never before the first, so the shortest
            // result is 0.02 s. Callers rely on it running every step to steer and to sample.
            rig.Run(RideRig.Step);
            elapsed += RideRig.Step;
            if (condition())
            {
                return elapsed;
            }
        }

        return float.NaN;
    }

    /// <summary>
    /// Stands in for the game's stunt popups and keeps each call in order, so a test can check how
    /// often something was shown as well as what was shown.
    /// </summary>
    private sealed class RecordingPopups : IStuntPopups
    {
        public List<bool> Flips { get; } = [];

        public List<string> Labels { get; } = [];

        public int AirTimeShows { get; private set; }

        public bool AirTimeShown { get; private set; }

        public void ShowFlip(bool backFlip) => Flips.Add(backFlip);

        public void SetAirTimeLabel(string text) => Labels.Add(text);

        public void ShowAirTime()
        {
            AirTimeShows++;
            AirTimeShown = true;
        }

        public void HideAirTime() => AirTimeShown = false;
    }
}
