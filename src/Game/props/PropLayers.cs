namespace ThrottleRidge.Game.Props;

/// <summary>The collision layers the props test or put themselves on.</summary>
public static class PropLayers
{
    /// <summary>The bike's frame (and other parts that get kill messages themselves).</summary>
    public const int BikeFrame = 9;

    /// <summary>Land mines.</summary>
    public const int Mine = 10;

    /// <summary>The bike's wheels and axles: springs, lifts, mud and carrying platforms react to them.</summary>
    public const int BikePart = 12;

    /// <summary>The bike's trigger body: activators react to it.</summary>
    public const int BikeTrigger = 17;
}
