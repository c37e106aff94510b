using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Tools.LevelTool.Validation;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "validate [--content DIR] [N ...]": checks every level file in content/levels (or the numbered ones), printing
/// one line per fault; exits 1 when there is any, 2 on bad arguments or when there is no level file to check.
/// </summary>
internal static class ValidateCommand
{
    public static int Run(string[] args)
    {
        if (!ToolArguments.TryParse(args, out var content, out var numbers, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        var files = LevelFiles(content, numbers);
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"no level files to check in {Path.Combine(content, "levels")}");
            return 2;
        }

        var faults = Check(content, files);
        foreach (var fault in faults)
        {
            Console.Error.WriteLine(fault);
        }

        Console.Out.WriteLine($"{files.Count} level files checked, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The faults of the given level files, checked in a headless engine whose content root is <paramref name="content"/>.</summary>
    public static List<string> Check(string content, IEnumerable<string> files)
    {
        using var host = new HeadlessHost();
        Resources.ContentRoot = content;
        return [.. files.SelectMany(LevelValidator.Validate)];
    }

    /// <summary>The level files directly in the levels folder ("Level N.json"), in level order; only the numbered ones when any are given.</summary>
    public static List<string> LevelFiles(string content, IReadOnlyCollection<int> numbers)
    {
        var folder = Path.Combine(content, "levels");
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(folder, "*.json", SearchOption.TopDirectoryOnly)
            .Select(f => (File: f, Number: Number(f)))
            .Where(f => numbers.Count == 0 || numbers.Contains(f.Number))
            .OrderBy(f => f.Number)
            .ThenBy(f => f.File, StringComparer.Ordinal)
            .Select(f => f.File)];
    }

    private static int Number(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return name.StartsWith("Level ", StringComparison.Ordinal) && int.TryParse(name.AsSpan(6), out var number) ? number : int.MaxValue;
    }
}
