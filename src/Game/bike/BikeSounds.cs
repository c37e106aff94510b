using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The synthesised sounds of the bikes and riders, from the game's sound bank (built once, on first use). Clips are
/// not held in content files: a template loaded from one falls back to these.
/// </summary>
public static class BikeSounds
{
    private static readonly Lazy<AudioClip[]> HardHitClips = new(() => Family(SoundNames.HitVariants, v => SoundNames.Hit(true, v)));
    private static readonly Lazy<AudioClip[]> SoftHitClips = new(() => Family(SoundNames.HitVariants, v => SoundNames.Hit(false, v)));
    private static readonly Lazy<AudioClip[]> CryClips = new(() => Family(SoundNames.CryVariants, SoundNames.Cry));

    public static SoundBank Sounds => SoundManager.Bank;

    /// <summary>Hard impacts: a body or frame slamming into something.</summary>
    public static IReadOnlyList<AudioClip> HardHits => HardHitClips.Value;

    /// <summary>Soft impacts: a knock, a landing.</summary>
    public static IReadOnlyList<AudioClip> SoftHits => SoftHitClips.Value;

    /// <summary>The rider's cries at a crash.</summary>
    public static IReadOnlyList<AudioClip> Cries => CryClips.Value;

    private static AudioClip[] Family(int variants, Func<int, string> name) =>
        [.. Enumerable.Range(1, variants).Select(v => Sounds.Get(name(v)))];
}
