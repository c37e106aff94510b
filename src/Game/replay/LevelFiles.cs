using System.Security.Cryptography;

namespace ThrottleRidge.Game.Replay;

/// <summary>Where a level's file and its tracks live under a content folder, and the fingerprint a track keeps of its level.</summary>
public static class LevelFiles
{
    /// <summary>The fingerprint of a level that has no file and plays the code-built test course.</summary>
    public const string CodeBuiltCourse = "code-built-course";

    /// <summary>Folder of the track files under the content folder.</summary>
    public const string TracksFolder = "levels/tracks";

    /// <summary>The file of level <paramref name="level"/> (1 to 100), matching folder and file names ignoring case as the content loader does; null when there is none.</summary>
    public static string? LevelFile(string contentRoot, int level)
    {
        var path = ContentPaths.LevelPath(level - 1) + ".json";
        var current = contentRoot;
        foreach (var part in path.Split('/'))
        {
            if (!Directory.Exists(current))
            {
                return null;
            }

            var exact = Path.Combine(current, part);
            if (File.Exists(exact) || Directory.Exists(exact))
            {
                current = exact;
                continue;
            }

            var match = Directory.EnumerateFileSystemEntries(current)
                .FirstOrDefault(e => string.Equals(Path.GetFileName(e), part, StringComparison.OrdinalIgnoreCase));
            if (match is null)
            {
                return null;
            }

            current = match;
        }

        return File.Exists(current) ? current : null;
    }

    /// <summary>The first 16 hex digits of the SHA-256 of the level file, or <see cref="CodeBuiltCourse"/>.</summary>
    public static string Fingerprint(string contentRoot, int level)
    {
        if (LevelFile(contentRoot, level) is not { } file)
        {
            return CodeBuiltCourse;
        }

        return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)))[..16];
    }

    /// <summary>The level numbers that have a file, ascending.</summary>
    public static IReadOnlyList<int> LevelsWithFiles(string contentRoot) =>
        [.. Enumerable.Range(1, StaticVariables.totalLevels).Where(n => LevelFile(contentRoot, n) is not null)];

    public static string TrackPath(string contentRoot, int level, GameMode mode) =>
        Path.Combine(contentRoot, TracksFolder, InputTrack.FileName(level, mode));

    /// <summary>The committed track files under the content folder, sorted by name.</summary>
    public static IReadOnlyList<string> TrackFiles(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, TracksFolder);
        return Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder, "*.track").Order(StringComparer.Ordinal)] : [];
    }

    /// <summary>The repository's content folder: the nearest "content" beside a ThrottleRidge.sln above <paramref name="start"/>; else the executable's copy.</summary>
    public static string SourceContentRoot(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ThrottleRidge.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
