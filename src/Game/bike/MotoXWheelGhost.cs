using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// A passive wheel: a kinematic body with a trigger collider that only turns its geometry by the distance it has
/// moved, fading the spin out over 5 s in the air.
/// </summary>
public sealed class MotoXWheelGhost : Behaviour
{
    /// <summary>The layer of passive wheels.</summary>
    public const int PassiveWheelLayer = 26;

    public Transform? geometry;

    public Transform? innerGeometry;

    public bool inContact;

    public Rigidbody? rb;

    public Transform? tr;

    public SphereCollider? sphereCollider;

    public CapsuleCollider? capsuleCollider;

    public Vector3 lastPosition;

    /// <summary>Seconds since the wheel last touched anything; 0 while touching.</summary>
    public float damper;

    public Collider? ColliderRef => sphereCollider.IsAlive() ? sphereCollider : capsuleCollider.IsAlive() ? capsuleCollider : null;

    public float ColliderRadius => sphereCollider.IsAlive() ? sphereCollider.Radius : capsuleCollider.IsAlive() ? capsuleCollider.Radius : 0f;

    public void Init(Transform? geometry, Transform? innerGeometry)
    {
        GameObject.Layer = PassiveWheelLayer;
        this.geometry = geometry;
        this.innerGeometry = innerGeometry;
        damper = 0f;
    }

    /// <summary>How much of the travelled distance still turns the wheel: 1 while touching, 0 after 5 s in the air.</summary>
    public static float Fade(float damper) => Math.Clamp(1f - MathF.Pow(damper * 0.2f, 0.4f), 0f, 1f);

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        tr = Transform;
        sphereCollider = GetComponent<SphereCollider>();
        capsuleCollider = GetComponent<CapsuleCollider>();
        if (ColliderRef is { } collider)
        {
            collider.IsTrigger = true;
        }

        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        }

        lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        var moved = position - lastPosition;
        var spun = innerGeometry.IsAlive() ? innerGeometry : geometry.IsAlive() ? geometry : null;
        var radius = ColliderRadius;
        if (spun is not null && radius > 0f)
        {
            var degrees = moved.Length() * 57.295776f / radius * Fade(damper);
            spun.LocalRotation *= Rotation.AngleAxis(moved.Z > 0f ? degrees : -degrees, Vector3.UnitX);
        }

        damper = inContact ? 0f : damper + Time.DeltaTime;
        lastPosition = position;
    }

    protected override void OnTriggerEnter(Collider other) => inContact = true;

    protected override void OnTriggerStay(Collider other) => inContact = true;

    protected override void OnTriggerExit(Collider other) => inContact = false;
}
