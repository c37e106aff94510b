using System.Diagnostics;
using ThrottleRidge.Engine.Audio.Synthesis;

namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// The game's sounds by name (see <see cref="SoundNames"/>), each synthesised the first time it is asked for
/// and kept. Safe to call from a loading thread while the main thread asks for others.
/// </summary>
public sealed class SoundBank(int seed = SoundBank.DefaultSeed)
{
    public const int DefaultSeed = 1977;

    private readonly Dictionary<string, AudioClip> _clips = [];
    private readonly Lock _lock = new();

    public int Seed { get; } = seed;

    public IReadOnlyList<string> Names => ClipSynthesizer.Names;

    /// <summary>Total time spent synthesising so far.</summary>
    public TimeSpan BuildTime { get; private set; }

    /// <exception cref="KeyNotFoundException">The name is not in the bank.</exception>
    public AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_lock)
        {
            if (_clips.TryGetValue(name, out var clip))
            {
                return clip;
            }
            var started = Stopwatch.GetTimestamp();
            clip = ClipSynthesizer.Build(name, Seed);
            BuildTime += Stopwatch.GetElapsedTime(started);
            _clips.Add(name, clip);
            return clip;
        }
    }

    /// <summary>The clip, or null for a name the bank does not have.</summary>
    public AudioClip? TryGet(string name) => name is not null && ClipSynthesizer.Knows(name) ? Get(name) : null;

    /// <summary>Builds every clip now, for a loading screen or a tool.</summary>
    public void BuildAll()
    {
        foreach (var name in Names)
        {
            Get(name);
        }
    }

    /// <summary>Writes every clip as "name.wav" (16-bit PCM) into a folder, creating it, so a person can listen.</summary>
    public IReadOnlyList<string> ExportWav(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory.CreateDirectory(directory);
        var paths = new List<string>();
        foreach (var name in Names)
        {
            var path = Path.Combine(directory, name + ".wav");
            WavFile.Write(Get(name), path);
            paths.Add(path);
        }
        return paths;
    }
}
