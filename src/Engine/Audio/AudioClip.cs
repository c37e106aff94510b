namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// A PCM sound held in memory: interleaved float samples in [-1, 1], mono or stereo.
/// Backends that want 16-bit integers convert with <see cref="ToPcm16"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Frames per second (Hz).</summary>
    public int SampleRate { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples; read-only so a clip shared by many sources cannot be changed under them.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Makes a clip from interleaved float samples; the array is copied.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        Validate(samples.Length, channels, sampleRate);
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Makes a clip from interleaved signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        Validate(samples.Length, channels, sampleRate);
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            floats[i] = samples[i] / 32768f;
        }
        return new AudioClip(name, floats, channels, sampleRate);
    }

    /// <summary>Takes ownership of an array the synthesiser has just filled, without copying.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels, int sampleRate)
    {
        Validate(samples.Length, channels, sampleRate);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>The samples as signed 16-bit integers, clamped to [-1, 1] first.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(_samples[i], -1f, 1f) * 32767f);
        }
        return pcm;
    }

    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";

    private static void Validate(int sampleCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        }
        if (sampleCount == 0 || sampleCount % channels != 0)
        {
            throw new ArgumentException($"A clip needs at least one whole frame; got {sampleCount} samples for {channels} channels.");
        }
    }
}
