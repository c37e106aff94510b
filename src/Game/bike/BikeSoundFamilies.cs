using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Bike;

/// <summary>The hit and cry variants of one run's sound bank, gathered once per run (see <see cref="BikeSounds"/>).</summary>
public sealed class BikeSoundFamilies(SoundBank bank)
{
    public AudioClip[] HardHits { get; } = Family(bank, SoundNames.HitVariants, v => SoundNames.Hit(true, v));

    public AudioClip[] SoftHits { get; } = Family(bank, SoundNames.HitVariants, v => SoundNames.Hit(false, v));

    public AudioClip[] Cries { get; } = Family(bank, SoundNames.CryVariants, SoundNames.Cry);

    private static AudioClip[] Family(SoundBank bank, int variants, Func<int, string> name) =>
        [.. Enumerable.Range(1, variants).Select(v => bank.Get(name(v)))];
}
