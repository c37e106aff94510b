using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Tools.LevelTool;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Levels;

/// <summary>The committed level files are what the kit builds from the descriptions, and survive a load and save.</summary>
public sealed class LevelFilesTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<int> Numbers() => [.. LevelCatalog.All.Select(d => d.Number)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Build_DescribedLevel_GivesTheCommittedFilesWhichLoadAndSaveToTheSameText(int number)
    {
        using var host = new HeadlessHost();
        var built = LevelCatalog.Build(LevelCatalog.All.Single(d => d.Number == number));
        var levelText = File.ReadAllText(BuildCommand.LevelFile(ContentRoot, number));
        var backgroundText = File.ReadAllText(BuildCommand.ResourceFile(ContentRoot, built.BackgroundPath));

        // Compared with == so that a failure prints what to run instead of a difference between
        // two long texts.
        Assert.True(built.LevelText == levelText, $"Level {number}.json is not what the kit builds: run the level tool's build");
        Assert.True(built.BackgroundText == backgroundText, $"the background of level {number} is not what the kit builds: run the level tool's build");

        var loaded = ContentLoader.LoadObjectTree(levelText, $"Level {number}.json", Scene.CreateDormant("Loaded"));
        // A value that the loader drops or the writer formats differently would change the text
        // here.
        Assert.Equal(levelText, ContentWriter.Write(loaded));
    }

    [Fact]
    public void BuildPropsSandbox_GivesTheCommittedFiles()
    {
        using var host = new HeadlessHost();
        var built = LevelCatalog.BuildPropsSandbox();

        Assert.True(built.LevelText == File.ReadAllText(BuildCommand.ResourceFile(ContentRoot, PropsSandbox.Path)), "the props sandbox is not what the kit builds: run the level tool's sandbox");
        Assert.True(built.BackgroundText == File.ReadAllText(BuildCommand.ResourceFile(ContentRoot, built.BackgroundPath)), "the props sandbox's background is not what the kit builds: run the level tool's sandbox");
    }

    [Fact]
    public void Timings_OfTheDescribedLevels_AreTheCommittedCatalogWithTheFastTargetFirst()
    {
        using var host = new HeadlessHost();
        var timings = LevelCatalog.Timings();

        Assert.Equal(File.ReadAllText(Path.Combine(ContentRoot, BuildCommand.TimingsPath)), ContentWriter.Write(timings));
        Assert.Equal(LevelCatalog.All.Max(d => d.Number), timings.timings.Count);
        Assert.All(LevelCatalog.All, d => Assert.Equal((d.Timing.Min, d.Timing.Max), (timings.timings[d.Number - 1].minTime, timings.timings[d.Number - 1].maxTime)));
        Assert.All(timings.timings, t => Assert.InRange(t.minTime, 30, t.maxTime - 1));
        Assert.All(timings.timings, t => Assert.InRange(t.maxTime, 31, 90));
    }
}
