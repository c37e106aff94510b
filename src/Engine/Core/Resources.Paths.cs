/*
 * Maps a resource path to a file under the content root in two steps. ValidatePath judges the text
 * without touching the disk; FindFile then walks down from the root one segment at a time, asking
 * FindEntry for each name. FindFile relies on a path that ValidatePath has accepted, so callers
 * run them in that order. Both report a refusal through the failure message and leave logging to
 * the caller.
 */
namespace ThrottleRidge.Engine;

public static partial class Resources
{
    private const string Extension = ".json";

    /// <summary>
    /// A resource path is relative, uses forward slashes, and has no empty, "." or ".." segment, so that it
    /// cannot leave the content root.
    /// </summary>
    internal static bool ValidatePath(string? path, out string? failure)
    {
        failure = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            failure = "Resource path is empty";
        }
        else if (path.Contains('\\', StringComparison.Ordinal))
        {
            failure = $"Resource path '{path}' uses '\\': resource paths use forward slashes";
        }
        else if (path.StartsWith('/') || path.Contains(':', StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            // The colon test refuses "C:/x" even on platforms where IsPathRooted does not regard
            // it as rooted.
            failure = $"Resource path '{path}' is absolute: resource paths are relative to the content root";
        }
        else
        {
            // Split keeps empty entries, so "a//b" and "a/" each produce an empty segment and are
            // refused.
            foreach (var segment in path.Split('/'))
            {
                if (segment is "" or "." or "..")
                {
                    failure = $"Resource path '{path}' has a segment '{segment}': resource paths stay inside the content root";
                    break;
                }

                // The invalid set varies by platform and may leave out control characters, so
                // those are tested separately.
                if (segment.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || segment.Any(char.IsControl))
                {
                    failure = $"Resource path '{path}' has a character that file names cannot hold";
                    break;
                }
            }
        }

        return failure is null;
    }

    /// <summary>The file of a valid resource path, or null with a message naming the path and where it was looked for.</summary>
    private static string? FindFile(string root, string path, out string? failure)
    {
        failure = null;
        var segments = path.Split('/');
        var current = root;
        for (var i = 0; i < segments.Length; i++)
        {
            var last = i == segments.Length - 1;
            // "Levels/Level 1" looks for the folder "Levels", then inside it for the file "Level
            // 1.json". Continuing from the entry found keeps the casing on disk.
            var next = FindEntry(current, last ? segments[i] + Extension : segments[i], directory: !last);
            if (next is null)
            {
                // A path already ending in .json was searched for with the extension doubled,
                // which the hint explains.
                var hint = path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? " (resource paths leave out the .json extension)" : string.Empty;
                failure = $"Resource '{path}' not found: there is no {path}{Extension} in the content root {root}{hint}";
                return null;
            }

            current = next;
        }

        var full = Path.GetFullPath(current);
        // The trailing separator stops a root ending in "content" from accepting a sibling such as
        // "content2". The root must already be a full path for this prefix test to match.
        var rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            failure = $"Resource '{path}' resolves outside the content root {root}";
            return null;
        }

        return full;
    }

    /// <summary>The entry of that exact name, else the only one matching it ignoring case, else null.</summary>
    private static string? FindEntry(string folder, string name, bool directory)
    {
        var exact = Path.Combine(folder, name);
        // An exact match wins even when other entries differ from it by case alone.
        if (directory ? Directory.Exists(exact) : File.Exists(exact))
        {
            return exact;
        }

        if (!Directory.Exists(folder))
        {
            return null;
        }

        try
        {
            // Two matches are enough to prove the name ambiguous, which counts as not found.
            // ToList runs the lazy enumeration inside the try, so its exceptions are caught here.
            var matches = (directory ? Directory.EnumerateDirectories(folder) : Directory.EnumerateFiles(folder))
                .Where(entry => string.Equals(Path.GetFileName(entry), name, StringComparison.OrdinalIgnoreCase))
                .Take(2)
                .ToList();
            return matches.Count == 1 ? matches[0] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder is treated like a missing entry, and FindFile reports it as not
            // found.
            return null;
        }
    }
}
