namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// Builds each of the game's sounds in code from a seed: the same name and seed give the same samples on every
/// run. All clips are 44.1 kHz; music is stereo, the rest mono (the effects are placed in the world).
/// </summary>
public static class ClipSynthesizer
{
    private static readonly Dictionary<string, Func<string, ulong, AudioClip>> Builders = new()
    {
        [SoundNames.EngineIdle] = (n, s) => EngineSounds.Build(n, EngineSounds.Idle, s),
        [SoundNames.EngineGear] = (n, s) => EngineSounds.Build(n, EngineSounds.Gear, s),
        [SoundNames.EngineAccel] = (n, s) => EngineSounds.Build(n, EngineSounds.Accel, s),
        ["hit_soft_1"] = (n, s) => ImpactSounds.Build(n, hard: false, s),
        ["hit_soft_2"] = (n, s) => ImpactSounds.Build(n, hard: false, s),
        ["hit_soft_3"] = (n, s) => ImpactSounds.Build(n, hard: false, s),
        ["hit_hard_1"] = (n, s) => ImpactSounds.Build(n, hard: true, s),
        ["hit_hard_2"] = (n, s) => ImpactSounds.Build(n, hard: true, s),
        ["hit_hard_3"] = (n, s) => ImpactSounds.Build(n, hard: true, s),
        ["cry_1"] = (n, s) => VoiceSounds.Cry(n, 1, s),
        ["cry_2"] = (n, s) => VoiceSounds.Cry(n, 2, s),
        ["cry_3"] = (n, s) => VoiceSounds.Cry(n, 3, s),
        [SoundNames.CheerMale] = (n, s) => VoiceSounds.Cheer(n, female: false, s),
        [SoundNames.CheerFemale] = (n, s) => VoiceSounds.Cheer(n, female: true, s),
        [SoundNames.Woohoo] = VoiceSounds.Woohoo,
        [SoundNames.Checkpoint] = (n, _) => SignalSounds.Checkpoint(n),
        [SoundNames.Win] = (n, _) => SignalSounds.Win(n),
        [SoundNames.Click] = SignalSounds.Click,
        [SoundNames.Explosion] = BlastSounds.Explosion,
        [SoundNames.Splash] = BlastSounds.Splash,
        [SoundNames.WoodBreak] = PropSounds.WoodBreak,
        [SoundNames.Spring] = PropSounds.Spring,
        [SoundNames.Coin] = PropSounds.Coin,
        ["music_1"] = (n, s) => MusicSequencer.Render(n, MusicLoops.Sunny, s),
        ["music_2"] = (n, s) => MusicSequencer.Render(n, MusicLoops.Canyon, s),
        ["music_3"] = (n, s) => MusicSequencer.Render(n, MusicLoops.Frost, s),
    };

    /// <summary>Every name <see cref="Build"/> knows, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Builders.Keys];

    /// <summary>The names of the clips meant to play on loop; they repeat without a click at the seam.</summary>
    public static IReadOnlyList<string> LoopNames { get; } =
        [SoundNames.EngineIdle, SoundNames.EngineGear, SoundNames.EngineAccel, "music_1", "music_2", "music_3"];

    public static bool Knows(string name) => Builders.ContainsKey(name);

    /// <summary>Synthesises a clip. The seed is mixed with the name, so variants of one family differ.</summary>
    /// <exception cref="KeyNotFoundException">The name is not one of <see cref="Names"/>.</exception>
    public static AudioClip Build(string name, int seed)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Builders.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"No synthesised sound is called \"{name}\".");
        }
        return build(name, SynthRandom.SeedFor(seed, name));
    }
}
