/*
 * Plays the menu's coin feedback and works out the affordability markers. CoinAnimation is a
 * coroutine: it starts the counters through SetCoinsUI, then spawns ten coins, sends them to
 * coinEndPos and destroys them. SetCoinsUI and the two availability checks read
 * StaticVariables.Coins when called, so a balance change has to be stored before them. Two
 * developer methods grant unlocks and coins through StaticVariables.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

// Coin counters counting up to the balance, the coins flying to them, and the markers telling that an
// unowned bike or rider is affordable. Everything here runs in real time.
public sealed partial class MenuUI
{
    /// <summary>Number of bikes and riders in the catalogs; the scene sets them from the loaded catalogs.</summary>
    public int bikeCount = StaticVariables.bikePrices.Length;
    public int characterCount = StaticVariables.characterPrices.Length;

    private readonly List<GameObject> flyingCoins = [];

    /// <summary>Every counter shows <paramref name="oldAmount"/>, then counts to the balance over 1 s after 0.9 s.</summary>
    public void SetCoinsUI(int oldAmount)
    {
        var coins = StaticVariables.Coins;
        foreach (var label in coinTexts)
        {
            // Stops a count still running on this label, found through the SetTarget below;
            // otherwise two tweens would write to the same text.
            Tween.Kill(label);
            // Declared inside the loop, so each label's tween reads and advances its own number.
            var shown = oldAmount;
            label.Text = oldAmount.ToString(CultureInfo.InvariantCulture);
            var target = label;
            Tween.ToInt(() => shown, v =>
                {
                    shown = v;
                    target.Text = v.ToString(CultureInfo.InvariantCulture);
                }, coins, 1f)
                .SetDelay(0.9f)
                .SetTarget(label)
                .SetUpdate(isIndependentUpdate: true);
        }
    }

    public IEnumerator CoinAnimation()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        SetCoinsUI(StaticVariables.currentCoins);
        if (coinSprite is null || coinStartPos is null)
        {
            yield break;
        }

        // Holds this run's coins only, so the cleanup at the end leaves alone coins that another
        // run added to flyingCoins.
        var created = new List<GameObject>();
        for (var i = 0; i < 10; i++)
        {
            var coin = EngineObject.Instantiate(coinSprite, coinStartPos.Transform);
            coin.SetActive(true);
            coin.Transform.LocalScale = Vector3.Zero;
            coin.Transform.TweenScale(1f, 0.2f).SetUpdate(isIndependentUpdate: true);
            var offset = new Vector3(random.Next(-15, 15), random.Next(-15, 15), 0f);
            coin.Transform.TweenLocalPosition(offset, 0.2f).SetRelative().SetUpdate(isIndependentUpdate: true);
            created.Add(coin);
            flyingCoins.Add(coin);
            yield return new WaitForSecondsRealtime(0.05f);
        }

        // Flights start about 0.5 s after SetCoinsUI and 0.05 s apart, so the first coin lands at
        // about 0.7 s and the last at about 1.15 s; the counters start between the two, at 0.9 s.
        foreach (var coin in created)
        {
            // A coin can be destroyed during the waits, so it is tested again before use; the
            // pause below runs either way.
            if (coin.IsAlive() && coin.GetComponent<RectTransform>() is { } rect && coinEndPos is not null)
            {
                Tween.To(() => rect.CanvasPosition, p => rect.SetCanvasPosition(new Vector2(MathF.Round(p.X), MathF.Round(p.Y))), coinEndPos.CanvasPosition, 0.2f)
                    .SetTarget(coin.Transform)
                    .SetUpdate(isIndependentUpdate: true);
            }

            yield return new WaitForSecondsRealtime(0.05f);
        }

        yield return new WaitForSecondsRealtime(1f);
        foreach (var coin in created)
        {
            if (coin.IsAlive())
            {
                EngineObject.Destroy(coin);
            }

            flyingCoins.Remove(coin);
        }
    }

    public void CheckBikeAvailability() => SetMarkers(bikeNotif, AnyAffordable("Bike", StaticVariables.bikePrices, bikeCount));

    public void CheckCharAvailability() => SetMarkers(charNotif, AnyAffordable("Character", StaticVariables.characterPrices, characterCount));

    /// <summary>Developer control: unlocks the first <paramref name="levels"/> levels and their worlds.</summary>
    public void UnlockLevelsCheat(string levels)
    {
        if (!int.TryParse(levels, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return;
        }

        for (var index = 0; index < n; index++)
        {
            StaticVariables.UnlockItem("Level", index, 0);
            // Ten levels make a world: an input of 25 unlocks levels 0 to 24 and worlds 0 to 2.
            // Zero or a negative number unlocks nothing.
            StaticVariables.UnlockItem("World", index / 10, 0);
        }
    }

    /// <summary>Developer control: a hundred million coins.</summary>
    public void CoinCheat()
    {
        StaticVariables.CreditCoins(100000000);
        SetCoinsUI(StaticVariables.currentCoins);
    }

    private static bool AnyAffordable(string item, ImmutableArray<int> prices, int count)
    {
        var coins = StaticVariables.Coins;
        // Starts at 1, so item 0 never lights a marker, and stops at the lower of the two limits,
        // so a count above the table's length can't read past it. A price equal to the balance
        // counts as affordable.
        for (var index = 1; index < count && index < prices.Length; index++)
        {
            if (!StaticVariables.IsUnlockedItem(item, index) && prices[index] <= coins)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetMarkers(GameObject[] markers, bool on)
    {
        foreach (var marker in markers)
        {
            marker.SetActive(on);
        }
    }
}
