/*
 * Builds two one-shots by adding layers into a mono float buffer and then mastering it. Each main
 * loop shapes filtered noise with decaying envelopes, and the helpers then mix in short events at
 * random times, dropping samples that fall past the end. Mastering order matters: the offset goes
 * before the fades, since subtracting it later would lift the silent ends, and Normalize comes
 * last to set the final peak.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>Big noisy events: an explosion and a splash into water.</summary>
internal static class BlastSounds
{
    /// <summary>A deep boom under a roar whose brightness falls away, with crackles in the first second.</summary>
    public static AudioClip Explosion(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(2.8f)];
        var roar = new Biquad();
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            // Retunes about every 1.5 ms to save work. Index 0 must be included, because the new
            // filter passes nothing until it is tuned.
            if (i % 64 == 0)
            {
                // The cutoff starts at 3380 Hz, is near 1357 Hz after 0.25 s and settles towards
                // 180 Hz.
                roar.SetLowPass(Dsp.SampleRate, 180f + (3200f * MathF.Exp(-t / 0.25f)), 0.9f);
            }
            // Phase is summed in cycles because the pitch moves, from 83 Hz down towards 28 Hz;
            // multiplying the current pitch by t would bend it wrongly.
            phase += (28f + (55f * MathF.Exp(-t / 0.15f))) / Dsp.SampleRate;
            var attack = MathF.Min(1f, t / 0.004f);
            var boom = Waves.Sine(phase) * MathF.Exp(-t / 0.6f) * 1.2f;
            var rumble = roar.Process(rng.Noise()) * MathF.Exp(-t / 0.7f) * 2.2f;
            buffer[i] = (boom + rumble) * attack;
        }
        AddCrackles(buffer, rng);
        Dsp.Saturate(buffer, 2f);
        Dsp.RemoveDc(buffer);
        Dsp.FadeEdges(buffer, 0.0005f, 0.4f);
        Dsp.Normalize(buffer, 0.92f);
        return Dsp.Mono(name, buffer);
    }

    /// <summary>A plop, a spray of water that fades, and droplets falling back as small rising blips.</summary>
    public static AudioClip Splash(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(1.6f)];
        var spray = new Biquad();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            if (i % 64 == 0)
            {
                // The centre climbs from 900 Hz to 3500 Hz over the first 0.12 s, then holds.
                spray.SetBandPass(Dsp.SampleRate, 900f + (2600f * MathF.Min(1f, t / 0.12f)), 0.8f);
            }
            var envelope = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.3f);
            buffer[i] = spray.Process(rng.Noise()) * envelope * 1.4f;
        }
        AddBlip(buffer, 0f, 180f, 520f, 0.06f, 0.9f);
        for (var d = 0; d < 28; d++)
        {
            var at = rng.Range(0.08f, 1.3f);
            var low = rng.Range(700f, 1400f);
            // Later drops are quieter: the last factor falls from 1.32 at 0.08 s to 0.1 at 1.3 s.
            // The latest drop ends by about 1.34 s, before the closing fade begins at 1.4 s.
            AddBlip(buffer, at, low, low * rng.Range(1.4f, 2f), rng.Range(0.015f, 0.035f), rng.Range(0.1f, 0.35f) * (1.4f - at));
        }
        Dsp.RemoveDc(buffer);
        Dsp.FadeEdges(buffer, 0.001f, 0.2f);
        Dsp.Normalize(buffer, 0.85f);
        return Dsp.Mono(name, buffer);
    }

    private static void AddCrackles(float[] buffer, SynthRandom rng)
    {
        var highPass = Biquad.HighPass(Dsp.SampleRate, 1500f);
        for (var c = 0; c < 60; c++)
        {
            // Most crackles come early and the later ones are rarer and quieter.
            var at = 1.2f * rng.NextFloat() * rng.NextFloat();
            var start = Dsp.Frames(at);
            var gain = rng.Range(0.1f, 0.5f) * (1.2f - at);
            var length = Dsp.Frames(rng.Range(0.002f, 0.01f));
            for (var j = 0; j < length; j++)
            {
                // Each burst starts at full level and falls linearly to nothing, while the
                // filter's state carries on from one burst to the next.
                Dsp.AddClipped(buffer, start + j, highPass.Process(rng.Noise()) * gain * (1f - ((float)j / length)));
            }
        }
    }

    /// <summary>A short sine whose pitch glides up, the sound of a bubble or a drop.</summary>
    private static void AddBlip(float[] buffer, float at, float fromHz, float toHz, float seconds, float gain)
    {
        var start = Dsp.Frames(at);
        var frames = Dsp.Frames(seconds);
        var phase = 0.0;
        for (var j = 0; j < frames; j++)
        {
            var p = (float)j / frames;
            phase += (fromHz + ((toHz - fromHz) * p)) / Dsp.SampleRate;
            // The half-sine window starts at zero, peaks midway and returns close to zero, so a
            // blip adds no click wherever it lands.
            Dsp.AddClipped(buffer, start + j, Waves.Sine(phase) * MathF.Sin(MathF.PI * p) * gain);
        }
    }
}
