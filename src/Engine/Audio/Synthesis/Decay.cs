namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// An exponential fall exp(-t / τ) stepped one sample at a time by a constant factor, which is much cheaper
/// than an exponential per sample in the long notes of the music.
/// </summary>
internal struct Decay(float timeConstantSeconds)
{
    private readonly float _factor = MathF.Exp(-1f / (timeConstantSeconds * Dsp.SampleRate));
    private float _value = 1f;

    /// <summary>The current level, starting at 1; moves on by one sample.</summary>
    public float Next()
    {
        var value = _value;
        _value *= _factor;
        return value;
    }
}
