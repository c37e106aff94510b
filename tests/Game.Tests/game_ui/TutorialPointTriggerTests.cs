/*
 * Rolls a weightless sphere through a TutorialPoint volume on a bare headless engine, then reads
 * the global time scale and whether the point survived.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.GameUi;

/// <summary>A tutorial point in a level fires from its trigger volume: a wheel riding into it freezes the game once.</summary>
public sealed class TutorialPointTriggerTests : IDisposable
{
    private readonly HeadlessHost host = new(0.02f);

    public void Dispose()
    {
        // The time scale is static, so the frozen case would otherwise leave 0 behind for tests
        // that run later.
        Time.TimeScale = 1f;
        host.Dispose();
    }

    [Theory]
    [InlineData(TutorialPoint.BikeWheelLayer, 0f, false)]
    [InlineData(8, 1f, true)]
    [InlineData(17, 1f, true)]
    public void Volume_BodyOnLayerRollsThrough_FreezesOnlyForTheWheels(int layer, float timeScale, bool pointRemains)
    {
        var zone = new GameObject("TutorialPoint 3");
        var volume = zone.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 4f, 1f);
        volume.IsTrigger = true;
        zone.AddComponent<TutorialPoint>().Tutorialstate = 3;
        var wheel = new GameObject("Wheel") { Layer = layer };
        wheel.Transform.Position = new Vector3(0f, 0f, -3f);
        wheel.AddComponent<SphereCollider>().Radius = 0.33f;
        var body = wheel.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // From z = -3 at 6 units per second, 60 frames of 0.02 s cover 7.2 units, enough to pass
        // the volume's span of -0.5 to 0.5 unless a freeze stops it.
        body.Velocity = new Vector3(0f, 0f, 6f);

        host.RunFrames(60);

        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(pointRemains, zone.IsAlive());
    }
}
