namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// A backend without a device: voices keep their playing state and position as if they were heard, so the game
/// behaves the same headless, in tests, and on a machine without a sound card.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<NullVoice> _voices = [];

    public bool IsAudible => false;

    /// <summary>Voices created and not yet disposed, oldest first; tests read what the engine asked of them.</summary>
    public IReadOnlyList<IAudioVoice> Voices => _voices;

    public IAudioVoice CreateVoice()
    {
        var voice = new NullVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var voice in _voices)
        {
            voice.Advance(deltaSeconds);
        }
    }

    public void Dispose() => _voices.Clear();

    private sealed class NullVoice(NullAudioBackend owner) : IAudioVoice
    {
        private readonly VoiceTimeline _timeline = new();
        private AudioClip? _clip;

        public AudioClip? Clip
        {
            get => _clip;
            set
            {
                _clip = value;
                _timeline.Stop();
            }
        }

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public float Time
        {
            get => _timeline.Time;
            set => _timeline.Seek(value, _clip?.Length ?? 0f);
        }

        public bool IsPlaying => _timeline.State == VoiceState.Playing;

        public bool IsPaused => _timeline.State == VoiceState.Paused;

        public void Play(float fromSeconds = 0f)
        {
            if (_clip is not null)
            {
                _timeline.Start(fromSeconds, _clip.Length);
            }
        }

        public void Pause() => _timeline.Pause();

        public void Resume() => _timeline.Resume();

        public void Stop() => _timeline.Stop();

        public void Advance(float deltaSeconds)
        {
            if (_clip is not null)
            {
                _timeline.Advance(deltaSeconds, Pitch, _clip.Length, Loop);
            }
        }

        public void Dispose() => owner._voices.Remove(this);
    }
}
