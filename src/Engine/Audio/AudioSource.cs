using System.Numerics;

namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// Plays a clip from a game object: loop, volume, pitch, play/pause/stop, position in the clip. With
/// <see cref="PlayOnAwake"/> it starts by itself before its first update and again whenever it is re-enabled;
/// disabling or deactivating stops it, destroying releases it. The position is kept on real time (see
/// <see cref="AudioSystem"/>). Sounds are not placed in space yet: position only decides where the object is.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = [];
    private AudioSystem? _system;
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _ignoreListenerVolume;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_voice is not null)
            {
                _voice.Clip = value;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>0..1, before the master volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var volume = AudioValues.Clamp01(value, _volume, "Volume", Name);
            if (volume != _volume)
            {
                _volume = volume;
                ApplyVolume();
            }
        }
    }

    /// <summary>Playback speed, 0.01 to 3: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var pitch = AudioValues.ClampPitch(value, _pitch, "Pitch", Name);
            if (pitch == _pitch)
            {
                // A script sets its engine note every frame; an unchanged value costs nothing further.
                return;
            }
            _pitch = pitch;
            _voice?.Pitch = _pitch;
            foreach (var (voice, _) in _oneShots)
            {
                voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Starts playing by itself before the first update and on every re-enable. On by default.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Heard at its own volume whatever the master volume is; the music uses this.</summary>
    public bool IgnoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            ApplyVolume();
        }
    }

    /// <summary>Playing the clip and not paused (one-shots from <see cref="PlayOneShot"/> do not count).</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set
        {
            if (_clip is not null)
            {
                EnsureVoice().Time = value;
            }
        }
    }

    /// <summary>The volume the backend is given: own volume, mute and master volume together.</summary>
    public float HeardVolume => _mute ? 0f : _volume * System.ListenerGain(_ignoreListenerVolume);

    private AudioSystem System
    {
        get
        {
            if (_system is null)
            {
                _system = AudioSystem.Current;
                _system.Register(this);
            }
            return _system;
        }
    }

    /// <summary>Plays a clip once at a point in the world through a temporary object (see <see cref="AudioSystem.PlayClipAtPoint"/>).</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f) =>
        AudioSystem.Current.PlayClipAtPoint(clip, position, volume);

    /// <summary>Plays the clip from the start (restarting it if it was playing).</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"AudioSource '{Name}' has no clip to play");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource '{Name}' cannot play while disabled or inactive");
            return;
        }
        EnsureVoice().Play();
    }

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    /// <summary>Stops the clip and goes back to its start; one-shots stop too.</summary>
    public void Stop()
    {
        _voice?.Stop();
        foreach (var (voice, _) in _oneShots)
        {
            voice.Dispose();
        }
        _oneShots.Clear();
    }

    /// <summary>Plays another clip once over whatever this source is playing, at this source's pitch; scale 0..1.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        var voice = System.Backend.CreateVoice();
        var scale = AudioValues.Clamp01(volumeScale, 1f, "One-shot volume", Name);
        voice.Clip = clip;
        voice.Pitch = _pitch;
        voice.Volume = HeardVolume * scale;
        voice.Play();
        _oneShots.Add((voice, scale));
    }

    protected internal override void Awake() => _ = System;

    protected internal override void Start()
    {
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnEnable()
    {
        // The first enable happens before the object's builder has set the clip; Start plays then.
        if (Started && PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal override void OnDetached()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
        _system?.Unregister(this);
    }

    internal void ApplyVolume()
    {
        if (_voice is null && _oneShots.Count == 0)
        {
            return;
        }
        var heard = HeardVolume;
        _voice?.Volume = heard;
        foreach (var (voice, scale) in _oneShots)
        {
            voice.Volume = heard * scale;
        }
    }

    internal void ReleaseFinishedOneShots()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i].Voice;
            if (!voice.IsPlaying && !voice.IsPaused)
            {
                voice.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }

    private IAudioVoice EnsureVoice()
    {
        if (_voice is null)
        {
            _voice = System.Backend.CreateVoice();
            _voice.Clip = _clip;
            _voice.Loop = _loop;
            _voice.Pitch = _pitch;
            _voice.Volume = HeardVolume;
        }
        return _voice;
    }
}
