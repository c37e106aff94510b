/*
 * Checks the bike's controller from input to motion: how keys, pad and on-screen buttons become
 * throttle, brake and tilt, and how these set the wheel motors and the rider's body. It also
 * covers jumping, the crash and two camera modes. Each test starts with a bike spawned on a flat
 * course, sets input or game state, runs the rig for some steps and reads the result. The kill
 * tests reach the crash by direct call and by message, and check what is taken apart and what
 * stays.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Tests.GameUi;

namespace ThrottleRidge.Game.Tests.Bike;

/// <summary>The garage's selection collider, recognised by its name.</summary>
internal sealed class SelectBike : Behaviour
{
}

public sealed class MotoXControllerTests : IDisposable
{
    private readonly RideRig rig = new();

    public MotoXControllerTests()
    {
        TestCourse.Flat(-50f, 200f);
        rig.Spawn();
    }

    public void Dispose() => rig.Dispose();

    private HingeJoint Hinge(MotoXWheel wheel) => wheel.GetComponent<HingeJoint>()!;

    /// <summary>
    /// On-screen buttons that a test sets by hand; each one is released until set.
    /// </summary>
    private sealed class Buttons : IBikeControlSet
    {
        public bool JumpPressed { get; set; }

        public bool LeanForwardPressed { get; set; }

        public bool LeanBackPressed { get; set; }

        public bool ThrottlePressed { get; set; }

        public bool BrakePressed { get; set; }
    }

    [Fact]
    public void FixedUpdate_ThrottleButtonAndBrakeKey_BrakeWinsOnBothMotors()
    {
        // The throttle comes from a button and the brake from a key, so the rule has to hold
        // across input sources and not just within one.
        var buttons = new Buttons { ThrottlePressed = true };
        GameRun.Current.GameUI = new FakeGameScreen { Normal = buttons };
        rig.Hold(Key.DownArrow);
        rig.Run(0.1f);

        Assert.Equal(0f, rig.Controller.throttle);
        Assert.Equal(1f, rig.Controller.brake);
        // Braking is a motor with a target speed of 0 and the brake's own force, separate for rear
        // and front.
        Assert.Equal(new JointMotor(0f, BikeTuning.RearBrakeForce, false), Hinge(rig.Controller.rearWheel!).Motor);
        Assert.Equal(new JointMotor(0f, BikeTuning.FrontBrakeForce, false), Hinge(rig.Controller.frontWheel!).Motor);
    }

    /// <summary>Opposite keys follow the on-screen buttons' rules: brake wins, both leans lean fully forward; a pad's trigger is analog.</summary>
    [Theory]
    [InlineData(new[] { Key.UpArrow, Key.DownArrow }, 0.5f, 0f, 1f)]
    [InlineData(new[] { Key.LeftArrow, Key.RightArrow }, 1f, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.RightArrow, Key.W }, 1f, 1f, 0f)]
    public void FixedUpdate_OppositeKeysTogether_FollowTheButtonRules(Key[] keys, float tilt, float throttle, float brake)
    {
        // Tilt runs from 0, leaning back, over 0.5, neutral, to 1, leaning forward. In the third
        // row A and Right oppose each other, so forward wins, while W gives full throttle.
        rig.Hold(keys);
        rig.Run(0.04f);
        Assert.Equal(tilt, rig.Controller.tilt);
        Assert.Equal(throttle, rig.Controller.throttle);
        Assert.Equal(brake, rig.Controller.brake);
    }

    [Fact]
    public void FixedUpdate_PadTriggersAndStick_GiveTheirAnalogTravel()
    {
        rig.Host.Input.Press(GamepadButton.RightTrigger, 0.6f);
        rig.Host.Input.Press(GamepadButton.LeftStickLeft, 0.5f);
        rig.Run(0.04f);
        Assert.Equal(0.6f, rig.Controller.throttle, 2);
        // Half a stick to the left takes half of the way from 0.5 down to 0: 0.5 - 0.5 * 0.5 =
        // 0.25.
        Assert.Equal(0.25f, rig.Controller.tilt, 2);

        // The right trigger is still held at 0.6, yet a light brake of 0.2 cuts the throttle to 0
        // instead of being set off against it.
        rig.Host.Input.Press(GamepadButton.LeftTrigger, 0.2f);
        rig.Run(0.04f);
        Assert.Equal(0f, rig.Controller.throttle);
        Assert.Equal(0.2f, rig.Controller.brake, 2);
    }

    [Fact]
    public void FixedUpdate_ThrottleHeld_DrivesRearAtSpeedTimesOnePointTwoAndShowsTheEngineSound()
    {
        // The engine sound starts hidden, so finding it active after the ride shows that the
        // throttle switched it on.
        Assert.False(rig.Bike.engineSound!.ActiveSelf);
        rig.Hold(Key.UpArrow);
        rig.Run(0.1f);

        Assert.Equal(new JointMotor(rig.Controller.speed * 1.2f, rig.Controller.power, true), Hinge(rig.Controller.rearWheel!).Motor);
        Assert.Equal(new JointMotor(0f, 0f, false), Hinge(rig.Controller.frontWheel!).Motor);
        Assert.True(rig.Bike.engineSound.ActiveSelf);
    }

    [Fact]
    public void FixedUpdate_ThrottleHeldAfterTheFinish_LeavesTheEngineSoundHidden()
    {
        // With a finished end point in place the same throttle must leave the sound off, unlike in
        // the test above.
        GameRun.Current.EndPoint = new FakeLine(Vector3.Zero) { finished = true };
        rig.Hold(Key.UpArrow);
        rig.Run(0.1f);
        Assert.False(rig.Bike.engineSound!.ActiveSelf);
    }

    [Fact]
    public void FixedUpdate_LeanInputs_SetTheRiderBodyTargetFromTheCurve()
    {
        rig.Hold(Key.RightArrow);
        rig.Run(0.04f);
        Assert.Equal(rig.Controller.tiltX.Evaluate(1f), rig.Controller.bodyJoint!.TargetPosition.X, 5);

        // The right arrow is still held; zeroTilt overrides it and puts the body where the curve
        // has its neutral 0.5.
        rig.Controller.zeroTilt = true;
        rig.Run(0.04f);
        Assert.Equal(rig.Controller.tiltX.Evaluate(0.5f), rig.Controller.bodyJoint.TargetPosition.X, 5);
    }

    [Theory]
    [InlineData(Key.DownArrow, 0.5f)]
    [InlineData(Key.LeftArrow, 1f)]
    [InlineData(Key.RightArrow, 1f)]
    public void FixedUpdate_SlowMotion_LeaningRestoresTheTimeScaleBrakingDoesNot(Key key, float expected)
    {
        // Half speed stays while braking, but leaning either way sets the scale back to 1.
        Time.TimeScale = 0.5f;
        rig.Hold(key);
        rig.Run(0.1f);
        Assert.Equal(expected, Time.TimeScale);
    }

    [Fact]
    public void TiltPower_TiltFeaturesOnTheBike_AreSummedAndClamped()
    {
        Assert.Equal(20f, rig.Controller.TiltPower);
        var feature = rig.Bike.GameObject.AddComponent<Feature>();
        feature.key = Feature.Key.Tilt;
        feature.value = 0.4f;
        // A feature added during play counts only after its first frame, so the rig has to run
        // before the sum is read.
        rig.Run(0.02f);
        Assert.Equal(22f, rig.Controller.TiltPower, 4);
        // The new feature has the Tilt key, so the jump power must not take it in.
        Assert.Equal(4.5f, rig.Controller.JumpPower, 4);
    }

    [Fact]
    public void Jump_SecondRequestDuringAJump_IsIgnoredAndTheNextOneWorksAfterTheSecond()
    {
        rig.Controller.Jump();
        rig.Run(0.2f);
        Assert.True(rig.Controller.isJumping);
        Assert.True(rig.Frame.Velocity.Y > 2f, $"bike rises at {rig.Frame.Velocity.Y}");
        rig.Controller.Jump();
        // The jump has now lasted 1.1 s and is still on; at 1.3 s it is over. Had the request at
        // 0.2 s started it again, the end would have moved back by that much.
        rig.Run(0.9f);
        Assert.True(rig.Controller.isJumping);
        rig.Run(0.2f);
        Assert.False(rig.Controller.isJumping);
        rig.Hold(Key.Space);
        rig.Run(0.04f);
        Assert.True(rig.Controller.isJumping);
    }

    [Fact]
    public void FixedUpdate_MirroredControls_ReadTheMirroredSet()
    {
        var normal = new Buttons();
        // Lean back is pressed only in the mirrored set, so a tilt of 0 can come from nowhere
        // else.
        var mirrored = new Buttons { LeanBackPressed = true };
        StaticVariables.FlipControls = true;
        var screen = new FakeGameScreen { Normal = normal, Mirrored = mirrored };
        GameRun.Current.GameUI = screen;
        rig.Run(0.04f);
        Assert.Same(mirrored, rig.Controller.motoInput);
        Assert.Equal(0f, rig.Controller.tilt);
        Assert.Contains(8, screen.TutorialStates);
    }

    [Fact]
    public void RearWheel_SpinningUpIntoAWheelie_KeepsItsContactEveryStep()
    {
        // Regression: the tyre's contact point broke after every step while the wheel spun under load, and the
        // wheel read as in the air though it bore the bike.
        rig.Hold(Key.UpArrow);
        rig.Run(1f);
        rig.Hold(Key.UpArrow, Key.LeftArrow);
        var lost = 0;
        // The callback counts the steps in which the rear wheel reports no contact, so a single
        // lost step fails the test.
        rig.Run(0.6f, () => lost += rig.Controller.rearWheel!.inContact ? 0 : 1);

        // Makes sure the bike really lifted its nose; without a wheelie the contact count would
        // prove nothing.
        Assert.True(rig.Pitch > 15f, $"pitch {rig.Pitch}");
        Assert.Equal(0, lost);
    }

    [Fact]
    public void Kill_AfterTheFinish_LeavesTheBikeIntact()
    {
        // The finished end point is set before the kill, since it is what makes the bike ignore
        // it.
        GameRun.Current.EndPoint = new FakeLine(Vector3.Zero) { finished = true };
        rig.Controller.Kill();
        rig.Run(0.1f);
        Assert.True(rig.Controller.IsAlive());
        Assert.False(rig.Bike.IsDead);
        Assert.Empty(rig.Ragdolls);
    }

    [Fact]
    public void Kill_TwiceWhileRiding_TakesTheBikeApartOnce()
    {
        // A trigger on layer 5 with a SelectBike component plays the garage's selection collider.
        // The crash moves the bike's other colliders to layer 0, and this one has to keep its
        // layer.
        var select = new GameObject("Select") { Layer = 5 };
        select.Transform.SetParent(rig.Bike.Transform, false);
        select.AddComponent<BoxCollider>().IsTrigger = true;
        select.AddComponent<SelectBike>();
        var died = new List<MotoX>();
        MotoX.MotoDied += died.Add;
        var controller = rig.Controller;
        // Body and driver are fetched while the joint still exists, because the crash destroys the
        // joint that leads to them.
        var riderBody = controller.bodyJoint!.ConnectedBody!;
        var driver = riderBody.GetComponent<MotoXDriver>()!;
        try
        {
            controller.Kill();
            controller.Kill();
            rig.Run(0.02f);
        }
        finally
        {
            // MotoDied is a static event, so a handler left behind would outlive this test and go
            // on collecting crashes from others.
            MotoX.MotoDied -= died.Add;
        }

        // Two calls to Kill may raise the event only once.
        Assert.Equal([rig.Bike], died);
        Assert.True(rig.Bike.IsDead);
        Assert.False(controller.IsAlive());
        Assert.False(riderBody.IsAlive());
        Assert.False(driver.IsAlive());
        // Looks at the bike's own object only. The wheel's hinge is on another object and remains,
        // which is why its motor has to be zeroed, as checked below.
        Assert.Empty(rig.Bike.GameObject.GetComponents<Joint>());
        Assert.Equal(5, select.Layer);
        Assert.All(rig.Bike.GetComponentsInChildren<Collider>().Where(c => c.GameObject != select), c => Assert.Equal(0, c.GameObject.Layer));
        Assert.All(rig.Bike.GetComponentsInChildren<Rigidbody>(), b => Assert.Equal(RigidbodyConstraints.None, b.Constraints));
        Assert.Equal(new JointMotor(0f, 0f, false), Hinge(rig.Bike.GetComponentInChildren<MotoXWheel>()!).Motor);

        var ragdoll = Assert.Single(rig.Ragdolls);
        Assert.True(ragdoll.Enabled);
        Assert.Equal("Ragdoll", ragdoll.GameObject.Name);
        Assert.False(ragdoll.GetComponent<MotoXCharacter>()!.Enabled);
        Assert.True(ragdoll.Root!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Kill_MessageFromAHazardOnAWheel_ReachesTheController()
    {
        // The strike hits the wheel and not the bike, so the kill has to find its way up to the
        // controller.
        MotoXKillTrigger.Strike(rig.Controller.rearWheel!.GameObject);
        rig.Run(0.02f);
        Assert.True(rig.Bike.IsDead);
    }

    [Fact]
    public void Kill_MessageToTheRider_IsForwardedToTheBike()
    {
        var rider = SceneQuery.FindFirstObjectByType<MotoXCharacter>()!;
        // The message finds its method by the name "Kill", so renaming that method on the rider
        // would break this path without a compile error.
        rider.GameObject.SendMessage("Kill", null, SendMessageOptions.DontRequireReceiver);
        rig.Run(0.02f);
        Assert.True(rig.Bike.IsDead);
    }

    [Fact]
    public void DynamicCam_AtRest_SettlesAtTheClosestDistanceOnThePlusXSide()
    {
        rig.Run(10f);
        // The camera tracks a point one unit above the frame along the bike's own up direction. At
        // rest the wanted distance is the minimum, so the goal is that point plus the minimum
        // along DynamicDirection.
        var tracked = rig.Frame.Position + rig.Bike.Transform.Up;
        var expected = tracked + (FollowCameraMath.DynamicDirection * rig.Bike.camMinDistance);
        Assert.Equal(CamMode.dynamic, MotoX.camMode);
        Assert.True(Vector3.Distance(expected, rig.Camera.Transform.Position) < 0.05f, $"camera at {rig.Camera.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void FarCam_FromDynamic_MovesTowardsSeventeenUnitsOut()
    {
        // Two seconds in the default mode give the far camera a settled start to move away from.
        rig.Run(2f);
        rig.Bike.FarCam();
        rig.Run(20f);
        Assert.Equal(CamMode.far, MotoX.camMode);
        // Only the sideways gap is checked. It closes in on 17 by a share of what remains, so the
        // range leaves room on both sides.
        Assert.InRange(rig.Camera.Transform.Position.X - rig.Frame.Position.X, 16f, 17.5f);
    }
}
