using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The bike's rider input and drive: once per physics step it reads the controls, leans the frame, shifts the rider
/// body on its joint and sets the two wheel motors. It also runs the jump and, at death, takes the bike apart.
/// </summary>
public sealed partial class MotoXController : Behaviour
{
    /// <summary>Pitch, yaw and roll inertia the frame body rides with (kg·m²); pitch is about the body's x axis.</summary>
    public static readonly Vector3 FrameInertia = new(10f, 1f, 1f);

    /// <summary>The on-screen control set read this step; null until the in-game screen provides one.</summary>
    public IBikeControlSet? motoInput;

    /// <summary>Rear motor force while the throttle is held.</summary>
    public float power;

    /// <summary>Rear motor target at full throttle before the factor 1.2, degrees per second.</summary>
    public float speed;

    public float jumpMin = 4.5f;

    public float jumpMax = 5.5f;

    public float tiltMin = 20f;

    public float tiltMax = 25f;

    /// <summary>Lean command: 0 back, 0.5 neutral, 1 forward.</summary>
    public float tilt = 0.5f;

    public float throttle;

    /// <summary>The ride's recorder or a replay's player: every step's controls pass through it; null rides the live controls.</summary>
    public IRideControls? rideControls;

    public float brake;

    public Features? features;

    /// <summary>Maps the lean command to the rider body's target along the joint's x axis, in metres.</summary>
    public AnimationCurve tiltX = AnimationCurve.Constant(0f, 1f, 0f);

    public ConfigurableJoint? bodyJoint;

    public MotoXWheel? rearWheel;

    public MotoXWheel? frontWheel;

    public Transform? centerOfMass;

    public Rigidbody? rb;

    public Transform? tr;

    public MotoX? motoX;

    public bool died;

    public bool isJumping;

    /// <summary>Keeps the rider body at the neutral pose whatever the lean (the lean torque still applies).</summary>
    public bool zeroTilt;

    public float TiltPower => BikeTuning.Strength(tiltMin, tiltMax, features?.GetValue(Feature.Key.Tilt) ?? 0f);

    public float JumpPower => BikeTuning.Strength(jumpMin, jumpMax, features?.GetValue(Feature.Key.Jump) ?? 0f);

    public MotoXWheel? FrontWheel => frontWheel;

    public MotoXWheel? RearWheel => rearWheel;

    protected override void Start()
    {
        motoX = GetComponent<MotoX>();
        motoInput = SceneQuery.FindFirstObjectByType<IBikeControlSet>();
        tr = Transform;
        rb = GetComponent<Rigidbody>();
        if (rb is not null)
        {
            if (centerOfMass.IsAlive())
            {
                rb.CenterOfMass = tr.InverseTransformPoint(centerOfMass.Position);
            }

            rb.InertiaTensor = FrameInertia;
        }

        features = GetComponent<Features>() ?? GameObject.AddComponent<Features>();
    }

    protected override void FixedUpdate()
    {
        ReadControls();
        if (died || !bodyJoint.IsAlive())
        {
            return;
        }

        tilt = Math.Clamp(tilt, 0f, 1f);
        throttle = Math.Clamp(throttle, 0f, 1f);
        if (rb.IsAlive())
        {
            rb.AddTorque(new Vector3(BikeTuning.LeanAcceleration(tilt, TiltPower), 0f, 0f), ForceMode.Acceleration);
            rb.AddTorque(-BikeTuning.SpinDamping * rb.AngularVelocity, ForceMode.Acceleration);
            if ((rearWheel.IsAlive() && rearWheel.inContact) || (frontWheel.IsAlive() && frontWheel.inContact))
            {
                rb.AddForce(-BikeTuning.GroundPress * Transform.Up, ForceMode.Acceleration);
            }
        }

        if (zeroTilt)
        {
            tilt = 0.5f;
        }

        bodyJoint.TargetPosition = new Vector3(tiltX.Evaluate(tilt), 0f, 0f);
        if (rearWheel.IsAlive())
        {
            rearWheel.UpdateMotor(power, speed * throttle * BikeTuning.SpeedFactor, brake * BikeTuning.RearBrakeForce);
        }

        if (frontWheel.IsAlive())
        {
            frontWheel.UpdateMotor(0f, 0f, brake * BikeTuning.FrontBrakeForce);
        }
    }

    private void ReadControls()
    {
        if (BikeLinks.Screen is { } screen)
        {
            motoInput = screen.ControlSet(StaticVariables.FlipControls);
        }

        var buttons = motoInput;
        var controls = PlayerControls.Current;
        var live = new RideInput(
            RideInput.Level(Combined(controls, RideAction.Throttle, buttons?.ThrottlePressed ?? false)),
            RideInput.Level(Combined(controls, RideAction.Brake, buttons?.BrakePressed ?? false)),
            RideInput.Level(Combined(controls, RideAction.LeanForward, buttons?.LeanForwardPressed ?? false)),
            RideInput.Level(Combined(controls, RideAction.LeanBack, buttons?.LeanBackPressed ?? false)),
            controls.Pressed(RideAction.Jump) || (buttons?.JumpPressed ?? false));
        var step = rideControls?.Step(live) ?? live;
        if (step.Jump)
        {
            Jump();
        }

        var command = BikeCommand.Read(step.LeanForwardValue, step.LeanBackValue, step.ThrottleValue, step.BrakeValue);
        tilt = command.Tilt;
        if (command.Leaning && rideControls is not { Replaying: true })
        {
            Time.TimeScale = 1f;
            BikeLinks.Screen?.ClearedByRider(8);
        }

        throttle = command.Throttle;
        if (command.Throttle > 0f)
        {
            brake = 0f;
            ShowEngineSound();
        }

        brake = command.Brake;
        if (command.Braking)
        {
            BikeLinks.Screen?.ClearedByRider(8);
        }
    }

    /// <summary>A key, pad control and on-screen button of one action together count once, at the largest value.</summary>
    private static float Combined(PlayerControls controls, RideAction action, bool button) =>
        button ? 1f : controls.Value(action);

    private static void ShowEngineSound()
    {
        if (BikeLinks.IsFinished)
        {
            return;
        }

        var sound = BikeLinks.LevelBike?.engineSound;
        if (sound.IsAlive() && !sound.ActiveSelf)
        {
            sound.SetActive(true);
        }
    }
}
