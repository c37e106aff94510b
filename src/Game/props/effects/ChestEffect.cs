using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>Shows and hides a chest's sparkle, for animation events.</summary>
public sealed class ChestEffect : Behaviour
{
    public GameObject? ChestParticle;

    public void Enable() => ChestParticle?.SetActive(true);

    public void Disable() => ChestParticle?.SetActive(false);
}
