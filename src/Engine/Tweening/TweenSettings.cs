namespace ThrottleRidge.Engine.Tweening;

/// <summary>Defaults and capacity of the running engine's tweens (each engine context has its own).</summary>
public static class TweenSettings
{
    /// <summary>Ease of new tweens: OutQuad unless changed.</summary>
    public static Ease DefaultEase
    {
        get => TweenSystem.Current.DefaultEase;
        set => TweenSystem.Current.DefaultEase = value;
    }

    /// <summary>Whether new tweens are killed when they complete: true unless changed.</summary>
    public static bool DefaultAutoKill
    {
        get => TweenSystem.Current.DefaultAutoKill;
        set => TweenSystem.Current.DefaultAutoKill = value;
    }

    /// <summary>Reserves room so that this many live tweens and sequences update without allocating.</summary>
    public static void SetCapacity(int tweens, int sequences) => TweenSystem.Current.SetCapacity(tweens, sequences);
}
