using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>A coin on the course: the first touch counts it into the run's earned coins (once, whatever touched it) and hides it.</summary>
public sealed class Coin : Behaviour
{
    private bool taken;

    public bool Taken => taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken)
        {
            return;
        }

        taken = true;
        if (GameManager.instance is { } manager)
        {
            manager.coinsEarned++;
        }

        PropSounds.PlayAt(PropSounds.Named(SoundNames.Coin), Transform.Position);
        PropEffects.Burst(Transform.Position, PropEffects.Kind.Sparkle, 1f);
        GameObject.SetActive(false);
    }
}
