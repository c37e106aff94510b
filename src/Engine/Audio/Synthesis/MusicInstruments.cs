/*
 * Synthesises single notes and drum hits frame by frame and mixes them into a shared LoopTrack.
 * Each method adds to what the track already holds, so notes may overlap, and pitched voices ring
 * on past their given length, with LoopTrack folding any overrun back to the start. Phases are
 * counted in cycles, not radians. Filters, decays and delay lines are made per call, so the only
 * state carried between notes is the position of the SynthRandom passed in.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>The voices of the music loops. Each writes one note into a track; times are in frames.</summary>
internal static class MusicInstruments
{
    /// <summary>A round bass: a few harmonics with a plucked start settling to a hold, and a short release.</summary>
    public static void Bass(LoopTrack track, int start, int length, float hz, float gain)
    {
        var release = Dsp.Frames(0.04f);
        var pluck = new Decay(0.08f);
        for (var j = 0; j < length + release; j++)
        {
            var t = (double)j / Dsp.SampleRate;
            var envelope = Attack(j, 0.004f) * (0.65f + (0.35f * pluck.Next())) * Release(j, length, release);
            var v = Waves.Sine(hz * t) + (0.45f * Waves.Sine(2 * hz * t)) + (0.2f * Waves.Sine(3 * hz * t)) + (0.08f * Waves.Sine(4 * hz * t));
            track.Add(start + j, v * envelope * gain, Pan.Centre);
        }
    }

    /// <summary>A plucked string (Karplus–Strong): a burst of noise ringing in a delay line that loses its highs.</summary>
    public static void Pluck(LoopTrack track, int start, int length, float hz, float gain, float pan, SynthRandom rng)
    {
        var panGains = Pan.At(pan);
        // The delay line holds one wave period, so pitch snaps to a whole number of frames; the
        // floor of 2 keeps the line from being empty for very high notes.
        var period = Math.Max(2, (int)MathF.Round(Dsp.SampleRate / hz));
        var line = new float[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.Noise();
        }
        var release = Dsp.Frames(0.08f);
        var previous = 0f;
        for (var j = 0; j < length + release; j++)
        {
            var k = j % period;
            var current = line[k];
            // Averaging neighbours dulls the highs on each trip round the line, and 0.497 instead
            // of 0.5 makes low tones die away too. The value read must be kept in previous, as
            // this write replaces it.
            line[k] = 0.497f * (current + previous);
            previous = current;
            track.Add(start + j, current * Attack(j, 0.001f) * Release(j, length, release) * gain, panGains);
        }
    }

    /// <summary>A soft chord voice: two slightly detuned triangles with a slow swell, spread across the stereo field.</summary>
    public static void Pad(LoopTrack track, int start, int length, float hz, float gain, float pan)
    {
        var release = Dsp.Frames(0.3f);
        for (var j = 0; j < length + release; j++)
        {
            var t = (double)j / Dsp.SampleRate;
            var envelope = Attack(j, 0.12f) * Release(j, length, release);
            var a = Waves.Triangle(hz * 0.998 * t) * envelope * gain;
            var b = Waves.Triangle(hz * 1.002 * t) * envelope * gain;
            // Voice a leans left and b right, with 0.3 of each crossing over. At pan 0.5, a enters
            // the left at 0.45 and b the right at 0.75, so the note shifts right but stays wide.
            track.AddStereo(start + j, (a * (0.6f - (0.3f * pan))) + (b * 0.3f), (b * (0.6f + (0.3f * pan))) + (a * 0.3f));
        }
    }

    /// <summary>A hollow square lead with a little vibrato once the note has settled.</summary>
    public static void SquareLead(LoopTrack track, int start, int length, float hz, float gain, float pan)
    {
        var panGains = Pan.At(pan);
        var release = Dsp.Frames(0.05f);
        var phase = 0.0;
        var accent = new Decay(0.1f);
        for (var j = 0; j < length + release; j++)
        {
            var t = (float)j / Dsp.SampleRate;
            var vibrato = 1f + (0.005f * MathF.Min(1f, t / 0.3f) * Waves.Sine(5.5 * t));
            // The frequency wavers, so phase is summed frame by frame; multiplying it by t instead
            // would make the pitch swing grow as the note goes on.
            phase += hz * vibrato / Dsp.SampleRate;
            var envelope = Attack(j, 0.006f) * (0.75f + (0.25f * accent.Next())) * Release(j, length, release);
            track.Add(start + j, Waves.SoftSquare(phase) * envelope * gain, panGains);
        }
    }

    /// <summary>A glassy bell from frequency modulation whose brightness fades as the note rings.</summary>
    public static void Bell(LoopTrack track, int start, int length, float hz, float gain, float pan)
    {
        var panGains = Pan.At(pan);
        var ring = length + Dsp.Frames(0.9f);
        var brightness = new Decay(0.25f);
        var level = new Decay(0.6f);
        for (var j = 0; j < ring; j++)
        {
            var t = (double)j / Dsp.SampleRate;
            var index = 2.2f * brightness.Next();
            // Dividing by 2π turns a depth in radians into cycles, the unit Sine takes; the
            // starting 2.2 comes to about 0.35 of a cycle.
            var modulator = Waves.Sine(hz * 3.5 * t) * index / (2f * MathF.PI);
            var envelope = Attack(j, 0.003f) * level.Next();
            track.Add(start + j, Waves.Sine((hz * t) + modulator) * envelope * gain, panGains);
        }
    }

    /// <summary>
    /// A thump whose pitch drops from 155 Hz at the first frame to about 85 Hz after 30 ms, heading
    /// for 45 Hz.
    /// </summary>
    public static void Kick(LoopTrack track, int start, float gain)
    {
        var length = Dsp.Frames(0.3f);
        var phase = 0.0;
        for (var j = 0; j < length; j++)
        {
            var t = (float)j / Dsp.SampleRate;
            phase += (45f + (110f * MathF.Exp(-t / 0.03f))) / Dsp.SampleRate;
            track.Add(start + j, Waves.Sine(phase) * MathF.Exp(-t / 0.12f) * Attack(j, 0.001f) * gain, Pan.Centre);
        }
    }

    /// <summary>
    /// A short 190 Hz tone under filtered noise that outlasts it. Each frame takes one random draw,
    /// so a hit moves the generator on by its whole length.
    /// </summary>
    public static void Snare(LoopTrack track, int start, float gain, SynthRandom rng)
    {
        var length = Dsp.Frames(0.22f);
        var band = Biquad.BandPass(Dsp.SampleRate, 1900f, 0.7f);
        for (var j = 0; j < length; j++)
        {
            var t = (float)j / Dsp.SampleRate;
            var body = Waves.Sine(190.0 * t) * MathF.Exp(-t / 0.04f) * 0.6f;
            var rattle = band.Process(rng.Noise()) * MathF.Exp(-t / 0.07f) * 1.4f;
            track.Add(start + j, (body + rattle) * Attack(j, 0.001f) * gain, Pan.Centre);
        }
    }

    /// <summary>
    /// High-passed noise with no attack ramp, so it starts at full level; by the 60 ms cut the
    /// envelope is down to about 2%.
    /// </summary>
    public static void Hat(LoopTrack track, int start, float gain, float pan, SynthRandom rng)
    {
        var panGains = Pan.At(pan);
        var length = Dsp.Frames(0.06f);
        var high = Biquad.HighPass(Dsp.SampleRate, 7000f);
        for (var j = 0; j < length; j++)
        {
            var t = (float)j / Dsp.SampleRate;
            track.Add(start + j, high.Process(rng.Noise()) * MathF.Exp(-t / 0.015f) * gain, panGains);
        }
    }

    private static float Attack(int frame, float seconds) => MathF.Min(1f, frame / (seconds * Dsp.SampleRate));

    /// <summary>
    /// Holds 1 up to length, then falls in a straight line to 0 over release frames: with length
    /// 100 and release 50, frame 125 gives 0.5.
    /// </summary>
    private static float Release(int frame, int length, int release) =>
        frame < length ? 1f : MathF.Max(0f, 1f - ((float)(frame - length) / release));
}
