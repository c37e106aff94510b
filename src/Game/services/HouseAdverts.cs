/*
 * Picks the card for an advert slot from a running counter and the player's unlock state.
 * GameServices hands Content to the overlay presenter as its content source; on their turns it
 * asks NextWorld or NextBike, where null means nothing is left to offer and a tip fills the slot.
 * The counter lives in the instance, so a new instance starts the rotation again.
 */
using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Platform.Ads;

namespace ThrottleRidge.Game.Services;

/// <summary>
/// What the advert slots show: the game's own cards, taking turns — a riding tip that names the player's own keys
/// and pad buttons, the next world to open, and the next bike in the garage with its price.
/// </summary>
public sealed class HouseAdverts
{
    private static readonly Color Background = Color.FromHex("#222a40");
    private static readonly Color Ink = Color.White;
    private static readonly Color Accent = Color.FromHex("#ff8a1f");

    private int shown;

    public AdvertContent Content(AdOverlay overlay)
    {
        var turn = shown++;
        // Tip turns divide by 3 so that turns 0, 3, 6 and 9 step through tips 0 to 3; a fallback
        // passes the raw turn, so turn 4 gives tip 4 % 4 = 0.
        return (turn % 3) switch
        {
            1 => NextWorld() ?? Tip(turn),
            2 => NextBike() ?? Tip(turn),
            _ => Tip(turn / 3),
        };
    }

    /// <summary>A riding tip naming the bound controls ("Left / D-pad Left").</summary>
    public static AdvertContent Tip(int index)
    {
        var controls = PlayerControls.Current;
        string Name(RideAction action) => controls.Hint(action);
        return (index % 4) switch
        {
            0 => Card("Riding tip", $"Lean back with {Name(RideAction.LeanBack)} up steep climbs, forward with {Name(RideAction.LeanForward)} to land on both wheels."),
            1 => Card("Riding tip", $"Press {Name(RideAction.Jump)} just before the lip of a ramp to fly further."),
            2 => Card("Riding tip", $"{Name(RideAction.Restart)} starts the ride again at once; {Name(RideAction.Checkpoint)} takes you back to the last checkpoint."),
            _ => Card("Riding tip", $"Hold {Name(RideAction.Brake)} to brake: it wins over {Name(RideAction.Throttle)} when you hold both."),
        };
    }

    private static AdvertContent? NextWorld()
    {
        var names = MenuScreenBuilder.WorldNames;
        // Starts at 1 because the text names the world before it: w = 1 reads "World 2 opens when
        // you finish" names[0].
        for (var w = 1; w < names.Length; w++)
        {
            if (!StaticVariables.IsUnlockedItem("World", w))
            {
                return Card($"Next: {names[w]}", $"World {w + 1} opens when you finish {names[w - 1]}. Ten new levels wait there.");
            }
        }

        return null;
    }

    /// <summary>
    /// Offers the first locked bike by index, whether or not the coins cover its price; null once
    /// none from index 1 up is locked.
    /// </summary>
    private static AdvertContent? NextBike()
    {
        var prices = StaticVariables.bikePrices;
        for (var i = 1; i < prices.Length; i++)
        {
            if (!StaticVariables.IsUnlockedItem("Bike", i))
            {
                // The invariant culture keeps the grouping the same on every machine: 12500 reads
                // "12,500".
                var price = prices[i].ToString("N0", CultureInfo.InvariantCulture);
                var coins = StaticVariables.Coins.ToString("N0", CultureInfo.InvariantCulture);
                return Card($"In the garage: Bike {i + 1}", $"More power and grip for {price} coins. You have {coins}.");
            }
        }

        return null;
    }

    private static AdvertContent Card(string title, string body) => new(title, body, Background, Ink, Accent);
}
