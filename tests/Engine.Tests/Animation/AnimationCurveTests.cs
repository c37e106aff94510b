/*
 * Checks curve evaluation between keys, beyond them and with no keys at all, against values that
 * can be worked out by hand from cubic Hermite segments.
 */
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    // Flat tangents at both keys: the classic smoothstep 3t² − 2t³ scaled to the values.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    public void Evaluate_EaseInOut_GivesSmoothstepValues(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Theory]
    [InlineData(-100f, 2f)]
    [InlineData(0.999f, 2f)]
    [InlineData(3.001f, -4f)]
    [InlineData(1e9f, -4f)]
    [InlineData(float.NaN, 2f)]
    public void Evaluate_BeyondTheEnds_HoldsTheEndValues(float time, float expected)
    {
        // The outer tangents are steep, so extending the curve would show: at 0.999 a slope of 5
        // would give 1.995, not 2. NaN counts as before the first key.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 5f, 5f), new Keyframe(2f, 7f), new Keyframe(3f, -4f, 9f, 9f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Evaluate_InfiniteTangent_StepsAtTheNextKey()
    {
        // The infinite tangent leaving the first key holds 1 up to the next key. The second
        // segment is an ordinary one and passes 7 midway between 5 and 9.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f), new Keyframe(2f, 9f));

        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(1f, curve.Evaluate(0.999f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(7f, curve.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(3f, 15f)]
    [InlineData(4.5f, 22.5f)]
    [InlineData(6f, 30f)]
    public void Linear_BetweenKeys_IsAStraightLine(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(2f, 10f, 6f, 30f).Evaluate(time), 4);

    [Fact]
    public void Evaluate_UnsortedOrEmptyKeys_SortsAndFallsBackToZero()
    {
        // The keys are given last first. Once sorted, both tangents equal the slope of 10, so the
        // segment is straight and 0.5 gives 5.
        var curve = new AnimationCurve(new Keyframe(1f, 10f, 10f, 10f), new Keyframe(0f, 0f, 10f, 10f));
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
