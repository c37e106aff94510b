/*
 * Checks that the camera's projection to screen pixels and its ray through a pixel agree with the
 * engine's axes and with each other. Both tests fix the screen at 1280 by 720, because the
 * expected pixels depend on its size.
 */
using System.Numerics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WorldToScreenPoint_CameraOnPlusX_PutsPlusZToTheRightAndUpAtTheTop()
    {
        Screen.Resize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(10f, 0f, 0f);
        camera.Transform.LookAt(Vector3.Zero);

        var center = camera.WorldToScreenPoint(Vector3.Zero);
        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 2f));
        var above = camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f));

        // The point looked at lands in the middle of the screen, 1280 / 2 and 720 / 2, and Z
        // carries its distance of 10 from the camera.
        Assert.Equal(640f, center.X, 2);
        Assert.Equal(360f, center.Y, 2);
        Assert.Equal(10f, center.Z, 4);
        Assert.True(ahead.X > center.X);
        // Screen Y grows downwards, so a higher point has the smaller Y.
        Assert.True(above.Y < center.Y);
    }

    [Theory]
    [InlineData(100f, 50f)]
    [InlineData(640f, 360f)]
    [InlineData(1200f, 700f)]
    public void ScreenPointToRay_ThroughAPixel_HitsPointsThatProjectBackToIt(float x, float y)
    {
        Screen.Resize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.Transform.Position = new Vector3(12f, 3f, 1f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 2f));

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(x, y));
        // Every point along the ray should project to the same pixel, so the distance of 25 is
        // free to choose as long as it lies in front of the camera.
        var back = camera.WorldToScreenPoint(origin + (direction * 25f));

        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
    }
}
