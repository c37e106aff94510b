using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Tools.LevelTool.Levels.World1;
using ThrottleRidge.Tools.LevelTool.Levels.World10;
using ThrottleRidge.Tools.LevelTool.Levels.World2;
using ThrottleRidge.Tools.LevelTool.Levels.World3;
using ThrottleRidge.Tools.LevelTool.Levels.World4;
using ThrottleRidge.Tools.LevelTool.Levels.World5;
using ThrottleRidge.Tools.LevelTool.Levels.World6;
using ThrottleRidge.Tools.LevelTool.Levels.World7;
using ThrottleRidge.Tools.LevelTool.Levels.World8;
using ThrottleRidge.Tools.LevelTool.Levels.World9;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>One level's course, described with the kit: start, ground, obstacles per variant, checkpoints, finish.</summary>
internal interface ILevelDescription
{
    /// <summary>The level number, 1 for the first (the resource "Levels/Level 1").</summary>
    int Number { get; }

    /// <summary>The level's target times for a good and a steady rider, whole seconds.</summary>
    (int Min, int Max) Timing { get; }

    void Describe(Course course);
}

/// <summary>A level's file texts as the build writes them.</summary>
internal sealed record BuiltLevel(int Number, string LevelText, string BackgroundPath, string BackgroundText);

/// <summary>The described levels and how they become content files.</summary>
internal static class LevelCatalog
{
    public static IReadOnlyList<ILevelDescription> All { get; } =
    [
        new Level01(), new Level02(), new Level03(), new Level04(), new Level05(),
        new Level06(), new Level07(), new Level08(), new Level09(), new Level10(),
        new Level11(), new Level12(), new Level13(), new Level14(), new Level15(),
        new Level16(), new Level17(), new Level18(), new Level19(), new Level20(),
        new Level21(), new Level22(), new Level23(), new Level24(), new Level25(),
        new Level26(), new Level27(), new Level28(), new Level29(), new Level30(),
        new Level31(), new Level32(), new Level33(), new Level34(), new Level35(),
        new Level36(), new Level37(), new Level38(), new Level39(), new Level40(),
        new Level41(), new Level42(), new Level43(), new Level44(), new Level45(),
        new Level46(), new Level47(), new Level48(), new Level49(), new Level50(),
        .. World6To10,
    ];

    /// <summary>Lava Fields, Harbour Docks, Night City, Sky Bridges and Ridge Summit: levels 51 to 100.</summary>
    private static IEnumerable<ILevelDescription> World6To10 =>
    [
        new Level51(), new Level52(), new Level53(), new Level54(), new Level55(),
        new Level56(), new Level57(), new Level58(), new Level59(), new Level60(),
        new Level61(), new Level62(), new Level63(), new Level64(), new Level65(),
        new Level66(), new Level67(), new Level68(), new Level69(), new Level70(),
        new Level71(), new Level72(), new Level73(), new Level74(), new Level75(),
        new Level76(), new Level77(), new Level78(), new Level79(), new Level80(),
        new Level81(), new Level82(), new Level83(), new Level84(), new Level85(),
        new Level86(), new Level87(), new Level88(), new Level89(), new Level90(),
        new Level91(), new Level92(), new Level93(), new Level94(), new Level95(),
        new Level96(), new Level97(), new Level98(), new Level99(), new Level100(),
    ];

    /// <summary>Resource path of the level numbered <paramref name="number"/>'s background piece.</summary>
    public static string BackgroundPath(int number) => $"Levels/Backgrounds/Level {number} Background";

    /// <summary>Builds the level in the running engine and returns its file texts; the background is registered under its path.</summary>
    public static BuiltLevel Build(ILevelDescription description) => Build(description.Number, description.Describe);

    /// <summary>
    /// Builds a level numbered <paramref name="number"/> from a description, lets <paramref name="change"/> alter the
    /// finished tree (for test fixtures), and returns the file texts.
    /// </summary>
    public static BuiltLevel Build(int number, Action<Course> describe, Action<GameObject>? change = null) =>
        Build(number, describe, BackgroundPath(number), change);

    /// <summary>The props sandbox's course, with world 1's kit, and its background under its own path.</summary>
    public static BuiltLevel BuildPropsSandbox() => Build(1, PropsSandbox.Describe, PropsSandbox.BackgroundPath, null);

    private static BuiltLevel Build(int number, Action<Course> describe, string backgroundPath, Action<GameObject>? change)
    {
        ComponentTypes.RegisterAssembly(typeof(LevelSetUp).Assembly);
        var scene = Scene.CreateDormant("Level build " + number);
        var course = new Course(number, WorldKits.For(number), scene);
        describe(course);
        var background = course.Kit.Background(scene, $"Level {number} Background", course.FinishZ + 80f, number);
        Resources.Register(backgroundPath, background);
        var root = course.Complete(background);
        ShapeTidy.Apply(root);
        ShapeTidy.Apply(background);
        change?.Invoke(root);
        return new BuiltLevel(number, ContentWriter.Write(root), backgroundPath, ContentWriter.Write(background));
    }

    /// <summary>
    /// The time targets of the described levels, in level order (index = level number − 1); a level not described
    /// yet keeps the catalog's default targets, so every later level stays at its own index.
    /// </summary>
    public static LevelTimingsSO Timings()
    {
        var byNumber = All.ToDictionary(d => d.Number);
        return new()
        {
            timings = [.. Enumerable.Range(1, byNumber.Keys.Max()).Select(n => byNumber.TryGetValue(n, out var d) ? new LevelTimingsSO.LevelTimings { minTime = d.Timing.Min, maxTime = d.Timing.Max } : new LevelTimingsSO.LevelTimings())],
        };
    }
}
