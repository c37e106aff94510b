using System.Buffers.Binary;

namespace ThrottleRidge.Engine.Storage;

/// <summary>
/// Looks at the raw bytes of a profile file before SQLite opens it, for damage SQLite's own checks pass over:
/// a file cut short (SQLite reads missing pages as zeros and reports nothing) or too short to hold a header.
/// </summary>
internal static class ProfileFileCheck
{
    private const int HeaderLength = 100;
    private static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Null when the file may be opened (absent, empty, or whole); otherwise why it is damaged, in words for the log.
    /// </summary>
    /// <exception cref="IOException">The file could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? FindDamage(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var length = file.Length;
        if (length == 0)
        {
            // A file created by a session killed before its first write: SQLite treats it as a new database.
            return null;
        }

        if (length < HeaderLength)
        {
            return $"the file is only {length} bytes long, shorter than a database header";
        }

        Span<byte> header = stackalloc byte[HeaderLength];
        file.ReadExactly(header);
        if (!header[..Magic.Length].SequenceEqual(Magic))
        {
            return "the file is not a SQLite database";
        }

        var rawPageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        var pageSize = rawPageSize == 1 ? 65536 : rawPageSize;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
        {
            return $"the header names an impossible page size ({rawPageSize})";
        }

        if (length % pageSize != 0)
        {
            return $"the file is {length} bytes long, not a whole number of {pageSize}-byte pages (cut short or padded)";
        }

        // With a journal beside it the file may lag its header until the journal is replayed; SQLite mends that itself.
        if (HasContent(path + "-wal") || HasContent(path + "-journal"))
        {
            return null;
        }

        var pageCount = BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
        var changeCounter = BinaryPrimitives.ReadUInt32BigEndian(header[24..]);
        var validFor = BinaryPrimitives.ReadUInt32BigEndian(header[92..]);
        if (pageCount != 0 && changeCounter == validFor && pageCount * pageSize != length)
        {
            return $"the header counts {pageCount} pages of {pageSize} bytes but the file is {length} bytes long";
        }

        return null;
    }

    private static bool HasContent(string path) => File.Exists(path) && new FileInfo(path).Length > 0;
}
