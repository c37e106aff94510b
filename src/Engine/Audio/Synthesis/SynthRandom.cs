namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// A small seeded generator (SplitMix64) so a clip comes out sample-identical on every run and runtime version,
/// which System.Random does not promise.
/// </summary>
internal sealed class SynthRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform integer in [0, count).</summary>
    public int Next(int count) => (int)((NextULong() >> 33) % (ulong)count);

    /// <summary>White noise in [-1, 1).</summary>
    public float Noise() => (NextFloat() * 2f) - 1f;

    public bool Chance(float probability) => NextFloat() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>Derives an independent seed for a named part, stable across runs (unlike string.GetHashCode).</summary>
    public static ulong SeedFor(int seed, string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return hash ^ ((uint)seed * 0x9E3779B97F4A7C15UL);
    }
}
