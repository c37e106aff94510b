using System.Collections.Immutable;

namespace ThrottleRidge.Game.Profile;

/// <summary>
/// What the rest of the game assumes of the catalogs: at most as many entries as the price tables, the indices
/// granted or given as prizes present, and the items granted free priced at 0.
/// </summary>
public static class CatalogRules
{
    /// <summary>Rider indices granted free whenever the rider page is drawn, or given as a daily prize.</summary>
    public static readonly IReadOnlyList<int> RequiredRiderIndices = [0, 1, 10, 11];

    /// <summary>Bike indices granted free or given as a daily prize.</summary>
    public static readonly IReadOnlyList<int> RequiredBikeIndices = [0, 1];

    /// <summary>Rider indices of the female riders.</summary>
    public static readonly IReadOnlyList<int> FemaleRiderIndices = [4, 6, 9, 11];

    /// <summary>Every way the catalogs break those assumptions; empty when they hold.</summary>
    public static IReadOnlyList<string> Check(BikesSO? bikes, BikersSO? bikers)
    {
        var problems = new List<string>();
        if (bikes is null || bikers is null)
        {
            problems.Add(bikes is null ? "the bike catalog is missing" : "the rider catalog is missing");
            return problems;
        }

        CheckList("bike", bikes.bikes, StaticVariables.bikePrices, RequiredBikeIndices, problems);
        CheckList("rider", bikers.bikers, StaticVariables.characterPrices, RequiredRiderIndices, problems);
        foreach (var index in FemaleRiderIndices.Where(i => i >= bikers.bikers.Count))
        {
            problems.Add($"female rider index {index} is missing");
        }

        return problems;
    }

    private static void CheckList(string kind, List<Engine.GameObject> entries, ImmutableArray<int> prices, IReadOnlyList<int> required, List<string> problems)
    {
        if (entries.Count > prices.Length)
        {
            problems.Add($"{entries.Count} {kind}s, but prices exist for {prices.Length}");
        }

        foreach (var index in required.Where(i => i >= entries.Count))
        {
            problems.Add($"{kind} index {index} is missing");
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is null)
            {
                problems.Add($"{kind} entry {i} has no template");
            }
        }

        if (prices.Length > 0 && prices[0] != 0)
        {
            problems.Add($"{kind} 0 is not free");
        }
    }
}
