using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// The synthesised sounds of the bikes and riders, from the run's sound bank (built on first use and kept by the
/// run). Clips are not held in content files: a template loaded from one falls back to these.
/// </summary>
public static class BikeSounds
{
    public static SoundBank Sounds => SoundManager.Bank;

    /// <summary>Hard impacts: a body or frame slamming into something.</summary>
    public static IReadOnlyList<AudioClip> HardHits => Families.HardHits;

    /// <summary>Soft impacts: a knock, a landing.</summary>
    public static IReadOnlyList<AudioClip> SoftHits => Families.SoftHits;

    /// <summary>The rider's cries at a crash.</summary>
    public static IReadOnlyList<AudioClip> Cries => Families.Cries;

    private static BikeSoundFamilies Families => GameRun.Current.BikeSounds ??= new BikeSoundFamilies(Sounds);
}
