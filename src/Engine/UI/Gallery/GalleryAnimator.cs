/*
 * Drives the gallery's moving parts from unscaled time, once per Update. The section builders
 * assign the target properties; a target that is unset or destroyed is skipped, so they may be
 * filled in any order. LaunchCoin adds a coin to a shared list, and FlyCoins moves each entry
 * until it lands and raises the score.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>Keeps the gallery moving: filling bars, a count-down ring with a pulsing number, a spinning star, flying coins.</summary>
internal sealed class GalleryAnimator : Behaviour
{
    private const float CoinFlight = 0.7f;
    private readonly List<(RectTransform Coin, Vector2 From, float Age)> flights = [];
    /// <summary>
    /// Must start at the number the score label is built with, "12 850", or the first landing makes
    /// it jump.
    /// </summary>
    private int score = 12850;

    public Label? Score { get; set; }

    public RectTransform? CoinTarget { get; set; }

    public RectTransform? Spinner { get; set; }

    /// <summary>Sends a coin from <paramref name="from"/> along an arc into the coin counter, which then counts up.</summary>
    public void LaunchCoin(RectTransform from)
    {
        if (!CoinTarget.IsAlive())
        {
            return;
        }

        // The source must sit under a canvas; its root canvas becomes the coin's parent.
        var canvas = from.RootCanvas!;
        var coin = Ui.Image(canvas, "Flying Coin", Vector2.Zero, Vector2.Zero, new Vector2(64f, 64f), Color.White, Sprites.Coin);
        coin.RaycastTarget = false;
        var start = from.CanvasRect.Center;
        coin.RectTransform.SetCanvasPosition(start);
        flights.Add((coin.RectTransform, start, 0f));
    }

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

        if (Spinner.IsAlive())
        {
            // Negative degrees turn clockwise, one turn in 4 seconds; at t = 5, -450 % 360 gives
            // -90.
            Spinner.Rotation = -t * 90f % 360f;
        }

        FlyCoins();
        // Runs from 5 down towards 0 without reaching it, so the rounded-up number shows 5 to 1; t
        // = 7 leaves 3.
        var remaining = 5f - (t % 5f);
        if (Countdown.IsAlive())
        {
            Countdown.FillAmount = remaining / 5f;
        }

        if (CountdownText.IsAlive())
        {
            CountdownText.Text = MathF.Ceiling(remaining).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The sixth power holds the swell back until just before the digit changes: 2.5 left
            // gives about 1.003, 2.1 left about 1.096.
            var pulse = 1f + (0.18f * MathF.Pow(1f - (remaining % 1f), 6f));
            CountdownText.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }

    private void FlyCoins()
    {
        // Walks backwards so that RemoveAt shifts only entries already handled.
        for (var i = flights.Count - 1; i >= 0; i--)
        {
            var (coin, from, age) = flights[i];
            age += Time.UnscaledDeltaTime;
            if (!coin.IsAlive() || !CoinTarget.IsAlive())
            {
                flights.RemoveAt(i);
                continue;
            }

            var to = CoinTarget.CanvasRect.Center;
            var k = Mathf.Clamp01(age / CoinFlight);
            // Eases out: halfway through the flight the coin has covered 0.75 of the way.
            var eased = 1f - ((1f - k) * (1f - k));
            var lift = new Vector2(0f, 220f * MathF.Sin(k * MathF.PI));
            coin.SetCanvasPosition(Vector2.Lerp(from, to, eased) + lift);
            var size = float.Lerp(1.2f, 0.85f, k);
            coin.Scale = new Vector2(size, size);
            if (k >= 1f)
            {
                EngineObject.Destroy(coin.GameObject);
                flights.RemoveAt(i);
                score += 50;
                if (Score.IsAlive())
                {
                    Score.Text = score.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', ' ');
                }

                continue;
            }

            // The tuple was copied out, so the new age must be stored back.
            flights[i] = (coin, from, age);
        }
    }
}
