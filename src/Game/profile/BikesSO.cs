using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Game.Profile;

/// <summary>The bike catalog: entry b is bike index b everywhere (ownership, price, selection). Never changed at run time.</summary>
public sealed class BikesSO : ContentAsset
{
    /// <summary>Bike templates in index order; each root's object name is the bike's name in analytics. A null list in content reads as empty.</summary>
    public List<GameObject> bikes { get; set => field = value ?? []; } = [];
}

/// <summary>The rider catalog: entry c is rider index c everywhere. Never changed at run time.</summary>
public sealed class BikersSO : ContentAsset
{
    /// <summary>Rider templates in index order; each root's object name is the rider's name in analytics. A null list in content reads as empty.</summary>
    public List<GameObject> bikers { get; set => field = value ?? []; } = [];
}
