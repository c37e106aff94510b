using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class FlipMeterTests
{
    /// <summary>Rotates a bike riding towards +z about world x in steps of 5 degrees, in the air, then lands.</summary>
    private static List<FlipKind> Rotate(FlipMeter meter, float degrees, bool negateQuaternion = false)
    {
        var counted = new List<FlipKind>();
        var steps = (int)MathF.Round(MathF.Abs(degrees) / 5f);
        for (var i = 0; i <= steps; i++)
        {
            var rotation = Rotation.AngleAxis(MathF.Sign(degrees) * 5f * i, Vector3.UnitX);
            if (negateQuaternion)
            {
                rotation = Quaternion.Negate(rotation);
            }

            var kind = meter.Check(grounded: false, rotation.Rotate(Vector3.UnitZ), rotation);
            if (kind != FlipKind.None)
            {
                counted.Add(kind);
            }
        }

        meter.Check(grounded: true, Vector3.UnitZ, Quaternion.Identity);
        return counted;
    }

    // The quaternions are built continuously from identity, so their x component turns negative between
    // 360 and 720 degrees of turn: the second of two forward flips is counted once it is back at 720.
    [Theory]
    [InlineData(250f, new[] { FlipKind.Front })]
    [InlineData(230f, new FlipKind[0])]
    [InlineData(-230f, new FlipKind[0])]
    [InlineData(740f, new[] { FlipKind.Front, FlipKind.Front })]
    public void Check_PitchInTheAir_CountsEvery240Degrees(float degrees, FlipKind[] expected) =>
        Assert.Equal(expected, Rotate(new FlipMeter(), degrees));

    [Fact]
    public void Check_BackFlipWhileQuaternionXNegative_WaitsUntilItTurnsNonNegative()
    {
        // A back rotation of 250 degrees built continuously from identity has x = sin(-125°) < 0: not yet counted.
        Assert.Empty(Rotate(new FlipMeter(), -250f));

        // Carried on to a full turn, x comes back to 0 and the flip counts then.
        Assert.Equal([FlipKind.Back], Rotate(new FlipMeter(), -365f));
    }

    [Fact]
    public void Check_SameBackRotationWithOppositeQuaternionSign_CountsAt240()
    {
        var meter = new FlipMeter();
        Assert.Equal([FlipKind.Back], Rotate(meter, -250f, negateQuaternion: true));
    }

    [Fact]
    public void Check_GroundedMidRotation_RestartsTheMeasurement()
    {
        var meter = new FlipMeter();
        Rotate(meter, 200f);
        Assert.False(meter.flipStarted);
        Assert.Empty(Rotate(meter, 200f));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, -1f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 0f)]
    public void PitchStep_NoseDown_IsPositive(float lx, float ly, float lz, float cx, float cy, float cz, float expected) =>
        Assert.Equal(expected, FlipMeter.PitchStep(new Vector3(lx, ly, lz), new Vector3(cx, cy, cz)), 3);

    [Theory]
    [InlineData(1.49f, "1.5s")]
    [InlineData(1.52f, "1.5s")]
    [InlineData(1.63f, "1.6s")]
    [InlineData(12.04f, "12.0s")]
    public void AirTimeLabel_Seconds_OneDecimalAndAnS(float seconds, string expected)
    {
        Assert.Equal(expected, AirTimeRules.Label(seconds));
        Assert.Equal(expected, AirTimeRules.Label(seconds, previous: null));
    }

    [Theory]
    [InlineData(1.52f, 1.54f, true)]
    [InlineData(1.54f, 1.56f, false)]
    [InlineData(9.94f, 10.04f, false)]
    [InlineData(12.01f, 12.04f, true)]
    public void AirTimeLabel_NextStep_KeepsThePreviousStringOnlyWhileItReadsTheSame(float first, float next, bool kept)
    {
        var previous = AirTimeRules.Label(first, null);

        var label = AirTimeRules.Label(next, previous);

        Assert.Equal(AirTimeRules.Label(next), label);
        Assert.Equal(kept, ReferenceEquals(previous, label));
    }
}
