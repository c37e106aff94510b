/*
 * Synthesises shouts by giving FormantVoice curves for pitch, vowel and loudness, then rendering
 * them into a mono buffer. The curves are functions of p, the progress through the utterance from
 * 0 to 1. Each public method seeds one SynthRandom and uses it for both the choice of voice and
 * the noise, so adding or moving a draw changes all that follow. Claps and breath noise are mixed
 * over the voices before Finish cleans up and levels the clip.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>Human sounds: the rider's cries when he falls, his "woohoo", and the crowd's cheers.</summary>
internal static class VoiceSounds
{
    /// <summary>
    /// Each pair is a starting vowel and the vowel it glides into; Cheer picks one pair per voice.
    /// </summary>
    private static readonly Vowel[][] CheerWords =
    [
        [Vowel.E, Vowel.A],
        [Vowel.A, Vowel.E],
        [Vowel.U, Vowel.U],
        [Vowel.A, Vowel.A],
        [Vowel.O, Vowel.A],
    ];

    /// <summary>Three cries: a sharp "ah!", a falling "whoa" and a short "ow".</summary>
    public static AudioClip Cry(string name, int variant, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var basePitch = rng.Range(190f, 230f);
        // Variants 1 and 2 have their own voices and any other number gets the short third one.
        // The base pitch is drawn before the choice, so a seed gives the same one for all
        // variants.
        var (seconds, voice) = variant switch
        {
            1 => (0.55f, new FormantVoice
            {
                Pitch = p => basePitch * (1.6f + (0.25f * MathF.Exp(-p * 12f)) - (0.55f * p)),
                Vowel = p => Vowel.Lerp(Vowel.A, Vowel.O, p * p),
                Loudness = FormantVoice.Swell(0.05f, 0.35f),
                Breath = 0.18f,
                VibratoDepth = 0.025f,
            }),
            2 => (0.8f, new FormantVoice
            {
                Pitch = p => basePitch * (1.25f + (0.45f * MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.6f))) - (0.5f * p)),
                Vowel = p => p < 0.3f ? Vowel.Lerp(Vowel.U, Vowel.O, p / 0.3f) : Vowel.Lerp(Vowel.O, Vowel.A, (p - 0.3f) / 0.7f),
                Loudness = FormantVoice.Swell(0.12f, 0.3f),
                Breath = 0.14f,
            }),
            _ => (0.4f, new FormantVoice
            {
                Pitch = p => basePitch * (1.5f - (0.35f * p)),
                Vowel = p => Vowel.Lerp(Vowel.A, Vowel.U, MathF.Min(1f, p * 1.4f)),
                Loudness = FormantVoice.Swell(0.04f, 0.45f),
                Breath = 0.2f,
                VibratoDepth = 0.03f,
            }),
        };
        // The voice starts 10 ms in and the buffer runs 40 ms past its span, so the 20 ms closing
        // fade in Finish falls after the cry.
        var buffer = new float[Dsp.Frames(seconds + 0.05f)];
        voice.Render(buffer, Dsp.Frames(0.01f), seconds, 1f, rng);
        return Finish(name, buffer, 0.85f);
    }

    /// <summary>"Woo-hoo!": two rising "oo"s, the second breathier at its start and higher.</summary>
    public static AudioClip Woohoo(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var basePitch = rng.Range(200f, 230f);
        var buffer = new float[Dsp.Frames(0.95f)];
        new FormantVoice
        {
            Pitch = p => basePitch * (1.1f + (0.45f * p)),
            Vowel = p => Vowel.Lerp(Vowel.U, Vowel.O, 0.3f * p),
            Loudness = FormantVoice.Swell(0.2f, 0.25f),
            Breath = 0.1f,
        }.Render(buffer, Dsp.Frames(0.01f), 0.3f, 0.8f, rng);
        new FormantVoice
        {
            // Pitch climbs from 1.35 times the base to about 2.34 at two thirds of the way, then
            // eases to 2.2, well above the first "oo", which ends at 1.55.
            Pitch = p => basePitch * (1.35f + (1.1f * MathF.Sin(MathF.PI * 0.5f * MathF.Min(1f, p * 1.5f))) - (0.25f * p * p)),
            Vowel = p => Vowel.Lerp(Vowel.U, Vowel.O, 0.4f * p),
            Loudness = FormantVoice.Swell(0.12f, 0.3f),
            // The "h": mostly breath at first, voiced once the vowel opens.
            Breath = 0.15f,
        }.Render(buffer, Dsp.Frames(0.36f), 0.55f, 1f, rng);
        // This puff spans 0.33 s to 0.39 s, bridging the gap after the first "oo" ends at 0.31 s
        // and overlapping the start of the second at 0.36 s.
        AddBreath(buffer, Dsp.Frames(0.33f), 0.06f, 0.25f, rng);
        return Finish(name, buffer, 0.85f);
    }

    /// <summary>A crowd of about a dozen voices shouting at slightly different times, with clapping and a murmur.</summary>
    public static AudioClip Cheer(string name, bool female, ulong seed)
    {
        var rng = new SynthRandom(seed);
        const float Seconds = 2.2f;
        var buffer = new float[Dsp.Frames(Seconds)];
        const int Voices = 12;
        for (var v = 0; v < Voices; v++)
        {
            var basePitch = female ? rng.Range(210f, 300f) : rng.Range(105f, 160f);
            var word = rng.Pick(CheerWords);
            var rise = rng.Range(1.25f, 1.6f);
            var length = rng.Range(0.6f, 1.3f);
            // The latest start plus the longest shout is 1.65 s, so each voice finishes well
            // inside the 2.2 s buffer.
            var start = rng.Range(0f, 0.35f);
            new FormantVoice
            {
                // Pitch peaks at rise times the base near p = 0.38 and is back at the base by p =
                // 0.77. The captured values are declared inside the loop, so each voice keeps its
                // own.
                Pitch = p => basePitch * (1f + ((rise - 1f) * MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.3f)))),
                Vowel = p => Vowel.Lerp(word[0], word[1], MathF.Min(1f, p * 2f)),
                Loudness = FormantVoice.Swell(0.1f, 0.4f),
                Breath = rng.Range(0.1f, 0.25f),
                FormantScale = (female ? 1.17f : 1f) * rng.Range(0.95f, 1.05f),
                VibratoDepth = rng.Range(0.01f, 0.03f),
            }.Render(buffer, Dsp.Frames(start), length, rng.Range(0.5f, 1f), rng);
        }
        AddClaps(buffer, rng, 30, 1.8f);
        AddBreath(buffer, 0, Seconds, 0.05f, rng);
        // This 0.3 s fade lets the crowd die away; the much shorter one in Finish is applied on
        // top.
        Dsp.FadeEdges(buffer, 0.002f, 0.3f);
        return Finish(name, buffer, 0.85f);
    }

    /// <summary>
    /// Scatters 30 ms bursts of band-passed noise at random times. Each clap gets a filter with its
    /// own centre frequency, so they sound like different hands.
    /// </summary>
    private static void AddClaps(float[] buffer, SynthRandom rng, int count, float overSeconds)
    {
        var length = Dsp.Frames(0.03f);
        for (var c = 0; c < count; c++)
        {
            var start = Dsp.Frames(rng.Range(0.05f, overSeconds));
            var band = Biquad.BandPass(Dsp.SampleRate, rng.Range(1000f, 1800f), 1.2f);
            // Later claps are quieter: one starting halfway through the buffer has half its drawn
            // gain.
            var gain = rng.Range(0.3f, 0.7f) * (1f - ((float)start / buffer.Length));
            for (var j = 0; j < length; j++)
            {
                Dsp.AddClipped(buffer, start + j, band.Process(rng.Noise()) * MathF.Exp(-j / (0.006f * Dsp.SampleRate)) * gain);
            }
        }
    }

    /// <summary>Soft band-passed noise under a voice or a crowd, swelling and fading over its span.</summary>
    private static void AddBreath(float[] buffer, int start, float seconds, float gain, SynthRandom rng)
    {
        var frames = Dsp.Frames(seconds);
        var band = Biquad.BandPass(Dsp.SampleRate, 1500f, 0.7f);
        for (var j = 0; j < frames; j++)
        {
            var p = (float)j / frames;
            // The half sine is zero at the start and close to it at the end, so the noise enters
            // and leaves without a click.
            Dsp.AddClipped(buffer, start + j, band.Process(rng.Noise()) * MathF.Sin(MathF.PI * p) * gain);
        }
    }

    /// <summary>
    /// The order matters: removing the offset after the fades would lift the silent edges off zero,
    /// and fading after normalizing could lower the peak.
    /// </summary>
    private static AudioClip Finish(string name, float[] buffer, float peak)
    {
        Dsp.RemoveDc(buffer);
        Dsp.FadeEdges(buffer, 0.002f, 0.02f);
        Dsp.Normalize(buffer, peak);
        return Dsp.Mono(name, buffer);
    }
}
