/*
 * Renders three one-shot mono effects from code, each in its own buffer. A method first fills the
 * buffer with noise or a swept tone, or mixes in decaying partials through the two private
 * helpers, which add to what is there. It then shapes the whole buffer and wraps it as a clip.
 * Normalising comes last, because the earlier steps change the peak.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>Sounds of things in a level: wood cracking apart, a spring pad firing, a coin picked up.</summary>
internal static class PropSounds
{
    /// <summary>A sharp crack, then a clatter of short woody knocks as the pieces fly.</summary>
    public static AudioClip WoodBreak(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(0.9f)];
        var body = new Biquad();
        body.SetBandPass(Dsp.SampleRate, 1300f, 1.4f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            buffer[i] = body.Process(rng.Noise()) * MathF.Exp(-t / 0.035f) * 2.5f;
        }

        // Draw order matters: time, pitch, then gain come from one generator, so reordering the
        // arguments changes the sound for a given seed. The gain factor falls from 1 to 0.35 by k
        // = 13, but start times are random, so later knocks in time are not necessarily quieter.
        for (var k = 0; k < 14; k++)
        {
            Knock(buffer, rng.Range(0.03f, 0.7f), rng.Range(350f, 900f), rng.Range(0.15f, 0.5f) * (1f - (k / 20f)));
        }

        Dsp.RemoveDc(buffer);
        Dsp.FadeEdges(buffer, 0.0005f, 0.1f);
        Dsp.Normalize(buffer, 0.85f);
        return Dsp.Mono(name, buffer);
    }

    /// <summary>A metallic boing: a pitch that drops and wobbles, with a click at the release.</summary>
    public static AudioClip Spring(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(0.7f)];
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            var pitch = 220f + (260f * MathF.Exp(-t / 0.08f)) + (25f * MathF.Sin(t * 2f * MathF.PI * 14f) * MathF.Exp(-t / 0.3f));
            // Phase is summed in cycles because the pitch moves, from 480 Hz towards 220 Hz;
            // multiplying pitch by t would bend the sweep.
            phase += pitch / Dsp.SampleRate;
            var tone = (Waves.Sine(phase) * 0.8f) + (Waves.Sine(phase * 2.76) * 0.3f);
            var click = i < Dsp.Frames(0.006f) ? rng.Noise() * 0.8f : 0f;
            buffer[i] = (tone * MathF.Exp(-t / 0.22f)) + click;
        }

        Dsp.RemoveDc(buffer);
        Dsp.FadeEdges(buffer, 0.0005f, 0.1f);
        Dsp.Normalize(buffer, 0.8f);
        return Dsp.Mono(name, buffer);
    }

    /// <summary>A bright two-note chime (a fifth up), bell-like.</summary>
    public static AudioClip Coin(string name, ulong seed)
    {
        // The chime has no random part; the parameter keeps the signature the builder table
        // expects.
        _ = seed;
        var buffer = new float[Dsp.Frames(0.45f)];
        Bell(buffer, 0f, Dsp.MidiToHz(88f), 0.5f);
        Bell(buffer, 0.07f, Dsp.MidiToHz(95f), 0.7f);
        Dsp.FadeEdges(buffer, 0.0005f, 0.08f);
        Dsp.Normalize(buffer, 0.7f);
        return Dsp.Mono(name, buffer);
    }

    private static void Knock(float[] buffer, float at, float hz, float gain)
    {
        var start = Dsp.Frames(at);
        var length = Dsp.Frames(0.04f);
        // Stops at 40 ms, four time constants, where about 2% of the level remains.
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            buffer[start + i] += Waves.Sine(hz * t) * MathF.Exp(-t / 0.01f) * gain;
        }
    }

    private static void Bell(float[] buffer, float at, float hz, float gain)
    {
        var start = Dsp.Frames(at);
        // Rings to the buffer's end, so notes overlap and the caller's fade closes the tail.
        for (var i = start; i < buffer.Length; i++)
        {
            var t = (float)(i - start) / Dsp.SampleRate;
            var tone = Waves.Sine(hz * t) + (0.35f * Waves.Sine(hz * 2.4f * t));
            buffer[i] += tone * MathF.Exp(-t / 0.12f) * gain;
        }
    }
}
