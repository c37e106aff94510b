using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>Reports a ragdoll bone's hits to its ragdoll, until the lose panel is up.</summary>
public sealed class MotoXCharacterBone : Behaviour
{
    public MotoXCharacterRagdoll? ragdoll;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ragdoll.IsAlive() && !BikeLinks.LosePanelShown)
        {
            ragdoll.OnBoneCollision(collision);
        }
    }
}
