using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoXWheel
{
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
