using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>Keeps the gallery moving: a filling bar, a count-down ring with a pulsing number.</summary>
internal sealed class GalleryAnimator : Behaviour
{
    public Image? Progress { get; set; }

    public Image? Vertical { get; set; }

    public Image? Countdown { get; set; }

    public Label? CountdownText { get; set; }

    public Label? Clicks { get; set; }

    public ScreenParticles? Overlay { get; set; }

    protected internal override void Update()
    {
        var t = Time.UnscaledElapsed;
        if (Progress.IsAlive())
        {
            Progress.FillAmount = 0.15f + (0.85f * Mathf.PingPong(t * 0.25f, 1f));
        }

        if (Vertical.IsAlive())
        {
            Vertical.FillAmount = 0.2f + (0.8f * Mathf.PingPong(t * 0.2f, 1f));
        }

        var remaining = 5f - (t % 5f);
        if (Countdown.IsAlive())
        {
            Countdown.FillAmount = remaining / 5f;
        }

        if (CountdownText.IsAlive())
        {
            CountdownText.Text = MathF.Ceiling(remaining).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var pulse = 1f + (0.18f * MathF.Pow(1f - (remaining % 1f), 6f));
            CountdownText.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }
}
