/*
 * Plays the coin flight as a coroutine: copies of a sprite pop up around the start anchor one by
 * one, then fly to the end anchor in the same order and are destroyed. With ten coins it takes
 * about 2 seconds, 0.5 to appear, 0.5 to launch and 1 to settle.
 */
using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

// Coins flying from a reward to the coin counter.
public sealed partial class GameUI
{
    public const int FlyingCoinCount = 10;

    /// <summary>
    /// Template for the copies. It must carry a RectTransform, because the lookup on each copy is
    /// not checked for null.
    /// </summary>
    public GameObject? coinSprite;
    public RectTransform? coinStartPos;
    public RectTransform? coinEndPos;

    /// <summary>Seeded, so a run repeats; the scatter is only for show.</summary>
    private readonly Random coinScatter = new(17);

    /// <summary>The reward handler's flying coins, on real time (it runs while the game is frozen).</summary>
    public IEnumerator CoinAnimation()
    {
        // Comes before the check, so a missing sprite or anchor costs only the flight.
        SetCoinsUI(StaticVariables.currentCoins);
        if (!coinSprite.IsAlive() || !coinStartPos.IsAlive() || !coinEndPos.IsAlive())
        {
            GameLinks.Missing("coin sprite or anchors", nameof(CoinAnimation));
            yield break;
        }

        var coins = new List<RectTransform>(FlyingCoinCount);
        for (var i = 0; i < FlyingCoinCount; i++)
        {
            var coin = Instantiate(coinSprite, coinStartPos.Transform);
            coin.SetActive(true);
            var rect = coin.GetComponent<RectTransform>()!;
            coins.Add(rect);
            coin.Transform.LocalScale = Vector3.Zero;
            coin.Transform.TweenScale(1f, 0.2f).SetUpdate(isIndependentUpdate: true);
            // Next excludes its upper bound, so each offset runs from -15 to 14.
            var scatter = new Vector3(coinScatter.Next(-15, 15), coinScatter.Next(-15, 15), 0f);
            coin.Transform.TweenLocalPosition(coin.Transform.LocalPosition + scatter, 0.2f).SetUpdate(isIndependentUpdate: true);
            yield return new WaitForSecondsRealtime(0.05f);
        }

        foreach (var coin in coins)
        {
            // Objects can be destroyed during the waits, so both are checked again before each
            // launch.
            if (coin.IsAlive() && coinEndPos.IsAlive())
            {
                var from = coin.CanvasPosition;
                var to = coinEndPos.CanvasPosition;
                var flying = coin;
                Tween.To(() => from, p => flying.SetCanvasPosition(new Vector2(MathF.Round(p.X), MathF.Round(p.Y))), to, 0.2f)
                    .SetUpdate(isIndependentUpdate: true).SetTarget(coin.Transform);
            }

            yield return new WaitForSecondsRealtime(0.05f);
        }

        // The last flight needs 0.2 seconds, so it ends well before the coins are destroyed.
        yield return new WaitForSecondsRealtime(1f);
        foreach (var coin in coins)
        {
            Destroy(coin.GameObject);
        }
    }
}
