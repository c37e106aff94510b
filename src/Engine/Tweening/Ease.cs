namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// How a tween's progress is shaped over its duration. Each family comes in In (slow start), Out (slow end) and
/// InOut forms. Back eases overshoot by the tween's overshoot (1.70158 by default), elastic ones use it as the
/// amplitude and the period as a fraction of the duration, flash eases use it as the number of flashes and the
/// period (−1..1) as the decay. <see cref="Custom"/> follows the tween's animation curve.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,

    /// <summary>Follows an <see cref="Animation.AnimationCurve"/> over normalised time 0..1.</summary>
    Custom,
}
