/*
 * Measures how the bike rides by holding keys on a built course and reading its position, speed,
 * pitch and wheel contact. Each test lays its ground first, then spawns the bike, then steps the
 * shared rig. Measured values go to the test output before the assertions, so a failed run still
 * shows its numbers.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Game.Bike;
using Xunit.Abstractions;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>How the starter bike rides on the test course, each checked by a headless ride.</summary>
public sealed class RideFeelTests(ITestOutputHelper output) : IDisposable
{
    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Rest_NoInput_StandsStillAndUprightForTenSeconds()
    {
        TestCourse.Flat(-50f, 50f);
        rig.Spawn();
        var start = rig.Frame.Position;
        var worstPitch = 0f;
        // Keeps the largest tilt seen during the ride, in either direction, so a wobble that
        // settles before the end still counts.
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
        // Turns the wheel's spin in degrees per second into road speed: radians per second times
        // radius. For illustration, 1000 degrees per second on a 0.3 m wheel is about 5.24 m/s.
        var top = rig.Controller.speed * BikeTuning.SpeedFactor * Mathf.Deg2Rad * new BikeSetup().WheelRadius;
        // NaN means not reached yet. It sorts below every number, so the range check fails if the
        // speed never comes.
        var reached = float.NaN;
        var elapsed = 0f;
        rig.Run(8f, () =>
        {
            elapsed += RideRig.Step;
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
        // The ramp starts at z 3, where the flat ends. The returned crest is the z the bike must
        // pass by a metre.
        var crest = TestCourse.Slope(3f, 30f, 6f, plateau: 200f);
        rig.Spawn();
        rig.Hold(Key.UpArrow);
        rig.Run(8f);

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
        rig.Hold(Key.UpArrow, Key.LeftArrow);
        // The rear wheel must still touch the ground, so a hop with both wheels in the air does
        // not count as a wheelie.
        var lifted = RunUntil(1f, () => rig.Pitch > 15f && !rig.Controller.frontWheel!.inContact && rig.Controller.rearWheel!.inContact);
        output.WriteLine($"front wheel up (pitch 15°) after {lifted:0.00} s");
        Assert.InRange(lifted, 0f, 1f);

        rig.Hold(Key.UpArrow, Key.RightArrow);
        var down = RunUntil(1.5f, () => rig.Controller.frontWheel!.inContact && MathF.Abs(rig.Pitch) < 5f);
        output.WriteLine($"front wheel down after {down:0.00} s");
        Assert.InRange(down, 0f, 1.5f);
        Assert.False(rig.Crashed);
    }

    /// <summary>Runs until the condition holds, for at most <paramref name="limit"/> seconds; NaN when it never does.</summary>
    private float RunUntil(float limit, Func<bool> condition)
    {
        // The condition is tested only after a step, so one that already holds returns one step,
        // not zero. The last step may carry the time slightly past the limit.
        var elapsed = 0f;
        while (elapsed < limit)
        {
            rig.Run(RideRig.Step);
            elapsed += RideRig.Step;
            if (condition())
            {
                return elapsed;
            }
        }

        return float.NaN;
    }
}
