using System.Runtime.InteropServices;
using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Desktop.Audio;

/// <summary>
/// Sound through the sound card with raylib. Each clip is uploaded once as a sound; a voice playing it once
/// uses an alias of that sound (so many voices can play one clip at a time), a looping voice a music stream
/// decoded from the clip's WAV image, which loops on the device without a gap. Our master volume is applied per
/// voice by the engine, so raylib's own master volume stays at 1. Main thread only.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, (nint Data, int Size)> _wavImages = new(ReferenceEqualityComparer.Instance);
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
        foreach (var (data, _) in _wavImages.Values)
        {
            NativeMemory.Free((void*)data);
        }
        _wavImages.Clear();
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

    /// <summary>A new music stream over the clip's WAV image, looping; null (logged) if raylib refuses it.</summary>
    internal Music? MusicOf(AudioClip clip)
    {
        if (!_wavImages.TryGetValue(clip, out var image))
        {
            var bytes = WavFile.Encode(clip);
            // The stream decodes from this memory while it plays, so it lives until the backend is disposed.
            var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            image = ((nint)data, bytes.Length);
            _wavImages.Add(clip, image);
        }
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(fileType, (byte*)image.Data, image.Size);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Error($"Audio: clip '{clip.Name}' could not be opened as a stream; it will not loop aloud");
            return null;
        }
        music.Looping = true;
        return music;
    }
}
