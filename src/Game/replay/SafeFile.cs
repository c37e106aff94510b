using System.Text;

namespace ThrottleRidge.Game.Replay;

/// <summary>Writes a file so a crash or a kill while saving keeps the old file whole: a temporary file, flushed to the disk, then moved over it.</summary>
public static class SafeFile
{
    public const string TemporarySuffix = ".saving";

    public static void Write(string path, string text) => Write(path, new UTF8Encoding(false).GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
