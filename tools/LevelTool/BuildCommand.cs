using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "build [--content DIR] [N ...]": writes content/levels/Level N.json and its background piece for the described
/// levels (all by default), and the levels' time targets, with the engine's content writer.
/// </summary>
internal static class BuildCommand
{
    public const string TimingsPath = "catalogs/LevelTimingsSO.json";

    public static int Run(string[] args)
    {
        if (!ToolArguments.TryParse(args, out var content, out var numbers, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        using var host = new HeadlessHost();
        foreach (var description in LevelCatalog.All.Where(d => numbers.Count == 0 || numbers.Contains(d.Number)))
        {
            var built = LevelCatalog.Build(description);
            ContentWriter.WriteFile(LevelFile(content, built.Number), built.LevelText);
            ContentWriter.WriteFile(ResourceFile(content, built.BackgroundPath), built.BackgroundText);
            Console.Out.WriteLine($"Level {built.Number}: {built.LevelText.Length / 1024} KB, background {built.BackgroundText.Length / 1024} KB");
        }

        ContentWriter.WriteFile(Path.Combine(content, TimingsPath), ContentWriter.Write(LevelCatalog.Timings()));
        return 0;
    }

    /// <summary>"sandbox [--content DIR]": writes the props sandbox's course and its background.</summary>
    public static int RunSandbox(string[] args)
    {
        if (!ToolArguments.TryParse(args, out var content, out _, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        using var host = new HeadlessHost();
        var built = LevelCatalog.BuildPropsSandbox();
        ContentWriter.WriteFile(ResourceFile(content, PropsSandbox.Path), built.LevelText);
        ContentWriter.WriteFile(ResourceFile(content, built.BackgroundPath), built.BackgroundText);
        Console.Out.WriteLine($"Props sandbox: {built.LevelText.Length / 1024} KB, background {built.BackgroundText.Length / 1024} KB");
        return 0;
    }

    public static string LevelFile(string content, int number) => Path.Combine(content, "levels", $"Level {number}.json");

    /// <summary>The file of a resource path under the content folder (folders in lower case, as the repository keeps them).</summary>
    public static string ResourceFile(string content, string resourcePath)
    {
        var parts = resourcePath.Split('/');
        var folders = parts[..^1].Select(p => p.ToLowerInvariant());
        return Path.Combine([content, .. folders, parts[^1] + ".json"]);
    }
}
