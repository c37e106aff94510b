using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>A lethal object or volume of the level: whatever bike part or rider bone touches it is sent <c>Kill</c>.</summary>
public sealed class MotoXKillTrigger : Behaviour
{
    /// <summary>Objects on this layer get the message themselves.</summary>
    public const int DirectLayer = 9;

    /// <summary>Bike parts: the message goes up to the bike root.</summary>
    public const int BikePartLayer = 12;

    /// <summary>Sends <c>Kill</c> as the layer of <paramref name="other"/> asks: to itself (9) or upward (8, 12).</summary>
    public static void Strike(GameObject other)
    {
        switch (other.Layer)
        {
            case DirectLayer:
                other.SendMessage("Kill", null, SendMessageOptions.DontRequireReceiver);
                break;
            case MotoXCharacterRagdoll.RiderLayer:
            case BikePartLayer:
                other.SendMessageUpwards("Kill", null, SendMessageOptions.DontRequireReceiver);
                break;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Strike(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Strike(collision.Collider.GameObject);
}
