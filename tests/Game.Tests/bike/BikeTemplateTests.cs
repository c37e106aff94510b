/*
 * Checks that a bike cloned with Instantiate works without its source. The original is built 30 m
 * behind and destroyed before the first frame, then the copy is ridden for five seconds and held
 * to the same speed range as the bike loaded from a file.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class BikeTemplateTests : IDisposable
{
    private readonly RideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Instantiate_CopyOfTheStarterBike_RidesLikeTheOriginal()
    {
        TestCourse.Flat(-50f, 400f);
        var setup = new BikeSetup();
        var height = BikeTemplateBuilder.RideHeight(setup) + 0.01f;
        BikeTemplateBuilder.BuildRider(new Vector3(0f, height, 0f) + setup.RiderOffset);
        var original = BikeTemplateBuilder.BuildBike(new Vector3(0f, height, -30f), setup);
        var copy = EngineObject.Instantiate(original.GameObject, new Vector3(0f, height, 0f), Quaternion.Identity);
        EngineObject.Destroy(original.GameObject);
        rig.Host.RunFrame();

        var controller = copy.GetComponent<MotoXController>()!;
        // References inside the hierarchy must point into the copy: one still aimed at the
        // original's wheel or rider body would be left with a destroyed object.
        Assert.True(controller.rearWheel!.Transform.IsChildOf(copy.Transform));
        Assert.Same(copy.Transform.Find("RiderBody")!.GetComponent<Rigidbody>(), controller.bodyJoint!.ConnectedBody);
        rig.Hold(Key.UpArrow);
        rig.Run(5f);
        var body = copy.GetComponent<Rigidbody>()!;
        Assert.InRange(body.Velocity.Z, 19f, 22f);
        Assert.False(copy.GetComponent<MotoX>()!.IsDead);
    }
}
