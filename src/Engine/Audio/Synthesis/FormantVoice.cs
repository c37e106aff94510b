namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>The first three formants of a vowel in Hz (an adult male voice; a female voice scales them up).</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(780f, 1180f, 2600f);
    public static readonly Vowel E = new(500f, 1750f, 2550f);
    public static readonly Vowel I = new(300f, 2250f, 3000f);
    public static readonly Vowel O = new(480f, 820f, 2600f);
    public static readonly Vowel U = new(330f, 720f, 2450f);

    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(a.F1 + ((b.F1 - a.F1) * t), a.F2 + ((b.F2 - a.F2) * t), a.F3 + ((b.F3 - a.F3) * t));

    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}

/// <summary>
/// One shouted syllable: a buzzing source (harmonic-rich pulse plus breath noise) through three formant filters.
/// Pitch, vowel and loudness follow curves over the syllable's life, given as functions of progress 0..1.
/// </summary>
internal sealed class FormantVoice
{
    // Formant filters are retuned every few samples; per sample would triple the cost for no audible gain.
    private const int RetuneEvery = 32;

    public required Func<float, float> Pitch { get; init; }
    public required Func<float, Vowel> Vowel { get; init; }
    public required Func<float, float> Loudness { get; init; }

    /// <summary>Share of breath noise in the source, 0..1.</summary>
    public float Breath { get; init; } = 0.12f;

    /// <summary>Formant scale: 1 for a man, about 1.17 for a woman.</summary>
    public float FormantScale { get; init; } = 1f;

    public float VibratoDepth { get; init; } = 0.015f;

    public void Render(float[] buffer, int start, float seconds, float gain, SynthRandom rng)
    {
        var frames = Dsp.Frames(seconds);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var tilt = Biquad.LowPass(Dsp.SampleRate, 3500f);
        var phase = 0.0;
        var vibratoRate = rng.Range(4.5f, 6.5f);
        var wobble = 0f;
        for (var j = 0; j < frames; j++)
        {
            var progress = (float)j / frames;
            if (j % RetuneEvery == 0)
            {
                var vowel = Vowel(progress).Scaled(FormantScale);
                f1.SetBandPass(Dsp.SampleRate, vowel.F1, 6f);
                f2.SetBandPass(Dsp.SampleRate, vowel.F2, 9f);
                f3.SetBandPass(Dsp.SampleRate, vowel.F3, 14f);
                wobble = (wobble * 0.9f) + (rng.Noise() * 0.004f);
            }
            var t = (float)j / Dsp.SampleRate;
            var hz = Pitch(progress) * (1f + (VibratoDepth * Waves.Sine(vibratoRate * t)) + wobble);
            phase += hz / Dsp.SampleRate;
            var buzz = Waves.BlepSaw(phase, hz / Dsp.SampleRate);
            var source = tilt.Process((buzz * (1f - Breath)) + (rng.Noise() * Breath * 1.5f));
            var voiced = f1.Process(source) + (0.6f * f2.Process(source)) + (0.3f * f3.Process(source));
            Dsp.AddClipped(buffer, start + j, voiced * Loudness(progress) * gain);
        }
    }

    /// <summary>A loudness curve with a quick rise and a fall, flat in between.</summary>
    public static Func<float, float> Swell(float rise, float fall) =>
        p => MathF.Min(1f, MathF.Min(p / rise, (1f - p) / fall));
}
