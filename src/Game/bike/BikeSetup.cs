using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The tuning of one bike template: masses (kg), lengths (m), motor values and the rider body's joint. The defaults
/// are the starter bike, tuned on the test course.
/// </summary>
public sealed record BikeSetup
{
    public float FrameMass { get; init; } = 34f;

    /// <summary>Size of the frame's box collider.</summary>
    public Vector3 FrameSize { get; init; } = new(0.3f, 0.3f, 1.0f);

    /// <summary>The frame's centre of mass relative to the root: a little low for stability, a little forward so that with the rider on board the bike stands level on its springs.</summary>
    public Vector3 CenterOfMass { get; init; } = new(0f, -0.1f, 0.05f);

    public float WheelMass { get; init; } = 5f;

    public float WheelRadius { get; init; } = 0.33f;

    /// <summary>Wheel axles relative to the root: half the wheelbase back and forward, below the frame.</summary>
    public float WheelBase { get; init; } = 1.4f;

    public float AxleHeight { get; init; } = -0.3f;

    public float WheelFriction { get; init; } = 1.2f;

    /// <summary>Mass of each sprung axle carrier, kg.</summary>
    public float AxleMass { get; init; } = 3f;

    /// <summary>How far each axle may travel up or down on its spring, metres.</summary>
    public float SuspensionTravel { get; init; } = 0.12f;

    /// <summary>Suspension spring (N/m) and damper (N·s/m) of each axle.</summary>
    public float SuspensionSpring { get; init; } = 12000f;

    public float SuspensionDamper { get; init; } = 800f;

    public float RiderMass { get; init; } = 30f;

    /// <summary>The rider body's rest position relative to the root.</summary>
    public Vector3 RiderOffset { get; init; } = new(0f, 0.6f, -0.15f);

    public float RiderRadius { get; init; } = 0.22f;

    public float RiderHeight { get; init; } = 1.0f;

    /// <summary>The rider's head relative to the rider body: up and forward over the handlebars, so that leaning forward into a wall puts the head first.</summary>
    public Vector3 HeadOffset { get; init; } = new(0f, 0.5f, 0.8f);

    public float HeadRadius { get; init; } = 0.15f;

    /// <summary>Riding-pose markers: the hips on the rider body, the right footpeg and grip on the frame (the left ones mirror them).</summary>
    public Vector3 HipsOffset { get; init; } = new(0f, -0.1f, 0f);

    public Vector3 PegOffset { get; init; } = new(0.2f, -0.12f, -0.05f);

    public Vector3 GripOffset { get; init; } = new(0.25f, 0.7f, 0.2f);

    /// <summary>Rear motor force (N·m) while the throttle is held.</summary>
    public float Power { get; init; } = 200f;

    /// <summary>Rear motor target at full throttle before the factor 1.2, degrees per second.</summary>
    public float Speed { get; init; } = 3000f;

    /// <summary>Rider body travel along the bike's forward axis for lean back, neutral and forward, metres.</summary>
    public AnimationCurve TiltX { get; init; } = new(new Keyframe(0f, -0.25f, 0.5f, 0.5f), new Keyframe(0.5f, 0f, 0.5f, 0.5f), new Keyframe(1f, 0.25f, 0.5f, 0.5f));

    /// <summary>How far the rider body may slide either way on its joint, metres.</summary>
    public float RiderTravel { get; init; } = 0.3f;

    /// <summary>Spring (N/m), damper (N·s/m) and force limit (N) pulling the rider body to its lean target.</summary>
    public float RiderSpring { get; init; } = 3000f;

    public float RiderDamper { get; init; } = 150f;

    public float RiderMaxForce { get; init; } = 5000f;

    /// <summary>Layers the rider may brush softly: the default layer of level ground and walls.</summary>
    public int DriverMask { get; init; } = 1 << 0;
}
