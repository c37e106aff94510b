using System.Globalization;

namespace ThrottleRidge.Game.Bike;

/// <summary>The air-time pop-up's rules: when it shows and what its label reads.</summary>
public static class AirTimeRules
{
    /// <summary>Time with both wheels off the ground, in seconds, after which the pop-up shows.</summary>
    public const float ShowAfter = 1.5f;

    /// <summary>The label: one decimal and an "s", 1.63 s reads "1.6s".</summary>
    public static string Label(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + "s";
}
