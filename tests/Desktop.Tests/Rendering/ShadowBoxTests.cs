/*
 * Checks which bounding boxes RaylibRenderer.InShadowBox keeps for the shadow pass, given the
 * sun's view matrix.
 */
using System.Numerics;
using ThrottleRidge.Desktop.Rendering;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Tests.Rendering;

public sealed class ShadowBoxTests
{
    // The sun straight down onto a region centred at the origin: 42 m each side, 300 m deep from 150 m above.
    private static readonly Matrix4x4 SunAbove = Matrix4x4.CreateLookAt(new Vector3(0f, 150f, 0f), Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// A box counts once any part reaches the region: at x 42.5 with half size 1 it starts at 41.5,
    /// inside 42. At y 152 it lies wholly above the sun's 150; at y -160 it starts 309 deep, past
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(42.5f, 0f, 0f, 1f, true)]
    [InlineData(0f, -50f, 44f, 1f, false)]
    [InlineData(60f, 0f, 0f, 1f, false)]
    [InlineData(60f, 0f, 0f, 30f, true)]
    [InlineData(0f, 152f, 0f, 0.5f, false)]
    [InlineData(0f, -160f, 0f, 1f, false)]
    public void InShadowBox_CasterBesideAboveOrBelowTheRegion_IsLeftOut(float x, float y, float z, float halfSize, bool expected)
    {
        var centre = new Vector3(x, y, z);
        var bounds = new Bounds(centre - new Vector3(halfSize), centre + new Vector3(halfSize));

        Assert.Equal(expected, RaylibRenderer.InShadowBox(bounds, SunAbove));
    }
}
