namespace ThrottleRidge.Engine.Tweening;

public static partial class EaseFunctions
{
    /// <summary>
    /// Flashes between the start (0) and the end (1): the overshoot (at least 1) is the number of swings, each
    /// 1/overshoot of the time, so a whole odd count ends on the end value, a whole even count back on the start
    /// value, and a fractional count part-way through its last swing (the default 1.70158 ends at about 0.3).
    /// The in/out forms shape each swing with a quadratic. The period, clamped to −1..1, is the decay: above 0
    /// the swings weaken towards the end (1 settles on the final value), below 0 they weaken towards the start,
    /// and 0 keeps them all full.
    /// </summary>
    private static float Flash(Ease ease, float t, float overshoot, float period)
    {
        var flashes = float.IsFinite(overshoot) ? Math.Max(overshoot, 1f) : 1f;
        var raw = FlashSwing(ease, t, flashes);
        var decay = Math.Clamp(period, -1f, 1f);
        if (decay > 0f)
        {
            var final = FlashSwing(ease, 1f, flashes);
            return final + ((raw - final) * (1f - (decay * t)));
        }

        return decay < 0f ? raw * (1f + (decay * (1f - t))) : raw;
    }

    private static float FlashSwing(Ease ease, float t, float flashes)
    {
        var scaled = t * flashes;
        var swing = Math.Min((int)scaled, (int)MathF.Ceiling(flashes) - 1);
        var u = scaled - swing;
        var shaped = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => u * (2f - u),
            Ease.InOutFlash => InOut(u, 2),
            _ => u,
        };

        // Even swings rise from the start to the end, odd swings fall back.
        return swing % 2 == 0 ? shaped : 1f - shaped;
    }
}
