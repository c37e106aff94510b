/*
 * Checks the conversion between linear light and sRGB-encoded values against known points, first
 * on single numbers in both directions, then on whole colours.
 */
namespace ThrottleRidge.Engine.Tests.Core;

public sealed class ColorSpaceTests
{
    /// <summary>
    /// The 0.002 row lies on the straight foot of the curve, 0.002 × 12.92 = 0.02584, and the −0.5
    /// row requires negative input to mirror the positive result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.735357f)]
    [InlineData(0.2f, 0.484529f)]
    [InlineData(0.002f, 0.02584f)]
    [InlineData(-0.5f, -0.735357f)]
    public void LinearToGamma_FollowsTheSrgbCurve(float linear, float gamma)
    {
        Assert.Equal(gamma, ColorSpace.LinearToGamma(linear), 1e-4f);
        Assert.Equal(linear, ColorSpace.GammaToLinear(gamma), 1e-4f);
    }

    [Fact]
    public void ToGamma_ConvertsTheLightChannels_AndKeepsAlpha()
    {
        var gamma = new Color(0.5f, 0f, 1f, 0.5f).ToGamma();

        Assert.Equal(0.735357f, gamma.R, 1e-4f);
        Assert.Equal(0f, gamma.G);
        Assert.Equal(1f, gamma.B, 1e-5f);
        Assert.Equal(0.5f, gamma.A);
        Assert.Equal(0.5f, gamma.ToLinear().R, 1e-4f);
    }
}
