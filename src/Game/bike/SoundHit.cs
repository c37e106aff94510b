using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>A collision hook on bike parts for impact sounds; it tests the other layer and reads the hit, and plays nothing yet.</summary>
public sealed class SoundHit : Behaviour
{
    public AudioClip[] clips = [];

    public float impact;

    public LayerMask mask;

    /// <summary>The relative speed of the last hit that passed the layer test, m/s.</summary>
    public float LastHitSpeed { get; private set; }

    /// <summary>The hook's layer test: the layer number equals the mask's value and-ed with that number.</summary>
    public static bool Matches(int mask, int layer) => layer == (mask & layer);

    public void OnGhost() => EngineObject.Destroy(this);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Matches(mask, collision.Collider.GameObject.Layer))
        {
            LastHitSpeed = collision.RelativeVelocity.Length();
        }
    }
}
