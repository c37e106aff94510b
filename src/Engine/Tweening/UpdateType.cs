namespace ThrottleRidge.Engine.Tweening;

/// <summary>When in the frame a tween advances.</summary>
public enum UpdateType
{
    /// <summary>Once per frame, after the behaviours' updates and the timed sequences they resumed.</summary>
    Normal,

    /// <summary>Once per physics step, by the step length; for tweens that drive physics-step state.</summary>
    Fixed,
}
