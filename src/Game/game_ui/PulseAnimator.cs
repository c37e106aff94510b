using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Pulses its element's scale while enabled, on real time (the tutorial prompt freezes the game). Disabling it
/// puts the element back at its resting scale.
/// </summary>
public sealed class PulseAnimator : Behaviour
{
    /// <summary>Largest extra scale, as a fraction of the resting scale.</summary>
    public float amplitude = 0.12f;

    /// <summary>Pulses per second.</summary>
    public float frequency = 1.5f;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase += Time.UnscaledDeltaTime * frequency;
        var k = 1f + (amplitude * 0.5f * (1f - MathF.Cos(phase * 2f * MathF.PI)));
        Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
    }

    protected override void OnDisable() => Transform.LocalScale = System.Numerics.Vector3.One;
}
