/*
 * Mixes a knock from layers that each add into one shared buffer, then masters it. Soft and hard
 * hits both get the thud and body noise, with different ranges, and only hard hits get the crack
 * and ring. The random draws vary pitch, decay and filtering, so different seeds give different
 * knocks of the same kind.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// Knocks of the bike and rider against the ground: a falling-pitch thud and a puff of dull noise for soft hits,
/// plus a sharp crack and a short metallic ring of the frame for hard ones.
/// </summary>
internal static class ImpactSounds
{
    // Partial ratios of a struck tube: inharmonic, so the ring sounds like metal rather than a note.
    private static readonly float[] FrameRatios = [1f, 2.32f, 4.25f, 6.63f];

    public static AudioClip Build(string name, bool hard, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(hard ? 0.8f : 0.5f)];
        AddThud(buffer, rng, hard);
        AddBodyNoise(buffer, rng, hard);
        if (hard)
        {
            AddCrack(buffer, rng);
            AddFrameRing(buffer, rng);
        }
        // Saturation acts on the summed layers, so they squash each other where they overlap.
        // Normalize runs last because the earlier steps change the peak.
        Dsp.Saturate(buffer, hard ? 1.6f : 1.2f);
        // The noise layers start at full level, so the 0.5 ms fade-in is what makes the clip begin
        // at zero.
        Dsp.FadeEdges(buffer, 0.0005f, 0.05f);
        Dsp.Normalize(buffer, hard ? 0.9f : 0.75f);
        return Dsp.Mono(name, buffer);
    }

    private static void AddThud(float[] buffer, SynthRandom rng, bool hard)
    {
        var startHz = rng.Range(hard ? 70f : 85f, hard ? 100f : 130f);
        var decay = (hard ? 0.11f : 0.08f) * rng.Range(0.85f, 1.15f);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            // Pitch drops from startHz towards half of it: a 100 Hz start is near 68 Hz after 0.03
            // s.
            var hz = startHz * (0.5f + (0.5f * MathF.Exp(-t / 0.03f)));
            phase += hz / Dsp.SampleRate;
            buffer[i] += Waves.Sine(phase) * MathF.Exp(-t / decay);
        }
    }

    private static void AddBodyNoise(float[] buffer, SynthRandom rng, bool hard)
    {
        var lowPass = Biquad.LowPass(Dsp.SampleRate, hard ? rng.Range(1200f, 1800f) : rng.Range(400f, 650f));
        var decay = hard ? 0.045f : 0.035f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            buffer[i] += lowPass.Process(rng.Noise()) * MathF.Exp(-t / decay) * (hard ? 1.1f : 0.9f);
        }
    }

    private static void AddCrack(float[] buffer, SynthRandom rng)
    {
        var highPass = Biquad.HighPass(Dsp.SampleRate, rng.Range(1800f, 2600f));
        // 0.05 s is 2205 frames, well inside the 0.8 s hard-hit buffer, so the loop indexes
        // without a bounds check. A longer crack or shorter buffer must keep that true.
        var length = Dsp.Frames(0.05f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Dsp.SampleRate;
            buffer[i] += highPass.Process(rng.Noise()) * MathF.Exp(-t / 0.006f) * 0.8f;
        }
    }

    private static void AddFrameRing(float[] buffer, SynthRandom rng)
    {
        var baseHz = rng.Range(300f, 520f);
        for (var p = 0; p < FrameRatios.Length; p++)
        {
            var hz = baseHz * FrameRatios[p];
            var decay = 0.28f / (1f + p);
            var gain = 0.22f / (1f + p);
            // Six time constants leave about 0.25% of the level, so stopping there is inaudible.
            // The first two partials would last 1.68 s and 0.84 s, and are cut to the buffer's
            // length.
            var length = Math.Min(buffer.Length, Dsp.Frames(decay * 6f));
            for (var i = 0; i < length; i++)
            {
                // Each partial keeps a fixed pitch, so phase can come straight from time, unlike
                // the gliding thud.
                var t = (double)i / Dsp.SampleRate;
                buffer[i] += Waves.Sine(hz * t) * MathF.Exp((float)(-t / decay)) * gain;
            }
        }
    }
}
