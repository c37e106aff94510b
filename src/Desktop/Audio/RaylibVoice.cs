/*
 * Plays one clip at a time on the sound device, as a sound alias when played once or as a music
 * stream when looped, and holds at most one of the two. Play starts the timeline first and then
 * the device, so a clip the device refuses still runs its time in silence. Update has to be called
 * each frame: it feeds the stream, advances the timeline and stops the device when the timeline
 * ends. Volume and pitch are kept here and applied again at each start, because no handle may
 * exist yet when they are set.
 */
using Raylib_cs;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// One voice on the device. The position and the playing state follow the engine's timeline model, as raylib
/// does not report a sound's position; the device plays at the same rate. A looping voice plays a music stream,
/// which can seek; a one-shot cannot seek on the device: it always sounds from its start, though
/// <see cref="Time"/> moves.
/// </summary>
internal sealed class RaylibVoice(RaylibAudioBackend owner) : IAudioVoice
{
    private readonly VoiceTimeline _timeline = new();
    private AudioClip? _clip;
    private Sound? _alias;
    private Music? _music;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // The same clip keeps its alias or stream, so the next Play reuses it instead of
            // loading again.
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
            if (_music is { } music)
            {
                // Music is a struct and the pattern gives a copy, so the changed flag has to be
                // written back to the field.
                music.Looping = value;
                _music = music;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ApplySettings();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            ApplySettings();
        }
    }

    public float Time
    {
        get => _timeline.Time;
        set
        {
            _timeline.Seek(value, _clip?.Length ?? 0f);
            // A stopped stream is left alone, since Play sets its position. The stream gets the
            // timeline's time after the seek, not the raw value, so both agree.
            if (_music is { } music && _timeline.State != VoiceState.Stopped)
            {
                Raylib.SeekMusicStream(music, _timeline.Time);
            }
        }
    }

    public bool IsPlaying => _timeline.State == VoiceState.Playing;

    public bool IsPaused => _timeline.State == VoiceState.Paused;

    public void Play(float fromSeconds = 0f)
    {
        if (_clip is null)
        {
            return;
        }
        // Must come before PlayMusic, which reads the timeline's time to place the stream.
        _timeline.Start(fromSeconds, _clip.Length);
        if (_loop)
        {
            PlayMusic(_clip);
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
        if (_music is { } music)
        {
            Raylib.PauseMusicStream(music);
        }
    }

    public void Resume()
    {
        _timeline.Resume();
        if (_alias is { } alias)
        {
            Raylib.ResumeSound(alias);
        }
        if (_music is { } music)
        {
            Raylib.ResumeMusicStream(music);
        }
    }

    public void Stop()
    {
        _timeline.Stop();
        if (_alias is { } alias)
        {
            Raylib.StopSound(alias);
        }
        if (_music is { } music)
        {
            Raylib.StopMusicStream(music);
        }
    }

    public void Update(float deltaSeconds)
    {
        if (_clip is null || _timeline.State != VoiceState.Playing)
        {
            return;
        }
        if (_music is { } music)
        {
            Raylib.UpdateMusicStream(music);
        }
        // The timeline, not the device, decides when a clip ends; the Stop below then silences
        // whichever handle is held.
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

    /// <summary>
    /// Leaves the owner's list, which is why the owner walks a copy of it when disposing.
    /// </summary>
    public void Dispose()
    {
        ReleaseDeviceVoice();
        _clip = null;
        owner.Remove(this);
    }

    private void PlaySound(AudioClip clip)
    {
        if (_music is not null)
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

    private void PlayMusic(AudioClip clip)
    {
        if (_alias is not null)
        {
            ReleaseDeviceVoice();
        }
        // Each voice owns its stream and reuses it between plays. After a refusal the field stays
        // null, so the next looped Play asks the owner again.
        _music ??= owner.MusicOf(clip);
        if (_music is not { } music)
        {
            return;
        }
        ApplySettings();
        Raylib.PlayMusicStream(music);
        if (_timeline.Time > 0f)
        {
            Raylib.SeekMusicStream(music, _timeline.Time);
        }
    }

    private void ApplySettings()
    {
        if (_alias is { } alias)
        {
            Raylib.SetSoundVolume(alias, _volume);
            Raylib.SetSoundPitch(alias, _pitch);
        }
        if (_music is { } music)
        {
            Raylib.SetMusicVolume(music, _volume);
            Raylib.SetMusicPitch(music, _pitch);
        }
    }

    /// <summary>
    /// The alias shares the owner's sample data and the stream reads the owner's WAV memory, so
    /// both must be unloaded before the owner frees those.
    /// </summary>
    private void ReleaseDeviceVoice()
    {
        if (_alias is { } alias)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
            _alias = null;
        }
        if (_music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            _music = null;
        }
    }
}
