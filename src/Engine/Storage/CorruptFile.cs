using System.Globalization;

namespace ThrottleRidge.Engine.Storage;

/// <summary>Moves an unreadable profile file out of the way under a new name; the bytes are never deleted.</summary>
internal static class CorruptFile
{
    // SQLite's companion files travel with the database so the set-aside copy stays whole.
    internal static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> (and its companions) to <c>path.corrupt-N</c> with the first free N.
    /// </summary>
    /// <returns>The new path of the database file.</returns>
    /// <exception cref="IOException">The file could not be moved; it is left where it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not allow the move.</exception>
    public static string SetAside(string path)
    {
        var aside = FreeName(path);
        File.Move(path, aside, overwrite: false);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
            }
        }

        return aside;
    }

    private static string FreeName(string path)
    {
        for (var n = 1; ; n++)
        {
            var candidate = path + ".corrupt-" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(candidate) && !CompanionSuffixes.Any(suffix => File.Exists(candidate + suffix)))
            {
                return candidate;
            }
        }
    }
}
