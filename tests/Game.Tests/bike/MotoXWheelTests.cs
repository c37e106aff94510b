/*
 * Checks the bike's wheel in its riding form, MotoXWheel, and in the passive form that OnGhost
 * swaps in, MotoXWheelGhost. The constructor lays flat ground and spawns the starter bike, and the
 * tests then work on its rear wheel, either by direct calls or by holding a key and running
 * physics steps. The Fade and SpinSince tests call static functions and need nothing from the
 * ride.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class MotoXWheelTests : IDisposable
{
    private readonly RideRig rig = new();

    public MotoXWheelTests()
    {
        TestCourse.Flat(-50f, 100f);
        rig.Spawn();
    }

    private MotoXWheel Rear => rig.Controller.rearWheel!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void UpdateAdditionalFx_SameTemplateTwiceThenAnother_OneEffectAndTheSwapTakesAFrame()
    {
        var dust = new GameObject("Dust");
        dust.Transform.Position = new Vector3(0f, 2f, 5f);
        dust.AddComponent<ParticleSystem>();
        var sparks = new GameObject("Sparks");
        var spray = new GameObject("Spray");
        // The particle system sits on a child here, so the wheel has to search below the
        // template's root to find it.
        spray.Transform.SetParent(sparks.Transform, false);
        spray.AddComponent<ParticleSystem>();

        Rear.UpdateAdditionalFx(dust);
        var first = Rear.additionalFx;
        Assert.NotNull(first);
        Assert.NotSame(dust, first.GameObject);
        Assert.Null(first.Transform.Parent);
        Assert.Equal(dust.Transform.Position, first.Transform.Position);
        Rear.UpdateAdditionalFx(dust);
        Assert.Same(first, Rear.additionalFx);

        // A change of template takes two calls with a frame between. The first call leaves the
        // field and its source on the old effect, which is gone one frame later, and only the
        // second call creates the new one.
        Rear.UpdateAdditionalFx(sparks);
        Assert.Same(first, Rear.additionalFx);
        Assert.Same(dust, Rear.additionalFxSource);
        rig.Run(RideRig.Step);
        Assert.False(first.IsAlive());

        Rear.UpdateAdditionalFx(sparks);
        Assert.Equal("Spray", Rear.additionalFx!.Name);
        Assert.NotSame(spray, Rear.additionalFx.GameObject);
        Assert.Same(sparks, Rear.additionalFxSource);
    }

    [Fact]
    public void UpdateMotor_ThresholdAndZero_BrakeOrRollFreelyWithTheMotorOn()
    {
        // The 300 does not reach the motor: with 0.01 as the second argument, the motor gets just
        // 0.01 and 50.
        Rear.UpdateMotor(300f, 0.01f, 50f);
        var hinge = Rear.GetComponent<HingeJoint>()!;
        Assert.Equal(new JointMotor(0.01f, 50f, false), hinge.Motor);
        Rear.UpdateMotor(0f, 0f, 0f);
        Assert.Equal(new JointMotor(0f, 0f, false), hinge.Motor);
        Assert.True(hinge.UseMotor);
    }

    [Fact]
    public void Rpm_RollingForward_IsPositiveRevolutionsPerMinute()
    {
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        // Speed over radius gives rad/s, and 60 / 2π turns that into revolutions per minute. With
        // a radius of 0.5 m, 10 m/s is 20 rad/s or about 191 rpm.
        var expected = rig.Frame.Velocity.Z / new BikeSetup().WheelRadius * 60f / (2f * MathF.PI);
        Assert.InRange(Rear.Rpm, expected * 0.9f, expected * 1.1f);
    }

    [Fact]
    public void OnGhost_MotorisedWheel_BecomesAPassiveWheelUnderItsGeometry()
    {
        var geometry = new GameObject("RearGeometry").Transform;
        Rear.geometry = geometry;
        // Kept before the message is sent, because the MotoXWheel that Rear returns is no longer
        // on the object afterwards.
        var wheel = Rear.GameObject;
        wheel.SendMessage("OnGhost", null, SendMessageOptions.DontRequireReceiver);
        rig.Run(RideRig.Step);

        var ghost = wheel.GetComponent<MotoXWheelGhost>()!;
        Assert.NotNull(ghost);
        Assert.Null(wheel.GetComponent<MotoXWheel>());
        Assert.Null(wheel.GetComponent<HingeJoint>());
        Assert.Same(geometry, wheel.Transform.Parent);
        Assert.Equal(MotoXWheelGhost.PassiveWheelLayer, wheel.Layer);
        Assert.True(ghost.ColliderRef!.IsTrigger);
        Assert.True(wheel.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(new BikeSetup().WheelRadius, ghost.ColliderRadius);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 0f)]
    [InlineData(9f, 0f)]
    public void Fade_TimeInTheAir_TurnsLessUntilFiveSeconds(float damper, float expected) =>
        Assert.Equal(expected, MotoXWheelGhost.Fade(damper), 4);

    /// <summary>
    /// A straight line from 1 at 0 s to 0 at 5 s would give 0.8 here, so this band demands a fade
    /// that drops faster at first.
    /// </summary>
    [Fact]
    public void Fade_OneSecondInTheAir_IsBetweenFullAndNothing() =>
        Assert.InRange(MotoXWheelGhost.Fade(1f), 0.4f, 0.6f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-30f, 30f)]
    public void SpinSince_TwoWheelRotations_IsTheUnsignedAngle(float degrees, float expected) =>
        Assert.Equal(expected, MotoXWheel.SpinSince(Quaternion.Identity, Rotation.AngleAxis(degrees, Vector3.UnitX)), 2);
}
