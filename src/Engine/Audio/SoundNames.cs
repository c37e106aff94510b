namespace ThrottleRidge.Engine.Audio;

/// <summary>
/// Names of the synthesised sounds in the <see cref="SoundBank"/>. Numbered families:
/// "hit_soft_1".."hit_soft_3", "hit_hard_1".."hit_hard_3", "cry_1".."cry_3", "music_1".."music_3".
/// </summary>
public static class SoundNames
{
    /// <summary>Engine at idle; loops.</summary>
    public const string EngineIdle = "engine_idle";

    /// <summary>Engine cruising in gear; loops.</summary>
    public const string EngineGear = "engine_gear";

    /// <summary>Engine under full throttle; loops.</summary>
    public const string EngineAccel = "engine_accel";

    public const string CheerMale = "cheer_male";
    public const string CheerFemale = "cheer_female";
    public const string Woohoo = "woohoo";
    public const string Checkpoint = "checkpoint";
    public const string Win = "win";
    public const string Click = "click";
    public const string Explosion = "explosion";
    public const string Splash = "splash";
    public const string WoodBreak = "wood_break";
    public const string Spring = "spring";
    public const string Coin = "coin";

    public const int HitVariants = 3;
    public const int CryVariants = 3;
    public const int MusicLoops = 3;

    /// <summary>"hit_soft_1".."hit_soft_3" (soft) or "hit_hard_1".."hit_hard_3"; <paramref name="variant"/> counts from 1.</summary>
    public static string Hit(bool hard, int variant) => $"hit_{(hard ? "hard" : "soft")}_{variant}";

    /// <summary>"cry_1".."cry_3"; <paramref name="variant"/> counts from 1.</summary>
    public static string Cry(int variant) => $"cry_{variant}";

    /// <summary>"music_1".."music_3", one mood per world; <paramref name="index"/> counts from 1.</summary>
    public static string Music(int index) => $"music_{index}";
}
