/*
 * Pins the numbers that EaseFunctions.Evaluate returns, calling it directly with no host and no
 * running tween. The shared checks take their cases from AllStandardEases, which walks the Ease
 * enum, while the shape of single curves is held by points worked out from their equations. Back
 * curves are also sampled across the whole range, through Peak or a loop, because their extremes
 * fall between round times. The third argument is read according to the ease: overshoot for Back,
 * amplitude for Elastic, number of swings for Flash.
 */
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease joins the end-point and middle tests by itself.
    /// One that does not run from 0 to 1 has to be excluded here.
    /// </summary>
    public static TheoryData<Ease> AllStandardEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Custom follows a supplied curve, and the end of a Flash ease depends on its count:
            // with the default overshoot Flash ends at 0.29842, not 1.
            if (ease is not (Ease.Custom or Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash))
            {
                data.Add(ease);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllStandardEases))]
    public void Evaluate_Ends_StartAtZeroAndEndAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [MemberData(nameof(AllStandardEases))]
    public void Evaluate_InOutForms_PassTheMiddleAtHalf(Ease ease)
    {
        // The data holds all standard eases, so the InOut forms are picked by enum name; the
        // others pass through without an assertion.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
        {
            Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
        }
    }

    /// <summary>
    /// Mirrored pairs add up to 1 at the middle, as with InBounce 0.234375 and OutBounce 0.765625.
    /// The last row sits on the join of the first two bounce arcs, where 7.5625 * t * t reaches
    /// exactly 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Evaluate_CharacteristicPoint_MatchesTheEquation(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    /// <summary>
    /// At 0.15 the sine factor is 1, leaving 1 + 2^(-10 * 0.15) = 1.3535534. InElastic at 0.85 is
    /// its mirror, 1 - 1.3535534.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutElastic, 0.15f, 1.3535534f)]
    [InlineData(Ease.InElastic, 0.85f, -0.3535534f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Evaluate_ElasticOfAmplitudeOne_PeaksAQuarterPeriodAfterThePhase(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t, overshoot: 1f), 4);

    [Fact]
    public void Evaluate_OutBack_OvershootsByTenPercentBeforeTwoThirds()
    {
        var (peakTime, peak) = Peak(Ease.OutBack);

        // With the default overshoot the cubic turns at about t = 0.580, where it stands 10% above
        // the end value.
        Assert.Equal(1.1f, peak, 3);
        Assert.InRange(peakTime, 0.57f, 0.59f);
    }

    [Fact]
    public void Evaluate_InBack_DipsBelowZeroByTenPercent()
    {
        var lowest = 0f;
        for (var i = 0; i <= 1000; i++)
        {
            lowest = MathF.Min(lowest, EaseFunctions.Evaluate(Ease.InBack, i / 1000f));
        }

        Assert.Equal(-0.1f, lowest, 3);
    }

    [Fact]
    public void Evaluate_BackOvershootOfZero_StaysWithinTheRange()
    {
        // Without overshoot the highest sample is the end value itself, so the curve never rises
        // past 1.
        var (_, peak) = Peak(Ease.OutBack, overshoot: 0f);

        Assert.Equal(1f, peak, 4);
    }

    /// <summary>
    /// The expected value is a triangle wave over flashes * t: up to 1 at odd whole numbers, back
    /// to 0 at even ones. Three flashes at 2/3 give 2, hence 0; the default 1.70158 at the end
    /// gives 2 - 1.70158 = 0.29842. Zero flashes behave like one at the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(2f, 0.75f, 0.5f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(3f, 2f / 3f, 0f)]
    [InlineData(4f, 0.25f, 1f)]
    [InlineData(4f, 1f, 0f)]
    [InlineData(EaseFunctions.DefaultOvershoot, 1f, 0.29842f)]
    [InlineData(0f, 1f, 1f)]
    public void Evaluate_Flash_SwingsOncePerFlash(float flashes, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.Flash, t, flashes), 4);

    [Fact]
    public void Evaluate_FlashWithDecay_WeakensTowardsTheEndAndSettles()
    {
        var early = EaseFunctions.Evaluate(Ease.Flash, 2f / 5f, 5f, 1f);
        var late = EaseFunctions.Evaluate(Ease.Flash, 4f / 5f, 5f, 1f);

        // Flash 5 settles on 1; troughs at 2/5 and 4/5 come ever closer to it.
        Assert.True(late > early, $"late trough {late} should be shallower than early trough {early}");
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Flash, 1f, 5f, 1f), 4);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 0f, 5f, 1f), 4);
    }

    /// <summary>
    /// Two flashes at 0.125 are a quarter of the way up the first swing, and the shape applies to
    /// that quarter: In gives 0.25² = 0.0625, Out 1 - 0.75² = 0.4375, InOut 2 * 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InFlash, 0.125f, 0.0625f)]
    [InlineData(Ease.OutFlash, 0.125f, 0.4375f)]
    [InlineData(Ease.InOutFlash, 0.125f, 0.125f)]
    public void Evaluate_ShapedFlash_ShapesEachSwing(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t, 2f), 4);

    [Fact]
    public void Evaluate_Custom_FollowsTheCurve()
    {
        // The curve ends at 2 so that its middle, 1, cannot be mistaken for the 0.5 of a linear
        // ease.
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);

        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Custom, 0.5f, curve: curve), 4);
    }

    /// <summary>
    /// NaN counts as the start, so a broken time yields 0 instead of spreading NaN into the tweened
    /// value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Evaluate_TimeOutsideTheRange_IsClamped(float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutQuad, t), 5);

    private static (float Time, float Value) Peak(Ease ease, float overshoot = EaseFunctions.DefaultOvershoot)
    {
        var best = (Time: 0f, Value: float.MinValue);
        for (var i = 0; i <= 10_000; i++)
        {
            var t = i / 10_000f;
            var v = EaseFunctions.Evaluate(ease, t, overshoot);
            // The strict comparison keeps the earliest of equal maxima, and starting from
            // float.MinValue lets the first sample win even if it is negative.
            if (v > best.Value)
            {
                best = (t, v);
            }
        }

        return best;
    }
}
