using Raylib_cs;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// One voice on the device. The position and the playing state follow the engine's timeline model, as raylib
/// does not report a sound's position; the device plays at the same rate. A looping voice plays a stream the
/// audio thread fills itself (see <see cref="CallbackStream"/>), which can seek and whose volume and pitch cost
/// the game thread no device call; a one-shot cannot seek on the device: it always sounds from its start,
/// though <see cref="Time"/> moves. Settings that do not change are not sent to the device again.
/// </summary>
internal sealed class RaylibVoice(RaylibAudioBackend owner) : IAudioVoice
{
    private readonly VoiceTimeline _timeline = new();
    private AudioClip? _clip;
    private Sound? _alias;
    private CallbackStream? _stream;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                Stop();
                return;
            }
            ReleaseDeviceVoice();
            _clip = value;
            _timeline.Stop();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _stream?.Cursor.Loop = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            if (_volume != value)
            {
                _volume = value;
                ApplySettings();
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            if (_pitch != value)
            {
                _pitch = value;
                ApplySettings();
            }
        }
    }

    public float Time
    {
        get => _timeline.Time;
        set
        {
            _timeline.Seek(value, _clip?.Length ?? 0f);
            if (_timeline.State != VoiceState.Stopped)
            {
                _stream?.Cursor.Seek(_timeline.Time);
            }
        }
    }

    /// <summary>Frames the device has pulled from this voice's stream (0 for a one-shot).</summary>
    internal long DeviceFramesRead => _stream?.Cursor.FramesRead ?? 0;

    public bool IsPlaying => _timeline.State == VoiceState.Playing;

    public bool IsPaused => _timeline.State == VoiceState.Paused;

    public void Play(float fromSeconds = 0f)
    {
        if (_clip is null)
        {
            return;
        }
        _timeline.Start(fromSeconds, _clip.Length);
        if (_loop)
        {
            PlayStream(_clip);
        }
        else
        {
            PlaySound(_clip);
        }
    }

    public void Pause()
    {
        _timeline.Pause();
        if (_alias is { } alias)
        {
            Raylib.PauseSound(alias);
        }
        _stream?.Pause();
    }

    public void Resume()
    {
        _timeline.Resume();
        if (_alias is { } alias)
        {
            Raylib.ResumeSound(alias);
        }
        _stream?.Resume();
    }

    public void Stop()
    {
        _timeline.Stop();
        if (_alias is { } alias)
        {
            Raylib.StopSound(alias);
        }
        _stream?.Stop();
    }

    public void Update(float deltaSeconds)
    {
        if (_clip is null || _timeline.State != VoiceState.Playing)
        {
            return;
        }
        var ended = _timeline.Advance(deltaSeconds, _pitch, _clip.Length, _loop);
        if (ended)
        {
            Stop();
        }
        else if (_loop && _alias is { } alias && !Raylib.IsSoundPlaying(alias))
        {
            // Looping was switched on while this voice played once: go round by starting it again.
            Raylib.PlaySound(alias);
        }
    }

    public void Dispose()
    {
        ReleaseDeviceVoice();
        _clip = null;
        owner.Remove(this);
    }

    private void PlaySound(AudioClip clip)
    {
        if (_stream is not null)
        {
            ReleaseDeviceVoice();
        }
        if (_alias is null)
        {
            // Never alias a sound the device refused: raylib would crash the process.
            if (owner.SoundOf(clip) is not { } sound)
            {
                return;
            }
            _alias = Raylib.LoadSoundAlias(sound);
        }
        ApplySettings();
        Raylib.PlaySound(_alias.Value);
    }

    private void PlayStream(AudioClip clip)
    {
        if (_alias is not null)
        {
            ReleaseDeviceVoice();
        }
        _stream ??= CallbackStream.Open(clip);
        if (_stream is null)
        {
            return;
        }
        ApplySettings();
        _stream.Cursor.Loop = true;
        _stream.Play(_timeline.Time);
    }

    private void ApplySettings()
    {
        if (_alias is { } alias)
        {
            Raylib.SetSoundVolume(alias, _volume);
            Raylib.SetSoundPitch(alias, _pitch);
        }
        if (_stream is { } stream)
        {
            stream.Cursor.Volume = _volume;
            stream.Cursor.Pitch = _pitch;
        }
    }

    private void ReleaseDeviceVoice()
    {
        if (_alias is { } alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
            _alias = null;
        }
        _stream?.Dispose();
        _stream = null;
    }
}
