namespace ThrottleRidge.Game.Profile;

/// <summary>Resource paths of the game's content, by index.</summary>
public static class ContentPaths
{
    public const string BikesCatalog = "Catalogs/BikesSO";
    public const string BikersCatalog = "Catalogs/BikersSO";

    /// <summary>Number of bike and of rider templates kept under their numbered paths (1 to 10).</summary>
    public const int NumberedTemplates = 10;

    /// <summary>The content of level index <paramref name="levelIndex"/> (0 to 99): "Levels/Level 1" to "Levels/Level 100".</summary>
    public static string LevelPath(int levelIndex) => "Levels/Level " + (levelIndex + 1);

    /// <summary>A bike template by its number, 1 to 10.</summary>
    public static string BikePath(int number) => "Bikes/Bike " + number;

    /// <summary>A rider template by its number, 1 to 10.</summary>
    public static string BikerPath(int number) => "Bikers/Biker " + number;
}
