using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Props.Effects;

/// <summary>
/// A glowing material that pulses: the emission is <see cref="color"/> times a value running from
/// <see cref="from"/> to <see cref="to"/> and back (one unit a second times <see cref="multiplier"/>), taken from
/// linear light to gamma.
/// </summary>
public sealed class AnimateFire : Behaviour
{
    public Color color = new(1f, 0f, 0f, 1f);

    public float from;

    public float to = 1f;

    public float multiplier = 1f;

    [ContentIgnore]
    public Material? material;

    protected override void Awake() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (material is not null)
        {
            material.EmissionColor = Glow(Time.Elapsed);
        }
    }

    /// <summary>The emission colour at <paramref name="t"/> seconds.</summary>
    public Color Glow(float t) => color * ColorSpace.LinearToGamma(from + Mathf.PingPong(t * multiplier, to - from));
}
