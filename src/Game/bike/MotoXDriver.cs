using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>Watches the collisions of the collider that stands for the rider's body and kills the rider on a bad one.</summary>
public sealed class MotoXDriver : Behaviour
{
    /// <summary>Layers the rider may touch softly (brushing a wall, landing on his back).</summary>
    public LayerMask mask;

    public MotoXController? motoController;

    public readonly DriverContacts contacts = new();

    public void KillRider() => motoController?.Kill();

    public void OnDie() => EngineObject.Destroy(GameObject);

    protected override void Start() => motoController = GetComponentInParent<MotoXController>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (motoController.IsAlive() &&
            contacts.Enter(mask, collision.Collider.GameObject.Layer, collision.RelativeVelocity.LengthSquared(), Time.Elapsed) == DriverVerdict.Kill)
        {
            motoController.Kill();
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (motoController.IsAlive() && contacts.Stay(mask, collision.Collider.GameObject.Layer, Time.Elapsed) == DriverVerdict.Kill)
        {
            motoController.Kill();
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (motoController.IsAlive())
        {
            contacts.Exit(mask, collision.Collider.GameObject.Layer);
        }
    }
}
