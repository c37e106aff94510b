namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// The bike's engine loops: a train of exhaust pops (each a few damped resonances and a puff of noise), a hum at
/// the firing rate and a mechanical rattle. Every part repeats a whole number of engine cycles in the loop and
/// pop tails are folded back to the start, so the loop plays round without a seam. The game sets the pitch
/// from the revs, so these are three timbres rather than three speeds.
/// </summary>
internal static class EngineSounds
{
    /// <param name="CycleHz">Engine cycles per second; two pops per cycle.</param>
    /// <param name="Cycles">Cycles in the loop; the loop lasts Cycles / CycleHz seconds.</param>
    /// <param name="SecondPop">Where the second pop falls in the cycle (0.5 = even firing; else a lumpy beat).</param>
    /// <param name="Resonances">Exhaust resonances in Hz; pops ring at these.</param>
    /// <param name="Decay">Ring time of the lowest resonance in seconds; higher ones ring shorter.</param>
    /// <param name="Roughness">Random spread of pop strength and timing (0 = a machine, 0.3 = a rough idle).</param>
    /// <param name="Hiss">Share of noise in each pop and in the rattle.</param>
    /// <param name="Brightness">Cut-off of the final low-pass in Hz.</param>
    /// <param name="Drive">Saturation: more gives a harder, strained note.</param>
    internal readonly record struct EngineTone(
        float CycleHz,
        int Cycles,
        float SecondPop,
        float[] Resonances,
        float Decay,
        float Roughness,
        float Hiss,
        float Brightness,
        float Drive);

    public static readonly EngineTone Idle = new(14f, 14, 0.42f, [68f, 170f, 410f], 0.016f, 0.28f, 0.25f, 1300f, 1.4f);
    public static readonly EngineTone Gear = new(30f, 30, 0.45f, [92f, 230f, 560f], 0.011f, 0.14f, 0.3f, 2200f, 1.8f);
    public static readonly EngineTone Accel = new(45f, 45, 0.47f, [118f, 300f, 820f], 0.009f, 0.1f, 0.4f, 3200f, 2.6f);

    public static AudioClip Build(string name, EngineTone tone, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var cycleFrames = (int)MathF.Round(Dsp.SampleRate / tone.CycleHz);
        var buffer = new float[cycleFrames * tone.Cycles];

        // The first pop sits a quarter cycle in, so the seam falls in a quiet tail rather than on an attack.
        float[] popOffsets = [0.25f, 0.25f + tone.SecondPop];
        for (var cycle = 0; cycle < tone.Cycles; cycle++)
        {
            foreach (var offset in popOffsets)
            {
                var jitter = rng.Range(-1f, 1f) * tone.Roughness * 0.04f;
                var start = (int)((cycle + offset + jitter) * cycleFrames);
                var strength = 1f + (rng.Range(-1f, 1f) * tone.Roughness);
                AddPop(buffer, start, strength, tone, rng);
            }
        }
        AddHum(buffer, cycleFrames, tone);
        AddRattle(buffer, cycleFrames, tone, rng);

        Dsp.Saturate(buffer, tone.Drive);
        Dsp.RemoveDc(buffer);
        var lowPass = Biquad.LowPass(Dsp.SampleRate, tone.Brightness);
        Dsp.FilterLoop(buffer, ref lowPass);
        Dsp.Normalize(buffer, 0.8f);
        return Dsp.Mono(name, buffer);
    }

    private static void AddPop(float[] buffer, int start, float strength, EngineTone tone, SynthRandom rng)
    {
        var length = Dsp.Frames(tone.Decay * 5f);
        var count = tone.Resonances.Length;
        Span<float> freqs = stackalloc float[count];
        Span<float> rates = stackalloc float[count];
        for (var r = 0; r < count; r++)
        {
            freqs[r] = tone.Resonances[r] * (1f + (rng.Range(-1f, 1f) * 0.03f));
            rates[r] = 1f / (tone.Decay / (1f + r) * Dsp.SampleRate);
        }
        var noiseRate = 1f / (0.003f * Dsp.SampleRate);
        for (var j = 0; j < length; j++)
        {
            var t = (double)j / Dsp.SampleRate;
            var v = 0f;
            for (var r = 0; r < count; r++)
            {
                v += MathF.Exp(-j * rates[r]) * Waves.Sine(freqs[r] * t) / (1f + r);
            }
            v += rng.Noise() * tone.Hiss * MathF.Exp(-j * noiseRate);
            Dsp.AddWrapped(buffer, start + j, v * strength);
        }
    }

    /// <summary>A low hum at the pop rate gives the note its body; two per cycle keeps it whole in the loop.</summary>
    private static void AddHum(float[] buffer, int cycleFrames, EngineTone tone)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            var phase = 2.0 * i / cycleFrames;
            buffer[i] += 0.25f * Waves.Sine(phase) + (0.08f * Waves.Sine(phase * 0.5 + 0.1) * tone.Roughness);
        }
    }

    /// <summary>Valve-train rattle: band-passed noise that swells once per cycle.</summary>
    private static void AddRattle(float[] buffer, int cycleFrames, EngineTone tone, SynthRandom rng)
    {
        var rattle = new float[buffer.Length];
        for (var i = 0; i < rattle.Length; i++)
        {
            rattle[i] = rng.Noise();
        }
        var band = Biquad.BandPass(Dsp.SampleRate, 2400f, 0.8f);
        Dsp.FilterLoop(rattle, ref band);
        for (var i = 0; i < buffer.Length; i++)
        {
            var swell = 0.6f + (0.4f * Waves.Sine((double)i / cycleFrames));
            buffer[i] += rattle[i] * swell * tone.Hiss * 0.5f;
        }
    }
}
