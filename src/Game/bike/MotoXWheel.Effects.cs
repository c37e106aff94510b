using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoXWheel
{
    /// <summary>Seconds a tyre keeps throwing after it left the surface that dragged it (what still clings to it).</summary>
    public const float FlingAfter = 0.6f;

    /// <summary>Clods a second for each metre per second rolled, and for each metre per second the tyre slips.</summary>
    public const float SprayPerSpeed = 6f;
    public const float SprayPerSlip = 18f;
    public const float MaxSprayRate = 160f;

    /// <summary>Drag last set by a surface (mud): above 0 while the wheel is in it.</summary>
    private float surfaceDrag;

    /// <summary>Seconds the tyre goes on throwing: full while in the surface, running out after it.</summary>
    private float clinging;

    private float tyreRadius = -1f;

    /// <summary>Clods a second thrown by a tyre rolling at <paramref name="speed"/> and slipping at <paramref name="slip"/> m/s.</summary>
    public static float SprayRate(float speed, float slip) => MathF.Min(MaxSprayRate, (SprayPerSpeed * speed) + (SprayPerSlip * slip));

    protected override void Update() => ThrowAdditionalFx(Time.DeltaTime);

    /// <summary>
    /// Keeps the extra effect at the tyre's contact with the ground, thrown back off the tyre the way its surface
    /// slides (or behind the wheel while it rolls clean), harder and thicker the faster it rolls and slips; it
    /// stops once the tyre has run clean or leaves the ground. Drawing only: the ride is untouched.
    /// </summary>
    private void ThrowAdditionalFx(float dt)
    {
        if (!additionalFx.IsAlive() || !rb.IsAlive())
        {
            return;
        }

        clinging = surfaceDrag > 0f ? FlingAfter : MathF.Max(0f, clinging - dt);
        var radius = TyreRadius();
        var (centre, _) = rb.InterpolatedPose(Time.FixedStepAlpha);
        var velocity = rb.Velocity;
        var surface = rb.GetPointVelocity(Transform.Position - (Vector3.UnitY * radius));
        var slip = new Vector3(surface.X, 0f, surface.Z);
        var travel = new Vector3(velocity.X, 0f, velocity.Z);
        var back = slip.LengthSquared() > 0.09f ? Vector3.Normalize(slip)
            : travel.LengthSquared() > 0.01f ? -Vector3.Normalize(travel) : -Vector3.UnitZ;
        var rate = inContact && clinging > 0f ? SprayRate(velocity.Length(), slip.Length()) : 0f;

        var fx = additionalFx;
        fx.Transform.SetPositionAndRotation(centre - (Vector3.UnitY * (radius * 0.85f)), Rotation.FromToRotation(Vector3.UnitY, Vector3.Normalize(back + (Vector3.UnitY * 0.9f))));
        fx.RateOverTime = rate;
        var fling = Math.Clamp(1.5f + (0.35f * slip.Length()) + (0.15f * velocity.Length()), 1.5f, 7f);
        fx.StartSpeed = new ValueRange(0.6f * fling, fling);
        if (rate > 0f && !fx.IsEmitting)
        {
            fx.Play();
        }
        else if (rate <= 0f && fx.IsEmitting)
        {
            fx.Stop();
        }
    }

    private float TyreRadius()
    {
        if (tyreRadius < 0f)
        {
            tyreRadius = GetComponent<SphereCollider>() is { } tyre ? tyre.Radius * MathF.Abs(Transform.LossyScale.Y) : 0.3f;
        }

        return tyreRadius;
    }

    /// <summary>
    /// Shows an extra effect made from <paramref name="source"/> (the dust of mud). A different template first
    /// removes the old effect; the new one is made at the next call, once the old one is gone at the end of the frame.
    /// </summary>
    public void UpdateAdditionalFx(GameObject? source)
    {
        if (additionalFx.IsAlive() && !ReferenceEquals(additionalFxSource, source))
        {
            EngineObject.Destroy(additionalFx.GameObject);
        }

        if (additionalFx.IsAlive() && additionalFxSource is not null)
        {
            return;
        }

        // A new top-level copy where the template stands; its first particle system (on it or below) is the effect.
        additionalFxSource = source;
        additionalFx = source is null ? null : EngineObject.Instantiate(source).GetComponentInChildren<ParticleSystem>();
    }

    /// <summary>Turns this motorised wheel into a passive one that only spins its geometry by the distance it travels.</summary>
    public void OnGhost()
    {
        if (additionalFx.IsAlive())
        {
            EngineObject.Destroy(additionalFx.GameObject);
        }

        if (joint.IsAlive())
        {
            EngineObject.Destroy(joint);
        }

        EngineObject.Destroy(this);
        if (geometry.IsAlive())
        {
            Transform.SetParent(geometry, false);
            Transform.LocalPosition = default;
            Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }

        if (GetComponent<MotoXWheelGhost>() is null)
        {
            GameObject.AddComponent<MotoXWheelGhost>().Init(geometry, innerGeometry);
        }
    }
}
