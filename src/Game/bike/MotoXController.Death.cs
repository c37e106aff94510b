using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoXController
{
    /// <summary>Colliders of a dead bike go to the default layer.</summary>
    public const int DeadLayer = 0;

    /// <summary>The garage's selection collider keeps its layer; it is found by this behaviour's type name.</summary>
    public const string SelectBikeTypeName = "SelectBike";

    /// <summary>Asks for the bike's death: nothing after a death, without a rider, or once the finish is crossed.</summary>
    public void Kill()
    {
        if (died || !(motoX.IsAlive() && motoX.character.IsAlive()) || BikeLinks.IsFinished)
        {
            return;
        }

        GameObject.BroadcastMessage(nameof(OnDie), null, SendMessageOptions.DontRequireReceiver);
    }

    /// <summary>The take-apart: loose colliders, dead motors, the rider handed to the ragdoll, joints gone.</summary>
    public void OnDie()
    {
        StopAllCoroutines();
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (!HasSelectBike(collider.GameObject))
            {
                collider.GameObject.Layer = DeadLayer;
            }
        }

        died = true;
        throttle = 0f;
        brake = 0f;
        rearWheel?.UpdateMotor(0f, 0f, 0f);
        frontWheel?.UpdateMotor(0f, 0f, 0f);

        var riderBody = bodyJoint.IsAlive() ? bodyJoint.ConnectedBody : null;
        HandOverRider(riderBody);
        if (riderBody.IsAlive())
        {
            EngineObject.Destroy(riderBody.GameObject);
        }

        foreach (var joint in GameObject.GetComponents<Joint>())
        {
            EngineObject.Destroy(joint);
        }

        foreach (var body in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            body.Constraints = RigidbodyConstraints.None;
        }

        EngineObject.Destroy(this);
    }

    private void HandOverRider(Rigidbody? riderBody)
    {
        var rider = motoX.IsAlive() ? motoX.character : null;
        if (!rider.IsAlive())
        {
            Log.Info($"{Name}: no rider to hand over to the ragdoll");
            return;
        }

        var ragdoll = rider.characterRagdoll;
        if (ragdoll.IsAlive())
        {
            ragdoll.Initialize(rider.Transform, riderBody);
            ragdoll.Launch();
        }

        if (rider.animator.IsAlive())
        {
            rider.animator.Enabled = false;
        }

        rider.Enabled = false;
        if (ragdoll.IsAlive())
        {
            ragdoll.Enabled = true;
        }

        if (rider.root.IsAlive())
        {
            rider.root.GameObject.SetActive(true);
        }
    }

    private static bool HasSelectBike(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            if (component.GetType().Name == SelectBikeTypeName)
            {
                return true;
            }
        }

        return false;
    }
}
