using ThrottleRidge.Engine;

namespace ThrottleRidge.Game;

/// <summary>The garage's bike selector.</summary>
public sealed partial class BikeSelection : Behaviour
{
    /// <summary>An unowned bike is being tried for one level.</summary>
    public static bool isTrying;
}

/// <summary>The garage's rider selector.</summary>
public sealed partial class CharacterSelection : Behaviour
{
    /// <summary>An unowned rider is being tried for one level.</summary>
    public static bool isTrying;
}
