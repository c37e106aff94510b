using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// Sound through the sound card with raylib. Each clip is uploaded once as a sound; a voice playing it once
/// uses an alias of that sound (so many voices can play one clip at a time), a looping voice a stream that the
/// audio thread fills from the clip, going round without a gap. Each frame's update only moves the voices'
/// timelines: it makes no device call. Our master volume is applied per voice by the engine, so raylib's own
/// master volume stays at 1. Called from the main thread only.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = [];
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>
    /// Opens the default sound device. Without one (no sound card, a headless machine) this logs once and gives
    /// the null backend, so the game runs the same, silent.
    /// </summary>
    public static IAudioBackend Create()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("Audio: no sound device, running silent");
            return new NullAudioBackend();
        }
        Raylib.SetMasterVolume(1f);
        Log.Info("Audio: sound device open");
        return new RaylibAudioBackend();
    }

    public IAudioVoice CreateVoice()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var voice in _voices)
        {
            voice.Update(deltaSeconds);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var voice in _voices.ToArray())
        {
            voice.Dispose();
        }
        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    internal void Remove(RaylibVoice voice) => _voices.Remove(voice);

    /// <summary>The clip uploaded as a sound, or null (logged) when the device would not take it.</summary>
    internal Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var cached))
        {
            return cached;
        }
        var pcm = clip.ToPcm16();
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the samples into the sound's own buffer, so the pinned array may go afterwards.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Error($"Audio: clip '{clip.Name}' could not be uploaded; it will not be heard");
            return null;
        }
        _sounds.Add(clip, sound);
        return sound;
    }
}
