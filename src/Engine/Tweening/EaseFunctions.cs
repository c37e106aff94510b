using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// The easing equations over normalised time: 0 at the start, 1 at the end. Every ease gives 0 at t = 0; all but
/// the flash eases with an even number of flashes give 1 at t = 1. Back, elastic and flash eases read
/// <c>overshoot</c> and <c>period</c> as described on <see cref="Ease"/>.
/// </summary>
public static partial class EaseFunctions
{
    /// <summary>The conventional overshoot of back eases: about 10 % past the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Eased progress for normalised time <paramref name="t"/> (clamped to 0..1; NaN counts as 0).</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f, AnimationCurve? curve = null)
    {
        t = t > 0f ? (t < 1f ? t : 1f) : 0f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                : 0.5f * (MathF.Sqrt(1f - ((2f * t) - 2f) * ((2f * t) - 2f)) + 1f),
            Ease.InElastic => InElastic(t, overshoot, period > 0f ? period : 0.3f),
            Ease.OutElastic => 1f - InElastic(1f - t, overshoot, period > 0f ? period : 0.3f),
            Ease.InOutElastic => InOutElastic(t, overshoot, period > 0f ? period : 0.45f),
            Ease.InBack => t * t * (((overshoot + 1f) * t) - overshoot),
            Ease.OutBack => 1f - InBackAt(1f - t, overshoot),
            Ease.InOutBack => t < 0.5f
                ? 0.5f * InBackAt(2f * t, overshoot * 1.525f)
                : 0.5f * (2f - InBackAt(2f - (2f * t), overshoot * 1.525f)),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f * (1f + OutBounce((2f * t) - 1f)),
            Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => Flash(ease, t, overshoot, period),
            Ease.Custom => curve?.Evaluate(t) ?? t,
            _ => t,
        };
    }

    private static float Power(float x, int n)
    {
        var result = x;
        for (var i = 1; i < n; i++)
        {
            result *= x;
        }

        return result;
    }

    /// <summary>The in-power curve for the first half, mirrored for the second.</summary>
    private static float InOut(float t, int n) =>
        t < 0.5f ? 0.5f * Power(2f * t, n) : 1f - (0.5f * Power(2f - (2f * t), n));

    private static float InOutExpo(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, 10f - (20f * t)));
    }

    private static float InBackAt(float t, float s) => t * t * (((s + 1f) * t) - s);

    /// <summary>
    /// A sine swinging with exponentially growing size. An amplitude below 1 is raised to 1 (the swing must reach
    /// the end value); the phase is chosen so the curve passes through 0 at t = 0.
    /// </summary>
    private static float InElastic(float t, float amplitude, float period)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        var a = amplitude < 1f ? 1f : amplitude;
        var phase = period / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * TwoPi / period));
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        // Each half is a full elastic squeezed into half the time, so its period is halved as well.
        return t < 0.5f
            ? 0.5f * InElastic(2f * t, amplitude, period)
            : 1f - (0.5f * InElastic(2f - (2f * t), amplitude, period));
    }

    private static float OutBounce(float t)
    {
        const float bounciness = 7.5625f;
        const float width = 2.75f;
        if (t < 1f / width)
        {
            return bounciness * t * t;
        }

        if (t < 2f / width)
        {
            t -= 1.5f / width;
            return (bounciness * t * t) + 0.75f;
        }

        if (t < 2.5f / width)
        {
            t -= 2.25f / width;
            return (bounciness * t * t) + 0.9375f;
        }

        t -= 2.625f / width;
        return (bounciness * t * t) + 0.984375f;
    }
}
