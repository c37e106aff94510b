using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Game.Bike;

/// <summary>The synthesised sounds the bikes share; built once, on first use.</summary>
public static class BikeSounds
{
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank());

    public static SoundBank Sounds => Bank.Value;
}
