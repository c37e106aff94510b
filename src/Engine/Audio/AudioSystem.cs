using System.Diagnostics;
using System.Numerics;

namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// The engine's audio: the backend, the master volume and the live audio sources. Playback runs on real time,
/// not game time: the time scale (and a pause that sets it to 0) does not slow or stop sounds; the debug pause
/// of the frame loop, which stops real frame time, does. At the start of each frame the backend is moved on by
/// the frame's unscaled time, so behaviours see a sound's position and end in the same frame.
/// The executable adds one with the device backend; otherwise a silent one is made at first use.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Name of the temporary objects made by <see cref="PlayClipAtPoint"/>.</summary>
    public const string OneShotObjectName = "One shot audio";

    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _pointOneShots = [];
    private float _volume = 1f;

    public AudioSystem(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The audio system of the running engine, made with the null backend if none was added.</summary>
    public static AudioSystem Current
    {
        get
        {
            var context = EngineContext.Current;
            return context.GetSystem<AudioSystem>() ?? context.AddSystem(new AudioSystem(new NullAudioBackend()));
        }
    }

    /// <summary>Master volume 0..1 applied to every source except those that ignore it (music).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var volume = AudioValues.Clamp01(value, _volume, "Master volume");
            if (volume == _volume)
            {
                return;
            }
            _volume = volume;
            foreach (var source in _sources)
            {
                source.ApplyVolume();
            }
        }
    }

    /// <summary>Main-thread milliseconds the last frame start spent on sound: the backend's update and the release of finished voices.</summary>
    public double FrameMs { get; private set; }

    /// <summary>Live audio sources, for tests and the debug overlay.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>
    /// Plays a clip once at a point in the world through a temporary object that is destroyed when the clip has
    /// finished. Volume 0..1.
    /// </summary>
    public AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warning("PlayClipAtPoint: no clip given; nothing played");
            return null;
        }
        var holder = new GameObject(OneShotObjectName);
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        _pointOneShots.Add(source);
        return source;
    }

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source)
    {
        _sources.Remove(source);
        _pointOneShots.Remove(source);
    }

    internal float ListenerGain(bool ignoreListenerVolume) => ignoreListenerVolume ? 1f : _volume;

    protected internal override void FrameStarted()
    {
        var start = Stopwatch.GetTimestamp();
        Backend.Update(EngineContext.Current.Time.UnscaledDeltaTime);
        foreach (var source in _sources)
        {
            source.ReleaseFinishedOneShots();
        }
        for (var i = _pointOneShots.Count - 1; i >= 0; i--)
        {
            var source = _pointOneShots[i];
            if (!source.IsPlaying)
            {
                _pointOneShots.RemoveAt(i);
                EngineObject.Destroy(source.GameObject);
            }
        }
        FrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected internal override void Shutdown() => Backend.Dispose();
}
