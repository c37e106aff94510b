/*
 * Restarts a set of effects from a trigger volume, with no once-only guard, so an object with
 * several colliders can set them off several times.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Plays its particle effects every time anything enters the volume.</summary>
public sealed class PlayConfetti : Behaviour
{
    public ParticleSystem[]? particles;

    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var effect in particles ?? [])
        {
            if (effect.IsAlive())
            {
                effect.Play();
            }
        }
    }
}
