namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>Whole-buffer helpers shared by the sound families.</summary>
internal static class Dsp
{
    public const int SampleRate = 44100;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Adds a value at an index, folding it back into the buffer so tails of a loop's last notes sound at its start.</summary>
    public static void AddWrapped(float[] buffer, int index, float value)
    {
        var i = index % buffer.Length;
        buffer[i < 0 ? i + buffer.Length : i] += value;
    }

    /// <summary>Adds a value if the index lies inside the buffer; one-shots simply end.</summary>
    public static void AddClipped(float[] buffer, int index, float value)
    {
        if ((uint)index < (uint)buffer.Length)
        {
            buffer[index] += value;
        }
    }

    /// <summary>
    /// Runs a stateful filter over a loop so it stays seamless: a first pass over the whole buffer brings the
    /// filter's state to what it would be after the loop's end, and the second pass writes the output.
    /// </summary>
    public static void FilterLoop(float[] buffer, ref Biquad filter)
    {
        foreach (var x in buffer)
        {
            filter.Process(x);
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }
    }

    public static void Filter(float[] buffer, ref Biquad filter)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i]);
        }
    }

    /// <summary>Gentle saturation that keeps small signals linear and rounds peaks off below 1.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
        }
    }

    /// <summary>Scales the buffer so its largest magnitude is <paramref name="peak"/>; a silent buffer is left alone.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var x in buffer)
        {
            max = MathF.Max(max, MathF.Abs(x));
        }
        if (max < 1e-9f)
        {
            return;
        }
        var gain = peak / max;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Removes any constant offset, which would otherwise click when a voice starts or stops.</summary>
    public static void RemoveDc(float[] buffer)
    {
        var mean = 0.0;
        foreach (var x in buffer)
        {
            mean += x;
        }
        var offset = (float)(mean / buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= offset;
        }
    }

    /// <summary>Short linear ramps at both ends of a one-shot, so it starts and ends on silence.</summary>
    public static void FadeEdges(float[] buffer, float fadeInSeconds, float fadeOutSeconds)
    {
        var fadeIn = Math.Min(Frames(fadeInSeconds), buffer.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            buffer[i] *= (float)i / fadeIn;
        }
        var fadeOut = Math.Min(Frames(fadeOutSeconds), buffer.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Interleaves two equal-length channels into one stereo buffer.</summary>
    public static float[] Interleave(float[] left, float[] right)
    {
        var stereo = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            stereo[2 * i] = left[i];
            stereo[(2 * i) + 1] = right[i];
        }
        return stereo;
    }

    public static AudioClip Mono(string name, float[] samples) => AudioClip.Wrap(name, samples, 1, SampleRate);
}
