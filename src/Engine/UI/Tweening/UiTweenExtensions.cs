using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.UI;

/// <summary>Tween shortcuts for interface elements: fill bars, count-downs and labels that count up.</summary>
public static class UiTweenExtensions
{
    /// <summary>Tweens an image's fill amount (progress bars, the revive count-down); the image is the target.</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tween.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);
    }

    /// <summary>Counts a label's number from <paramref name="from"/> to <paramref name="to"/>, writing it with <paramref name="format"/>.</summary>
    public static Tweener<int> TweenCount(this Label label, int from, int to, float duration, string format = "{0}")
    {
        ArgumentNullException.ThrowIfNull(label);
        var shown = from;
        label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, from);
        return Tween.ToInt(() => shown, v =>
        {
            shown = v;
            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, v);
        }, to, duration).SetTarget(label);
    }
}
