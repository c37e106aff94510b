/*
 * Builds short mono effects by summing notes into a float buffer of fixed length. The Add helpers
 * take start times in seconds, mix on top of what is there and stop at the buffer's end, so voices
 * can be layered in any order. The chime and jingle then pass through Finish for edge fades and
 * level, while the click fills its buffer directly and does its own finishing.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>The game's signals: the checkpoint chime, the win jingle and the interface click.</summary>
internal static class SignalSounds
{
    /// <summary>Two bell strikes a fifth apart, the second a tenth of a second later.</summary>
    public static AudioClip Checkpoint(string name)
    {
        var buffer = new float[Dsp.Frames(1.3f)];
        AddBell(buffer, 0f, Dsp.MidiToHz(84f), 0.8f, 0.55f);
        AddBell(buffer, 0.1f, Dsp.MidiToHz(91f), 1f, 0.7f);
        return Finish(name, buffer, 0.8f);
    }

    /// <summary>A rising major arpeggio into a held chord with a bass note and a sparkle on top.</summary>
    public static AudioClip Win(string name)
    {
        var buffer = new float[Dsp.Frames(2.6f)];
        const float Beat = 0.12f;
        float[] run = [72f, 76f, 79f, 84f];
        for (var n = 0; n < run.Length; n++)
        {
            AddLead(buffer, n * Beat, Dsp.MidiToHz(run[n]), Beat * 0.95f, 0.6f);
        }
        // Slot 4 stays silent, so the run pauses before this pick-up note leads into the chord at
        // slot 6, 0.72 s in.
        AddLead(buffer, 5 * Beat, Dsp.MidiToHz(79f), Beat * 0.95f, 0.6f);
        AddLead(buffer, 6 * Beat, Dsp.MidiToHz(84f), 1.3f, 0.7f);
        foreach (var note in (float[])[60f, 64f, 67f])
        {
            AddPad(buffer, 6 * Beat, Dsp.MidiToHz(note), 1.5f, 0.22f);
        }
        AddPad(buffer, 0f, Dsp.MidiToHz(48f), 0.6f, 0.35f);
        AddPad(buffer, 6 * Beat, Dsp.MidiToHz(48f), 1.5f, 0.4f);
        float[] sparkle = [96f, 100f, 103f, 108f];
        for (var n = 0; n < sparkle.Length; n++)
        {
            // The sparkle enters 0.1 s after the chord, with strikes 70 ms apart from 0.82 s to
            // 1.03 s.
            AddBell(buffer, (6 * Beat) + 0.1f + (n * 0.07f), Dsp.MidiToHz(sparkle[n]), 0.12f, 0.4f);
        }
        return Finish(name, buffer, 0.85f);
    }

    /// <summary>A dry tick of about 40 ms: a short high tone and a click of noise.</summary>
    public static AudioClip Click(string name, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var buffer = new float[Dsp.Frames(0.04f)];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Dsp.SampleRate;
            var ft = (float)t;
            buffer[i] = (Waves.Sine(1500.0 * t) * MathF.Exp(-ft / 0.004f))
                + (0.5f * Waves.Sine(3800.0 * t) * MathF.Exp(-ft / 0.0015f))
                + (0.3f * rng.Noise() * MathF.Exp(-ft / 0.0008f));
        }
        // The closing fade is 5 ms because the one in Finish, at 50 ms, would outlast this 40 ms
        // clip.
        Dsp.FadeEdges(buffer, 0.0002f, 0.005f);
        Dsp.Normalize(buffer, 0.7f);
        return Dsp.Mono(name, buffer);
    }

    /// <summary>A struck bell: a few partials, the upper ones dying sooner.</summary>
    internal static void AddBell(float[] buffer, float at, float hz, float gain, float decay)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 3f, 4.2f];
        ReadOnlySpan<float> levels = [1f, 0.35f, 0.15f, 0.08f];
        var start = Dsp.Frames(at);
        // Five decay times bring the lowest partial under 1%, so stopping there is inaudible. A
        // strike starting at or past the buffer's end gets a count of zero or less and adds
        // nothing.
        var frames = Math.Min(buffer.Length - start, Dsp.Frames(decay * 5f));
        for (var j = 0; j < frames; j++)
        {
            var t = (double)j / Dsp.SampleRate;
            var attack = MathF.Min(1f, j / (0.002f * Dsp.SampleRate));
            var v = 0f;
            for (var p = 0; p < ratios.Length; p++)
            {
                // Partial p fades 1 + p times as fast: with decay 0.6 the lowest has a time
                // constant of 0.6 s, the fourth 0.15 s.
                v += Waves.Sine(hz * ratios[p] * t) * levels[p] * MathF.Exp((float)(-t * (1f + p) / decay));
            }
            buffer[start + j] += v * attack * gain;
        }
    }

    private static void AddLead(float[] buffer, float at, float hz, float seconds, float gain)
    {
        var start = Dsp.Frames(at);
        var frames = Math.Min(buffer.Length - start, Dsp.Frames(seconds + 0.08f));
        var hold = Dsp.Frames(seconds);
        for (var j = 0; j < frames; j++)
        {
            var t = (float)j / Dsp.SampleRate;
            // Vibrato waits 0.25 s, so the quick run notes, under 0.2 s with their tails, stay
            // steady and only the long final note wavers.
            var vibrato = t > 0.25f ? 1f + (0.006f * Waves.Sine(5.5 * t)) : 1f;
            // The level slides from 1 to 0.7 over the held part, and the tail starts from that
            // same 0.7, so the two join without a click.
            var envelope = MathF.Min(1f, j / (0.005f * Dsp.SampleRate)) * (j < hold ? 1f - (0.3f * t / seconds) : 0.7f * MathF.Exp(-(j - hold) / (0.02f * Dsp.SampleRate)));
            buffer[start + j] += Waves.SoftSquare(hz * vibrato * t) * envelope * gain;
        }
    }

    private static void AddPad(float[] buffer, float at, float hz, float seconds, float gain)
    {
        var start = Dsp.Frames(at);
        var frames = Math.Min(buffer.Length - start, Dsp.Frames(seconds));
        for (var j = 0; j < frames; j++)
        {
            // Progress is measured over the frames that fit, so the envelope still closes near
            // zero when the buffer cuts the note short.
            var p = (float)j / frames;
            var t = (double)j / Dsp.SampleRate;
            var envelope = MathF.Min(1f, p / 0.05f) * (1f - p) * (1f - p);
            buffer[start + j] += (Waves.Triangle(hz * t) + (0.5f * Waves.Triangle(hz * 1.003 * t))) * envelope * gain;
        }
    }

    /// <summary>
    /// Normalizing comes last, so the peak holds for the clip as faded, however many notes were
    /// summed.
    /// </summary>
    private static AudioClip Finish(string name, float[] buffer, float peak)
    {
        Dsp.FadeEdges(buffer, 0.001f, 0.05f);
        Dsp.Normalize(buffer, peak);
        return Dsp.Mono(name, buffer);
    }
}
