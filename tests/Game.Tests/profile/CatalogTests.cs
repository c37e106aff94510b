/*
 * Checks the shipped bike and rider catalogs, the rules that judge them and the resource paths
 * that lead to them. Some tests load the real catalogs through Resources, others build small ones
 * in memory to hit a single rule, and both kinds compare the list of problem texts that comes
 * back. An empty list means the catalogs pass.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Game.Tests.Profile;

public sealed class CatalogTests : IDisposable
{
    private readonly GameTestContext game = new();

    /// <summary>
    /// Runs ahead of each test, since xUnit builds a new instance per test, so the component types
    /// are registered before a test loads a catalog.
    /// </summary>
    public CatalogTests() => ComponentTypes.RegisterAssembly(typeof(BikesSO).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ShippedCatalogs_MeetTheRulesAndListTemplatesInIndexOrder()
    {
        var bikes = Resources.Load<BikesSO>(ContentPaths.BikesCatalog);
        var bikers = Resources.Load<BikersSO>(ContentPaths.BikersCatalog);

        Assert.Empty(CatalogRules.Check(bikes, bikers));
        // Names count from 1 while list positions count from 0: the entry at position 0 must be
        // "Bike 1".
        Assert.Equal(Enumerable.Range(1, bikes!.bikes.Count).Select(i => "Bike " + i), bikes.bikes.Select(b => b.Name));
        Assert.Equal(Enumerable.Range(1, bikers!.bikers.Count).Select(i => "Biker " + i), bikers.bikers.Select(b => b.Name));
        Assert.True(bikers.bikers.Count >= 12);
    }

    [Fact]
    public void NumberedTemplates_LoadFromOneToTen()
    {
        for (var number = 1; number <= ContentPaths.NumberedTemplates; number++)
        {
            Assert.NotNull(Resources.Load(ContentPaths.BikePath(number)));
            Assert.NotNull(Resources.Load(ContentPaths.BikerPath(number)));
        }
    }

    [Fact]
    public void RiderCatalogOfExactlyTwelve_SatisfiesEveryNamedIndex()
    {
        var bikes = new BikesSO { bikes = [new GameObject("Bike A"), new GameObject("Bike B")] };
        var bikers = new BikersSO { bikers = [.. Enumerable.Range(0, 12).Select(i => new GameObject("Rider " + i))] };

        Assert.Empty(CatalogRules.Check(bikes, bikers));

        // Twelve riders fill indices 0 to 11. Dropping the last one breaks two rules at once,
        // because a rider and a female rider are both looked up at index 11.
        bikers.bikers.RemoveAt(11);
        Assert.Equal(["rider index 11 is missing", "female rider index 11 is missing"], CatalogRules.Check(bikes, bikers));
    }

    [Fact]
    public void CatalogsBeyondThePriceTables_AreReported()
    {
        // One bike more than the 20 prices. The single rider breaks further rules, so the asserts
        // look for particular messages and not for the whole list.
        var bikes = new BikesSO { bikes = [.. Enumerable.Range(0, 21).Select(i => new GameObject("Bike " + i))] };
        var bikers = new BikersSO { bikers = [new GameObject("Only")] };

        var problems = CatalogRules.Check(bikes, bikers);

        Assert.Contains("21 bikes, but prices exist for 20", problems);
        Assert.Contains("rider index 1 is missing", problems);
    }

    [Theory]
    [InlineData(0, "Levels/Level 1")]
    [InlineData(9, "Levels/Level 10")]
    [InlineData(99, "Levels/Level 100")]
    public void LevelPath_IsTheLevelNumberOneHigherThanItsIndex(int index, string path) =>
        Assert.Equal(path, ContentPaths.LevelPath(index));

    [Fact]
    public void Catalogs_NullListsAndATemplateWithoutItsController_ReadAsEmptyAndAreReported()
    {
        var empty = new BikesSO { bikes = null! };
        var noRiders = new BikersSO { bikers = null! };
        var shipped = Resources.Load<BikesSO>(ContentPaths.BikesCatalog)!;
        // The first entry is a shipped, valid template, so the only problem must come from
        // position 1.
        var broken = new BikesSO { bikes = [shipped.bikes[0], new GameObject("Bare Bike")] };

        Assert.Empty(empty.bikes);
        Assert.Empty(noRiders.bikers);
        Assert.Contains("bike index 0 is missing", Catalogs.Problems(empty, noRiders));
        Assert.Equal(["bike entry 1 ('Bare Bike') has no controller"], Catalogs.Problems(broken, Resources.Load<BikersSO>(ContentPaths.BikersCatalog)));
    }
}
