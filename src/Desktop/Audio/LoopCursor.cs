using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// Reads a clip into the sound card's buffers on the audio thread: at a pitch (by linear interpolation), at a
/// volume, going round at the end when it loops and falling silent when it does not. The game thread only
/// writes the wanted volume, pitch, loop and seek here, so it never waits on the device; the audio thread picks
/// them up at its next buffer and ramps the volume across that buffer so a changing engine note does not click.
/// </summary>
internal sealed class LoopCursor(AudioClip clip)
{
    private const long NoSeek = -1;

    private readonly AudioClip _clip = clip;
    private readonly int _channels = clip.Channels;
    private readonly int _frames = clip.FrameCount;
    private volatile float _targetVolume;
    private volatile float _pitch = 1f;
    private volatile bool _loop = true;
    private long _seekFrameBits = NoSeek;

    // Owned by the audio thread.
    private double _position;
    private float _volume;
    private bool _ended;
    private long _framesRead;

    public int Channels => _channels;

    /// <summary>Frames the device has taken so far, silence included: shows the audio thread is pulling.</summary>
    public long FramesRead => Volatile.Read(ref _framesRead);

    public float Volume
    {
        get => _targetVolume;
        set => _targetVolume = value;
    }

    public float Pitch
    {
        get => _pitch;
        set => _pitch = value;
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Moves playback to <paramref name="seconds"/> into the clip at the next buffer, at the wanted volume at once.</summary>
    public void Seek(float seconds)
    {
        var frame = Math.Clamp(seconds * _clip.SampleRate, 0.0, _frames - 1);
        Interlocked.Exchange(ref _seekFrameBits, BitConverter.DoubleToInt64Bits(frame));
    }

    /// <summary>Fills interleaved samples, one frame per <see cref="AudioClip.Channels"/> values. Audio thread.</summary>
    public void Fill(Span<float> output)
    {
        var seek = Interlocked.Exchange(ref _seekFrameBits, NoSeek);
        var target = _targetVolume;
        if (seek != NoSeek)
        {
            _position = BitConverter.Int64BitsToDouble(seek);
            _volume = target;
            _ended = false;
        }

        var frameCount = output.Length / _channels;
        Volatile.Write(ref _framesRead, _framesRead + frameCount);
        if (_ended || frameCount == 0)
        {
            output.Clear();
            return;
        }

        var samples = _clip.Samples;
        var pitch = (double)_pitch;
        var loop = _loop;
        var volumeStep = (target - _volume) / frameCount;
        var volume = _volume;
        var position = _position;
        var frame = 0;
        for (; frame < frameCount; frame++)
        {
            if (position >= _frames)
            {
                if (!loop)
                {
                    _ended = true;
                    break;
                }
                position %= _frames;
            }

            var index = (int)position;
            var next = index + 1 < _frames ? index + 1 : loop ? 0 : index;
            var fraction = (float)(position - index);
            volume += volumeStep;
            for (var channel = 0; channel < _channels; channel++)
            {
                var a = samples[(index * _channels) + channel];
                var b = samples[(next * _channels) + channel];
                output[(frame * _channels) + channel] = (a + ((b - a) * fraction)) * volume;
            }
            position += pitch;
        }

        output[(frame * _channels)..].Clear();
        _position = position;
        _volume = target;
    }
}
