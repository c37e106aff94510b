using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Profile;

/// <summary>
/// The bike and rider catalogs as the scenes load them: checked against <see cref="CatalogRules"/> each time, every
/// problem logged (once a minute at most), and a bike template without its controller reported, so broken content
/// shows in the log at start instead of as a missing bike later. The fallbacks for a short catalog stay where the
/// catalogs are used.
/// </summary>
public static class Catalogs
{
    private static readonly TimeSpan RepeatAfter = TimeSpan.FromMinutes(1);

    public static (BikesSO? Bikes, BikersSO? Bikers) Load()
    {
        var bikes = Resources.Load<BikesSO>(ContentPaths.BikesCatalog);
        var bikers = Resources.Load<BikersSO>(ContentPaths.BikersCatalog);
        foreach (var problem in Problems(bikes, bikers))
        {
            Log.RateLimited("catalog: " + problem, RepeatAfter, LogLevel.Error, "Catalogs: " + problem);
        }

        return (bikes, bikers);
    }

    /// <summary>The rules' problems, and bike templates that cannot be ridden for want of a controller.</summary>
    public static IEnumerable<string> Problems(BikesSO? bikes, BikersSO? bikers)
    {
        foreach (var problem in CatalogRules.Check(bikes, bikers))
        {
            yield return problem;
        }

        for (var i = 0; bikes is not null && i < bikes.bikes.Count; i++)
        {
            if (bikes.bikes[i] is { } template && template.GetComponentInChildren<MotoXController>() is null)
            {
                yield return $"bike entry {i} ('{template.Name}') has no controller";
            }
        }
    }
}
