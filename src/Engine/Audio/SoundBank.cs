using System.Collections.Concurrent;
using System.Diagnostics;
using ThrottleRidge.Engine.Audio.Synthesis;

namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// The game's sounds by name (see <see cref="SoundNames"/>), each synthesised the first time it is asked for
/// and kept. Safe to use from several threads: a loading thread may build clips while the main thread asks for
/// others, and a clip is only ever built once.
/// </summary>
public sealed class SoundBank(int seed = SoundBank.DefaultSeed)
{
    public const int DefaultSeed = 1977;

    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private long _buildTicks;

    public int Seed { get; } = seed;

    public IReadOnlyList<string> Names => ClipSynthesizer.Names;

    /// <summary>Total time spent synthesising so far, summed over threads.</summary>
    public TimeSpan BuildTime => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _buildTicks));

    /// <exception cref="KeyNotFoundException">The name is not in the bank.</exception>
    public AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!ClipSynthesizer.Knows(name))
        {
            throw new KeyNotFoundException($"The sound bank has no sound called \"{name}\".");
        }
        return _clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => Build(n))).Value;
    }

    /// <summary>The clip, or null for a name the bank does not have.</summary>
    public AudioClip? TryGet(string name) => name is not null && ClipSynthesizer.Knows(name) ? Get(name) : null;

    /// <summary>Whether the clip has been built already, so <see cref="Get"/> returns at once.</summary>
    public bool IsBuilt(string name) => name is not null && _clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>Builds every clip now, spread over the machine's cores, for a loading screen or a tool.</summary>
    public void BuildAll() => Parallel.ForEach(Names, name => Get(name));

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

    private AudioClip Build(string name)
    {
        var started = Stopwatch.GetTimestamp();
        var clip = ClipSynthesizer.Build(name, Seed);
        Interlocked.Add(ref _buildTicks, Stopwatch.GetTimestamp() - started);
        return clip;
    }
}
