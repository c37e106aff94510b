
/*
 * Pins down the bike's pure arithmetic with tables of numbers, without a host or physics: strength
 * from a bonus, lean acceleration, the wheel motor's mode, and the command read from raw inputs.
 * Each theory calls one function and compares its result, so a tuning change shows up here as a
 * changed row.
 */
namespace ThrottleRidge.Game.Tests.Bike;

public sealed class BikeTuningTests
{
    /// <summary>
    /// Interpolates from min to max by the bonus: 20 + 0.4 × 5 = 22. A bonus outside 0 to 1 is
    /// clamped, so 1.7 gives 25 and -0.3 gives 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(0.4f, 22f)]
    [InlineData(1f, 25f)]
    [InlineData(1.7f, 25f)]
    [InlineData(-0.3f, 20f)]
    public void Strength_TiltBonus_IsClampedBetweenMinAndMax(float bonus, float expected) =>
        Assert.Equal(expected, BikeTuning.Strength(20f, 25f, bonus), 4);

    [Theory]
    [InlineData(0f, 4.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(2f, 5.5f)]
    public void Strength_JumpBonus_IsClampedBetweenMinAndMax(float bonus, float expected) =>
        Assert.Equal(expected, BikeTuning.Strength(4.5f, 5.5f, bonus), 4);

    /// <summary>
    /// A tilt of 0.5 is upright, so the result is (tilt - 0.5) × power × 2.5: full forward at power
    /// 22 gives 0.5 × 22 × 2.5 = 27.5, and full back turns the sign.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 25f)]
    [InlineData(0f, 20f, -25f)]
    [InlineData(0.5f, 20f, 0f)]
    [InlineData(1f, 22f, 27.5f)]
    public void LeanAcceleration_FullLean_GivesTwoAndAHalfTimesHalfThePower(float tilt, float power, float expected) =>
        Assert.Equal(expected, BikeTuning.LeanAcceleration(tilt, power), 4);

    /// <summary>
    /// The target must exceed 0.01 to drive with the power as force; 0.01 itself, zero and negative
    /// targets hold with the brake force. The target is passed on unchanged in both cases.
    /// </summary>
    [Theory]
    [InlineData(300f, 1200f, 800f, 1200f, 300f, true)]
    [InlineData(300f, 0.011f, 800f, 0.011f, 300f, true)]
    [InlineData(300f, 0.01f, 800f, 0.01f, 800f, false)]
    [InlineData(300f, 0f, 800f, 0f, 800f, false)]
    [InlineData(0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(300f, -50f, 80000f, -50f, 80000f, false)]
    public void WheelMotorFrom_TargetAgainstThreshold_DrivesOrHolds(
        float power, float target, float brake, float expectedTarget, float expectedForce, bool expectedFreeSpin)
    {
        var motor = WheelMotor.From(power, target, brake);
        Assert.Equal(new WheelMotor(expectedTarget, expectedForce, expectedFreeSpin), motor);
    }

    /// <summary>
    /// Tilt starts at 0.5 and moves by half the lean, so a half stick forward gives 0.75. Any brake
    /// above zero cuts the throttle to 0, even 0.3 against a full throttle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 0f, 1f, 0f, 0f)] // both leans: full forward, as the buttons give it
    [InlineData(0.5f, 0f, 0f, 0f, 0.75f, 0f, 0f)] // half a stick: half the lean
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 1f, 0f)]
    [InlineData(0f, 0f, 0.4f, 0f, 0.5f, 0.4f, 0f)] // a trigger's travel is the throttle
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0f, 1f)] // brake wins
    [InlineData(0f, 0f, 1f, 0.3f, 0.5f, 0f, 0.3f)]
    public void BikeCommandRead_CombinedInputs_ForwardLeanAndBrakeWin(
        float leanForward, float leanBack, float throttle, float brake, float tilt, float expectedThrottle, float expectedBrake)
    {
        var command = BikeCommand.Read(leanForward, leanBack, throttle, brake);
        Assert.Equal(tilt, command.Tilt);
        Assert.Equal(expectedThrottle, command.Throttle);
        Assert.Equal(expectedBrake, command.Brake);
        Assert.Equal(tilt != 0.5f, command.Leaning);
        Assert.Equal(expectedBrake > 0f, command.Braking);
    }
}
