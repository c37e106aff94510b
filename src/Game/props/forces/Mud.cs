using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// Mud: the bike's wheels inside it turn against <see cref="drag"/> and throw the wheel effect (the mud's own spray
/// when the level gives none); moving bodies kick up splashes (two, used in turn). A wheel leaving it runs free again (drag 0).
/// </summary>
public sealed class Mud : Behaviour
{
    public float drag;

    /// <summary>Template of the splash effect, optional.</summary>
    public GameObject? mudParticles;

    /// <summary>Template of the effect attached to a wheel in the mud.</summary>
    public GameObject? dustParticles;

    public List<Transform> splashTransform = [];

    public List<ParticleSystem> splash = [];

    public int splashIndex;

    protected override void Awake()
    {
        // Levels give no wheel effect of their own: the wheels throw the mud's own spray.
        dustParticles ??= Spray();
        if (mudParticles is null || splash.Count > 0)
        {
            return;
        }

        for (var i = 0; i < 2; i++)
        {
            var copy = Instantiate(mudParticles);
            copy.SetActive(true);
            splashTransform.Add(copy.Transform);
            if (copy.GetComponentInChildren<ParticleSystem>() is { } effect)
            {
                effect.Stop();
                splash.Add(effect);
            }
        }
    }

    protected override void OnTriggerEnter(Collider other) => CheckWheel(other, drag);

    protected override void OnTriggerStay(Collider other)
    {
        CheckWheel(other, drag);
        if (splash.Count < 2 || other.AttachedRigidbody is not { } body)
        {
            return;
        }

        splashIndex = (splashIndex + 1) % 2;
        var effect = splash[splashIndex];
        if (!effect.IsAlive())
        {
            return;
        }

        if (splashTransform.Count > splashIndex && splashTransform[splashIndex].IsAlive())
        {
            splashTransform[splashIndex].Position = other.Transform.Position;
        }

        var moving = body.Velocity.LengthSquared() > 0.1f;
        if (!effect.IsPlaying && moving)
        {
            effect.Play();
        }
        else if (effect.IsPlaying && !moving)
        {
            effect.Stop();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        CheckWheel(other, 0f);
        if (splash.Count >= 2 && splash[0].IsAlive() && splash[0].IsPlaying)
        {
            foreach (var effect in splash)
            {
                if (effect.IsAlive())
                {
                    effect.Stop();
                }
            }
        }
    }

    /// <summary>The wheel effect used when the level gives none: clods of mud that the wheel throws as it slips and rolls.</summary>
    private GameObject Spray()
    {
        var go = new GameObject("Mud Spray");
        go.Transform.SetParent(Transform, false);
        var spray = go.AddComponent<ParticleSystem>();
        PropEffects.Style(spray, PropEffects.Kind.Mud, 1f);
        spray.PlayOnAwake = false;
        spray.RateOverTime = 0f;
        spray.StartSize = new ValueRange(0.06f, 0.16f);
        spray.ConeAngle = 20f;
        spray.EmitRadius = 0.08f;
        spray.MaxParticles = 120;
        return go;
    }

    private void CheckWheel(Collider collider, float wheelDrag)
    {
        var go = collider.GameObject;
        if (go.Layer is not (PropLayers.BikeFrame or PropLayers.BikePart) || go.GetComponent<MotoXWheel>() is not { } wheel)
        {
            return;
        }

        wheel.UpdateDrag(wheelDrag);
        wheel.UpdateAdditionalFx(dustParticles);
    }
}
